using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The title screen in canvas units (1280 high): the game's name on a wooden board with the Play button, a row
/// of round buttons below it (sound, info, achievements, shop with its badge, login, promo code), the exit
/// button in the top-left corner; and the screens and popups it opens that no other screen builds: the info
/// screen, the exit prompt and the loading screen.
/// </summary>
internal static class TitleScreen
{
    private const string PictureFolder = "title/";
    private static readonly Vector2 _topLeft = new(0f, 1f);
    private static readonly Vector2 _roundButton = new(170f, 170f);

    public static MainMenu Build(Transform root, string headline)
    {
        var menu = PopupParts.Menu<MainMenu>("title screen", root, popup: false);
        var board = PopupParts.Picture("board", menu.Transform, "ui/panel", new Vector2(0f, 150f), new Vector2(1100f, 760f));
        board.RaycastTarget = false;
        PopupParts.Label("headline", board.Transform, new Vector2(0f, 150f), new Vector2(900f, 200f), 150f).Content = headline;
        PopupParts.Label("subtitle", board.Transform, new Vector2(0f, 30f), new Vector2(900f, 80f), 56f).Content = InterfaceScene.LatinTitle;
        var play = PopupParts.Button("play", board.Transform, "ui/button", new Vector2(0f, -180f), new Vector2(520f, 210f), menu.Play);
        PopupParts.Label("label", play.Transform, new Vector2(0f, 12f), new Vector2(480f, 150f), 80f, TEXT_ID.PLAY_BUTTON).Color = Color.White;

        var row = PopupParts.Centred("buttons", menu.Transform, new Vector2(0f, -430f), new Vector2(1400f, 200f)).Transform;
        menu.toggleSoundButton = InLevelPopups.SoundToggle(row, new Vector2(-550f, 0f), _roundButton, menu.ToggleSound);
        Round(row, "info", PictureFolder + "button_info", -330f, menu.OpenInfo);
        Round(row, "achievements", "achievements/button", -110f, menu.OpenSocial);
        var shop = Round(row, "shop", InLevelPopups.Atlas + "/button_shop", 110f, menu.OpenShop);
        menu.shopCount = InLevelPopups.Badge(shop.Transform);
        menu.fbButton = Round(row, "login", PictureFolder + "button_social", 330f, menu.FacebookLoginLogout);
        Round(row, "promo code", PictureFolder + "button_promo", 550f, menu.EnterPromoCode);

        var avatar = PopupParts.Centred("avatar", menu.fbButton.Transform, new Vector2(0f, 130f), new Vector2(110f, 110f));
        menu.avatar = avatar.SceneObject.AddComponent<RawImage>();
        avatar.SceneObject.SetActive(false);

        var exit = PopupParts.Anchored("exit place", menu.Transform, _topLeft, new Vector2(40f, -40f), new Vector2(150f, 150f));
        PopupParts.Button("exit", exit.Transform, PictureFolder + "button_exit", Vector2.Zero, new Vector2(150f, 150f), menu.ExitPrompt);
        menu.exitButton = exit.SceneObject;
        return menu;
    }

    /// <summary>The info screen: the credits on a board, closed by its button or the back key.</summary>
    public static BaseMenu Info(Transform root, BaseMenu title)
    {
        var menu = PopupParts.Menu<BaseMenu>("info", root, popup: false);
        menu.backMenu = title;
        var board = PopupParts.Picture("board", menu.Transform, "ui/panel", Vector2.Zero, new Vector2(1500f, 1100f));
        PopupParts.Label("header", board.Transform, new Vector2(0f, 400f), new Vector2(1100f, 120f), 90f, TEXT_ID.CREDITS_HEADER);
        var credits = PopupParts.Label("credits", board.Transform, new Vector2(0f, -60f), new Vector2(1200f, 760f), 46f, TEXT_ID.CREDITS_TEXT);
        credits.WrapLines = true;
        PopupParts.Button("close", board.Transform, "popups/button_close", new Vector2(690f, 490f), new Vector2(150f, 150f), menu.ClickBackButton);
        return menu;
    }

    /// <summary>The exit prompt: quit, or the close button and the back key back to the title.</summary>
    public static ExitMenu ExitPrompt(Transform root, BaseMenu title)
    {
        var menu = PopupParts.Menu<ExitMenu>("exit prompt", root, popup: true);
        menu.backMenu = title;
        var window = PopupParts.Window(menu, new Vector2(1100f, 760f)).Transform;
        PopupParts.Label("caption", window, new Vector2(0f, 230f), new Vector2(900f, 110f), 80f, TEXT_ID.POPUP_EXIT_HEADER);
        PopupParts.Label("question", window, new Vector2(0f, 40f), new Vector2(900f, 220f), 56f, TEXT_ID.POPUP_EXIT_TEXT).WrapLines = true;
        PopupParts.Button("quit", window, "popups/button_ok", new Vector2(0f, -230f), new Vector2(300f, 140f), menu.Quit);
        PopupParts.Button("no", window, "popups/button_close", PopupParts.CloseButtonPlace(RectTransform.Of(window.SceneObject)), new Vector2(150f, 150f), menu.ClickBackButton);
        return menu;
    }

    /// <summary>The loading screen shown while a level's scenes load.</summary>
    public static BaseMenu Loading(Transform root)
    {
        var menu = PopupParts.Menu<BaseMenu>("loading", root, popup: true);
        PopupParts.Label("loading", menu.Transform, Vector2.Zero, new Vector2(900f, 140f), 90f, TEXT_ID.LOADING).Color = Color.White;
        return menu;
    }

    private static ButtonOnlyLeft Round(Transform row, string name, string picture, float x, Action onClick) =>
        PopupParts.Button(name, row, picture, new Vector2(x, 0f), _roundButton, onClick);
}
