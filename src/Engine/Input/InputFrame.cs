using System.Numerics;

namespace Brambleguard.Engine.Input;

/// <summary>
/// The raw input a backend reports for one frame: which keys and buttons are held, where the pointer is
/// (logical pixels, origin at the bottom left), the accelerometer and the logical screen size. It keeps its
/// values between frames, so a backend sets only what it reads.
/// </summary>
public sealed class InputFrame
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];

    public Vector2 PointerPosition { get; set; }

    /// <summary>The mouse wheel's steps this frame (y up, x right). Unlike the rest it lasts one frame only: the
    /// poll takes it and leaves zero.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The accelerometer in g; a desktop reports the device lying still, face up.</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public void SetKey(Key key, bool held) => _keys[(int)key] = held;

    public void SetButton(MouseButton button, bool held) => _buttons[(int)button] = held;

    public bool IsKeyHeld(Key key) => _keys[(int)key];

    public bool IsButtonHeld(MouseButton button) => _buttons[(int)button];

    /// <summary>Lets go of every key and button.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
    }

    internal void CopyFrom(InputFrame other)
    {
        other._keys.CopyTo(_keys, 0);
        other._buttons.CopyTo(_buttons, 0);
        PointerPosition = other.PointerPosition;
        ScrollDelta = other.ScrollDelta;
        Acceleration = other.Acceleration;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
    }

    internal void CopyHeldTo(bool[] keys, bool[] buttons)
    {
        _keys.CopyTo(keys, 0);
        _buttons.CopyTo(buttons, 0);
    }
}

/// <summary>Where input comes from: the desktop window, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Writes this frame's input into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}

/// <summary>No input at all: nothing held, the pointer at the origin.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public void Poll(InputFrame frame)
    {
    }
}
