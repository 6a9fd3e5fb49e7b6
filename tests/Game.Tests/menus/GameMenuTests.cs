/*
 * Checks the in-level screen by building a whole battle with InLevelStage, calling the screen's
 * methods and reading back its widgets. The level text given to the stage decides which bars and
 * marks exist, and SetBoss, InitWaves and SetProgress then change them. The power-up tests set
 * stored charges through Upgrade, call UsePowerup and follow the result into the offer popup, the
 * coin balance and the pause flag. Charges, coins and the pause flag are static state, so tests
 * first bring the charges they depend on to a known number. Time moves only when a test steps or
 * plays the battle.
 */
using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The in-level screen on a battle: the goal bar and icon, the wave and carrot marks, the bars' easing,
/// the power-ups and their offer, and the pause.</summary>
public sealed class GameMenuTests
{
    /// <summary>
    /// A missing bar counts as hidden, so callers need no null check of their own.
    /// </summary>
    private static bool Shown(Slider? bar) => bar is not null && bar.SceneObject.ActiveSelf;

    /// <summary>Which bar shows: 0 the goal bar, 1 the progress bar, -1 none.</summary>
    private static int ShownBar(GameMenu screen) => Shown(screen.sliders[0]) ? (Shown(screen.sliders[1]) ? 2 : 0) : Shown(screen.sliders[1]) ? 1 : -1;

