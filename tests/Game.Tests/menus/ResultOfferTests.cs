/*
 * Checks which offer, if any, follows a won or lost battle. Battle stores the current and the
 * coming level and sets the points that open the gate; SetCharges fixes the power-up counts; the
 * tests then set the static streak counters and call PrepearShowOffer, which returns a SHOP_ITEM
 * as a number or -1 for none. The last tests go through the results screen instead, where
 * NextLevel opens the offer popup. A check that passes clears its streak, so the streak has to be
 * set again before each call that should pass.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The offer check after a result, on a battle whose coming level has only a sunflower unless a test
/// says otherwise: the win and loss streak gates, the loss adverts' count, and the choice with a fixed random.</summary>
public sealed class ResultOfferTests
{
    private const string SunflowerLevel = "PLANTS\nSUNFLOWER_AG\nENEMY_APPEARANCE\nINFANTRY 1000\nINFANTRY";

    /// <summary>A battle on (location, level) whose next level is stored too; location 0's eleventh mission has
    /// points unless <paramref name="passed"/> is false.</summary>
    private static InLevelStage Battle(int location = 0, int level = 12, bool passed = true, string next = SunflowerLevel)
    {
        var stage = new InLevelStage(location, level, SunflowerLevel);
        stage.Battle.WithLevel(location, level + 1, next);
        if (passed)
        {
            // The points always go to location 0, whatever location the battle is on, because the
            // gate looks at that one mission. A battle on location 2 therefore passes it too.
            SavedPreferences.levelPoints(0, CONST.SHOP_OFFER_START_LEVEL).Write(20000);
        }

        return stage;
    }

    private static void SetCharges(int firstAid, int freeze, int airStrike)
    {
        foreach (var (id, value) in new[] { (PowerupButton.FIRS_AID, firstAid), (PowerupButton.UNTOUCHABLE, freeze), (PowerupButton.ANNIHILATION, airStrike) })
        {
            // AddSpec adds, so the difference is passed to reach the exact value. A value of -1
            // keeps a power-up out of the offers, while 0 leaves it a candidate.
            Upgrade.AddSpec(id, value - Upgrade.GetSpec(id));
        }
    }

    /// <summary>
    /// The first loss carries five wins to show that only the streak of the outcome at hand counts:
    /// three wins or two losses.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, bool> Gates => new()
    {
        // outcome, wins in a row, losses in a row, mission 11 has points, the check passes
        { "the third win", true, 3, 0, true, true },
        { "the second win", true, 2, 0, true, false },
        { "the third win before mission 11 is won", true, 3, 0, false, false },
        { "the second loss in a row", false, 0, 2, true, true },
        { "the first loss", false, 5, 1, true, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_check_passes_at_the_streak_once_mission_11_is_won_and_then_resets_the_streak(
        string result, bool win, int wins, int losses, bool passed, bool passes)
    {
        using var stage = Battle(passed: passed);
        SetCharges(2, 2, 2);
        WinLoseMenu.winCount = wins;
        WinLoseMenu.loseCount = losses;

        var offer = WinLoseMenu.PrepearShowOffer(win);

        Assert.Equal(passes, (offer >= 0));
        var streak = win ? WinLoseMenu.winCount : WinLoseMenu.loseCount;
        // A passing check leaves 0 in the streak of its own outcome; a failing one leaves it as it
        // was, so two wins stay 2 and can still become three.
        Assert.Equal((passes ? 0 : win ? wins : losses), streak);
    }

    [Fact]
    public void A_passing_check_resets_the_win_streak_even_when_nothing_is_then_offered()
    {
        using var stage = Battle();
        SetCharges(-1, -1, -1);
        WinLoseMenu.winCount = 3;

        // A result of -1 does not tell a closed gate from an empty choice; only the streak, now 0,
        // shows that the gate was passed.
        Assert.Equal(-1, WinLoseMenu.PrepearShowOffer(true));
        Assert.Equal(0, WinLoseMenu.winCount);
    }

    [Fact]
    public void Every_third_check_after_a_loss_asks_for_the_loss_advert_also_when_the_gate_fails()
    {
        // Without the points the gate fails on each call, so the advert count is seen to move on
        // its own.
        using var stage = Battle(passed: false);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            WinLoseMenu.PrepearShowOffer(false);
            counts.Add(WinLoseMenu.loseCountFullScreen);
        }

        WinLoseMenu.PrepearShowOffer(true);

        // The count returns to 0 on the third loss and starts again at 1. The check after a win
        // that follows leaves it at 1.
        Assert.Equal([1, 2, 0, 1], counts);
        Assert.Equal(1, WinLoseMenu.loseCountFullScreen);
    }

    public static TheoryData<string, float, SHOP_ITEM> Draws => new()
    {
        // the random draw, the offer: first aid 2, freeze 1, air strike 1 tie the freeze and the air strike
        { "a low draw: the freeze", 0f, SHOP_ITEM.UNTOUCHABLE },
        { "a high draw: the air strike", 0.9f, SHOP_ITEM.TOTAL_ANNIHILATION },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_power_up_with_the_fewest_charges_is_offered_and_a_tie_is_drawn_at_random(string draw, float value, SHOP_ITEM offer)
    {
        using var stage = Battle();
        // First aid, with two charges, is out of the running, so the draw decides only between the
        // two that hold one: 0 picks the freeze and 0.9 the air strike.
        SetCharges(2, 1, 1);
        Services.Random = new ScriptedRandom(value, 0f);
        WinLoseMenu.winCount = 3;

        Assert.Equal(offer, (SHOP_ITEM)WinLoseMenu.PrepearShowOffer(true));
    }

    [Fact]
    public void On_location_0_a_tomato_not_yet_upgraded_in_the_coming_level_is_always_offered()
    {
        using var stage = Battle(next: "PLANTS\nTOMATO\nSUNFLOWER_AG\nENEMY_APPEARANCE\nINFANTRY 1000\nINFANTRY");
        // Empty power-ups are the strongest rivals the tomato can have, and it must still win.
        SetCharges(0, 0, 0);
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, 0);
        for (var i = 0; i < 5; i++)
        {
            // The streak is set on each round because the check before it has cleared it. Five
            // rounds make it unlikely that a random choice would pass.
            WinLoseMenu.winCount = 3;
            Assert.Equal(SHOP_ITEM.TOMATO_1, (SHOP_ITEM)WinLoseMenu.PrepearShowOffer(true));
        }
    }

    [Fact]
    public void From_location_2_the_bonus_damage_is_a_candidate_until_it_is_owned()
    {
        using var stage = Battle(location: 2, level: 3);
        SetCharges(-1, -1, -1);
        // With no power-up open and the sunflower at level 2, the bonus damage is the one
        // candidate left, so owning it turns the result into -1.
        Upgrade.SetValue(UPGRADE_ENTITY.SUNFLOWER, 2);
        WinLoseMenu.winCount = 3;

        Assert.Equal(SHOP_ITEM.ADD_DAMAGE, (SHOP_ITEM)WinLoseMenu.PrepearShowOffer(true));
        Upgrade.AddDamage();
        WinLoseMenu.winCount = 3;
        Assert.Equal(-1, WinLoseMenu.PrepearShowOffer(true));
    }

    [Fact]
    public void A_shop_offer_on_the_way_on_asks_with_the_win_texts_and_No_goes_on_to_the_map()
    {
        using var stage = Battle();
        // First aid is the only power-up at the lowest count, so the offer does not depend on the
        // random draw.
        SetCharges(0, 3, 3);
        WinLoseMenu.winCount = 3;
        // The in-level screen is closed first, and the results are then opened with it as the
        // screen to go back to.
        BaseMenu.CloseOpened();
        stage.Results.Setup(30000, 10, false);
        stage.Results.OpenWithBack(stage.Screen);

        stage.Results.NextLevel();

        var offer = stage.Results.proposalMenu!;
        Assert.True(stage.ShownAsPopup(offer));
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.SHOP_TIME_HEADER), offer.caption!.Content);
        Assert.Contains(ShopDesc.list[(int)SHOP_ITEM.FIRS_AID].offerName[Localization_Tolvek.language], offer.description!.Content, StringComparison.Ordinal);
        // ClickBackButton is the popup's No; it does not return to the results but goes on to the
        // menus scene, which is given two frames to load.
        offer.ClickBackButton();
        stage.Battle.Host.Step(2);
        Assert.Equal(GameScenes.Interface, Brambleguard.Engine.Scenes.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Levels are counted from zero across locations, so mission 28 is 27. The sunflower costs 2000
    /// less from level 1 than from level 0.
    /// </summary>
    public static TheoryData<string, int, int, int, int> KeptUpgrades => new()
    {
        // level, plant, its level, the price of keeping its upgrade
        { "the sunflower on mission 28 from level 0", 27, (int)UPGRADE_ENTITY.SUNFLOWER, 0, 11500 },
        { "the sunflower from level 1", 27, (int)UPGRADE_ENTITY.SUNFLOWER, 1, 9500 },
        { "the cucumber on mission 39", 38, (int)UPGRADE_ENTITY.CUCUMBER, 0, 14500 },
        { "the corn on mission 76 from level 1", 75, (int)UPGRADE_ENTITY.CORN, 1, 10500 },
    };

    [Theory]
    [MemberData(nameof(KeptUpgrades))]
    public void On_its_levels_the_next_level_button_offers_to_keep_the_upgrade_and_buying_it_keeps_it(string offer, int level, int plant, int value, int price)
    {
        // Thirty levels make a location, so 38 becomes location 1, level 8, and 75 becomes
        // location 2, level 15.
        using var stage = Battle(level / 30, level % 30);
        Upgrade.SetValue((UPGRADE_ENTITY)plant, value);
        // The coins equal the price exactly, so the purchase goes through without a shortfall
        // offer and leaves 0.
        Upgrade.AddCoins(price - Upgrade.GetCoins());
        BaseMenu.CloseOpened();
        stage.Results.Setup(30000, 10, false);
        stage.Results.OpenWithBack(stage.Screen);

        stage.Results.NextLevel();
        var popup = stage.Results.tempUpgradeMenu!;
        Assert.True(stage.ShownAsPopup(popup), offer);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.description!.Content);
        popup.Confirm();

        // Keeping the upgrade sets the plant to level 2, whether it stood at 0 or 1 before.
        Assert.Equal(2, Upgrade.GetValue((UPGRADE_ENTITY)plant));
        Assert.Equal(0, Upgrade.GetCoins());
        Assert.True(stage.ShownAsPopup(stage.Results.successMenu!), offer);
    }
}
