using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The shop's plant tab: one slot per plant with its next upgrade (locked until the plant is introduced, sold out
/// at the top level), then slot 7 the upgrade of all plants and slot 8 the artifact. One slot unfolds at a time.
/// The shop, the success popup and the result screen share its plant order.
/// </summary>
public sealed class ShopPlantsTab : ShopFoldingTab<ShopPlantsSlot>
{
    private const int AllPlantsSlot = 7;
    private const int ArtifactSlot = 8;

    /// <summary>The shop's plant order: slot → plant.</summary>
    public static readonly IReadOnlyList<UPGRADE_ENTITY> adapter =
    [
        UPGRADE_ENTITY.SUNFLOWER, UPGRADE_ENTITY.TOMATO, UPGRADE_ENTITY.PUMPKIN, UPGRADE_ENTITY.PEAS,
        UPGRADE_ENTITY.CUCUMBER, UPGRADE_ENTITY.CORN, UPGRADE_ENTITY.PEPPER,
    ];

    /// <summary>The mission that introduces each plant of the shop's order, as shown.</summary>
    private static readonly string[] _introducedAt = ["1", "3", "7", "32", "36", "39", "62"];

    /// <summary>The two layers of a plant picture by upgrade level (scene).</summary>
    public List<Sprite?> backIconSprites = [];
    public List<Sprite?> frontIconSprites = [];

    protected override int[] foldingLines => [1, 2];

    /// <summary>Fills every slot from the plants' levels and folds them all.</summary>
    public override void Refresh()
    {
        for (var i = 0; i < adapter.Count && i < slots.Count; i++)
        {
            if (Alive(slots[i]))
            {
                FillPlant(slots[i]!, i, Upgrade.GetValue(adapter[i]));
            }
        }

        FillExtra(AllPlantsSlot, SHOP_ITEM.UPGRADE_ALL);
        FillExtra(ArtifactSlot, SHOP_ITEM.ADD_DAMAGE);
        Foldout(-1);
    }

    private void FillPlant(ShopPlantsSlot slot, int i, int level)
    {
        var row = (SHOP_ITEM)((2 * i) + Math.Min(Math.Max(level, 0), 1));
        slot.Fill(ShopSlots.Lines(row), 3);
        slot.SetPrice(ShopSlots.Price(row));
        if (level < 0)
        {
            slot.SetDescription(0, ShopSlots.AvailableFrom(_introducedAt[i]));
        }

        slot.SetIcon(0, MenuSprites.At(backIconSprites, Math.Max(level, 0)));
        slot.SetIcon(1, MenuSprites.At(frontIconSprites, Math.Max(level, 0)));
        slot.SetUsable(level is 0 or 1, backSprites);
        ShopSlots.Show(slot.soldOut, level >= 2);
    }

    /// <summary>The upgrade of all plants and the artifact: three lines, the fourth into the last description.</summary>
    private void FillExtra(int index, SHOP_ITEM row)
    {
        if (index >= slots.Count || !Alive(slots[index]))
        {
            return;
        }

        var slot = slots[index]!;
        var lines = ShopSlots.Lines(row);
        Log.Debug(nameof(ShopPlantsTab), string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} {2}", index, slot.description.Count, lines.Length));
        slot.Fill(lines, 2);
        slot.SetDescription(2, ShopSlots.Line(lines, 3));
        slot.SetPrice(ShopSlots.Price(row));
        if (index == ArtifactSlot)
        {
            var owned = Upgrade.IsAddDamage();
            slot.SetUsable(!owned, backSprites);
            ShopSlots.Show(slot.soldOut, owned);
        }
        else if (Tolvek_Progress.GetLevelPoints(0, 2) < 1)
        {
            slot.SetUsable(false, backSprites);
            ShopSlots.Show(slot.soldOut, false);
        }
        else
        {
            var usable = adapter.Any(plant => Upgrade.GetValue(plant) < 2);
            slot.SetUsable(usable, backSprites);
            ShopSlots.Show(slot.soldOut, !usable);
        }
    }
}
