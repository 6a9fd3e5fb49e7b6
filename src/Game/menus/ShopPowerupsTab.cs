namespace Brambleguard.Game;

/// <summary>
/// The shop's power-up tab: first aid, freeze and airstrike with one and three charges, and the pack of all
/// three (catalogue rows 14 to 20). Each is locked until the level that introduces it was won or is being played.
/// One slot unfolds at a time; the list shows freeze first.
/// </summary>
public sealed class ShopPowerupsTab : ShopFoldingTab<ShopPowerupsSlot>
{
    /// <summary>The stacking order: freeze, first aid, airstrike, the pack.</summary>
    private static readonly int[] _order = [2, 3, 0, 1, 4, 5, 6];

    /// <summary>By slot pair (first aid, freeze, airstrike): the level of the first location that introduces the
    /// power-up, and its mission number as shown.</summary>
    private static readonly (int level, string mission)[] _introducedAt = [(16, "17"), (12, "13"), (23, "24")];

    protected override IEnumerable<ShopPowerupsSlot?> stackOrder => ShopSlots.InOrder(slots, _order);

    protected override int[] foldingLines => [1];

    /// <summary>Whether the level of the first location that introduces a power-up is done: won, or being played.</summary>
    public static bool IsIntroduced(int level) =>
        Tolvek_Progress.GetLevelPoints(0, level) > 0 || GameLogic.levelLocationNumber == level;

    /// <summary>Whether all three power-ups are introduced, which opens the pack.</summary>
    public static bool AllIntroduced() => _introducedAt.All(power => IsIntroduced(power.level));

    /// <summary>Fills every slot, locks those not yet introduced and folds them all.</summary>
    public override void Refresh()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (!Alive(slots[i]))
            {
                continue;
            }

            var slot = slots[i]!;
            var row = SHOP_ITEM.FIRS_AID + i;
            slot.Fill(ShopSlots.Lines(row), 2);
            slot.SetPrice(ShopSlots.Price(row));
            bool open;
            if (i / 2 < _introducedAt.Length)
            {
                var (level, mission) = _introducedAt[i / 2];
                open = IsIntroduced(level);
                if (!open)
                {
                    slot.SetDescription(0, ShopSlots.AvailableFrom(mission));
                }
            }
            else
            {
                open = AllIntroduced();
            }

            slot.SetUsable(open, backSprites);
        }

        Foldout(-1);
    }
}
