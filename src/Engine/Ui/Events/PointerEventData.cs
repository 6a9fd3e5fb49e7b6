using System.Numerics;
using System.Text;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>A pointer's button. A touch module numbers fingers past these: any int value may appear.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

/// <summary>
/// One pointer as the input module tracks it from frame to frame: where it is and was pressed, what it hit,
/// which objects it pressed, drags and hovers, and its click count. Handlers receive it with every event.
/// </summary>
public class PointerEventData
{
    private SceneObject? _pointerPress;

    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>The position in screen pixels (a handler may write another space into it, such as the world).</summary>
    public Vector2 Position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The first hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The first hit when the pointer was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>A release now would still be a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A drag has begun (the pointer moved past the drag threshold).</summary>
    public bool Dragging { get; set; }

    /// <summary>A drag begins only once the pointer has moved the event system's threshold from the press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The object that received the press; setting another keeps the old one as <see cref="LastPress"/>.</summary>
    public SceneObject? PointerPress
    {
        get => _pointerPress;
        set
        {
            if (_pointerPress == value)
            {
                return;
            }

            LastPress = _pointerPress;
            _pointerPress = value;
        }
    }

    /// <summary>The press target before the current one.</summary>
    public SceneObject? LastPress { get; private set; }

    /// <summary>The object hit by the press, whether or not it handled it.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that receives this pointer's drag events.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The object the pointer is over.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>Every object the pointer has entered and not yet left.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("pointer ").Append(PointerId).Append(" button ").Append(Button)
            .Append(" at ").Append(Position).Append(" moved ").Append(Delta).AppendLine();
        text.Append("  pressed at ").Append(PressPosition).Append(" on ").Append(Describe(PointerPress))
            .Append(" (hit ").Append(Describe(RawPointerPress)).Append(", before ").Append(Describe(LastPress)).Append(')').AppendLine();
        text.Append("  dragging ").Append(Describe(PointerDrag)).Append(Dragging ? " (moving)" : string.Empty)
            .Append(", over ").Append(Describe(PointerEnter)).AppendLine();
        text.Append("  click ").Append(EligibleForClick ? "possible" : "no longer possible")
            .Append(", count ").Append(ClickCount).Append(", threshold ").Append(UseDragThreshold ? "on" : "off");
        return text.ToString();
    }

    private static string Describe(SceneObject? target) => target is null ? "nothing" : target.ToString();
}
