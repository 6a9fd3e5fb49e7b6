using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The shop's medal packs (catalogue rows 31 to 33), paid by watching a video: only the smallest shows.</summary>
public sealed class ShopMedalsTab : Behaviour
{
    public List<ShopCoinsSlot?> slots = [];

    public void Refresh()
    {
        for (var i = 0; i < slots.Count && SHOP_ITEM.MEDAL_5 + i <= SHOP_ITEM.MEDAL_50; i++)
        {
            if (Alive(slots[i]))
            {
                slots[i]!.Fill(ShopSlots.Lines(SHOP_ITEM.MEDAL_5 + i), 1);
                slots[i]!.SetPrice(ShopCoinsTab.WatchVideo);
                slots[i]!.SceneObject.SetActive(i == 0);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }
}
