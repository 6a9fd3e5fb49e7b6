using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Core;

/// <summary>
/// A screen for pointer tests: a headless host, a canvas that takes hits, and the game's input module on an
/// event system. Targets are 100 x 100 squares placed by their centre in screen pixels; what they hear goes to
/// <see cref="Journal"/> as "name:event".
/// </summary>
internal sealed class PointerStage : IDisposable
{
    public PointerStage(float frameTime = 1f / 60f, UiInput? input = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var canvasObject = new SceneObject("canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var events = new SceneObject("events", active: false);
        events.AddComponent<EventSystem>();
        Module = events.AddComponent<SingleTouchInputModule>();
        if (input is not null)
        {
            Module.Input = input;
        }

        events.SetActive(true);
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public SingleTouchInputModule Module { get; }

    public List<string> Journal { get; } = [];

    /// <summary>A square with an image (so it takes hits) and a handler of type <typeparamref name="T"/>.</summary>
    public T Target<T>(string name, Vector2 center) where T : Component, new()
    {
        var rect = RectTransform.Create(name, Canvas.Transform)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, new Vector2(100, 100));
        rect.SceneObject.AddComponent<Image>();
        var target = rect.SceneObject.AddComponent<T>();
        if (target is JournalTarget journalTarget)
        {
            journalTarget.Journal = Journal;
        }

        return target;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A handler that writes what it hears into a journal and handles all of it.</summary>
internal abstract class JournalTarget : Behaviour
{
    public List<string> Journal { get; set; } = [];

    /// <summary>The click counts the target's clicks carried.</summary>
    public List<int> ClickCounts { get; } = [];

    /// <summary>The button numbers of the presses the target received.</summary>
    public List<int> PressButtons { get; } = [];

    protected bool Write(string what)
    {
        Journal.Add(Name + ":" + what);
        return true;
    }
}

/// <summary>Takes presses and clicks and notes hovering.</summary>
internal sealed class TapTarget : JournalTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool OnPointerDown(PointerEventData eventData)
    {
        PressButtons.Add((int)eventData.Button);
        return Write("down");
    }

    public bool OnPointerUp(PointerEventData eventData) => Write("up");

    public bool OnPointerClick(PointerEventData eventData)
    {
        ClickCounts.Add(eventData.ClickCount);
        return Write("click");
    }

    public bool OnPointerEnter(PointerEventData eventData) => Write("enter");

    public bool OnPointerExit(PointerEventData eventData) => Write("exit");
}

/// <summary>Takes presses and drags, no clicks.</summary>
internal class DragTarget : JournalTarget, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool OnPointerDown(PointerEventData eventData) => Write("down");

    public bool OnPointerUp(PointerEventData eventData) => Write("up");

    public bool OnInitializePotentialDrag(PointerEventData eventData) => Write("may drag");

    public bool OnBeginDrag(PointerEventData eventData) => Write("begin drag");

    public bool OnDrag(PointerEventData eventData) => Write("drag");

    public bool OnEndDrag(PointerEventData eventData) => Write("end drag");
}

/// <summary>Takes drops only.</summary>
internal sealed class DropTarget : JournalTarget, IDropHandler
{
    public bool OnDrop(PointerEventData eventData) => Write("drop");
}

/// <summary>Takes presses, drags, clicks and drops, all on one object.</summary>
internal sealed class GrabTarget : DragTarget, IPointerClickHandler, IDropHandler
{
    public bool OnPointerClick(PointerEventData eventData) => Write("click");

    public bool OnDrop(PointerEventData eventData) => Write("drop");
}
