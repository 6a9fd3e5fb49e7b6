using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A shop list of catalogue rows from <see cref="startIndex"/> on: the coin packs (from <c>COINS_10</c>), or the
/// free coins (from <c>COINS_FREE</c>: the cache, the like and the follow rewards). Packs are paid by watching a
/// video, so only the first of each list is shown; the list's height still counts what was shown when stacking.
/// </summary>
public sealed class ShopCoinsTab : Behaviour
{
    /// <summary>The price text of a pack bought by watching a video: "watch a video".</summary>
    public const string WatchVideo = "观看视频";

    /// <summary>The coin-pack list's slot that would restore earlier purchases.</summary>
    private const int RestoreSlot = 5;

    public List<ShopCoinsSlot?> slots = [];

    public RectTransform? content;

    /// <summary>The first catalogue row of the list (scene).</summary>
    public SHOP_ITEM startIndex = SHOP_ITEM.COINS_FREE;

    /// <summary>Fills the slots and stacks them.</summary>
    public void Refresh()
    {
        var packs = startIndex == SHOP_ITEM.COINS_10;
        for (var i = 0; i < slots.Count; i++)
        {
            if (!Alive(slots[i]) || (int)startIndex + i >= (int)SHOP_ITEM.ALL)
            {
                continue;
            }

            var slot = slots[i]!;
            var row = packs && i == RestoreSlot ? SHOP_ITEM.RESTORE : startIndex + i;
            slot.Fill(ShopSlots.Lines(row), 1);
            if (packs)
            {
                slot.SetPrice(i == RestoreSlot ? "OK" : WatchVideo);
                slot.SceneObject.SetActive(i < RestoreSlot);
            }
            else
            {
                slot.SceneObject.SetActive(i switch
                {
                    0 => Tolvek_Platform.current != PLATFORM.AndroidAmazone,
                    1 => !SavedPreferences.facebookLike.Exists(),
                    2 => !SavedPreferences.twitterFollow.Exists(),
                    _ => slot.shown,
                });
            }
        }

        // Only the first slot stays: the others are hidden once their places are counted.
        ShopSlots.Stack(slots, content);
        foreach (var slot in slots.Skip(1))
        {
            ShopSlots.Show(slot, false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }
}
