using System.Numerics;

namespace Brambleguard.Engine.Input;

/// <summary>
/// This frame's input, read by game code: held keys and buttons, and those pressed ("down") or released ("up")
/// since the last frame. Polled once at the start of each frame. No press is lost: one that was released again
/// before the frame began is down in this frame and up in the next.
/// </summary>
public static class InputState
{
    private static readonly InputFrame _frame = new();
    private static readonly bool[] _keys = new bool[InputFrame.KeyCount];
    private static readonly bool[] _previousKeys = new bool[InputFrame.KeyCount];
    private static readonly bool[] _buttons = new bool[InputFrame.ButtonCount];
    private static readonly bool[] _previousButtons = new bool[InputFrame.ButtonCount];

    /// <summary>The pointer in logical pixels, origin at the bottom left of the game's screen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The mouse wheel's steps this frame (y up, x right).</summary>
    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>The accelerometer in g; constant on the desktop.</summary>
    public static Vector3 Acceleration { get; private set; } = new(0f, 0f, -1f);

    public static bool IsKeyHeld(Key key) => _keys[(int)key];

    public static bool IsKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public static bool IsKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public static bool IsButtonHeld(MouseButton button = MouseButton.Left) => _buttons[(int)button];

    public static bool IsButtonDown(MouseButton button = MouseButton.Left) =>
        _buttons[(int)button] && !_previousButtons[(int)button];

    public static bool IsButtonUp(MouseButton button = MouseButton.Left) =>
        !_buttons[(int)button] && _previousButtons[(int)button];

    public static void Reset()
    {
        _frame.ReleaseAll();
        _frame.PointerPosition = Vector2.Zero;
        Array.Clear(_keys);
        Array.Clear(_previousKeys);
        Array.Clear(_buttons);
        Array.Clear(_previousButtons);
        _frame.ScrollDelta = Vector2.Zero;
        TakeFrame();
    }

    /// <summary>The input-poll point of the frame.</summary>
    internal static void Poll(IInputBackend backend)
    {
        _keys.CopyTo(_previousKeys, 0);
        _buttons.CopyTo(_previousButtons, 0);
        backend.Poll(_frame);
        _frame.TakeChanges(_keys, _buttons);
        TakeFrame();
    }

    /// <summary>Takes the pointer, wheel, accelerometer and screen size from the backend's frame; the wheel's
    /// steps are used up.</summary>
    private static void TakeFrame()
    {
        PointerPosition = _frame.PointerPosition;
        ScrollDelta = _frame.ScrollDelta;
        _frame.ScrollDelta = Vector2.Zero;
        Acceleration = _frame.Acceleration;
        Screen.SetLogicalSize(_frame.ScreenWidth, _frame.ScreenHeight);
    }
}
