/*
 * Ties each purchasable item to its position in the suffix table of Tolvek_Purchase, so members
 * and suffixes must change together.
 */
namespace Brambleguard.Game;

/// <summary>The purchasable items; the value indexes the store product identifiers.</summary>
public enum Tolvek_ITEM
{
    HANDFUL = 0,
    POUCH = 1,
    POT = 2,
    CHEST = 3,
    HEAP = 4,
    DONATE_3 = 5,
    DONATE_5 = 6,
    UPGRADE = 7,
    SECRET_1 = 8,
    SECRET_2 = 9,
    SECRET_3 = 10,
    DISCOUNT_PARTIAL = 11,
    DISCOUNT_COMPLETE = 12,
    DISCOUNT_GROUP = 13,
    DISCOUNT_PACK = 14,
    DISCOUNT_POUCH = 15,
    DISCOUNT_POT = 16,
    DISCOUNT_CHEST = 17,
    STACK = 18,
    PILE = 19,
    CRATE = 20,
    DOUBLE = 21,
    /// <summary>
    /// Counts the items above, 0 to 21; it has no product suffix itself.
    /// </summary>
    ALL = 22,
}
