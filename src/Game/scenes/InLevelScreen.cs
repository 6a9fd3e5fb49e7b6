using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The interface over the battle: a screen canvas scaled to the screen's height that takes the pointer, the
/// in-level screen (hidden until the level controller opens it at play) with the popups above it, and the
/// event system that turns the pointer into interface events when the scene has none yet.
/// </summary>
internal static class InLevelScreen
{
    /// <summary>The interface draws above the battle's other canvases.</summary>
    private const int CanvasOrder = 10;

    public static GameMenu Build(GameLogic controller)
    {
        var canvasObject = new SceneObject("GameMenu canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasScalerKF>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var menu = PopupParts.Menu<GameMenu>("GameMenu", canvas.Transform, popup: false);
        GamePopups.Build(menu, canvas.Transform);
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
}
