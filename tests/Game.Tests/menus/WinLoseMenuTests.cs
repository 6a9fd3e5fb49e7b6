/*
 * Runs the result screen in simulated time and reads its phase, texts and star fills after a
 * chosen number of frames. Showing builds an in-level stage, hands the result to the screen and
 * opens it; other tests let a battle end and wait for the screen to open by itself. The count-up
 * lasts the star value times CONST.WIN_STAR_TIME, after which an optional stamp leads to the END
 * phase. The later tests leave the screen for the next scene, a restart or the shop, and read
 * static state such as BaseMenu.activeMenu, LevelSelectMenu.needMove and
 * GameLogic.isStartingLevel.
 */
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The result screen of location 0's first level (stars at 18160, 20240 and 22240 points): the count-up
/// of points, stars and coins, the stamp, the loss panel and the ways on.</summary>
public sealed class WinLoseMenuTests
{
    private const int S0 = 18160;
    private const int S1 = 20240;
    private const int S2 = 22240;

    /// <summary>The result screen of (location, level), opened over the in-level screen with a result once the
    /// level has started (its start closes every menu).</summary>
    private static InLevelStage Showing(int points, int coins, bool newBest = false, int location = 0, int level = 0, bool doubleCoins = false)
    {
        var stage = new InLevelStage(location, level);
        BaseMenu.CloseOpened();
        // The flag is static, so it is written for each stage, also when false; otherwise a test
        // with double coins could change a later one.
        Upgrade.doubleCoins = doubleCoins;
        // Setup comes before the opening, so that the screen has its figures when the count-up
        // begins.
        stage.Results.Setup(points, coins, newBest);
        stage.Results.OpenWithBack(stage.Screen);
        return stage;
    }

    private static float[] Fills(WinLoseMenu results) => [.. results.stars.Select(s => s!.FillAmount)];

