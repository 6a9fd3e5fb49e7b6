using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The in-level offer of a temporary plant upgrade. A free offer (no price) is a notice with an OK button; a
/// priced one shows the decoration, the price and a No button instead. The plant's picture goes to all three
/// icon places; the first place shows for a plant above level 0, the other two for a plant at level 0.
/// </summary>
public sealed class TempUpgradeMenu : WaitMenu
{
    /// <summary>The three icon places, each shown or hidden through its parent object (scene).</summary>
    public List<Image?> plantIcon = [];

    /// <summary>The plant pictures by plant index (scene).</summary>
    public List<Sprite?> plantSprites = [];

    /// <summary>Opens the offer for plant <paramref name="index"/> at stored level <paramref name="value"/>;
    /// <paramref name="price"/> is the price text, empty for a free offer.</summary>
    public void Show(int index, int value, string? price, BaseMenu? backMenu, Action<bool>? callback)
    {
        var sprite = MenuSprites.At(plantSprites, index);
        for (var place = 0; place < plantIcon.Count; place++)
        {
            if (!Alive(plantIcon[place]))
            {
                continue;
            }

            var icon = plantIcon[place]!;
            icon.Sprite = sprite;
            icon.Transform.Parent?.SceneObject.SetActive(place == 0 ? value != 0 : value == 0);
        }

        var priced = !string.IsNullOrEmpty(price);
        Show(string.Empty, price, priced, !priced, priced, backMenu, callback);
    }
}
