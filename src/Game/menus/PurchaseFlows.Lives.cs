namespace Brambleguard.Game;

/// <summary>What a screen does at each end of the lives refill.</summary>
/// <param name="Retry">After a refill paid with medals the player had.</param>
/// <param name="Success">After a refill paid with a medal pack bought for it.</param>
/// <param name="Cancel">After the medal offer was cancelled (or could not be shown).</param>
/// <param name="Failure">After the medal purchase failed and its message was answered.</param>
public sealed record LivesRefillSteps(Action Retry, Action Success, Action Cancel, Action Failure);

public static partial class PurchaseFlows
{
    /// <summary>Shows the lives popup <paramref name="healthMenu"/> over <paramref name="screen"/>: no texts of
    /// its own, no OK button (its buy control confirms), the No button. Buying refills the lives for
    /// <see cref="CONST.RECHARGE_PRICE"/> medals, or offers the medal pack first when they are short.</summary>
    public static void ShowLives(WaitMenu healthMenu, WaitMenu waitMenu, BaseMenu? screen, LivesRefillSteps steps) =>
        healthMenu.Show(string.Empty, string.Empty, false, false, true, screen, buy =>
        {
            if (buy)
            {
                RefillLives(waitMenu, screen, steps);
            }
        });

    /// <summary>The refill itself, once the player asked for it.</summary>
    public static void RefillLives(WaitMenu waitMenu, BaseMenu? screen, LivesRefillSteps steps)
    {
        if (Upgrade.SpendMedals(CONST.RECHARGE_PRICE))
        {
            Upgrade.SetMaxLifes();
            steps.Retry();
            return;
        }

        OfferMedals(
            waitMenu,
            screen,
            pack =>
            {
                Upgrade.AddMedals(MedalsOf(pack) - CONST.RECHARGE_PRICE);
                Upgrade.SetMaxLifes();
                steps.Success();
            },
            steps.Cancel,
            steps.Failure);
    }
}
