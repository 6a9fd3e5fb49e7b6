/*
 * Builds the object tree of the hot-deal popup in code and hands its parts to a HotDealMenu
 * through that menu's fields. Build makes the menu and window first, since the rest hangs from
 * them, then fills the sprite lists, rows, texts and buttons. Row, Anchored and Text do the
 * repeated placing. Success makes the separate popup for a bought offer by adapting a general
 * question popup. The wait and success menus must exist before Build is called, as it only stores
 * them.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The hot-deal popup, in canvas units: the banner of the offer's kind over the window's top edge with the
/// caption on it, the percent in the top-right corner, the goods with their lines, "the offer includes" with the
/// counts, and at the bottom the countdown and the buy button with the store price. The parts hang from the
/// window's top or stand on its bottom, so the taller window of a two-part offer only grows between them.
/// </summary>
internal static class HotDealWindow
{
    /// <summary>
    /// Offsets are measured from these edges with Y pointing up: a negative Y from the top or a
    /// positive Y from the bottom leads into the window.
    /// </summary>
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);

    /// <summary>
    /// The order is carried over into bannerSprites, so moving an entry changes the picture found
    /// at that index.
    /// </summary>
    private static readonly string[] _banners =
        ["shop/banner_partial", "shop/banner_complete", "shop/banner_group", "shop/banner_pack", "shop/banner_coins"];

    public static HotDealMenu Build(Transform root, WaitMenu waitMenu, BaseMenu successMenu)
    {
        var menu = PopupParts.Menu<HotDealMenu>("hot deal", root, popup: true);
        menu.waitMenu = waitMenu;
        menu.successMenu = successMenu;
        // The window starts at the one-part size, and the menu keeps a reference to it.
        var window = PopupParts.Window(menu, HotDealMenu.ONE_PART_SIZE);
        menu.window = window;
        menu.powerupsSprites = ShopLists.Sprites([.. ShopLists.PowerupPictures]);
        menu.coinsSprites = ShopLists.Sprites([.. ShopLists.CoinPictures]);
        menu.backPlantIconSprites = ShopLists.Sprites("shop/level_back_0", "shop/level_back_1", "shop/level_back_2");
        menu.frontPlantIconSprites = ShopLists.Sprites("shop/level_front_0", "shop/level_front_1", "shop/level_front_2");
        menu.plantIconSprites = ShopLists.Sprites([.. ShopLists.PlantPictures]);
        menu.bannerSprites = ShopLists.Sprites(_banners);

        // The caption is a child of the banner, so it moves and hides with it.
        menu.banner = ShopRows.Picture(PopupParts.Anchored("banner", window.Transform, _top, new Vector2(0f, 70f), new Vector2(1000f, 217f)), "shop/banner_partial");
        menu.caption = PopupParts.Label("caption", menu.banner.Transform, new Vector2(0f, 28f), new Vector2(760f, 110f), 76f);
        menu.caption.Color = Color.White;
        menu.discountValue = Text(window.Transform, "percent", _top, new Vector2(390f, -150f), 88f, ShopRows.SaleInk);

        // The two goods rows lie 170 units apart with icons of 150, which leaves a gap of 20. The
        // single contents row shares the height 410 with the pair after it, and its 700-unit line
        // would run across the pair's right icon if all three showed together.
        menu.slots =
        [
            Row(window.Transform, _top, "goods 0", new Vector2(-330f, -255f), 150f, 54f),
            Row(window.Transform, _top, "goods 1", new Vector2(-330f, -425f), 150f, 54f),
            Row(window.Transform, _bottom, "contents", new Vector2(-60f, 410f), 110f, 60f),
            Row(window.Transform, _bottom, "contents 0", new Vector2(-260f, 410f), 110f, 60f),
            Row(window.Transform, _bottom, "contents 1", new Vector2(200f, 410f), 110f, 60f),
        ];
        var includes = Text(window.Transform, "includes", _bottom, new Vector2(0f, 530f), 46f, PopupParts.Ink);
        includes.SceneObject.AddComponent<LocalizedUIText>().textId = TEXT_ID.DISCOUNT_INCLUDE;

        ShopRows.Picture(Anchored(window.Transform, "clock", _bottom, new Vector2(-440f, 150f), new Vector2(100f, 100f)), "shop/clock");
        // Built without the Text helper, whose 600-unit box would reach from -550 to 50 and
        // overlap both the clock and the buy button. This one spans -380 to -120, between the
        // clock ending at -390 and the button starting at 10.
        menu.timer = Anchored(window.Transform, "timer", _bottom, new Vector2(-250f, 150f), new Vector2(260f, 100f)).SceneObject.AddComponent<Text>();
        menu.timer.FontSize = 72f;
        menu.timer.Alignment = TextAnchor.MiddleCenter;
        menu.timer.Color = PopupParts.Ink;
        menu.timer.RaycastTarget = false;
        var buy = Anchored(window.Transform, "buy button", _bottom, new Vector2(230f, 150f), new Vector2(440f, 150f));
        var face = buy.SceneObject.AddComponent<Image>();
        face.Sprite = ArtLibrary.Current.Sprite("ui/button");
        var button = buy.SceneObject.AddComponent<ButtonOnlyLeft>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(menu.Buy);
        menu.price = PopupParts.Label("price", buy.Transform, new Vector2(0f, 8f), new Vector2(400f, 110f), 60f);
        menu.price.Color = Color.White;

        var close = PopupParts.Button("no button", window.Transform, "popups/button_close", PopupParts.CloseButtonPlace(window), new Vector2(150f, 150f), menu.ClickBackButton);
        // Replaces the first placement with one anchored to the top-right corner, so the button
        // follows that corner when the window changes size. Its centre lies 40 units inside, so
        // with a half size of 75 it sticks out 35 past both edges.
        close.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-40f, -40f), new Vector2(150f, 150f));
        return menu;
    }

    /// <summary>The popup shown after a bought offer: congratulations and OK.</summary>
    public static WaitMenu Success(Transform root)
    {
        var menu = MenuPopups.Question("hot deal bought", root);
        // The question popup has to come with a caption, description, camoline and first No
        // object; a missing one fails here with a null reference.
        menu.caption!.SceneObject.AddComponent<LocalizedUIText>().textId = TEXT_ID.DISCOUNT_CONGRATULATIONS;
        menu.description!.SceneObject.AddComponent<LocalizedUIText>().textId = TEXT_ID.PROC_REQUEST_SUCCESS;
        menu.camoline!.SceneObject.SetActive(false);
        // Without the No object, OK is the answer left. It is only switched off, so the menu's
        // reference to it stays valid.
        menu.noButton[0]!.SetActive(false);
        return menu;
    }

    /// <summary>One row centred at <paramref name="position"/> from <paramref name="anchor"/> of the window: a plant in
    /// three layers or a single picture of <paramref name="icon"/> units, and its line.</summary>
    private static HotDealMenu.Slot Row(Transform window, Vector2 anchor, string name, Vector2 position, float icon, float fontSize)
    {
        var row = Anchored(window, name, anchor, position, new Vector2(icon, icon));
        // The plant and front layers are children of the back layer, so they draw over it in that
        // order and vanish with it. The single picture is a sibling, so either form can be hidden
        // alone.
        var back = ShopRows.Picture(PopupParts.Centred("plant back", row.Transform, Vector2.Zero, new Vector2(icon, icon)), "shop/level_back_0");
        var plant = ShopRows.Picture(PopupParts.Centred("plant", back.Transform, Vector2.Zero, new Vector2(icon * 0.86f, icon * 0.86f)), "");
        var front = ShopRows.Picture(PopupParts.Centred("plant front", back.Transform, Vector2.Zero, new Vector2(icon, icon)), "shop/level_front_0");
        var single = ShopRows.Picture(PopupParts.Centred("picture", row.Transform, Vector2.Zero, new Vector2(icon, icon)), "");
        var line = PopupParts.Anchored("line", row.Transform, new Vector2(1f, 0.5f), new Vector2(20f, 0f), new Vector2(700f, icon));
        // With the pivot on the left edge, the line starts 20 units right of the icon and grows
        // rightwards, whatever the icon's size.
        line.Pivot = new Vector2(0f, 0.5f);
        var text = line.SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = PopupParts.Ink;
        text.RaycastTarget = false;
        // The slot's object is the row itself, so switching it off hides icons and line together.
        // Keep plantIcons in the order back, plant, front.
        return new HotDealMenu.Slot { gameObject = row.SceneObject, plantIcons = [back, plant, front], coinOrPowerupIcon = single, description = text };
    }

    /// <summary>
    /// Both anchors are the same point, so a resized parent moves the rectangle but doesn't stretch
    /// it.
    /// </summary>
    private static RectTransform Anchored(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Place(anchor, anchor, new Vector2(0.5f, 0.5f), position, size);

    private static Text Text(Transform parent, string name, Vector2 anchor, Vector2 position, float fontSize, Color color)
    {
        // The height follows the font: size 46 gives a box 64.4 units high.
        var text = Anchored(parent, name, anchor, position, new Vector2(600f, fontSize * 1.4f)).SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
