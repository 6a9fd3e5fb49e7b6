using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// Pieces the popups are built from, in canvas units (the interface canvas is 1280 units high): a menu root
/// over the whole screen, the dimmed backdrop that keeps the pointer off the battle, the wooden window that pops
/// in, pictures, labels and buttons.
/// </summary>
internal static class PopupParts
{
    public static readonly Color Ink = ColorPacking.FromBytes(0x5A, 0x3A, 0x1E);

    /// <summary>The backdrop that dims what lies under a popup.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>A hidden menu of type <typeparamref name="T"/> over the whole of <paramref name="canvas"/>; a popup
    /// also gets the dimmed backdrop, which takes the pointer's presses so nothing beneath can be touched.</summary>
    public static T Menu<T>(string name, Transform canvas, bool popup)
        where T : BaseMenu, new()
    {
        var root = Stretched(name, canvas, active: false);
        var menu = root.SceneObject.AddComponent<T>();
        menu.popup = popup;
        if (popup)
        {
            Stretched("backdrop", root.Transform).SceneObject.AddComponent<Image>().Color = Dim;
        }

        return menu;
    }

    /// <summary>The menu's window, centred, which the pop-in scales.</summary>
    public static RectTransform Window(BaseMenu menu, Vector2 size)
    {
        var window = Picture("window", menu.Transform, "popups/panel", Vector2.Zero, size);
        menu.popupScale.Add(window.Transform);
        return window.RectTransform;
    }

    /// <summary>A picture of the popups' art centred at <paramref name="position"/> from its parent's centre.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position, Vector2 size)
    {
        var image = Centred(name, parent, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(sprite);
        return image;
    }

    /// <summary>A centred label; with a text id it shows that interface text.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, TEXT_ID textId = TEXT_ID.NO)
    {
        var rect = Centred(name, parent, position, size);
        var label = rect.SceneObject.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Ink;
        label.RaycastTarget = false;
        if (textId != TEXT_ID.NO)
        {
            rect.SceneObject.AddComponent<LocalizedUIText>().textId = textId;
        }

        return label;
    }

    /// <summary>A button showing a picture of the popups' art, which calls <paramref name="onClick"/>.</summary>
    public static ButtonOnlyLeft Button(string name, Transform parent, string sprite, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Picture(name, parent, sprite, position, size).SceneObject.AddComponent<ButtonOnlyLeft>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The window's close button in its top-right corner, which gives the No answer.</summary>
    public static ButtonOnlyLeft CloseButton(WaitMenu menu, RectTransform window)
    {
        var button = Button("no button", window.Transform, "popups/button_close", CloseButtonPlace(window), new Vector2(150f, 150f), menu.ClickBackButton);
        menu.noButton.Add(button.SceneObject);
        return button;
    }

    /// <summary>Where the close button sits: on the window's top-right corner.</summary>
    public static Vector2 CloseButtonPlace(RectTransform window) => (window.SizeDelta / 2f) - new Vector2(40f, 40f);

    /// <summary>A rectangle of <paramref name="size"/> centred on its parent's centre plus <paramref name="position"/>.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Place(_centre, _centre, _centre, position, size);

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent, bool active = true) =>
        RectTransform.Create(name, parent, active).Place(Vector2.Zero, Vector2.One, _centre, Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of <paramref name="size"/> anchored at <paramref name="anchor"/> of its parent (0,0
    /// bottom left, 1,1 top right), its own pivot there too, moved by <paramref name="position"/>.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Place(anchor, anchor, anchor, position, size);
}
