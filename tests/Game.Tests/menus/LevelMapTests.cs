/*
 * Checks the level map against saved progress, each test on its own MapStage. The action given to
 * MapStage runs before the scene is built, so wins, unlocks and LevelSelectMenu.needMove are in
 * place when the map first reads them. Tests then step the host through the walk, whose remaining
 * time is _time, and read buttons, markers, locks and the briefing. Levels are combined numbers
 * with 30 to a location: 0 to 29, 30 to 59, 60 to 89, and a fourth location up to 119.
 */
using Brambleguard.Engine;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The level map: what it shows for saved progress, the walk after a first win, the boss markers, the
/// locks and their coin offer, and the scroll position.</summary>
public sealed class LevelMapTests
{
    /// <summary>Seconds past the walk's end, long enough for any walk to be over.</summary>
    private const float AfterWalk = LevelSelectMenu.WalkTime + 0.2f;

    /// <summary>
    /// Button 0 shows 0, which means open without stars, while the other 119 show -1 for locked.
    /// With level 29 not won there is no coin offer for location 1, but its star count of 0 out of
    /// 60 is already filled in.
    /// </summary>
    [Fact]
    public void A_fresh_map_opens_button_0_alone_with_the_avatar_on_it_and_no_walk()
    {
        using var stage = new MapStage();

        Assert.Equal(0, stage.Shows(0));
        Assert.All(Enumerable.Range(1, 119), n => Assert.Equal(-1, stage.Shows(n)));
        Assert.Equal(0, GameLogic.levelLocationNumber);
        Assert.True(stage.StandsOn(stage.Map.myAvatar!, 0));
        Assert.Equal(0f, stage.Map._time);
        Assert.False(stage.Map.lockInput!.ActiveSelf);
        Assert.False(stage.Map.locationLocks[1].unlockButton!.ActiveSelf);
        Assert.Equal("0/60", stage.Map.locationLocks[1].starLabels!.Content);
    }

