using System.Numerics;
using Brambleguard.Engine.Input;

namespace Brambleguard.Engine.Ui;

/// <summary>Where a touch is in its life this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on a touch screen this frame, at a position in screen pixels.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>
/// What an input module reads: the mouse (the desktop's pointer) and touches. By default it reads the engine's
/// input state, which has no touch screen; a test or another device gives a module its own.
/// </summary>
public class UiInput
{
    public virtual Vector2 MousePosition => InputState.PointerPosition;

    public virtual Vector2 MouseScrollDelta => InputState.ScrollDelta;

    public virtual bool GetMouseButtonDown(int button) => IsMouseButton(button) && InputState.IsButtonDown((MouseButton)button);

    public virtual bool GetMouseButtonUp(int button) => IsMouseButton(button) && InputState.IsButtonUp((MouseButton)button);

    public virtual bool GetMouseButton(int button) => IsMouseButton(button) && InputState.IsButtonHeld((MouseButton)button);

    public virtual bool TouchSupported => false;

    public virtual int TouchCount => 0;

    public virtual Touch GetTouch(int index) => throw new ArgumentOutOfRangeException(nameof(index), index, "no touches");

    private static bool IsMouseButton(int button) => button is >= 0 and <= (int)MouseButton.Middle;
}
