using System.Numerics;
using System.Text;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// An input module that tracks pointers: one record per pointer id (a finger's id, or −1, −2, −3 for the
/// mouse's left, right and middle buttons), filled from touches or the mouse each frame and raycast; and the
/// shared steps of pointer processing: hover (enter and exit), drag (begin past the threshold, drag, and the
/// press's end when a drag takes over), the mouse wheel and selection.
/// </summary>
public abstract class PointerInputModule : BaseInputModule
{
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    private readonly MouseState _mouseState = new();

    /// <summary>The tracked pointers by id.</summary>
    protected Dictionary<int, PointerEventData> PointerData { get; } = [];

    /// <summary>Looks up the record of <paramref name="id"/>, making it when missing and <paramref name="create"/>
    /// is set; answers whether it was made now.</summary>
    protected virtual bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (PointerData.TryGetValue(id, out var found))
        {
            data = found;
            return false;
        }

        data = new PointerEventData { PointerId = id };
        if (create)
        {
            PointerData[id] = data;
        }

        return create;
    }

    /// <summary>Forgets a tracked pointer.</summary>
    protected void RemovePointerData(PointerEventData data) => PointerData.Remove(data.PointerId);

    /// <summary>The record of one touch this frame: moved to the touch, raycast; whether the touch began or
    /// ended this frame (a record made now counts as a press).</summary>
    protected PointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        var created = GetPointerData(touch.FingerId, out var data, true);
        pressed = created || touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Canceled or TouchPhase.Ended;
        if (created)
        {
            data.Position = touch.Position;
        }

        data.Delta = pressed ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        RaycastInto(data);
        return data;
    }

    /// <summary>The mouse-state read (<see cref="ReadMouseState"/>) into the module's own state.</summary>
    protected virtual MouseState GetMousePointerEventData(int id) => ReadMouseState(_mouseState);

    /// <summary>Fills <paramref name="state"/> from the mouse: the left record follows the mouse and is raycast;
    /// the right and middle records copy it; each button's change this frame comes from the input.</summary>
    protected MouseState ReadMouseState(MouseState state)
    {
        var created = GetPointerData(MouseLeftId, out var left, true);
        var position = Input.MousePosition;
        if (created)
        {
            left.Position = position;
        }

        left.Delta = position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        RaycastInto(left);

        var right = CopiedMouseRecord(MouseRightId, left, PointerButton.Right);
        var middle = CopiedMouseRecord(MouseMiddleId, left, PointerButton.Middle);
        state.SetButtonState(PointerButton.Left, StateForMouseButton(0), left);
        state.SetButtonState(PointerButton.Right, StateForMouseButton(1), right);
        state.SetButtonState(PointerButton.Middle, StateForMouseButton(2), middle);
        return state;
    }

    /// <summary>What the mouse button did this frame.</summary>
    protected FramePressState StateForMouseButton(int button)
    {
        var pressed = Input.GetMouseButtonDown(button);
        var released = Input.GetMouseButtonUp(button);
        return (pressed, released) switch
        {
            (true, true) => FramePressState.PressedAndReleased,
            (true, false) => FramePressState.Pressed,
            (false, true) => FramePressState.Released,
            _ => FramePressState.NotChanged,
        };
    }

    /// <summary>Hover: the pointer enters what it is over now and leaves what it was over.</summary>
    protected virtual void ProcessMove(PointerEventData pointerEvent) =>
        HandlePointerExitAndEnter(pointerEvent, pointerEvent.PointerCurrentRaycast.Object);

    /// <summary>
    /// Drag: a moving pointer with a drag target begins its drag once it is the drag threshold away from the
    /// press (at once without the threshold); while dragging, a press target other than the drag target gets
    /// pointer-up and loses the press and the click, and the drag target gets drag.
    /// </summary>
    protected virtual void ProcessDrag(PointerEventData pointerEvent)
    {
        if (!pointerEvent.IsPointerMoving || !Alive(pointerEvent.PointerDrag))
        {
            return;
        }

        var threshold = EventSystem?.PixelDragThreshold ?? 0;
        if (!pointerEvent.Dragging && ShouldStartDrag(pointerEvent.PressPosition, pointerEvent.Position, threshold, pointerEvent.UseDragThreshold))
        {
            ExecuteEvents.Execute(pointerEvent.PointerDrag, pointerEvent, ExecuteEvents.BeginDrag);
            pointerEvent.Dragging = true;
        }

        if (!pointerEvent.Dragging)
        {
            return;
        }

        if (pointerEvent.PointerPress != pointerEvent.PointerDrag)
        {
            ExecuteEvents.Execute(pointerEvent.PointerPress, pointerEvent, ExecuteEvents.PointerUp);
            pointerEvent.EligibleForClick = false;
            pointerEvent.PointerPress = null;
            pointerEvent.RawPointerPress = null;
        }

        ExecuteEvents.Execute(pointerEvent.PointerDrag, pointerEvent, ExecuteEvents.Drag);
    }

    /// <summary>The mouse wheel goes up from the object under the pointer to the first that handles it.</summary>
    protected void ProcessScroll(PointerEventData pointerEvent)
    {
        if (pointerEvent.IsScrolling)
        {
            ExecuteEvents.ExecuteHierarchy(pointerEvent.PointerCurrentRaycast.Object, pointerEvent, ExecuteEvents.Scroll);
        }
    }

    /// <summary>Whether a press at <paramref name="pressPosition"/> now at <paramref name="position"/> has moved
    /// far enough to drag.</summary>
    public static bool ShouldStartDrag(Vector2 pressPosition, Vector2 position, float threshold, bool useDragThreshold) =>
        !useDragThreshold || (pressPosition - position).LengthSquared() >= threshold * threshold;

    /// <summary>Drops the selection when a press lands on something other than the selected control.</summary>
    protected void DeselectIfSelectionChanged(SceneObject? currentOverGo)
    {
        var system = EventSystem;
        if (system is null)
        {
            return;
        }

        var selectable = Alive(currentOverGo) ? currentOverGo.GetComponentInParent<Selectable>()?.SceneObject : null;
        if (selectable != system.CurrentSelectedGameObject)
        {
            system.SetSelectedGameObject(null);
        }
    }

    /// <summary>Every tracked pointer leaves what it hovers and is forgotten, and nothing stays selected.</summary>
    protected void ClearSelection()
    {
        foreach (var pointer in PointerData.Values.ToArray())
        {
            HandlePointerExitAndEnter(pointer, null);
        }

        PointerData.Clear();
        EventSystem?.SetSelectedGameObject(null);
    }

    public override bool IsPointerOverGameObject(int pointerId) =>
        PointerData.TryGetValue(pointerId, out var data) && Alive(data.PointerEnter);

    public override string ToString()
    {
        var text = new StringBuilder(GetType().Name);
        foreach (var pointer in PointerData.Values)
        {
            text.AppendLine().Append(pointer);
        }

        return text.ToString();
    }

    private void RaycastInto(PointerEventData data)
    {
        EventSystem?.RaycastAll(data, RaycastResultCache);
        data.PointerCurrentRaycast = FindFirstRaycast(RaycastResultCache);
        RaycastResultCache.Clear();
    }

    private PointerEventData CopiedMouseRecord(int id, PointerEventData left, PointerButton button)
    {
        GetPointerData(id, out var data, true);
        data.Position = left.Position;
        data.Delta = left.Delta;
        data.ScrollDelta = left.ScrollDelta;
        data.PointerCurrentRaycast = left.PointerCurrentRaycast;
        data.PointerEnter = left.PointerEnter;
        data.Button = button;
        return data;
    }
}
