using System.Numerics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Ui;

/// <summary>How a scroll view keeps its content in view.</summary>
public enum ScrollMovementType
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content never leaves its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: a content rectangle moved inside a viewport by dragging with the primary button (the content
/// follows the pointer, keeps moving with the drag's speed once let go and slows down), by the mouse wheel, or by
/// setting the normalized position (0 shows the content's left or bottom edge, 1 its right or top edge). Each
/// frame in which the content or its bounds moved, the value-changed event receives the normalized position.
/// Without content it does nothing.
/// </summary>
public sealed partial class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private bool _dragging;
    private Vector2 _previousPosition;
    private Rect _previousContentBounds;
    private Rect _previousViewBounds;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic content takes to spring back, about.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a moving content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per step of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Stops the content's coasting.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public bool OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        Velocity = Vector2.Zero;
        return true;
    }

    public bool OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive() || !Alive(Content) ||
            !ViewRect.ScreenToLocal(eventData.Position, out _pointerStartLocal))
        {
            return false;
        }

        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
        return true;
    }

    public bool OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActive() || !Alive(Content) ||
            !ViewRect.ScreenToLocal(eventData.Position, out var local))
        {
            return false;
        }

        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0f)
                {
                    position[axis] -= RubberDelta(offset[axis], ViewBounds.Size[axis]);
                }
            }
        }

        SetContentAnchoredPosition(position);
        return true;
    }

    public bool OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        _dragging = false;
        return true;
    }

    /// <summary>The wheel moves towards the content's start (left or top) for a positive step; a view that
    /// scrolls only sideways takes the wheel's vertical steps sideways.</summary>
    public bool OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || !Alive(Content))
        {
            return false;
        }

        var wheel = eventData.ScrollDelta;
        if (Horizontal && !Vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X))
        {
            wheel = new Vector2(wheel.Y, 0f);
        }
        else if (Vertical && !Horizontal && MathF.Abs(wheel.X) > MathF.Abs(wheel.Y))
        {
            wheel = new Vector2(0f, wheel.X);
        }

        var position = Content.AnchoredPosition + (new Vector2(wheel.X, -wheel.Y) * ScrollSensitivity);
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        return true;
    }

    protected override void OnEnable() => UpdatePreviousData();

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (!Alive(Content))
        {
            return;
        }

        var deltaTime = GameTime.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            Coast(offset, deltaTime);
        }

        if (_dragging && Inertia && deltaTime > 0f)
        {
            var dragVelocity = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, dragVelocity, MathF.Min(1f, deltaTime * 10f));
        }

        if (ViewBounds != _previousViewBounds || ContentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePreviousData();
        }
    }

    /// <summary>After a drag: springs back past the edges (elastic), slows down (inertia), stays inside (clamped).</summary>
    private void Coast(Vector2 offset, float deltaTime)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0f)
            {
                var speed = velocity[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, deltaTime);
                velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, deltaTime);
                if (MathF.Abs(velocity[axis]) < 1f)
                {
                    velocity[axis] = 0f;
                }

                position[axis] += velocity[axis] * deltaTime;
            }
            else
            {
                velocity[axis] = 0f;
            }
        }

        Velocity = velocity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
    }

    private void UpdatePreviousData()
    {
        _previousPosition = Alive(Content) ? Content.AnchoredPosition : Vector2.Zero;
        _previousViewBounds = ViewBounds;
        _previousContentBounds = ContentBounds;
    }

    /// <summary>How far a pull of <paramref name="overStretching"/> past an edge shows, at most about a view.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        return target + ((change + temp) * decay);
    }
}
