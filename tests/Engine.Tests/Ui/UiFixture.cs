using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

/// <summary>A headless host with a root canvas (with a raycaster) and an event system, and helpers to place
/// elements on the canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720, float scaleFactor = 1f)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        var root = new SceneObject("canvas");
        Canvas = root.AddComponent<Canvas>();
        Canvas.ScaleFactor = scaleFactor;
        root.AddComponent<GraphicRaycaster>();
        Events = new SceneObject("events").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public static Vector2 Center => new(0.5f, 0.5f);

    /// <summary>An element under <paramref name="parent"/> (the canvas when null) with equal anchors at the
    /// centre unless given.</summary>
    public RectTransform Element(string name, Transform? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? pivot = null, Vector2 position = default, Vector2? size = null) =>
        RectTransform.Create(name, parent ?? Canvas.Transform)
            .Place(anchorMin ?? Center, anchorMax ?? anchorMin ?? Center, pivot ?? Center, position, size ?? new Vector2(100f, 100f));

    /// <summary>An element with a graphic of type <typeparamref name="T"/>.</summary>
    public T Graphic<T>(string name, Transform? parent = null, Vector2 position = default, Vector2? size = null) where T : Graphic, new() =>
        Element(name, parent, position: position, size: size).SceneObject.AddComponent<T>();

    /// <summary>The objects hit at a screen point, front to back.</summary>
    public List<string> HitsAt(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        Events.RaycastAll(new PointerEventData { Position = screenPoint }, results);
        return results.ConvertAll(hit => hit.Object!.Name);
    }

    public void Dispose() => Host.Dispose();
}
