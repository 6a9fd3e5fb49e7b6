using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The shop's message after a purchase: caption, text, the goods' picture (a plant in its three layers at
/// its new level, or a single picture) and OK.</summary>
internal static class ShopPopups
{
    /// <summary>Single pictures of the plant values after the plants: 7 all plants, 8 the artifact.</summary>
    private static readonly string[] _extraPlantPictures = ["shop/all_plants", "shop/artifact"];

    /// <summary>Power-up item pictures: first aid, freeze and airstrike with one and three charges, the pack.</summary>
    private static readonly string[] _powerupItemPictures =
    [
        "shop/powerup_first_aid", "shop/powerup_first_aid", "shop/powerup_freeze", "shop/powerup_freeze",
        "shop/powerup_airstrike", "shop/powerup_airstrike", "shop/powerup_pack",
    ];

    public static SuccessMenu Success(Transform root)
    {
        var menu = PopupParts.Menu<SuccessMenu>("shop success", root, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 900f)).Transform;
        menu.caption = PopupParts.Label("caption", window, new Vector2(0f, 290f), new Vector2(900f, 110f), 80f);
        menu.description = PopupParts.Label("description", window, new Vector2(0f, -130f), new Vector2(940f, 180f), 54f);
        menu.description.WrapLines = true;
        var (back, plant, front) = Layers(window);
        menu.plantIcons.AddRange([back, plant, front]);
        menu.coinsIcon = ShopRows.Picture(PopupParts.Centred("picture", window, new Vector2(0f, 90f), new Vector2(240f, 240f)), "");
        menu.powerupsSprites = ShopLists.Sprites(_powerupItemPictures);
        menu.coinsSprites = ShopLists.Sprites([.. ShopLists.CoinPictures, "shop/double_coins"]);
        menu.medalsSprites = ShopLists.Sprites("shop/medals", "shop/medals", "shop/medals");
        menu.backPlantIconSprites = ShopLists.Sprites("shop/level_back_0", "shop/level_back_1", "shop/level_back_2");
        menu.frontPlantIconSprites = ShopLists.Sprites("shop/level_front_0", "shop/level_front_1", "shop/level_front_2");
        menu.plantIconSprites = ShopLists.Sprites([.. ShopLists.PlantPictures, .. _extraPlantPictures]);
        menu.okButton = PopupParts.Button("ok button", window, "popups/button_ok", new Vector2(0f, -320f), new Vector2(300f, 140f), menu.Confirm);
        return menu;
    }

    private static (Engine.Ui.Image back, Engine.Ui.Image plant, Engine.Ui.Image front) Layers(Transform window)
    {
        var back = ShopRows.Picture(PopupParts.Centred("plant back", window, new Vector2(0f, 90f), new Vector2(260f, 260f)), "shop/level_back_0");
        var plant = ShopRows.Picture(PopupParts.Centred("plant", window, new Vector2(0f, 90f), new Vector2(224f, 224f)), "");
        var front = ShopRows.Picture(PopupParts.Centred("plant front", window, new Vector2(0f, 90f), new Vector2(260f, 260f)), "shop/level_front_0");
        return (back, plant, front);
    }
}
