using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The shop screen, in canvas units (1280 high): the counters top left, the close button top right, a wooden
/// board with the six tab buttons down its left side and the chosen tab's scrolling list beside them. Each tab is
/// its list and the lit face of its button.
/// </summary>
internal static class ShopScreen
{
    private static readonly Vector2 _listSize = new(1580f, 800f);
    private static readonly Vector2 _listCentre = new(100f, -40f);

    /// <summary>The tab buttons' pictures by tab number.</summary>
    private static readonly string[] _tabIcons =
        ["popups/plant_sunflower", "shop/powerup_first_aid", "shop/coins_2", "shop/medals", "shop/cache", "shop/sale"];

    /// <summary>The shop screen; its popups come later (<see cref="BuildPopups"/>) so that they draw above every
    /// screen. An offer's row opens the window <paramref name="hotDeal"/> answers.</summary>
    public static ShopMenu Build(Transform root, Func<HotDealMenu?> hotDeal)
    {
        var menu = PopupParts.Menu<ShopMenu>("shop", root, popup: false);
        var board = PopupParts.Picture("board", menu.Transform, "ui/panel", new Vector2(0f, -60f), new Vector2(2200f, 1120f));
        board.RaycastTarget = false;
        PopupParts.Label("caption", menu.Transform, new Vector2(0f, 560f), new Vector2(900f, 130f), 96f, TEXT_ID.SHOP_HEADER).Color = Color.White;
        menu.coinsCount = MenuScreens.Counter(menu.Transform, "coins", "ui/coin", new Vector2(40f, -30f));
        menu.medalsCount = MenuScreens.Counter(menu.Transform, "medals", "ui/medal", new Vector2(440f, -30f));
        var close = PopupParts.Anchored("close", menu.Transform, ShopRows.TopRight, new Vector2(-40f, -30f), new Vector2(140f, 140f));
        close.SceneObject.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite("popups/button_close");
        close.SceneObject.AddComponent<ButtonOnlyLeft>().OnClick.AddListener(menu.ClickBackButton);

        var lists = new RectTransform[_tabIcons.Length];
        for (var tab = 0; tab < _tabIcons.Length; tab++)
        {
            var lit = TabButton(menu, board.Transform, tab);
            lists[tab] = List(menu, board.Transform, tab, out var view);
            menu.tabObjects.Add(new ShopMenu.TabList { list = [view.SceneObject, lit] });
        }

        menu.upgradeCount = Badge(menu.tabObjects[ShopMenu.PlantsTab].list[1]!.Transform.Parent!);
        menu.powerupCount = Badge(menu.tabObjects[ShopMenu.PowerupsTab].list[1]!.Transform.Parent!);
        menu.shopPlantsTab = ShopLists.Plants(menu, lists[ShopMenu.PlantsTab]);
        menu.shopPowerupsTab = ShopLists.Powerups(menu, lists[ShopMenu.PowerupsTab]);
        menu.shopCoinsTab = ShopLists.Coins(menu, lists[ShopMenu.CoinsTab]);
        menu.shopMedalsTab = ShopLists.Medals(menu, lists[ShopMenu.MedalsTab]);
        menu.shopFreeCoinsTab = ShopLists.FreeCoins(menu, lists[4]);
        menu.shopSalesTab = ShopLists.Sales(menu, lists[ShopMenu.SalesTab], hotDeal);
        menu.hint = Hint(lists[ShopMenu.PlantsTab]);
        menu.OpenTab(ShopMenu.PlantsTab);
        return menu;
    }

    /// <summary>A shop button in the bottom-right corner of <paramref name="screen"/> that opens the shop with the
    /// screen as its back target.</summary>
    public static ButtonOnlyLeft OpenButton(BaseMenu screen, ShopMenu shop)
    {
        var button = PopupParts.Anchored("shop button", screen.Transform, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(240f, 180f));
        var face = button.SceneObject.AddComponent<Image>();
        face.Sprite = ArtLibrary.Current.Sprite("shop/tab");
        var press = button.SceneObject.AddComponent<ButtonOnlyLeft>();
        press.TargetGraphic = face;
        press.OnClick.AddListener(() => shop.OpenWithBack(screen));
        PopupParts.Picture("icon", button.Transform, "shop/coins_3", new Vector2(0f, 6f), new Vector2(118f, 118f)).RaycastTarget = false;
        return press;
    }

    /// <summary>The shop's question and message popup, its success message and the hot-deal window with its own
    /// success message; answers the hot-deal window.</summary>
    public static HotDealMenu BuildPopups(ShopMenu shop, Transform root)
    {
        shop.waitMenu = MenuPopups.Question("shop popup", root);
        shop.successMenu = ShopPopups.Success(root);
        return HotDealWindow.Build(root, shop.waitMenu, HotDealWindow.Success(root));
    }

    /// <summary>Tab <paramref name="tab"/>'s button on the board's left, with its picture; answers its lit face,
    /// which is shown while the tab is.</summary>
    private static SceneObject TabButton(ShopMenu menu, Transform board, int tab)
    {
        var button = PopupParts.Button("tab button " + tab, board, "shop/tab", new Vector2(-920f, 400f - (tab * 156f)), new Vector2(200f, 150f), () => menu.OpenTab(tab));
        var lit = PopupParts.Picture("lit", button.Transform, "shop/tab_on", Vector2.Zero, new Vector2(200f, 150f));
        lit.RaycastTarget = false;
        PopupParts.Picture("icon", button.Transform, _tabIcons[tab], new Vector2(0f, 6f), new Vector2(118f, 118f)).RaycastTarget = false;
        return lit.SceneObject;
    }

    /// <summary>The count badge in the top-right corner of a tab button; answers its number.</summary>
    private static Text Badge(Transform tabButton)
    {
        var badge = PopupParts.Picture("badge", tabButton, "shop/badge", new Vector2(84f, 58f), new Vector2(70f, 70f));
        badge.RaycastTarget = false;
        var count = PopupParts.Label("count", badge.Transform, new Vector2(0f, 2f), new Vector2(64f, 56f), 40f);
        count.Color = Color.White;
        badge.SceneObject.SetActive(false);
        return count;
    }

    /// <summary>Tab <paramref name="tab"/>'s scrolling list beside the tab buttons; answers its content, whose
    /// rows hang from its top.</summary>
    private static RectTransform List(ShopMenu menu, Transform board, int tab, out RectTransform view)
    {
        view = PopupParts.Centred("tab " + tab, board, _listCentre, _listSize);
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var content = RectTransform.Create("content", view.Transform)
            .Place(ShopRows.TopLeft, ShopRows.TopRight, new Vector2(0.5f, 1f), new Vector2(0f, -ShopSlots.Gap), new Vector2(0f, _listSize.Y));
        scroll.Content = content;
        scroll.Viewport = view;
        if (tab <= ShopMenu.PowerupsTab)
        {
            menu.scrollRects.Add(scroll);
        }

        return content;
    }

    /// <summary>The upgrade hint: an arrow pointing at the sunflower's row.</summary>
    private static SceneObject Hint(RectTransform plantList)
    {
        var arrow = PopupParts.Anchored("hint", plantList.Transform, ShopRows.TopRight, new Vector2(-500f, -10f), new Vector2(90f, 120f));
        var image = arrow.SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite("shop/hint_arrow");
        image.RaycastTarget = false;
        arrow.SceneObject.SetActive(false);
        return arrow.SceneObject;
    }
}
