using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The success message after a purchase: an OK-only popup with an icon chosen by the kind of goods. A plant of
/// the shop's order gets the layered icon (back layer and front layer by its upgrade level, the plant between);
/// every other kind gets the single icon. An unknown kind keeps the icons of the last show.
/// </summary>
public sealed class SuccessMenu : WaitMenu
{
    /// <summary>The kind of goods the message is about.</summary>
    public enum SUCCESS_TYPE
    {
        UNKNOWN = -1,
        PLANTS = 0,
        POWERUPS = 1,
        COINS = 2,
        MEDALS = 3,
    }

    /// <summary>Plant values up to this one are places in the shop's plant order; above it, single icons
    /// (7 the upgrade of all plants, 8 the extra damage).</summary>
    private const int LastShopPlant = 6;

    /// <summary>The single icon (scene).</summary>
    public Image? coinsIcon;

    /// <summary>The layered plant icon: 0 back layer, 1 plant, 2 front layer (scene).</summary>
    public List<Image?> plantIcons = [];

    /// <summary>The single icons by value (scene).</summary>
    public List<Sprite?> powerupsSprites = [];
    public List<Sprite?> coinsSprites = [];
    public List<Sprite?> medalsSprites = [];

    /// <summary>The plant icon's back and front layers by upgrade level (scene).</summary>
    public List<Sprite?> backPlantIconSprites = [];
    public List<Sprite?> frontPlantIconSprites = [];

    /// <summary>The plant pictures by place in the shop's plant order, then further single icons (scene).</summary>
    public List<Sprite?> plantIconSprites = [];

    /// <summary>Opens the OK-only message over what is shown, with the icon for <paramref name="type"/> and
    /// <paramref name="value"/>.</summary>
    public void Show(string? caption, string? description, BaseMenu? backMenu, SUCCESS_TYPE type, int value, Action<bool>? callback)
    {
        Show(caption, description, false, true, false, backMenu, callback);
        switch (type)
        {
            case SUCCESS_TYPE.PLANTS when value > LastShopPlant:
                ShowSingleIcon(plantIconSprites, value);
                break;
            case SUCCESS_TYPE.PLANTS:
                ShowPlantIcon(value);
                break;
            case SUCCESS_TYPE.POWERUPS:
                ShowSingleIcon(powerupsSprites, value);
                break;
            case SUCCESS_TYPE.COINS:
                ShowSingleIcon(coinsSprites, value);
                break;
            case SUCCESS_TYPE.MEDALS:
                ShowSingleIcon(medalsSprites, value);
                break;
        }
    }

    private void ShowSingleIcon(List<Sprite?> sprites, int value)
    {
        SetPlantIconsShown(false);
        if (Alive(coinsIcon))
        {
            coinsIcon.SceneObject.SetActive(true);
            coinsIcon.Sprite = MenuSprites.At(sprites, value);
        }
    }

    /// <summary>The layered icon of the plant at place <paramref name="value"/> of the shop's order, its layers
    /// at the plant's current upgrade level.</summary>
    private void ShowPlantIcon(int value)
    {
        SetPlantIconsShown(true);
        if (Alive(coinsIcon))
        {
            coinsIcon.SceneObject.SetActive(false);
        }

        var level = value >= 0 && value < ShopPlantsTab.adapter.Count ? Upgrade.GetValue(ShopPlantsTab.adapter[value]) : 0;
        SetPlantIcon(0, MenuSprites.At(backPlantIconSprites, level));
        SetPlantIcon(1, MenuSprites.At(plantIconSprites, value));
        SetPlantIcon(2, MenuSprites.At(frontPlantIconSprites, level));
    }

    private void SetPlantIconsShown(bool value)
    {
        foreach (var icon in plantIcons)
        {
            if (Alive(icon))
            {
                icon.SceneObject.SetActive(value);
            }
        }
    }

    private void SetPlantIcon(int index, Sprite? sprite)
    {
        if (index < plantIcons.Count && Alive(plantIcons[index]))
        {
            plantIcons[index]!.Sprite = sprite;
        }
    }
}
