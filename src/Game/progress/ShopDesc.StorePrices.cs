namespace Brambleguard.Game;

/// <summary>The store's prices for the coin packs, medal packs and double coins.</summary>
public sealed partial class ShopDesc
{
    /// <summary>
    /// Writes the store's price texts into the rows the store sells. <paramref name="itemPrices"/> holds one
    /// localized price per store item, in the store's item order; an empty price puts the buy caption back, and
    /// rows whose store item lies beyond the list keep their text. A missing or empty list changes nothing.
    /// </summary>
    public static void ApplyStorePrices(IReadOnlyList<string?>? itemPrices)
    {
        if (itemPrices is null || itemPrices.Count == 0)
        {
            return;
        }

        foreach (var row in list)
        {
            if (row.storeItem >= 0 && row.storeItem < itemPrices.Count)
            {
                var storePrice = itemPrices[row.storeItem];
                row.price = string.IsNullOrEmpty(storePrice) ? LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON) : storePrice;
            }
        }
    }
}
