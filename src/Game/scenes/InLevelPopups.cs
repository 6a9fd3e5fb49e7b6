/*
 * Builds the popups of a level under one canvas and hands them to the level's GameMenu, which
 * opens them later. Build is the entry point and needs a GameMenu that already exists; it runs one
 * private builder per popup, plus the builders of the result, achievement and shop screens, and
 * stores what they return in menu fields. Each builder creates the menu component first, because
 * its buttons are bound to that component's methods, then the window, then any question popups as
 * later children of the canvas. The public helpers are shared: the menus' scene also uses the
 * badge for its shop button.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The popups of play over the in-level screen: the pause popup with its confirmations and lives popup, the
/// continue offer with its countdown ring, the power-up offer with its two packs, the result screen and the
/// new-achievement popup before it; and the loading screen
/// shown while the menus load. Each draws above what was built before it.
/// </summary>
internal static class InLevelPopups
{
    public const string Atlas = "results";

    /// <summary>The pack pictures by pack number: first aid, freeze, air strike, one and three each.</summary>
    private static readonly string[] _packPictures = ["powerup_aid", "powerup_aid", "powerup_freeze", "powerup_freeze", "powerup_air", "powerup_air"];

    public static void Build(GameMenu gameMenu, Transform canvas)
    {
        // Created before the rest because the pause popup and the result screen both take a
        // reference to this one loading screen.
        var loading = Loading(canvas);
        var pause = Pause(canvas, loading);
        gameMenu.pauseMenu = pause;
        gameMenu.additionalLifeMenu = ContinueOffer(canvas);
        gameMenu.buyPowerupMenu = PowerupOffer(canvas);
        var results = ResultScreen.Build(canvas, loading);
        gameMenu.winLoseMenu = results;
        gameMenu.achievementsNewWindow = AchievementScreens.Popup(canvas);

        // The shop opens from the pause popup and the result screen, above both, with its own popups above it.
        HotDealMenu? hotDeal = null;
        // The shop and its hot-deal popup need each other, so the shop gets a function instead of
        // the popup. The lambda captures the variable, not its value: it answers null until the
        // next statement assigns it, and the popup from then on.
        var shop = ShopScreen.Build(canvas, () => hotDeal);
        hotDeal = ShopScreen.BuildPopups(shop, canvas);
        // Both menus share one shop, so a change to it shows from either place.
        pause.shopMenu = shop;
        results.shopMenu = shop;
        // Being the first child created, the loading screen would lie under all the other popups;
        // moving it to the end of the canvas's children puts it on top.
        loading.Transform.SetAsLastSibling();
    }

    /// <summary>A results-atlas picture.</summary>
    public static Image Picture(string name, Transform parent, string picture, Vector2 position, Vector2 size) =>
        PopupParts.Picture(name, parent, Atlas + "/" + picture, position, size);

    /// <summary>A round results-atlas button with its caption below it.</summary>
    public static ButtonOnlyLeft RoundButton(string name, Transform parent, string picture, Vector2 position, Action onClick) =>
        PopupParts.Button(name, parent, Atlas + "/" + picture, position, new Vector2(190f, 190f), onClick);

    private static BaseMenu Loading(Transform canvas)
    {
        var menu = PopupParts.Menu<BaseMenu>("loading", canvas, popup: true);
        PopupParts.Label("loading", menu.Transform, Vector2.Zero, new Vector2(900f, 140f), 90f, TEXT_ID.LOADING).Color = Color.White;
        return menu;
    }

    private static PauseMenu Pause(Transform canvas, BaseMenu loading)
    {
        var menu = PopupParts.Menu<PauseMenu>("PauseMenu", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1300f, 900f)).Transform;
        PopupParts.Label("title", window, new Vector2(0f, 330f), new Vector2(900f, 110f), 90f, TEXT_ID.PAUSE);
        // Unlike the title, this label gets no text id here; the field lets the menu write the
        // mission in.
        menu.mission = PopupParts.Label("mission", window, new Vector2(0f, 220f), new Vector2(900f, 90f), 64f);
        RoundButton("resume", window, "button_resume", new Vector2(-300f, 0f), menu.Resume);
        RoundButton("restart", window, "button_restart", new Vector2(0f, 0f), menu.Restart);
        RoundButton("map", window, "button_map", new Vector2(300f, 0f), menu.OpenLevelSelect);
        var shop = RoundButton("shop", window, "button_shop", new Vector2(-150f, -250f), menu.OpenShop);
        menu.shopCount = Badge(shop.Transform);

        menu.toggleSoundButton = SoundToggle(window, new Vector2(150f, -250f), new Vector2(190f, 190f), menu.ToggleSound);

        menu.loadingMenu = loading;
        // These three popups are children of the canvas, not of the window, and are created after
        // it, so they draw over the pause popup that opens them.
        menu.restartExitMenu = MenuPopups.Question("restart or leave", canvas);
        menu.healthMenu = MenuPopups.Lives("lives popup", canvas);
        menu.waitMenu = MenuPopups.Question("pause wait", canvas);
        return menu;
    }

    /// <summary>The sound switch: the crossed-out speaker beneath, the speaker on top while sound is on.</summary>
    public static Toggle SoundToggle(Transform parent, Vector2 position, Vector2 size, Action<bool> onChange)
    {
        var sound = PopupParts.Centred("sound", parent, position, size);
        var off = sound.SceneObject.AddComponent<Image>();
        off.Sprite = ArtLibrary.Current.Sprite(Atlas + "/sound_off");
        // The toggle shows and hides only this child. The crossed-out picture on the parent stays
        // drawn, so the speaker has the same size to cover it.
        var on = PopupParts.Picture("on", sound.Transform, Atlas + "/sound_on", Vector2.Zero, size);
        on.RaycastTarget = false;
        var toggle = sound.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        toggle.OnValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>The red badge counting what the coins buy in the shop, on a button's top right.</summary>
    public static Text Badge(Transform button)
    {
        // On a 190-unit button, whose half width is 95, a 76-unit badge centred 66 units out
        // reaches 104, so it overhangs the corner by 9 units.
        var badge = PopupParts.Picture("badge", button, InLevelScreen.Atlas + "/count_badge", new Vector2(66f, 66f), new Vector2(76f, 76f));
        badge.RaycastTarget = false;
        var count = PopupParts.Label("count", badge.Transform, Vector2.Zero, new Vector2(76f, 76f), 46f);
        count.Color = Color.White;
        return count;
    }

    private static AdditionalLifeMenu ContinueOffer(Transform canvas)
    {
        var menu = PopupParts.Menu<AdditionalLifeMenu>("AdditionalLifeMenu", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1100f, 900f)).Transform;
        var question = PopupParts.Label("question", window, new Vector2(0f, 300f), new Vector2(900f, 110f), 72f, TEXT_ID.CONTINUE_GAME);
        question.WrapLines = true;
        Picture("timer back", window, "timer_back", new Vector2(0f, 40f), new Vector2(300f, 300f)).RaycastTarget = false;
        // The ring lies exactly over the timer's back, so the back shows through wherever the
        // radial fill is not drawn. The menu keeps the ring to drive the countdown.
        var ring = Picture("timer", window, "timer_ring", new Vector2(0f, 40f), new Vector2(300f, 300f));
        ring.RaycastTarget = false;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        menu.timer = ring;
        PopupParts.Picture("medal", window, "ui/medal", new Vector2(-40f, 40f), new Vector2(130f, 130f)).RaycastTarget = false;
        var price = PopupParts.Label("price", window, new Vector2(60f, 40f), new Vector2(120f, 110f), 80f);
        // The invariant culture keeps the digits the same whatever the device's language.
        price.Content = "x" + CONST.CONTINUE_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PopupParts.Button("continue", window, Atlas + "/button_continue", new Vector2(0f, -280f), new Vector2(220f, 220f), menu.Continue);
        menu.waitMenu = MenuPopups.Question("continue wait", canvas);
        return menu;
    }

    private static BuyPowerupMenu PowerupOffer(Transform canvas)
    {
        var menu = PopupParts.Menu<BuyPowerupMenu>("BuyPowerupMenu", canvas, popup: true);
        // The window itself is kept, not just its transform, because the close button's place is
        // worked out from it.
        var window = PopupParts.Window(menu, new Vector2(1400f, 900f));
        var parent = window.Transform;
        PopupParts.Label("title", parent, new Vector2(0f, 330f), new Vector2(1000f, 110f), 84f, TEXT_ID.CHARGES_POPUP_HEADER);
        PopupParts.Picture("coin", parent, "ui/coin", new Vector2(-90f, 220f), new Vector2(90f, 90f)).RaycastTarget = false;
        menu.coinsCount = PopupParts.Label("coins", parent, new Vector2(40f, 220f), new Vector2(260f, 90f), 64f);
        // The menu must already hold at least two slots; the loop only fills in their parts.
        // Centred at -300 and 300 and 520 wide, they span -560 to -40 and 40 to 560, leaving a gap
        // of 80.
        for (var i = 0; i < 2; i++)
        {
            var slot = PopupParts.Centred("slot " + i, parent, new Vector2(i == 0 ? -300f : 300f, -60f), new Vector2(520f, 520f));
            // Each buy button needs its own copy. A for loop has one variable for all its passes,
            // so lambdas capturing i would both call Buy(2) once the loop had ended.
            var index = i;
            menu.slots[i].icon = PopupParts.Picture("icon", slot.Transform, InLevelScreen.Atlas + "/powerup_aid", new Vector2(0f, 120f), new Vector2(200f, 200f));
            menu.slots[i].icon!.RaycastTarget = false;
            menu.slots[i].caption = PopupParts.Label("caption", slot.Transform, new Vector2(0f, -20f), new Vector2(500f, 80f), 52f);
            menu.slots[i].description = PopupParts.Label("description", slot.Transform, new Vector2(0f, -90f), new Vector2(500f, 70f), 38f);
            var buy = PopupParts.Button("buy", slot.Transform, "ui/button", new Vector2(0f, -200f), new Vector2(300f, 120f), () => menu.Buy(index));
            menu.slots[i].price = PopupParts.Label("price", buy.Transform, Vector2.Zero, new Vector2(280f, 100f), 56f);
            menu.slots[i].price!.Color = Color.White;
        }

        // Indexed by pack number, two packs to a power-up, so entries 2 and 3 are both the freeze.
        // This order is not that of the in-level buttons' ids: pack 4 halves to 2, which is the
        // air strike here but first aid there.
        menu.powerupSprites = [.. _packPictures.Select(p => ArtLibrary.Current.Sprite(InLevelScreen.Atlas + "/" + p))];
        var close = PopupParts.Button("no button", parent, "popups/button_close", PopupParts.CloseButtonPlace(window), new Vector2(150f, 150f), menu.ClickBackButton);
        close.SceneObject.SetActive(true);
        menu.waitMenu = MenuPopups.Question("powerup wait", canvas);
        return menu;
    }
}