    /// <summary>
    /// The star value is the number of full stars plus the share of the next one. S1 + 1800 is 1800
    /// of the 2000 points between the second and third thresholds, so 2 + 0.9 = 2.9. From the third
    /// threshold on it is 3.25, however many points there are.
    /// </summary>
    public static TheoryData<string, int, float, float[]> Results => new()
    {
        // points, star value, the stars' fill when the count-up ends
        { "exactly the third threshold: three full stars", S2, 3.25f, [1f, 1f, 1f] },
        { "far past the third threshold", 40000, 3.25f, [1f, 1f, 1f] },
        { "90 % of the way to the third: it stops at 0.85", S1 + 1800, 2.9f, [1f, 1f, 0.85f] },
        { "10 % of the way to the third: it shows 0.15", S1 + 200, 2.1f, [1f, 1f, 0.15f] },
        { "exactly the first threshold", S0, 1f, [1f, 0f, 0f] },
        { "half the first threshold", S0 / 2, 0.5f, [0.5f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_stars_fill_up_to_the_points_with_almost_reached_and_barely_begun_stars_eased(string result, int points, float starValue, float[] fills)
    {
        using var stage = Showing(points, 100);
        Assert.Equal(starValue, stage.Results.starCount, 3);

        // The extra 0.3 s is more than one quarter-second frame, so the frame that ends the
        // count-up is included. For 3.25 stars this is 1.95 s + 0.3 s.
        stage.Battle.Host.StepSeconds((starValue * CONST.WIN_STAR_TIME) + 0.3f);

        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
        var shown = Fills(stage.Results);
        Assert.True(fills.Zip(shown).All(p => MathF.Abs(p.First - p.Second) < 1e-3f), $"{result}: {string.Join(", ", shown)}");
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Results.pointsCount!.Content);
        Assert.Equal("100", stage.Results.coinsCount!.Content);
    }

    [Fact]
    public void Without_double_coins_points_and_coins_count_up_together_over_the_star_value_times_0_6_s()
    {
        // S2 gives 3.25 stars and so 1.95 s; 1950 coins then make 1000 a second, which gives round
        // expected values for each frame.
        using var stage = Showing(S2, 1950);
        var coins = new List<int>();
        var points = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            stage.Battle.Host.Step();
            coins.Add(int.Parse(stage.Results.coinsCount!.Content, System.Globalization.CultureInfo.InvariantCulture));
            points.Add(int.Parse(stage.Results.pointsCount!.Content, System.Globalization.CultureInfo.InvariantCulture));
        }

        // 1.95 s at a quarter second a frame: 250 coins a frame (cut to whole coins), done in the eighth frame.
        Assert.All(coins.Take(7).Select((c, i) => c - (250 * (i + 1))), d => Assert.InRange(d, -1, 0));
        Assert.Equal(1950, coins[^1]);
        Assert.Equal(S2, points[^1]);
        // The points must still rise in the eighth frame, which shows that they do not finish
        // ahead of the coins.
        Assert.True(points.Zip(points.Skip(1)).All(p => p.First < p.Second), string.Join(", ", points));
        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
    }

    [Fact]
    public void With_double_coins_half_the_coins_count_up_the_badge_pops_and_the_other_half_follow()
    {
        using var stage = Showing(S2, 2000, doubleCoins: true);
        var badge = stage.Results.doubleCoinsAnim!.SceneObject;

        // The points take 1.95 s; the coins count half of 2000 meanwhile, then stand while the badge pops.
        stage.Battle.Host.StepSeconds(2f);
        var half = int.Parse(stage.Results.coinsCount!.Content, System.Globalization.CultureInfo.InvariantCulture);
        // The range allows for a count last written in the frame before the points end: 1000 ×
        // 1.75 / 1.95 is about 897, not yet the full half.
        Assert.InRange(half, 850, 1000);
        Assert.True(badge.ActiveSelf);
        stage.Battle.Host.StepSeconds(0.75f);
        // The counter must not move during the badge's 0.75 s, though the phase is already
        // COINS_START. The second half is added only afterwards and ends at exactly 2000, so
        // nothing is lost by the early stop.
        Assert.Equal(half.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Results.coinsCount.Content);
        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.COINS_START, stage.Results.phase);
        stage.Battle.Host.StepSeconds(1.25f);

        Assert.Equal("2000", stage.Results.coinsCount.Content);
        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
    }