    /// <summary>
    /// Until the walk plays, the map shows the state before the win: level 5 without stars, level 6
    /// locked and the avatar still on 5, although the saved progress already makes 6 current. Input
    /// is locked meanwhile.
    /// </summary>
    [Fact]
    public void After_a_first_win_the_avatar_walks_on_while_the_stars_come_up_and_the_new_briefing_opens()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(4, 3);
            MapStage.Win(5, 3);
            LevelSelectMenu.needMove = true;
        });

        Assert.Equal(6, GameLogic.levelLocationNumber);
        Assert.True(stage.StandsOn(stage.Map.myAvatar!, 5));
        Assert.Equal((0, -1), (stage.Shows(5), stage.Shows(6)));
        Assert.True(stage.Map.lockInput!.ActiveSelf);

        // The stars come up one at a time, at 20, 40 and 60 % of the walk.
        var seen = new List<int>();
        // _time runs down to 0 as the walk ends. A star count is recorded when it differs from the
        // last one, so the list holds the order of the changes and not one entry per frame.
        while (stage.Map._time > 0f)
        {
            stage.Host.Step();
            if (seen.Count == 0 || seen[^1] != stage.Shows(5))
            {
                seen.Add(stage.Shows(5));
            }
        }

        Assert.Equal([0, 1, 2, 3], seen);
        Assert.True(stage.StandsOn(stage.Map.myAvatar!, 6));
        Assert.Equal(0, stage.Shows(6));
        Assert.False(LevelSelectMenu.needMove);
        Assert.True(stage.BriefingShows(6));
    }

    /// <summary>
    /// Thirty levels at one star give 30 of the 60 stars location 1 asks for. Level 30 is then the
    /// current number, but it has no current button, so the avatar stays on 29, no briefing opens
    /// and the coin offer appears instead.
    /// </summary>
    [Fact]
    public void A_win_on_a_locations_last_level_without_the_stars_keeps_the_next_locked_and_opens_nothing()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(29, 1);
            LevelSelectMenu.needMove = true;
        });
        var captain = stage.Map.bossAvatars[0];

        Assert.Equal(30, GameLogic.levelLocationNumber);
        Assert.Null(stage.Map.currButton);
        Assert.Equal(-1, stage.Shows(30));
        Assert.True(stage.StandsOn(stage.Map.myAvatar!, 29));
        Assert.True(stage.StandsOn(captain, 29) && captain.SceneObject.ActiveSelf);

        // The captain pops up to 1.5 and shrinks away; with the new level locked the walk ends after about 0.76 s.
        stage.Host.StepSeconds(0.27f);
        Assert.True(captain.Transform.LocalScale.X > 1.45f);
        // The checks fall 0.27, 0.70 and 0.80 s after the stage is built: near the peak of the
        // pop, late in the shrinking, and just past the end at about 0.76 s.
        stage.Host.StepSeconds(0.43f);
        Assert.True(stage.Map._time > 0f);
        Assert.InRange(captain.Transform.LocalScale.X, 0f, 0.4f);
        stage.Host.StepSeconds(0.1f);

        Assert.Equal(0f, stage.Map._time);
        Assert.False(captain.SceneObject.ActiveSelf);
        Assert.False(LevelSelectMenu.needMove);
        Assert.False(stage.Briefing.SceneObject.ActiveSelf);
        Assert.Equal(-1, stage.Shows(30));
        Assert.True(stage.Map.locationLocks[1].unlockButton!.ActiveSelf);
        Assert.Equal("30/60", stage.Map.locationLocks[1].starLabels!.Content);
    }

    /// <summary>
    /// Thirty levels at three stars give 90, above the 60 needed, so location 1 is already unlocked
    /// when the map opens and button 30 is current. The balloon is still there at the start because
    /// its flight is part of the walk.
    /// </summary>
    [Fact]
    public void Enough_stars_open_the_next_location_with_its_balloon_flying_off_and_the_walk_to_its_first_level()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(29, 3);
            LevelSelectMenu.needMove = true;
        });
        var balloon = stage.Map.locationLocks[1].baloon!;

        Assert.True(Upgrade.WasLocationUnlocked(1));
        Assert.Same(stage.Map.buttons[30], stage.Map.currButton);
        Assert.True(balloon.SceneObject.ActiveSelf);

        stage.Host.StepSeconds(1.5f);
        Assert.True(balloon.AnchoredPosition.Y > 0f);

        // Takes off the 1.5 s already stepped, so the total is AfterWalk and the balloon has
        // reached its final height of 1300.
        stage.Host.StepSeconds(AfterWalk - 1.5f);
        Assert.Equal(1300f, balloon.AnchoredPosition.Y, 0.01f);
        Assert.False(stage.Map.locationLocks[1].dark!.SceneObject.ActiveSelf);
        Assert.True(stage.StandsOn(stage.Map.myAvatar!, 30));
        Assert.True(stage.BriefingShows(30));
        Assert.False(stage.Map.locationLocks[1].unlockButton!.ActiveSelf);
    }

    /// <summary>
    /// The saved offer is loaded before the scene is built, so the map finds it new, opens the hot
    /// deal as a popup and clears isNew. With one offer running, the first icon slot is shown and
    /// the second is hidden.
    /// </summary>
    [Fact]
    public void A_new_offer_opens_its_hot_deal_with_the_map_and_its_icon_stands_in_the_first_slot()
    {
        using var stage = new MapStage(() =>
        {
            Services.Preferences.SetString("Discount", "COINS;COINS,POT;36000000000;False;False");
            Discount.Load();
        });
        var hotDeal = MenuController.GetMenu<HotDealMenu>()!;

        Assert.True(MenuStage.ShownAsPopup(hotDeal));
        Assert.False(Discount.isNew);
        Assert.Equal((true, false), (stage.Map.buttonIcons[0].Transform.Parent!.SceneObject.ActiveSelf, stage.Map.buttonIcons[1].Transform.Parent!.SceneObject.ActiveSelf));
        Assert.Same(stage.Map.buttonIconSprites[(int)Discount.TYPE.COINS], stage.Map.buttonIcons[0].Sprite);
    }

    /// <summary>
    /// Steps at 60 frames a second until at most 0.05 of the walk is left, then takes one frame of
    /// a third of a second. An unclamped walk would carry the avatar past the button.
    /// </summary>
    [Fact]
    public void A_frame_longer_than_the_rest_of_the_walk_ends_it_with_the_avatar_exactly_on_the_new_button()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(11, 2);
            LevelSelectMenu.needMove = true;
        });
        while (stage.Map._time > 0.05f)
        {
            stage.Host.Step();
        }

        stage.Host.FrameTime = 1f / 3f;
        stage.Host.Step();

        Assert.Equal(0f, stage.Map._time);
        // Compares the places exactly, where StandsOn would accept anything less than one canvas
        // unit away.
        Assert.Equal(stage.ButtonPlace(12), MapStage.PlaceOf(stage.Map.myAvatar!));
        Assert.True(stage.BriefingShows(12));
    }

    /// <summary>
    /// The number is the last level won, and -1 wins nothing because the loop in WinUpTo then never
    /// runs. Beating 9 moves the first marker to 19 and leaves the others. After 74 the third moves
    /// from 69 to 79 and the fourth from 74 to 84, while the first two have no level left. After 89
    /// all are hidden.
    /// </summary>
    public static TheoryData<string, int, int[]> BossMarkerCases => new()
    {
        // The marker of each boss, in marker order: DEFAULT, DRACULA, MORVATCH, GRUMBAR, KING; -1 hidden.
        { "fresh progress", -1, [9, 39, 69, 74, -1] },
        { "the captain of 9 beaten", 9, [19, 39, 69, 74, -1] },
        { "the third location's last level beaten", 89, [-1, -1, -1, -1, -1] },
        { "grumbar's first level beaten", 74, [-1, -1, 79, 84, -1] },
    };

    [Theory]
    [MemberData(nameof(BossMarkerCases))]
    public void Each_boss_marker_stands_at_the_next_unbeaten_level_of_its_boss_within_the_three_locations(string progress, int lastWon, int[] markers)
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(lastWon, 3);
            Upgrade.CheckUnlock();
        });

        for (var k = 0; k < markers.Length; k++)
        {
            var marker = stage.Map.bossAvatars[k];
            // A negative entry asks only that the marker is hidden; otherwise it must be both
            // shown and on its button. The message names the case and the marker, which a bare
            // true-or-false check would not.
            Assert.True(markers[k] < 0 ? !marker.SceneObject.ActiveSelf : marker.SceneObject.ActiveSelf && stage.StandsOn(marker, markers[k]), $"{progress}: marker {k}");
        }
    }

    /// <summary>
    /// The captain starts on level 9, which was just won, and not on its next level. A tenth of a
    /// second before the walk ends it is already to the right of button 12, and a tenth after the
    /// end it stands on 19.
    /// </summary>
    [Fact]
    public void A_boss_marker_on_the_level_just_won_walks_four_buttons_on_and_lands_on_its_next_level()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(9, 3);
            LevelSelectMenu.needMove = true;
        });
        var captain = stage.Map.bossAvatars[0];
        Assert.True(stage.StandsOn(captain, 9));

        stage.Host.StepSeconds(LevelSelectMenu.WalkTime - 0.1f);
        Assert.True(MapStage.PlaceOf(captain).X > stage.ButtonPlace(12).X);

        stage.Host.StepSeconds(0.2f);
        Assert.True(stage.StandsOn(captain, 19));
    }

    /// <summary>
    /// A location's offer depends on the last level of the one before: 29 for location 1 and 59 for
    /// location 2. The first case holds 29 times 3, or 87 stars, more than the 60 on the lock, and
    /// still gets no offer. In the fourth, 60 stars fall short of the 135 that location 2 asks for,
    /// so it is still locked and can be offered.
    /// </summary>
    public static TheoryData<string, Action, int, bool> UnlockOfferCases => new()
    {
        { "location 1 before level 29 is won", () => MapStage.WinUpTo(28, 3), 1, false },
        { "location 1 once level 29 has points", () => MapStage.WinUpTo(29, 1), 1, true },
        { "location 1 already open", () => { MapStage.WinUpTo(29, 1); Upgrade.UnlockLocation(1); }, 1, false },
        { "location 2 once level 59 has points", () => { MapStage.WinUpTo(59, 1); Upgrade.UnlockLocation(1); }, 2, true },
        { "location 2 while level 59 has none", () => { MapStage.WinUpTo(29, 1); Upgrade.UnlockLocation(1); }, 2, false },
    };

    [Theory]
    [MemberData(nameof(UnlockOfferCases))]
    public void The_coin_offer_stands_only_for_a_playable_location_still_locked_after_its_previous_last_level(string progress, Action prepare, int location, bool offered)
    {
        using var stage = new MapStage(prepare);

        Assert.Equal(offered, stage.Map.locationLocks[location].unlockButton!.ActiveSelf);
        // Calls the map directly, without the button, so OpenLocation itself must refuse to open
        // its window when there is no offer.
        stage.Map.OpenLocation(location);
        Assert.Equal(offered, stage.Map.openLocationWindow!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The preparation does not set needMove: buying the location is what starts the walk to level
    /// 60. One star on each of 60 levels gives the 60 of 135 in the window, and 6000 coins less the
    /// price of 5000 leave 1000.
    /// </summary>
    [Fact]
    public void Buying_a_location_spends_5000_coins_and_opens_exactly_that_location_with_the_walk_to_it()
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(59, 1);
            Upgrade.UnlockLocation(1);
            Upgrade.AddCoins(6000);
        });

        stage.Map.OpenLocation(2);
        // Locations count from 0 and their name texts from 1, so location 2 has the text
        // LOCATION_NAME_3.
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.LOCATION_NAME_3), stage.Map.openLocationWindow!.caption!.Content);
        Assert.Equal("60/135", stage.Map.openLocationWindow.description!.Content);
        stage.Map.openLocationWindow.Confirm();

        Assert.Equal(1000, Upgrade.GetCoins());
        Assert.True(Upgrade.WasLocationUnlocked(2));
        Assert.Same(stage.Map.buttons[60], stage.Map.currButton);
        stage.Host.StepSeconds(AfterWalk);
        Assert.True(stage.BriefingShows(60));
    }

    /// <summary>
    /// The player has no coins here, so the first Confirm unlocks nothing and brings up the wait
    /// menu with the pack. Confirming that buys the pack and then completes the location purchase
    /// without a second question.
    /// </summary>
    [Fact]
    public void Buying_a_location_without_the_coins_offers_a_coin_pack_and_opens_it_once_the_pack_is_bought()
    {
        using var stage = new MapStage(() => MapStage.WinUpTo(29, 1));

        stage.Map.OpenLocation(1);
        stage.Map.openLocationWindow!.Confirm();
        Assert.False(Upgrade.WasLocationUnlocked(1));
        Assert.True(MenuStage.ShownAsPopup(stage.Map.waitMenu!));

        stage.Map.waitMenu!.Confirm();
        Assert.True(Upgrade.WasLocationUnlocked(1));
        // What remains is the pack's coins less the price of 5000. If no pack covered the price
        // the expected value would be -1, which a balance of zero or more cannot match.
        Assert.Equal(PurchaseFlows.CoinPackFor(5000) is { } pack ? CONST.PRICE_COINS[(int)pack] - 5000 : -1, Upgrade.GetCoins());
    }

    /// <summary>
    /// Wins stop one level short of lastWon, so that is the level left current: 0 at the left end
    /// and 89 at the right. Locations 1 and 2 are unlocked by hand because 89 single stars are
    /// fewer than the 135 location 2 needs.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(89, 1f)]
    public void The_scroll_position_is_clamped_to_the_ends_of_the_map(int lastWon, float expected)
    {
        using var stage = new MapStage(() =>
        {
            MapStage.WinUpTo(lastWon - 1, 1);
            Upgrade.UnlockLocation(1);
            Upgrade.UnlockLocation(2);
        });

        Assert.Equal(expected, stage.Map.ScrollValue());
        Assert.Equal(expected, stage.Map.mapScroll!.NormalizedPosition.X, 0.001f);
    }

    /// <summary>
    /// The expected value is worked out from the button anchors, so moving a button does not break
    /// the test but changing the formula does. With a view ratio of 1280/720 it comes to about 1.44
    /// times x, less 0.037.
    /// </summary>
    [Fact]
    public void The_scroll_position_centres_the_current_level_by_the_maps_formula()
    {
        using var stage = new MapStage(() => MapStage.WinUpTo(44, 1));
        var ratio = 1280f / 720f;
        // The point to centre is halfway between the current level 45 and level 44 before it, not
        // the current button itself.
        var x = (RectTransformOf(stage.Map.buttons[45]).AnchorMin.X + RectTransformOf(stage.Map.buttons[44]).AnchorMin.X) * 0.5f;

        Assert.Equal((x * 1.3333334f * 24f / (24f - ratio)) - (ratio * 0.5f / 24f), stage.Map.ScrollValue(), 0.0001f);
    }

    /// <summary>
    /// Points on levels 95 and 119 do not move the current level beyond 89. A lone win on level 50
    /// makes 51 current even though the levels before it have no points. A negative value counts as
    /// not won, so level 0 stays current.
    /// </summary>
    public static TheoryData<string, Action, int> BadProgressCases => new()
    {
        { "points on the fourth location", () => { MapStage.WinUpTo(89, 3); MapStage.Win(95, 3); MapStage.Win(119, 3); }, 89 },
        { "points on a level never reached", () => MapStage.Win(50, 2), 51 },
        { "a negative best", () => Services.Preferences.SetInt(MapStage.Key(0), -5), 0 },
    };

    [Theory]
    [MemberData(nameof(BadProgressCases))]
    public void Saved_progress_beyond_the_map_shows_what_it_holds_and_never_makes_a_level_past_89_current(string progress, Action prepare, int current)
    {
        using var stage = new MapStage(prepare);
        // Runs half a second of frames on the odd data, so a failure while the map updates would
        // also show up here.
        stage.Host.StepSeconds(0.5f);

        Assert.Equal(current, GameLogic.levelLocationNumber);
        // Level 118 comes just before 119, which has points in the first case, and must still be
        // locked.
        Assert.Equal(-1, stage.Shows(118));
    }

    private static Engine.Ui.RectTransform RectTransformOf(LevelButtonNew button) => Engine.Ui.RectTransform.Of(button.SceneObject);
}