    /// <summary>
    /// The icon number is an index into the stage's pictures, which are named "goal 0", "goal 1"
    /// and so on. The box-points text brings up the goal bar without a boss, and 99 lies outside
    /// the known bosses to reach the fallback. The icon is checked even in rows where no bar shows.
    /// </summary>
    public static TheoryData<string, int, int, string, BOSS_TYPE, int, int> Goals => new()
    {
        // level text, location, level, boss, bar, icon
        { "a plain level: the progress bar and the flag", 0, 5, BattleFixture.PlainLevel, BOSS_TYPE.NONE, 1, 13 },
        { "a box-points goal: the goal bar and the box", 0, 5, "BOX_POINTS\n50\n" + BattleFixture.LongSchedule, BOSS_TYPE.NONE, 0, 7 },
        { "the captain", 0, 5, BattleFixture.PlainLevel, BOSS_TYPE.DEFAULT, 0, 14 },
        { "the plant boss of peas", 0, 5, BattleFixture.PlainLevel, BOSS_TYPE.PEAS, 0, 16 },
        { "Dracula", 0, 5, BattleFixture.PlainLevel, BOSS_TYPE.DRACULA, 0, 9 },
        { "the secret boss: the flag on the goal bar", 0, 5, BattleFixture.PlainLevel, BOSS_TYPE.SECRET, 0, 13 },
        { "a boss the screen does not know: no bar, picture 0", 0, 5, BattleFixture.PlainLevel, (BOSS_TYPE)99, -1, 0 },
        { "a carrot level never shows the progress bar", 0, 5, "CARROT_PARAMETER\n2\nENEMY_APPEARANCE\nCARROT 1\nCARROT 1000", BOSS_TYPE.NONE, -1, 13 },
        { "a carrot level with a boss keeps the goal bar", 0, 5, "CARROT_PARAMETER\n2\nENEMY_APPEARANCE\nCARROT 1\nCARROT 1000", BOSS_TYPE.KING, 0, 6 },
        { "the intro level shows no bar", -1, -1, BattleFixture.PlainLevel, BOSS_TYPE.DEFAULT, -1, 14 },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_boss_of_the_level_chooses_the_bar_and_the_goal_icon(string level, int location, int number, string text, BOSS_TYPE boss, int bar, int icon)
    {
        using var stage = new InLevelStage(location, number, text);

        // The stage has put in its named goal pictures by now, which lets the icons be told apart
        // by name.
        stage.Screen.SetBoss(boss);

        // ShownBar gives 2 when both bars show. No row expects that, so a bar left on beside the
        // right one also fails.
        Assert.Equal(bar, ShownBar(stage.Screen));
        Assert.All(stage.Screen.progressIcons, i => Assert.Equal("goal " + icon, InLevelStage.PictureOf(i)));
    }

    /// <summary>
    /// The last number of a schedule is its total and the ones before it are alarm times. A mark
    /// stands at 1 - time / total: 10 of 40 gives 0.75, 30 of 40 gives 0.25, and 0 of 20 gives 1. A
    /// total of zero or less has no usable share, so it yields no marks.
    /// </summary>
    public static TheoryData<string, float[], float[]> WaveMarks => new()
    {
        // alarm times then the total, the marks' places along the bar
        { "two alarms", [10f, 30f, 40f], [0.75f, 0.25f] },
        { "an alarm at the start stands at the right end", [0f, 20f], [1f] },
        { "no alarms: no marks", [40f], [] },
        { "a total of 0: no marks", [5f, 0f], [] },
        { "a negative total: no marks", [5f, -3f], [] },
        { "nothing at all: no marks", [], [] },
    };

    [Theory]
    [MemberData(nameof(WaveMarks))]
    public void Each_attack_alarm_gets_a_mark_at_one_minus_its_share_of_the_schedule(string schedule, float[] waves, float[] places)
    {
        using var stage = new InLevelStage(0, 5);
        // Makes three marks first, so the second call has old ones to remove, even in the rows
        // that expect none.
        stage.Screen.InitWaves([5f, 10f, 15f, 20f]);

        stage.Screen.InitWaves(waves);
        stage.Battle.Host.Step();

        var marks = stage.Screen.waves.Select(m => RectTransform.Of(m)).ToArray();
        Assert.True(places.SequenceEqual(marks.Select(m => m.AnchorMin.X)), $"{schedule}: {string.Join(", ", marks.Select(m => m.AnchorMin.X))}");
        // Equal anchors and a zero offset pin the mark to a point given as a share of the bar, so
        // its place does not depend on the bar's width in pixels.
        Assert.All(marks, m => Assert.Equal((m.AnchorMin, Vector2.Zero), (m.AnchorMax, m.AnchoredPosition)));
        Assert.All(marks, m => Assert.Equal(1f, m.AnchorMin.Y));
        // The marks of the earlier call are gone, and the template is hidden.
        var parent = stage.Screen.toolbarWave!.Transform.Parent!;
        // Hidden and destroyed children are left out, so the count covers the marks of the latest
        // call and not the template.
        Assert.Equal(places.Length, parent.Children.Count(c => c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed));
        Assert.False(stage.Screen.toolbarWave.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_carrot_level_gets_a_hidden_mark_per_carrot_filled_in_order_and_results_beyond_the_marks_are_ignored()
    {
        // The three CARROT entries give the three marks. The infantry entry between them adds
        // none, and the 2 under CARROT_PARAMETER does not set their number.
        using var stage = new InLevelStage(0, 5, "CARROT_PARAMETER\n2\nENEMY_APPEARANCE\nCARROT 1\nINFANTRY 1\nCARROT 1\nCARROT 1000");
        var marks = stage.Screen.carrotChecks;
        Assert.Equal(3, marks.Count);
        Assert.All(marks, m => Assert.False(m.SceneObject.ActiveSelf));
        // The place is read from the mark's parent, because the mark itself is hidden until its
        // result is known. The parents step left by 160.
        Assert.Equal([0f, -160f, -320f], marks.Select(m => RectTransform.Of(m.Transform.Parent!.SceneObject).AnchoredPosition.X));

        // A call fills the next empty mark and shows it, with picture 0 for true and picture 1 for
        // false.
        stage.Screen.SetCarrotKillCount(true);
        stage.Screen.SetCarrotKillCount(false);

        Assert.Equal(["carrot 0", "carrot 1"], marks.Take(2).Select(InLevelStage.PictureOf));
        Assert.True(marks[0].SceneObject.ActiveSelf && marks[1].SceneObject.ActiveSelf && !marks[2].SceneObject.ActiveSelf);
        // This call fills the third and last mark. The next has no mark left and must pass without
        // throwing.
        stage.Screen.SetCarrotKillCount(true);
        stage.Screen.SetCarrotKillCount(true);
        Assert.True(marks[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_bars_ease_towards_the_progress_at_a_tenth_of_their_length_per_second_and_start_full_at_every_level_start()
    {
        using var stage = new InLevelStage(0, 5);
        GameLogic.Pause(); // the spawner, which sets the progress as the schedule runs, stands still
        stage.Screen.SetProgress(0.5f);

        // The easing runs even though the game is paused. One second takes the value from 1 to
        // 0.9; the first bar shows that value and the second shows the rest, 0.1.
        stage.Battle.Play(1f);
        Assert.Equal(0.9f, stage.Screen.progressCurrent, 3);
        Assert.Equal(0.9f, stage.Screen.sliders[0]!.Value, 3);
        Assert.Equal(0.1f, stage.Screen.sliders[1]!.Value, 3);
        // Five more seconds would carry the value to 0.4 if it did not stop at its target of 0.5.
        stage.Battle.Play(5f);
        Assert.Equal(0.5f, stage.Screen.progressCurrent, 3);

        // A progress beyond 1 counts as complete, so the target is 0. Five seconds would cover the
        // way from 0.5, and ten leave room to overshoot.
        stage.Screen.SetProgress(7f);
        stage.Battle.Play(10f);
        Assert.Equal(0f, stage.Screen.progressCurrent, 3);
        // No frame runs after this call, so the value must jump back to 1 and not ease there.
        stage.Screen.InitWaves([10f]);
        Assert.Equal(1f, stage.Screen.progressCurrent);
    }

    /// <summary>
    /// A stored count of -1 means never bought, while 0 means bought and used up; both lead to the
    /// offer when there is no free use. A free use on a power-up never bought leaves the count at
    /// 0, no longer -1.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, bool> PowerupStates => new()
    {
        // power-up, stored charges, tutorial highlight first, charges after, the offer opens
        { "first aid from a stored charge", PowerupButton.FIRS_AID, 2, false, 1, false },
        { "the freeze from a stored charge", PowerupButton.UNTOUCHABLE, 1, false, 0, false },
        { "the air strike from a stored charge", PowerupButton.ANNIHILATION, 3, false, 2, false },
        { "a tutorial free use keeps the stored charges", PowerupButton.UNTOUCHABLE, 1, true, 1, false },
        { "a tutorial free use of a power-up never bought", PowerupButton.FIRS_AID, -1, true, 0, false },
        { "no charge left: the offer", PowerupButton.FIRS_AID, 0, false, 0, true },
        { "never bought: the offer", PowerupButton.ANNIHILATION, -1, false, -1, true },
    };

    [Theory]
    [MemberData(nameof(PowerupStates))]
    public void A_power_up_is_used_from_a_free_use_or_a_charge_and_offered_when_there_is_neither(
        string state, int id, int stored, bool tutorial, int after, bool offered)
    {
        using var stage = new InLevelStage(0, 5);
        // Adds the difference to reach the wanted count, which also works for -1.
        Upgrade.AddSpec(id, stored - Upgrade.GetSpec(id));
        if (tutorial)
        {
            stage.Screen.SetPowerupHint(id);
            Assert.True(GameLogic.isPause, state);
        }

        stage.Screen.UsePowerup(id);

        Assert.Equal(after, Upgrade.GetSpec(id));
        Assert.Equal(offered, stage.ShownAsPopup(stage.PowerupOffer));
        // The offer holds the game paused. In the other rows play must be running after the use,
        // even where the tutorial highlight had paused it.
        Assert.Equal(offered, GameLogic.isPause);
        Assert.False(stage.Screen.powerupButton[id]!.hint!.ActiveSelf);
        Assert.False(stage.Screen.powerupHintBack!.ActiveSelf);
    }

    [Fact]
    public void First_aid_pays_a_thousand_points_per_health_restored_and_the_freeze_locks_its_button_for_three_seconds_of_play()
    {
        using var stage = new InLevelStage(0, 5);
        Upgrade.AddSpec(PowerupButton.FIRS_AID, 1 - Upgrade.GetSpec(PowerupButton.FIRS_AID));
        Upgrade.AddSpec(PowerupButton.UNTOUCHABLE, 5 - Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
        // First aid needs something to restore. The points are noted after this one hit, so the
        // gain checked below is a single FIRST_AID_POINTS.
        Assert.True(Fertilizer.MakeDamage(0));
        var before = GameLogic.levelPoints;

        stage.Screen.UsePowerup(PowerupButton.FIRS_AID);
        Assert.Equal(before + CONST.FIRST_AID_POINTS, GameLogic.levelPoints);

        var freeze = stage.Screen.powerupButton[PowerupButton.UNTOUCHABLE]!;
        // The button stays disabled while canUse is false, lock or no lock, so without this the
        // last check could not pass.
        freeze.canUse = true; // as once its level has been won
        stage.Screen.UsePowerup(PowerupButton.UNTOUCHABLE);
        stage.Battle.Host.Step();
        Assert.False(freeze.button!.Interactable);
        GameLogic.Pause();
        // Five paused seconds are longer than the whole lock. The 3.25 seconds of play that follow
        // are the lock's three and one frame more.
        stage.Battle.Play(5f);
        Assert.False(freeze.button.Interactable, "the lock ran down while paused");
        GameLogic.UnPause();
        stage.Battle.Play(3.25f);
        Assert.True(freeze.button.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_offer_answers_play_resumes_and_a_bought_pack_is_used_at_once(bool buys)
    {
        using var stage = new InLevelStage(0, 5);
        Upgrade.AddSpec(PowerupButton.UNTOUCHABLE, -Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
        // Adds to the balance and does not set it. The "1000" expected on the offer holds because
        // the stage starts with no coins.
        Upgrade.AddCoins(1000);
        stage.Screen.UsePowerup(PowerupButton.UNTOUCHABLE);
        Assert.Equal(["200", "499"], stage.PowerupOffer.slots.Select(s => s.price!.Content));
        Assert.Equal("1000", stage.PowerupOffer.coinsCount!.Content);

        if (buys)
        {
            stage.PowerupOffer.Buy(0);
        }
        else
        {
            stage.Battle.Host.TapKey(Key.Escape);
        }

        Assert.False(stage.PowerupOffer.SceneObject.ActiveSelf);
        Assert.False(GameLogic.isPause);
        // The first pack costs 200, so buying leaves 1000 - 200 = 800; closing the offer costs
        // nothing.
        Assert.Equal(buys ? 800 : 1000, Upgrade.GetCoins());
        // A bought single charge went at once into the freeze.
        Assert.Equal(0, Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Short_of_coins_the_offer_sells_the_coin_pack_first_and_the_bought_pack_is_used_at_once(bool takesCoins)
    {
        using var stage = new InLevelStage(0, 5);
        new Brambleguard.Engine.Objects.SceneObject("SDKManager").AddComponent<SDKManager>();
        Upgrade.AddSpec(PowerupButton.UNTOUCHABLE, -Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
        // Empties the balance, so the shortfall for the second pack is its full price of 499.
        Upgrade.AddCoins(-Upgrade.GetCoins());
        stage.Screen.UsePowerup(PowerupButton.UNTOUCHABLE);
        var shortfall = stage.PowerupOffer.waitMenu!;

        stage.PowerupOffer.Buy(1);
        Assert.True(stage.ShownAsPopup(shortfall));
        Assert.Equal(PurchaseFlows.ShortfallText(499, Tolvek_ITEM.HANDFUL), shortfall.description!.Content);
        if (takesCoins)
        {
            // This one confirmation has to carry the whole chain: the coins come in, the pack is
            // paid for, a charge is used and both popups close.
            shortfall.Confirm();
        }
        else
        {
            stage.Battle.Host.TapKey(Key.Escape);
        }

        Assert.False(stage.PowerupOffer.SceneObject.ActiveSelf);
        Assert.False(shortfall.SceneObject.ActiveSelf);
        Assert.False(GameLogic.isPause);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        // The coin pack's amount comes in and the 499 goes out in the same step, so the balance is
        // what remains of the coin pack. Refusing leaves it at 0.
        Assert.Equal(takesCoins ? CONST.PRICE_COINS[0] - 499 : 0, Upgrade.GetCoins());
        // Of the three charges bought, one went at once into the freeze.
        Assert.Equal(takesCoins ? 2 : 0, Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
    }

    [Fact]
    public void A_pack_the_coins_do_not_cover_is_not_bought_and_the_offer_stays()
    {
        using var stage = new InLevelStage(0, 5);
        Upgrade.AddSpec(PowerupButton.ANNIHILATION, -Upgrade.GetSpec(PowerupButton.ANNIHILATION));
        stage.Screen.UsePowerup(PowerupButton.ANNIHILATION);

        // Calls the purchase step directly, not through Buy, which would open the shortfall popup.
        // No coins were added, so it must return false and leave the offer, the pause and the
        // charges as they were.
        Assert.False(stage.PowerupOffer._BuyPowerup(stage.PowerupOffer.PackOf(1)));

        Assert.True(stage.ShownAsPopup(stage.PowerupOffer));
        Assert.True(GameLogic.isPause);
        Assert.Equal(0, Upgrade.GetSpec(PowerupButton.ANNIHILATION));
    }

    [Fact]
    public void While_a_power_up_highlight_is_up_neither_the_pause_button_nor_the_back_key_opens_the_pause_popup()
    {
        using var stage = new InLevelStage(0, 5);
        stage.Screen.SetPowerupHint(PowerupButton.FIRS_AID);

        stage.Screen.Pause();
        stage.Battle.Host.TapKey(Key.Escape);

        Assert.False(stage.Pause.SceneObject.ActiveSelf);
        Assert.True(stage.Screen.powerupHintBack!.ActiveSelf);
        // Passing -1 takes the highlight down. The back key then opens the pause popup, which
        // shows that the highlight was what held it back.
        stage.Screen.SetPowerupHint(-1);
        stage.Battle.Host.TapKey(Key.Escape);
        Assert.True(stage.ShownAsPopup(stage.Pause));
    }

    [Fact]
    public void A_won_level_keeps_the_free_uses_not_spent_as_charges()
    {
        using var stage = new InLevelStage(0, 5);
        // Starts from never bought, so the charge found at the end can come only from the
        // highlight's free uses.
        Upgrade.AddSpec(PowerupButton.FIRS_AID, -1 - Upgrade.GetSpec(PowerupButton.FIRS_AID));
        stage.Screen.SetPowerupHint(PowerupButton.FIRS_AID);
        stage.Screen.UsePowerup(PowerupButton.FIRS_AID);

        // After the use above the stored count is 0, as in the free-use row of the table. The win
        // adds the one free use left over, which gives 1.
        stage.Screen.GameOver(true);

        Assert.Equal(1, Upgrade.GetSpec(PowerupButton.FIRS_AID));
        Assert.Same(stage.Results, BaseMenu.activeMenu);
    }

    [Fact]
    public void A_power_up_not_yet_open_shows_its_padlock_without_a_counter_and_cannot_be_pressed()
    {
        using var stage = new InLevelStage(0, 5);
        // One frame lets the buttons take on their state before it is read.
        stage.Battle.Host.Step();

        foreach (var button in stage.Screen.powerupButton)
        {
            Assert.False(button!.canUse);
            Assert.False(button.count!.Transform.Parent!.SceneObject.ActiveSelf);
            Assert.False(button.button!.Interactable);
        }
    }

    [Fact]
    public void An_attack_alarm_pops_its_banner_up_for_two_seconds()
    {
        using var stage = new InLevelStage(0, 5, "PLANTS\nSUNFLOWER_AG\nENEMY_APPEARANCE\nWAVE 1\nINFANTRY 1000\nINFANTRY");
        var banner = Brambleguard.Engine.Objects.SceneObject.Find("attack alarm")!.Transform;

        // The alarm leads the schedule, so it sounds as play begins.
        stage.Battle.Play(1f);
        Assert.Equal(1f, banner.LocalScale.X, 2);

        // Play now stands at 2.25 seconds, just past the banner's two. Its scale tells whether it
        // shows: 1 when up, 0 when gone.
        stage.Battle.Play(1.25f);
        Assert.Equal(0f, banner.LocalScale.X, 2);
    }
}