    /// <summary>
    /// S1 is a star value of 2, so the count-up takes 1.2 s. At its end the stamp object is active
    /// while its text is still fully transparent; half a second later the text is opaque and the
    /// phase is END.
    /// </summary>
    [Fact]
    public void A_new_best_is_stamped_after_the_count_up()
    {
        using var stage = Showing(S1, 10, newBest: true);
        stage.Battle.Host.StepSeconds(2f * CONST.WIN_STAR_TIME);

        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.STAMP_START, stage.Results.phase);
        Assert.True(stage.Results.stampAnim!.SceneObject.ActiveSelf);
        Assert.Equal(0f, stage.Results.newHighScore!.Color.A);
        stage.Battle.Host.StepSeconds(0.5f);

        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
        Assert.Equal(1f, stage.Results.newHighScore.Color.A);
    }

    /// <summary>
    /// A result of 0 points and 0 coins is opened with double coins on, to show that the badge
    /// stays away when there is nothing to double. One frame is enough to reach END, as there is
    /// nothing to count.
    /// </summary>
    [Fact]
    public void A_loss_shows_the_lose_panel_at_once_with_zero_counters_empty_stars_and_no_badge()
    {
        using var stage = Showing(0, 0, doubleCoins: true);
        stage.Battle.Host.Step();

        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
        // Index 0 is the win panel and index 1 the lose panel.
        Assert.Equal((false, true), (stage.Results.winOrLose[0]!.ActiveSelf, stage.Results.winOrLose[1]!.ActiveSelf));
        Assert.Equal(("0", "0"), (stage.Results.pointsCount!.Content, stage.Results.coinsCount!.Content));
        Assert.Equal([0f, 0f, 0f], Fills(stage.Results));
        Assert.False(stage.Results.doubleCoinsAnim!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_for_the_shop_in_the_middle_of_the_count_up_and_coming_back_shows_the_final_numbers_and_whole_stars()
    {
        using var stage = Showing(S1 + 1800, 400);
        // Two frames are 0.5 s of a count-up of 2.9 × 0.6 = 1.74 s, so the screen is left well
        // before its end.
        stage.Battle.Host.Step(2);

        stage.Results.OpenShop();
        Assert.Same(stage.Results.shopMenu, BaseMenu.activeMenu);
        stage.Results.shopMenu!.ClickBackButton();

        Assert.Same(stage.Results, BaseMenu.activeMenu);
        Assert.Equal(WinLoseMenu.WIN_LOSE_PHASE.END, stage.Results.phase);
        Assert.Equal(("22040", "400"), (stage.Results.pointsCount!.Content, stage.Results.coinsCount!.Content));
        // Coming back does not resume the count-up. Only whole stars are drawn, so the third star
        // is 0 here, where an undisturbed count-up would have left it at 0.85.
        Assert.Equal([1f, 1f, 0f], Fills(stage.Results));
    }

    /// <summary>
    /// Location and level count from 0 and a location has 30 levels, so the mission number is
    /// location × 30 + level + 1: (2, 28) is 89 and (2, 29) is 90. On location 3 a first win leads
    /// to the final scene already at level 5.
    /// </summary>
    public static TheoryData<string, int, int, bool, string> WaysOn => new()
    {
        // location, level, first win, the scene the way on loads
        { "the first win of mission 89 leads to the map", 2, 28, true, GameScenes.Interface },
        { "the first win of mission 90 leads to the final cut-scene", 2, 29, true, GameScenes.Final },
        { "a replay of mission 90 leads to the map", 2, 29, false, GameScenes.Interface },
        { "a first win on the fourth location's tables leads to the final cut-scene", 3, 5, true, GameScenes.Final },
    };

    [Theory]
    [MemberData(nameof(WaysOn))]
    public void The_way_on_leads_to_the_map_or_after_the_first_win_of_the_last_levels_to_the_final_cut_scene(
        string win, int location, int level, bool firstWin, string scene)
    {
        using var stage = Showing(30000, 10, location: location, level: level);
        // This flag marks a first win for NextLevel, and it also makes the map move on. On the way
        // to the final scene NextLevel must therefore clear it, which the later check covers.
        LevelSelectMenu.needMove = firstWin;

        stage.Results.NextLevel();
        // The scene change is read after two frames, not straight after the call.
        stage.Battle.Host.Step(2);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.False(scene == GameScenes.Final && LevelSelectMenu.needMove, "the map would still move on");
        if (scene == GameScenes.Interface)
        {
            Assert.Equal(2, MenuController.startMenuIndex);
        }
    }

    [Fact]
    public void The_back_key_acts_as_the_next_level_button_also_after_a_loss()
    {
        using var stage = Showing(0, 0);
        // One frame brings a loss to its END phase, so the key meets a finished screen.
        stage.Battle.Host.Step();

        stage.Battle.Host.TapKey(Key.Escape);
        stage.Battle.Host.Step(2);

        Assert.Equal(GameScenes.Interface, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// With a life left the level starts again; with none the popup that offers lives is shown and
    /// nothing starts. Each outcome is checked to exclude the other.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_restart_plays_the_level_again_with_a_life_left_and_otherwise_offers_lives(int lives, bool restarts)
    {
        using var stage = BattleLostWithLives(lives);

        stage.Results.RestartLevel(false);

        Assert.Equal(restarts, GameLogic.isStartingLevel);
        Assert.Equal(!restarts, stage.ShownAsPopup(stage.Results.healthMenu!));
    }

    /// <summary>
    /// Loses a real battle, so that the result screen is opened by the game and not by the test.
    /// The loop can only take lives away: a number above the lives left would change nothing.
    /// </summary>
    private static InLevelStage BattleLostWithLives(int lives)
    {
        var stage = new InLevelStage(0, 5);
        stage.Battle.Play(11f);
        GameLogic.ForceLose();
        stage.Battle.Host.Step(2);
        Assert.Same(stage.Results, BaseMenu.activeMenu);
        while (Upgrade.GetLifes() > lives)
        {
            Upgrade.SpendLife();
        }

        return stage;
    }

    /// <summary>
    /// The scroll does not follow from the slot by one formula: the plants list goes from 0.83 at
    /// slot 1 to 0 at slot 8, the power-ups list from 0.235 at slot 1 to 1 at slot 2. A changed
    /// list layout needs these values measured anew.
    /// </summary>
    public static TheoryData<string, SHOP_ITEM, int, int, float> ShopOffers => new()
    {
        // the offer, the shop tab, the slot folded out, the list's scroll
        { "three first aids", SHOP_ITEM.FIRS_AIDx3, ShopMenu.PowerupsTab, 1, 0.235f },
        { "the freeze", SHOP_ITEM.UNTOUCHABLE, ShopMenu.PowerupsTab, 2, 1f },
        { "the tomato's first level", SHOP_ITEM.TOMATO_1, ShopMenu.PlantsTab, 1, 0.83f },
        { "the bonus damage", SHOP_ITEM.ADD_DAMAGE, ShopMenu.PlantsTab, 8, 0f },
    };

    [Theory]
    [MemberData(nameof(ShopOffers))]
    public void An_accepted_offer_opens_the_shop_at_the_offered_item(string offer, SHOP_ITEM item, int tab, int slot, float scroll)
    {
        using var stage = Showing(30000, 10);
        var shop = stage.Results.shopMenu!;

        stage.Results.OpenShopOffer(item);

        Assert.Same(shop, BaseMenu.activeMenu);
        Assert.True(shop.tabObjects[tab].list[0]!.ActiveSelf, offer);
        // Each tab keeps its own selected slot, so the slot is read from the tab that the offer
        // belongs to.
        var folded = tab == ShopMenu.PlantsTab ? shop.shopPlantsTab!.selectedSlot : shop.shopPowerupsTab!.selectedSlot;
        Assert.Equal(slot, folded);
        Assert.Equal(scroll, shop.scrollRects[tab]!.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Level 4 is mission 5, as levels count from 0. The other two rows each break one condition:
    /// an upgrade already bought, or a different mission.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(5, 0, false)]
    public void After_winning_mission_5_without_a_sunflower_upgrade_the_pointer_leads_to_the_shop_at_the_sunflower(int level, int sunflower, bool pointed)
    {
        using var stage = new InLevelStage(0, level);
        // The upgrade is set before the battle ends, because the result screen decides on the
        // pointer when it opens.
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, sunflower);
        stage.Battle.End(true);
        // The result screen opens only after the end-of-level delay; the extra half second makes
        // sure that it is up.
        stage.Battle.Play(CONST.END_LEVEL_DELAY + 0.5f);
        Assert.Same(stage.Results, BaseMenu.activeMenu);

        Assert.Equal(pointed, stage.Results.hint!.ActiveSelf);
        stage.Results.OpenShop();

        var shop = stage.Results.shopMenu!;
        Assert.Same(shop, BaseMenu.activeMenu);
        // Without the pointer only the opening of the shop is checked, not its tab or slot.
        if (pointed)
        {
            Assert.True(shop.tabObjects[ShopMenu.PlantsTab].list[0]!.ActiveSelf);
            Assert.Equal(0, shop.shopPlantsTab!.selectedSlot);
        }
    }
}
