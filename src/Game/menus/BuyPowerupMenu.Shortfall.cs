namespace Brambleguard.Game;

/// <summary>Buying a pack the coins do not cover.</summary>
public sealed partial class BuyPowerupMenu
{
    /// <summary>Buys pack <paramref name="value"/>.</summary>
    public void BuyPowerup(int value) => _BuyPowerup(value);
}
