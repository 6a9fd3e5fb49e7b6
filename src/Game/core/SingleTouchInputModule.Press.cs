using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A pointer's press and release.</summary>
public partial class SingleTouchInputModule
{
    /// <summary>Two presses on the same target closer than this (unscaled seconds) count as one more click.</summary>
    private const float DoubleClickTime = 0.3f;

    /// <summary>
    /// A press sends pointer-down up from the object hit (the object that handles it, or else the click handler
    /// above the hit, becomes the press target), counts clicks and offers the drag. A release (also a forced one,
    /// when the press or drag target has gone inactive or been destroyed) sends pointer-up to the press target,
    /// then a click when the release is over the press target's click handler, else a drop when a drag target
    /// exists; then end-drag, and exit up from the entered object.
    /// </summary>
    protected void ProcessTouchPress(PointerEventData pointerEvent, bool pressed, bool released)
    {
        var currentOverGo = pointerEvent.PointerCurrentRaycast.Object;
        if (pressed)
        {
            Press(pointerEvent, currentOverGo);
        }

        released = released || HasGoneInactive(pointerEvent.PointerDrag) || HasGoneInactive(pointerEvent.PointerPress);
        if (released)
        {
            Release(pointerEvent, currentOverGo);
        }
    }

    private void Press(PointerEventData pointerEvent, SceneObject? currentOverGo)
    {
        pointerEvent.EligibleForClick = true;
        pointerEvent.Delta = Vector2.Zero;
        pointerEvent.Dragging = false;
        pointerEvent.UseDragThreshold = true;
        pointerEvent.PressPosition = pointerEvent.Position;
        pointerEvent.PointerPressRaycast = pointerEvent.PointerCurrentRaycast;
        DeselectIfSelectionChanged(currentOverGo);
        if (pointerEvent.PointerEnter != currentOverGo)
        {
            HandlePointerExitAndEnter(pointerEvent, currentOverGo);
            pointerEvent.PointerEnter = currentOverGo;
        }

        var newPressed = ExecuteEvents.ExecuteHierarchy(currentOverGo, pointerEvent, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(currentOverGo);
        var time = GameTime.UnscaledTime;
        if (newPressed == pointerEvent.LastPress)
        {
            pointerEvent.ClickCount = time - pointerEvent.ClickTime < DoubleClickTime ? pointerEvent.ClickCount + 1 : 1;
        }
        else
        {
            pointerEvent.ClickCount = 1;
        }

        pointerEvent.PointerPress = newPressed;
        pointerEvent.RawPointerPress = currentOverGo;
        pointerEvent.ClickTime = time;
        pointerEvent.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(currentOverGo);
        if (pointerEvent.PointerDrag is not null)
        {
            ExecuteEvents.Execute(pointerEvent.PointerDrag, pointerEvent, ExecuteEvents.InitializePotentialDrag);
        }
    }

    private static void Release(PointerEventData pointerEvent, SceneObject? currentOverGo)
    {
        ExecuteEvents.Execute(pointerEvent.PointerPress, pointerEvent, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(currentOverGo);
        if (pointerEvent.PointerPress is not null && pointerEvent.PointerPress == clickHandler && pointerEvent.EligibleForClick)
        {
            ExecuteEvents.Execute(pointerEvent.PointerPress, pointerEvent, ExecuteEvents.PointerClick);
        }
        else if (pointerEvent.PointerDrag is not null)
        {
            ExecuteEvents.ExecuteHierarchy(currentOverGo, pointerEvent, ExecuteEvents.Drop);
        }

        pointerEvent.EligibleForClick = false;
        pointerEvent.PointerPress = null;
        pointerEvent.RawPointerPress = null;
        pointerEvent.Dragging = false;
        if (pointerEvent.PointerDrag is not null)
        {
            ExecuteEvents.Execute(pointerEvent.PointerDrag, pointerEvent, ExecuteEvents.EndDrag);
        }

        pointerEvent.PointerDrag = null;
        ExecuteEvents.ExecuteHierarchy(pointerEvent.PointerEnter, pointerEvent, ExecuteEvents.PointerExit);
        pointerEvent.PointerEnter = null;
    }

    /// <summary>A target that is set but no longer shown (destroyed counts as gone).</summary>
    private static bool HasGoneInactive(SceneObject? target) => target is not null && !target.ActiveInHierarchy;
}
