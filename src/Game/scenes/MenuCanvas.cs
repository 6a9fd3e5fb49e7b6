using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The screen canvas that menus are built on: scaled to the screen's height (1280 canvas units high), taking the
/// pointer through the game's input module.
/// </summary>
internal static class MenuCanvas
{
    /// <summary>A root canvas drawn in <paramref name="sortingOrder"/>, with the event system that turns the
    /// pointer into interface events when the scene has none yet.</summary>
    public static Transform Build(string name, int sortingOrder = 0)
    {
        var canvasObject = new SceneObject(name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvasObject.AddComponent<CanvasScalerKF>();
        canvasObject.AddComponent<GraphicRaycaster>();
        if (EventSystem.Current is null)
        {
            var events = new SceneObject("EventSystem", active: false);
            events.AddComponent<EventSystem>();
            events.AddComponent<SingleTouchInputModule>();
            events.SetActive(true);
        }

        return canvas.Transform;
    }
}
