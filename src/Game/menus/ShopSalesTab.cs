using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The shop's sales: double coins until owned, the upgrade of all plants once the third level is won and while a
/// plant can still grow, the power-up pack once all three power-ups are known, then one slot per running offer
/// with its parts, its percent and its store price.
/// </summary>
public sealed class ShopSalesTab : ShopFoldingTab<ShopPowerupsSlot>
{
    private const int DoubleSlot = 0;
    private const int AllPlantsSlot = 1;
    private const int PackSlot = 2;
    private const int FirstOfferSlot = 3;

    /// <summary>Pictures of an offer's parts (scene): power-ups by id, coins by icon number, a plant's layers by
    /// upgrade level, the plants by offer plant.</summary>
    public List<Sprite?> powerupsSprites = [];
    public List<Sprite?> coinsSprites = [];
    public List<Sprite?> backPlantIconSprites = [];
    public List<Sprite?> frontPlantIconSprites = [];
    public List<Sprite?> plantIconSprites = [];

    /// <summary>The sales tab does not fold: its slots keep their heights.</summary>
    protected override int[] foldingLines => [];

    public override void Refresh()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (Alive(slots[i]))
            {
                FillSlot(i, slots[i]!);
            }
        }

        Foldout(-1);
    }

    private void FillSlot(int i, ShopPowerupsSlot slot)
    {
        switch (i)
        {
            case DoubleSlot:
                slot.SceneObject.SetActive(!Upgrade.doubleCoins);
                FillSale(slot, SHOP_ITEM.DOUBLE);
                break;
            case AllPlantsSlot:
                if (Tolvek_Progress.GetLevelPoints(0, 2) < 1)
                {
                    slot.SetUsable(false, backSprites);
                    slot.SceneObject.SetActive(false);
                }
                else
                {
                    slot.SceneObject.SetActive(ShopPlantsTab.adapter.Any(plant => Upgrade.GetValue(plant) < 2));
                }

                FillSale(slot, SHOP_ITEM.UPGRADE_ALL);
                break;
            case PackSlot:
                slot.SceneObject.SetActive(ShopPowerupsTab.AllIntroduced());
                FillSale(slot, SHOP_ITEM.PACK);
                break;
            default:
                var offers = Discount.list;
                var offer = i - FirstOfferSlot < offers.Length ? offers[i - FirstOfferSlot] : null;
                slot.SceneObject.SetActive(offer is not null);
                if (offer is not null && slot is ShopPlantsSlot offerSlot)
                {
                    FillOffer(offerSlot, offer);
                }

                break;
        }
    }

    /// <summary>A sale's caption and its lines, all but the last description, which the scene keeps.</summary>
    private static void FillSale(ShopPowerupsSlot slot, SHOP_ITEM row)
    {
        var lines = ShopSlots.Lines(row);
        slot.SetCaption(ShopSlots.Line(lines, 0));
        for (var k = 0; k < slot.description.Count - 1 && k + 1 < lines.Length; k++)
        {
            slot.SetDescription(k, lines[k + 1]);
        }
    }

    private void FillOffer(ShopPlantsSlot slot, Discount offer)
    {
        slot.SetDescription(2, OfferDisplay.Percent(offer));
        var parts = OfferDisplay.Parts(offer);
        if (parts.Length == 0)
        {
            return;
        }

        var twoParts = parts.Length > 1;
        var rect = slot.rect;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, twoParts ? ShopSlots.TwoPartOfferHeight : ShopSlots.FoldedHeight);
        slot.ShowIcon(4, twoParts);
        slot.ShowIcon(5, twoParts);
        slot.ShowDescription(1, twoParts);
        for (var k = 0; k < parts.Length; k++)
        {
            Setup(slot, k, parts[k]);
        }

        slot.SetPrice(OfferDisplay.Price(offer));
    }

    /// <summary>Part <paramref name="index"/> of an offer slot, whose pictures are icons 4k to 4k + 3: a coin or
    /// power-up picture, or a plant's back layer, picture and front layer.</summary>
    private void Setup(ShopPlantsSlot plantsSlot, int index, OfferPart part)
    {
        var first = 4 * index;
        if (part.plantIndex < 0)
        {
            plantsSlot.ShowIcon(first + 1, false);
            plantsSlot.ShowIcon(first, true);
        }
        else
        {
            plantsSlot.SetIcon(first + 1, MenuSprites.At(backPlantIconSprites, part.plantValue));
            plantsSlot.SetIcon(first + 2, MenuSprites.At(plantIconSprites, part.plantIndex));
            plantsSlot.SetIcon(first + 3, MenuSprites.At(frontPlantIconSprites, part.plantValue));
            plantsSlot.ShowIcon(first + 1, true);
            plantsSlot.ShowIcon(first, false);
        }

        if (part.coinIndex >= 0)
        {
            plantsSlot.SetIcon(first, MenuSprites.At(coinsSprites, part.coinIndex));
        }

        if (part.powerupIndex >= 0)
        {
            plantsSlot.SetIcon(first, MenuSprites.At(powerupsSprites, part.powerupIndex));
        }

        var text = LocalizedTexts.GetValue(part.text);
        if (text.Length > 0)
        {
            plantsSlot.SetDescription(index, text.Replace('\n', ' '));
        }
    }
}
