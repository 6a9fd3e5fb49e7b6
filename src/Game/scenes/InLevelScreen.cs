using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The interface over the battle: a screen canvas scaled to the screen's height that takes the pointer, the
/// in-level screen (hidden until the level controller opens it at play) with its bars, marks and buttons, the
/// popups above it, and the event system that turns the pointer into interface events when the scene has none.
/// </summary>
internal static class InLevelScreen
{
    /// <summary>The interface draws above the battle's other canvases.</summary>
    private const int CanvasOrder = 10;

    public const string Atlas = "ingame";

    private static readonly Vector2 _topRight = new(1f, 1f);

    /// <summary>Builds the interface for <paramref name="controller"/>; the attack alarm's banner goes to
    /// <paramref name="spawner"/>, when there is one.</summary>
    public static GameMenu Build(GameLogic controller, Game.Enemies? spawner = null)
    {
        var canvasObject = new SceneObject("GameMenu canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasScalerKF>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var menu = PopupParts.Menu<GameMenu>("GameMenu", canvas.Transform, popup: false);
        InLevelBars.Build(menu);
        InLevelButtons.Build(menu);
        var banner = InLevelButtons.AttackBanner(menu);
        if (spawner is not null)
        {
            spawner.attack = banner;
        }

        PopupParts.Button("pause button", PopupParts.Anchored("pause place", menu.Transform, _topRight, new Vector2(-40f, -40f), new Vector2(150f, 150f)).Transform,
            Atlas + "/pause", Vector2.Zero, new Vector2(150f, 150f), menu.Pause);
        GamePopups.Build(menu, canvas.Transform);
        InLevelPopups.Build(menu, canvas.Transform);
        controller.gameMenu = menu;
        if (EventSystem.Current is null)
        {
            var events = new SceneObject("EventSystem", active: false);
            events.AddComponent<EventSystem>();
            events.AddComponent<SingleTouchInputModule>();
            events.SetActive(true);
        }

        return menu;
    }

    /// <summary>A picture of the in-level atlas.</summary>
    public static Image Picture(string name, Transform parent, string picture, Vector2 position, Vector2 size)
    {
        var image = PopupParts.Picture(name, parent, Atlas + "/" + picture, position, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Whether the in-level atlas holds <paramref name="picture"/>.</summary>
    public static bool Has(string picture) => ArtLibrary.Current.Sprite(Atlas + "/" + picture) is not null;
}
