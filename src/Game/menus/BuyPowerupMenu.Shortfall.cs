namespace Brambleguard.Game;

/// <summary>Buying a pack the coins do not cover: the shared coin shortfall flow offers the smallest coin pack
/// that covers the difference and then buys the pack; leaving it closes the offer, which answers false.</summary>
public sealed partial class BuyPowerupMenu
{
    /// <summary>Buys pack <paramref name="value"/>, or offers the missing coins first.</summary>
    public void BuyPowerup(int value)
    {
        if (!_BuyPowerup(value) && Alive(waitMenu))
        {
            BuyPlantOrPowerup(value, CONST.PRICE_SPEC[value], _BuyPowerup);
        }
    }

    /// <summary>The shortfall flow for pack <paramref name="value"/> at <paramref name="price"/> coins, retrying
    /// through <paramref name="buy"/>.</summary>
    public void BuyPlantOrPowerup(int value, int price, Func<int, bool> buy) =>
        PurchaseFlows.CoverCoinShortfall(waitMenu!, this, price, new CoinShortfallSteps(() => buy(value), ClickBackButton));
}
