/*
 * Plays a battle to a loss and checks what the popup that then opens does to the level and to the
 * medal balance. Lost builds the stage, sets the balance and ends the battle, so a test starts
 * with the popup just shown. From there a test lets play run on, calls Continue or Lose, or
 * answers the alert that Continue raises when medals are short. Outcomes are read from static
 * state in GameLogic, Upgrade and BaseMenu, and from the popup's own fields.
 */
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The continue offer of a lost level: its countdown, one medal, and every way out ending in exactly one
/// continue or one loss.</summary>
public sealed class ContinueOfferTests
{
    private static InLevelStage Lost(int medals)
    {
        var stage = new InLevelStage(0, 5);
        // Adds the difference, so the balance ends at exactly the wanted number: with 1 medal held
        // and 3 wanted it adds 2.
        Upgrade.AddMedals(medals - Upgrade.GetMedals());
        stage.Battle.Play(1f);
        stage.Battle.End(false);
        return stage;
    }

    [Fact]
    public void A_loss_opens_the_offer_while_play_goes_on_and_after_three_seconds_the_level_is_lost()
    {
        using var stage = Lost(medals: 1);
        Assert.True(stage.ShownAsPopup(stage.ContinueOffer));
        Assert.False(GameLogic.isEnd || GameLogic.isPause);

        // Eleven quarter-second frames stop just short of three seconds. The time left is then 1 -
        // 2.75 / 3, about 0.083, while the timer's fill has grown to about 0.917.
        stage.Battle.Play(2.75f);
        Assert.True(stage.ShownAsPopup(stage.ContinueOffer), "gone before its time");
        Assert.Equal(1f - (2.75f / 3f), stage.ContinueOffer.timeLeft, 3);
        Assert.Equal(2.75f / 3f, stage.ContinueOffer.timer!.FillAmount, 3);
        stage.Battle.Play(0.5f);

        Assert.True(GameLogic.isLose);
        Assert.Equal(1, Upgrade.GetMedals());
        stage.Battle.Host.Step(2);
        Assert.Same(stage.Results, BaseMenu.activeMenu);
        Assert.True(stage.Results.winOrLose[1]!.ActiveSelf);
    }

    [Fact]
    public void Continuing_in_time_costs_one_medal_restores_the_sacks_and_a_later_loss_offers_again()
    {
        using var stage = Lost(medals: 3);
        // The damage comes before the count, so the count is the baseline that continuing has to
        // exceed.
        Fertilizer.MakeDamage(0);
        var sacks = Fertilizer.GetCount();

        stage.Battle.Play(1f);
        stage.ContinueOffer.Continue();

        Assert.Equal(2, Upgrade.GetMedals());
        Assert.False(stage.ContinueOffer.SceneObject.ActiveSelf);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.True(Fertilizer.GetCount() > sacks);
        Assert.False(GameLogic.isEnd || GameLogic.isPause);
        // Five seconds is longer than a whole countdown, so one left running by Continue would end
        // the level here.
        stage.Battle.Play(5f);
        Assert.False(GameLogic.isEnd, "the stopped countdown still ended the level");

        stage.Battle.End(false);
        Assert.True(stage.ShownAsPopup(stage.ContinueOffer));
        // The first offer stopped with about two thirds left. The second has to start again from
        // 1, and no frame has run since it opened.
        Assert.Equal(1f, stage.ContinueOffer.timeLeft);
    }

    /// <summary>
    /// A bought pack leaves 4 medals from a start of 0: five come in and continuing takes one.
    /// </summary>
    public static TheoryData<string, bool, int> MedalPurchases => new()
    {
        // what happens to the medal offer, the level goes on, medals after
        { "the pack is bought", true, 4 },
        { "Cancel", false, 0 },
        { "the alert is dismissed", false, 0 },
        { "the alert is refused, another being up", false, 0 },
        { "the purchase fails", false, 0 },
    };

    [Theory]
    [MemberData(nameof(MedalPurchases))]
    public void Short_of_medals_the_medal_pack_is_offered_and_only_a_bought_pack_continues_the_level(string how, bool continues, int medals)
    {
        using var stage = Lost(medals: 0);
        var alerts = new ScriptedAlerts();
        KFAlerts.facility = alerts;
        // Only the failing case gets a host. Without one the click on the buy button completes the
        // purchase at once, so that case needs no callback.
        SDKManager.findActivity = () => how == "the purchase fails" ? new FakeHost() : null;
        var bridge = new SceneObject("SDKManager").AddComponent<SDKManager>();
        // Puts another alert up first, so the one Continue asks for is refused. The switch below
        // has no case for this: the loss must follow without further input.
        if (how.StartsWith("the alert is refused", StringComparison.Ordinal))
        {
            KFAlerts.Show("another", "alert", ["no", "yes"], _ => { });
        }

        stage.ContinueOffer.Continue();
        Assert.False(stage.ContinueOffer.SceneObject.ActiveSelf);
        var buy = LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON);
        switch (how)
        {
            case "the pack is bought":
                alerts.Click(buy);
                break;
            case "Cancel":
                alerts.Click(LocalizedTexts.GetValue(TEXT_ID.CANCEL));
                break;
            case "the alert is dismissed":
                alerts.Dismiss();
                break;
            case "the purchase fails":
                alerts.Click(buy);
                Assert.False(GameLogic.isEnd, "lost before the purchase answered");
                // The click alone decides nothing here. The failure is reported through the
                // bridge, and the wait menu must then be confirmed before the loss is checked.
                bridge.OnShowVideoFailed("0");
                ((AdditionalLifeMenu)stage.Screen.additionalLifeMenu!).waitMenu!.Confirm();
                break;
        }

        // Exactly one of the two may hold: a level that goes on has not ended, and one that does
        // not go on has.
        Assert.True(continues != GameLogic.isEnd, how);
        Assert.False(GameLogic.isPause, how);
        Assert.Equal(medals, Upgrade.GetMedals());
        if (continues)
        {
            Assert.Same(stage.Screen, BaseMenu.activeMenu);
        }
    }

    [Fact]
    public void While_the_offer_shows_the_back_key_does_nothing_and_a_win_is_ignored()
    {
        using var stage = Lost(medals: 1);

        stage.Battle.Host.TapKey(Key.Escape);
        stage.Battle.End(true);

        Assert.True(stage.ShownAsPopup(stage.ContinueOffer));
        Assert.False(GameLogic.isEnd);
        Assert.False(stage.Pause.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Declining_loses_the_level_without_the_countdown()
    {
        using var stage = Lost(medals: 1);

        // No play runs between this call and the checks, so the loss must be set within Lose
        // itself.
        stage.ContinueOffer.Lose();

        Assert.True(GameLogic.isLose);
        Assert.Equal(1, Upgrade.GetMedals());
    }
}
