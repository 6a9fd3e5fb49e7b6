namespace Brambleguard.Game;

/// <summary>One part of an offer as the screens show it: a coin or power-up picture, or a plant at an upgrade
/// level (-1 for none), the line that names it and its count.</summary>
internal readonly record struct OfferPart(int coinIndex, int powerupIndex, int plantIndex, int plantValue, TEXT_ID text, string count);

/// <summary>How the hot-deal window and the shop's sales tab show an offer: its parts and its store price.</summary>
internal static class OfferDisplay
{
    /// <summary>The parts of <paramref name="offer"/>; none for a kind the screens do not know.</summary>
    public static OfferPart[] Parts(Discount offer)
    {
        var slots = offer.slots;
        return offer.type switch
        {
            Discount.TYPE.PARTIAL => [Plant(slots[0], 2)],
            Discount.TYPE.COMPLETE => [Plant(slots[0], 1), Plant(slots[0], 2)],
            Discount.TYPE.GROUP => [Plant(slots[0], 2), Plant(slots[1], 2)],
            Discount.TYPE.PACK => [Plant(slots[0], 2), PowerUp(slots[1].description)],
            Discount.TYPE.COINS => [Coins(slots[0].description)],
            _ => [],
        };
    }

    /// <summary>The offer's entry of <see cref="Discount.prices"/>, or -1 for a kind without one.</summary>
    public static int PriceEntry(Discount offer) => offer.type switch
    {
        Discount.TYPE.COINS => 4 + offer.slots[0].description,
        Discount.TYPE.NONE or Discount.TYPE.ALL => -1,
        _ => (int)offer.type,
    };

    /// <summary>The offer's store price text, or the empty text for a kind without one.</summary>
    public static string Price(Discount offer) => PriceEntry(offer) is var entry and >= 0 ? Discount.prices[entry] : "";

    /// <summary>"-48%".</summary>
    public static string Percent(Discount offer) => "-" + offer.value + "%";

    private static OfferPart Plant(Discount.Slot slot, int level) =>
        new(-1, -1, slot.description, level, level == 1 ? TEXT_ID.HOT_DEALS_UPGRADE_2 : TEXT_ID.HOT_DEALS_UPGRADE_3, "x1");

    /// <summary>A pack of power-up <paramref name="id"/>; its line is the one of the interface texts that names
    /// that pack (123 the airstrike, 122 freeze, 121 first aid).</summary>
    private static OfferPart PowerUp(int id) =>
        new(-1, id, -1, -1, TEXT_ID.HOT_DEALS_AIRSTRIKE - id, "x" + CONST.DISCOUNT_PACK_POWERUP_COUNT[id]);

    /// <summary>Coin pack <paramref name="pack"/> of an offer, which is the shop's coin pack one bigger.</summary>
    private static OfferPart Coins(int pack) =>
        new(pack + 1, -1, -1, -1, TEXT_ID.HOT_DEALS_MONEY_1 + pack, "x" + CONST.PRICE_COINS[pack + 1]);
}
