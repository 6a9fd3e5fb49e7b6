using System.Numerics;

namespace Brambleguard.Engine.Ui;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value in a range shown as a fill: the fill rectangle's anchors cover the part of its parent up to the
/// value, and an optional handle sits at the value. Pressing or dragging with the primary button sets the value
/// from the pointer's place along the fill's parent. Setting <see cref="Value"/> runs the value-changed event
/// when the value changes.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Values snap to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * value);
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override bool OnPointerDown(PointerEventData eventData)
    {
        var handled = base.OnPointerDown(eventData);
        if (handled && IsActive() && IsInteractable())
        {
            UpdateDrag(eventData);
        }

        return handled;
    }

    public bool OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        if (IsActive() && IsInteractable())
        {
            UpdateDrag(eventData);
        }

        return true;
    }

    public bool OnInitializePotentialDrag(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var amount = NormalizedValue;
        var start = Reversed ? 1f - amount : 0f;
        var end = Reversed ? 1f : amount;
        if (Alive(FillRect))
        {
            FillRect.AnchorMin = WithAxis(Vector2.Zero, start);
            FillRect.AnchorMax = WithAxis(Vector2.One, end);
        }

        if (Alive(HandleRect))
        {
            var at = Reversed ? 1f - amount : amount;
            HandleRect.AnchorMin = WithAxis(Vector2.Zero, at);
            HandleRect.AnchorMax = WithAxis(Vector2.One, at);
        }
    }

    private Vector2 WithAxis(Vector2 value, float along)
    {
        value[Axis] = along;
        return value;
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = (Alive(FillRect) ? FillRect : HandleRect)?.ParentRect;
        if (area is null || !area.ScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var length = rect.Size[Axis];
        if (length <= 0f)
        {
            return;
        }

        var fraction = Math.Clamp((local[Axis] - rect.Min[Axis]) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }
}
