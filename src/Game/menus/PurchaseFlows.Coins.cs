using System.Globalization;

namespace Brambleguard.Game;

/// <summary>What a screen does around the coin shortfall.</summary>
/// <param name="Retry">The purchase that lacked coins, tried once more after the pack's coins were added.</param>
/// <param name="Leave">After No or the back key on the offer, and (unless <see cref="leaveAfterFailure"/> is
/// given) after a failed pack purchase's message was answered.</param>
public sealed record CoinShortfallSteps(Action Retry, Action Leave)
{
    /// <summary>After a failed pack purchase's message was answered, when it differs from <see cref="Leave"/>.</summary>
    public Action? leaveAfterFailure { get; init; }

    /// <summary>Right after the player said yes to the offer, before the purchase (the shop reopens its tab).</summary>
    public Action? afterYes { get; init; }

    /// <summary>Whether the please-wait state is hidden when the pack was bought (the shop keeps it).</summary>
    public bool hideWaitOnSuccess { get; init; } = true;
}

public static partial class PurchaseFlows
{
    /// <summary>The smallest coin pack whose coins cover <paramref name="shortfall"/>, or null when none does.</summary>
    public static Tolvek_ITEM? CoinPackFor(int shortfall)
    {
        for (var pack = 0; pack < CONST.PRICE_COINS.Length; pack++)
        {
            if (CONST.PRICE_COINS[pack] >= shortfall)
            {
                return (Tolvek_ITEM)pack;
            }
        }

        return null;
    }

    /// <summary>The offer's text: the shortfall and the pack's coins put into the pieces of the
    /// not-enough-coins text between its line breaks.</summary>
    public static string ShortfallText(int shortfall, Tolvek_ITEM pack)
    {
        var pieces = Text(TEXT_ID.NOT_ENOUGH_TEXT).Split('\n');
        string Piece(int i) => i < pieces.Length ? pieces[i] : string.Empty;
        var coins = CONST.PRICE_COINS[(int)pack];
        return Piece(0) + shortfall.ToString(CultureInfo.InvariantCulture) + Piece(1) + "\n"
            + Piece(2) + coins.ToString(CultureInfo.InvariantCulture) + Piece(3);
    }

    /// <summary>A purchase for <paramref name="price"/> coins has just failed for lack of coins: offers the
    /// smallest coin pack that covers the difference on <paramref name="waitMenu"/>, buys it on yes, adds its
    /// coins and retries once. Answers false, showing nothing, when no pack covers the difference.</summary>
    public static bool CoverCoinShortfall(WaitMenu waitMenu, BaseMenu? screen, int price, CoinShortfallSteps steps)
    {
        var shortfall = price - Upgrade.GetCoins();
        if (CoinPackFor(shortfall) is not { } pack)
        {
            return false;
        }

        waitMenu.Show(Text(TEXT_ID.NOT_ENOUGH_CAPTION), ShortfallText(shortfall, pack), false, true, true, screen, yes =>
        {
            if (!yes)
            {
                steps.Leave();
                return;
            }

            steps.afterYes?.Invoke();
            ShowWait(waitMenu, screen);
            waitMenu.BuyItem(pack, (success, item) =>
            {
                if (!success)
                {
                    ShowFailure(waitMenu, screen, steps.leaveAfterFailure ?? steps.Leave);
                    return;
                }

                if (steps.hideWaitOnSuccess)
                {
                    waitMenu.SetActive(false);
                }

                Upgrade.AddCoins(CONST.PRICE_COINS[item]);
                steps.Retry();
            });
        });
        return true;
    }
}
