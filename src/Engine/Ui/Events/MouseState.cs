namespace Brambleguard.Engine.Ui;

/// <summary>What a button did this frame.</summary>
public enum FramePressState
{
    Pressed,
    Released,
    PressedAndReleased,
    NotChanged,
}

/// <summary>One mouse button this frame: its change and its pointer record.</summary>
public sealed class MouseButtonEventData(PointerEventData buttonData)
{
    public FramePressState ButtonState { get; set; } = FramePressState.NotChanged;

    public PointerEventData ButtonData { get; set; } = buttonData;

    public bool PressedThisFrame => ButtonState is FramePressState.Pressed or FramePressState.PressedAndReleased;

    public bool ReleasedThisFrame => ButtonState is FramePressState.Released or FramePressState.PressedAndReleased;
}

/// <summary>The three mouse buttons this frame, each with its pointer record.</summary>
public sealed class MouseState
{
    private readonly Dictionary<PointerButton, MouseButtonEventData> _buttons = [];

    /// <summary>The button's state; a button not yet set answers unchanged with a fresh record.</summary>
    public MouseButtonEventData GetButtonState(PointerButton button)
    {
        if (!_buttons.TryGetValue(button, out var state))
        {
            state = new MouseButtonEventData(new PointerEventData { Button = button });
            _buttons[button] = state;
        }

        return state;
    }

    public void SetButtonState(PointerButton button, FramePressState stateForMouseButton, PointerEventData data)
    {
        var state = GetButtonState(button);
        state.ButtonState = stateForMouseButton;
        state.ButtonData = data;
    }
}
