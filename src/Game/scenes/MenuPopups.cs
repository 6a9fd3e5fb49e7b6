using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The general popups the screens share: the question popup that is also the please-wait, error and success
/// message, all built from the popups' pieces.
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
}
