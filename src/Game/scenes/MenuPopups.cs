using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The general popups the screens share, built from the popups' pieces: the question popup that is also the
/// please-wait, error and success message, and the two-button alert.
/// </summary>
internal static class MenuPopups
{
    /// <summary>A question popup with every part: caption, text, decoration, OK, the No button (the window's
    /// close button) and the wooden knob that stands in for it when the popup has no No button.</summary>
    public static WaitMenu Question(string name, Transform parent)
    {
        var menu = PopupParts.Menu<WaitMenu>(name, parent, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 900f));
        menu.caption = PopupParts.Label("caption", window.Transform, new Vector2(0f, 290f), new Vector2(900f, 110f), 80f);
        menu.description = PopupParts.Label("description", window.Transform, new Vector2(0f, 40f), new Vector2(940f, 320f), 56f);
        menu.description.WrapLines = true;
        menu.camoline = PopupParts.Picture("camoline", window.Transform, "popups/camoline", new Vector2(0f, -190f), new Vector2(900f, 80f));
        menu.camoline.RaycastTarget = false;
        menu.okButton = PopupParts.Button("ok button", window.Transform, "popups/button_ok", new Vector2(0f, -320f), new Vector2(300f, 140f), menu.Confirm);
        PopupParts.CloseButton(menu, window);
        var knob = PopupParts.Picture("knob", window.Transform, "popups/knob", PopupParts.CloseButtonPlace(window), new Vector2(110f, 110f));
        menu.noButton.Add(knob.SceneObject);
        return menu;
    }

    /// <summary>The lives popup: its own caption and text, the hearts with the next-life timer, a buy control
    /// showing the refill's medal price (it confirms) and the close button (No). The popup's caption and text
    /// fields stay empty, so the flows' empty texts leave the popup's own in place.</summary>
    public static WaitMenu Lives(string name, Transform parent)
    {
        var menu = PopupParts.Menu<WaitMenu>(name, parent, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 900f));
        PopupParts.Label("caption", window.Transform, new Vector2(0f, 290f), new Vector2(900f, 110f), 80f, TEXT_ID.BUY_LIFE_CAPTION);
        PopupParts.Label("text", window.Transform, new Vector2(0f, 170f), new Vector2(940f, 100f), 52f, TEXT_ID.BUY_LIFE_TEXT);
        var lives = MenuScreens.Lives(window.Transform, new Vector2(0f, 20f), null);
        lives.timer!.FontSize = 56f;
        var buy = PopupParts.Button("buy button", window.Transform, "ui/button", new Vector2(0f, -250f), new Vector2(440f, 170f), menu.Confirm);
        var price = PopupParts.Label("price", buy.Transform, new Vector2(-40f, 10f), new Vector2(160f, 120f), 76f);
        price.Content = CONST.RECHARGE_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        price.Color = Color.White;
        PopupParts.Picture("medal", buy.Transform, "ui/medal", new Vector2(70f, 10f), new Vector2(110f, 110f)).RaycastTarget = false;
        PopupParts.CloseButton(menu, window);
        return menu;
    }

    /// <summary>The two-button alert over the whole of <paramref name="canvas"/>, hidden: a dimmed backdrop that
    /// takes the pointer, a window with the title and the message, the negative button on the left and the
    /// positive one on the right, each showing its title.</summary>
    public static AlertPopup Alert(Transform canvas)
    {
        var root = PopupParts.Stretched("alert", canvas, active: false);
        PopupParts.Stretched("backdrop", root.Transform).SceneObject.AddComponent<Image>().Color = PopupParts.Dim;
        var alert = root.SceneObject.AddComponent<AlertPopup>();
        var window = PopupParts.Picture("window", root.Transform, "popups/panel", Vector2.Zero, new Vector2(1200f, 760f));
        alert.window = window.Transform;
        alert.title = PopupParts.Label("title", window.Transform, new Vector2(0f, 230f), new Vector2(960f, 110f), 76f);
        alert.message = PopupParts.Label("message", window.Transform, new Vector2(0f, 30f), new Vector2(960f, 260f), 54f);
        alert.message.WrapLines = true;
        alert.negativeLabel = AlertButton(window.Transform, "negative", "ui/button_grey", -250f, alert.ClickNegative);
        alert.positiveLabel = AlertButton(window.Transform, "positive", "ui/button", 250f, alert.ClickPositive);
        return alert;
    }

    private static Text AlertButton(Transform window, string name, string sprite, float x, Action onClick)
    {
        var button = PopupParts.Button(name, window, sprite, new Vector2(x, -230f), new Vector2(420f, 170f), onClick);
        var label = PopupParts.Label("label", button.Transform, new Vector2(0f, 10f), new Vector2(380f, 120f), 64f);
        label.Color = Color.White;
        return label;
    }
}
