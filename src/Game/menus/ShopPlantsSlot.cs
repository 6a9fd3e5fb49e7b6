using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A shop row with pictures (a plant's layers by upgrade level, or an offer's parts) and a sold-out mark.</summary>
public sealed class ShopPlantsSlot : ShopPowerupsSlot
{
    /// <summary>The row's pictures (scene).</summary>
    public List<Image?> icons = [];

    /// <summary>The sold-out mark (scene).</summary>
    public Image? soldOut;

    /// <summary>Picture <paramref name="icon"/> shows <paramref name="sprite"/>.</summary>
    public void SetIcon(int icon, Sprite? sprite)
    {
        if (icon < icons.Count && Alive(icons[icon]))
        {
            icons[icon]!.Sprite = sprite;
        }
    }

    /// <summary>Shows or hides picture <paramref name="icon"/>.</summary>
    public void ShowIcon(int icon, bool value)
    {
        if (icon < icons.Count)
        {
            ShopSlots.Show(icons[icon], value);
        }
    }
}
