/*
 * Checks when an advert occasion is shown, when a finished video pays coins and what is logged.
 * ShowAdv with a free-coin occasion arms a reward and VungleEnd pays it, so the order of the two
 * calls matters. Nym_ADV keeps the occasion, the timer and the popup in static members.
 */
using Brambleguard.Game.Tests.Menus;

namespace Brambleguard.Game.Tests.Platform;

public sealed class AdvertTimingTests
{
    [Fact]
    public void A_free_coin_occasion_arms_the_reward_that_a_video_end_pays_with_a_message()
    {
        using var stage = new MenuStage();
        var message = stage.Question();
        Nym_ADV._waitmenu = message;

        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.FreeCoins_shop);
        Nym_ADV.VungleEnd();

        Assert.Equal(100, Upgrade.GetCoins());
        Assert.True(MenuStage.ShownAsPopup(message));
        Assert.DoesNotContain("#", message.description!.Content, StringComparison.Ordinal);
        // The message is a notice, so it offers no No button.
        Assert.False(MenuStage.Shown(message.noButton[0]));
        message.Confirm();
        Assert.Null(BaseMenu.activePopupMenu);
    }

    /// <summary>
    /// The second occasion replaces the first, so the end of its video pays 0 coins instead of 100.
    /// Neither occasion is held back by the timer.
    /// </summary>
    [Theory]
    [InlineData(Nym_ADV.Adv_Type.Start)]
    [InlineData(Nym_ADV.Adv_Type.Fail_buy)]
    public void Any_other_occasion_in_between_disarms_the_reward(Nym_ADV.Adv_Type between)
    {
        using var scope = new Core.ServiceScope();
        using var host = new Engine.Hosting.HeadlessHost();
        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.FreeCoins_Game);
        Nym_ADV.ShowAdv(between);
        Nym_ADV.VungleEnd();

        Assert.Equal(0, Upgrade.GetCoins());
        Assert.Equal(1, Nym_ADV.TypeOfAdv);
        Assert.Equal(1, scope.Lines.Count("Nym_ADV: Show adv " + between));
        Assert.Equal(0, scope.Lines.Count("NoTimer"));
    }

    /// <summary>
    /// The missing popup costs only the message: the 100 coins are paid and one line is logged.
    /// </summary>
    [Fact]
    public void A_reward_without_its_popup_still_pays_and_says_so()
    {
        using var scope = new Core.ServiceScope();
        using var host = new Engine.Hosting.HeadlessHost();
        Nym_ADV.GetRewardCoins();

        Assert.Equal(100, Upgrade.GetCoins());
        Assert.Equal(1, scope.Lines.Count("No wait menu"));
    }

    [Fact]
    public void The_interstitial_gate_closes_within_its_threshold_of_the_last_one()
    {
        using var scope = new Core.ServiceScope();
        using var host = new Engine.Hosting.HeadlessHost();
        // Setting the last advert's time to now makes the time since then almost zero, which is
        // below the threshold.
        Nym_ADV.TimerCB = Engine.Time.GameTime.RealTimeSinceStartup;

        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Restartlevel);

        Assert.Equal(1, scope.Lines.Count("Nym_ADV: NoTimer"));
    }
}
