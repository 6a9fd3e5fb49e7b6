using System.Collections.Immutable;
using System.Globalization;

namespace Brambleguard.Game;

/// <summary>
/// Building the catalogue from "text/shop.tsv" and "text/shop_offers.tsv". A price cell names where the price
/// comes from: a coin price table of <see cref="CONST"/> and its entry ("PRICE_SPEC:4"), "store:N" for an item the
/// store sells as number N of its price list, or "buy" for a free item; the last two show the buy caption. An
/// amount cell names the pack size that replaces "#" in every language ("PRICE_COINS:2"), or "-" for none.
/// </summary>
public sealed partial class ShopDesc
{
    /// <summary>The asset path of the catalogue texts.</summary>
    public const string TablePath = "text/shop.tsv";

    /// <summary>The asset path of the offer names; a row given as its id alone has no offer name.</summary>
    public const string OffersTablePath = "text/shop_offers.tsv";

    private const string StorePrefix = "store:";
    private const string Buy = "buy";
    private const string NoAmount = "-";

    internal static ShopDesc[] Load()
    {
        var ids = TextTable.IdsOf<SHOP_ITEM>((int)SHOP_ITEM.ALL);
        var rows = TextTable.Read(TablePath, ids, ["icon", "price", "amount"], allowPlaceholders: false);
        var offers = TextTable.Read(OffersTablePath, ids, [], allowPlaceholders: true);
        var buyText = LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON);
        return rows.Select((row, i) => Build(row, offers[i], buyText)).ToArray();
    }

    private static ShopDesc Build(TextTableRow row, TextTableRow offer, string buyText)
    {
        var priceCell = row.Cells[1];
        var storeItem = -1;
        string price;
        if (priceCell == Buy)
        {
            price = buyText;
        }
        else if (priceCell.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            storeItem = ReadNumber(priceCell[StorePrefix.Length..], row, "price");
            price = buyText;
        }
        else
        {
            price = ConstEntry(priceCell, row, "price").ToString(CultureInfo.InvariantCulture);
        }

        var texts = row.Texts!;
        if (row.Cells[2] != NoAmount)
        {
            var amount = ConstEntry(row.Cells[2], row, "amount").ToString(CultureInfo.InvariantCulture);
            texts = texts.Select(t => t.Replace("#", amount, StringComparison.Ordinal)).ToArray();
        }

        var offerName = offer.Texts is { } names ? LocalizedTexts.Record(names) : new LocalizedText();
        return new ShopDesc(TextTable.ReadInt(TablePath, row, 0, "icon"), price, texts[0], texts[1], texts[2], texts[3],
            texts[4], texts[5], texts[6], texts[7], texts[8], texts[9], offerName)
        {
            storeItem = storeItem,
        };
    }

    /// <summary>An entry of one of the coin and pack tables of <see cref="CONST"/>, named "TABLE:entry".</summary>
    private static int ConstEntry(string cell, TextTableRow row, string column)
    {
        var colon = cell.IndexOf(':', StringComparison.Ordinal);
        ImmutableArray<int>? table = colon < 0 ? null : cell[..colon] switch
        {
            nameof(CONST.PRICE_PLANT) => CONST.PRICE_PLANT,
            nameof(CONST.PRICE_SPEC) => CONST.PRICE_SPEC,
            nameof(CONST.PRICE_COINS) => CONST.PRICE_COINS,
            nameof(CONST.MEDAL_PRICE) => CONST.MEDAL_PRICE,
            _ => null,
        };
        if (table is not { } entries)
        {
            throw new TextTableException(TablePath, row.Line,
                $"column {column} of row {row.Id} must name PRICE_PLANT, PRICE_SPEC, PRICE_COINS or MEDAL_PRICE and an entry; found \"{cell}\"", column);
        }

        var entry = ReadNumber(cell[(colon + 1)..], row, column);
        return entry < entries.Length
            ? entries[entry]
            : throw new TextTableException(TablePath, row.Line,
                $"column {column} of row {row.Id}: {cell[..colon]} has no entry {entry}", column);
    }

    private static int ReadNumber(string text, TextTableRow row, string column)
    {
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new TextTableException(TablePath, row.Line,
                $"column {column} of row {row.Id} needs a whole number; found \"{text}\"", column);
    }
}
