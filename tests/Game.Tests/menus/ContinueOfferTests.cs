using Brambleguard.Engine.Input;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The continue offer of a lost level: its countdown, one medal, and every way out ending in exactly one
/// continue or one loss.</summary>
public sealed class ContinueOfferTests
{
    private static InLevelStage Lost(int medals)
    {
        var stage = new InLevelStage(0, 5);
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
        Fertilizer.MakeDamage(0);
        var sacks = Fertilizer.GetCount();

        stage.Battle.Play(1f);
        stage.ContinueOffer.Continue();

        Assert.Equal(2, Upgrade.GetMedals());
        Assert.False(stage.ContinueOffer.SceneObject.ActiveSelf);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.True(Fertilizer.GetCount() > sacks);
        Assert.False(GameLogic.isEnd || GameLogic.isPause);
        stage.Battle.Play(5f);
        Assert.False(GameLogic.isEnd, "the stopped countdown still ended the level");

        stage.Battle.End(false);
        Assert.True(stage.ShownAsPopup(stage.ContinueOffer));
        Assert.Equal(1f, stage.ContinueOffer.timeLeft);
    }

    [Fact]
    public void Short_of_medals_with_no_way_to_buy_them_the_continue_ends_the_level_as_lost_at_once()
    {
        using var stage = Lost(medals: 0);

        stage.ContinueOffer.Continue();

        Assert.True(GameLogic.isLose);
        Assert.False(GameLogic.isPause);
        Assert.Equal(0, Upgrade.GetMedals());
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

        stage.ContinueOffer.Lose();

        Assert.True(GameLogic.isLose);
        Assert.Equal(1, Upgrade.GetMedals());
    }
}
