using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Ui;

/// <summary>The look a control shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    None,
    ColorTint,
}

/// <summary>The tints of a control's states, a multiplier over them and how long a change of tint takes.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// The base of controls: interactable or not, and a colour transition on its target graphic for the normal,
/// highlighted (pointer over it), pressed and disabled states. It takes primary-button presses, also while not
/// interactable, so a press on a disabled control does not reach what lies behind it. Without a target graphic
/// it shows nothing and works the same.
/// </summary>
public class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeLeft;
    private float _fadeLength;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                EvaluateAndTransitionToSelectionState();
            }
        }
    }

    /// <summary>The graphic the colour transition tints; the object's own graphic when not set before it wakes.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The pointer is over the control.</summary>
    protected bool IsPointerInside { get; set; }

    /// <summary>The primary button is held on the control.</summary>
    protected bool IsPointerDown { get; set; }

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual bool IsInteractable() => _interactable;

    public virtual bool OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        IsPointerDown = true;
        EvaluateAndTransitionToSelectionState();
        return true;
    }

    public virtual bool OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        IsPointerDown = false;
        EvaluateAndTransitionToSelectionState();
        return true;
    }

    public virtual bool OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransitionToSelectionState();
        return true;
    }

    public virtual bool OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateAndTransitionToSelectionState();
        return true;
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => DoStateTransition(CurrentSelectionState, instant: true);

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        DoStateTransition(SelectionState.Normal, instant: true);
    }

    protected override void Update()
    {
        if (_fadeLeft <= 0f)
        {
            return;
        }

        _fadeLeft = MathF.Max(0f, _fadeLeft - GameTime.UnscaledDeltaTime);
        ApplyTint(Color.Lerp(_tintFrom, _tintTo, 1f - (_fadeLeft / _fadeLength)));
    }

    /// <summary>Shows the state the control is in now.</summary>
    protected void EvaluateAndTransitionToSelectionState()
    {
        if (IsActive())
        {
            DoStateTransition(CurrentSelectionState, instant: false);
        }
    }

    private void DoStateTransition(SelectionState state, bool instant)
    {
        if (Transition != SelectableTransition.ColorTint || !Alive(TargetGraphic))
        {
            return;
        }

        var colors = Colors;
        var multiplier = colors.ColorMultiplier;
        var target = colors.For(state) * new Color(multiplier, multiplier, multiplier, multiplier);
        if (instant || colors.FadeDuration <= 0f)
        {
            _fadeLeft = 0f;
            _tintTo = target;
            ApplyTint(target);
            return;
        }

        _tintFrom = TargetGraphic.Tint;
        _tintTo = target;
        _fadeLength = colors.FadeDuration;
        _fadeLeft = _fadeLength;
    }

    private void ApplyTint(Color tint)
    {
        if (Alive(TargetGraphic))
        {
            TargetGraphic.Tint = tint;
        }
    }
}
