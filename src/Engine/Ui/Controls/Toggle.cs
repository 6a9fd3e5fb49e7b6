namespace Brambleguard.Engine.Ui;

/// <summary>
/// An on/off control: a primary-button click flips it, and its mark graphic shows while it is on. Setting
/// <see cref="IsOn"/> runs the value-changed event when the state changes; <see cref="SetIsOnWithoutNotify"/>
/// changes it quietly.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>The mark shown while on; none is allowed.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual bool OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        if (IsActive() && IsInteractable())
        {
            IsOn = !IsOn;
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowMark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowMark()
    {
        if (Alive(Graphic))
        {
            Graphic.Enabled = _isOn;
        }
    }
}
