using System.Numerics;

namespace Brambleguard.Engine.Input;

/// <summary>
/// The raw input a backend reports: which keys and buttons are held, every press and release since the last
/// poll in the order they happened, where the pointer is (logical pixels, origin at the bottom left), the
/// accelerometer and the logical screen size. It keeps its values between frames, so a backend sets only what
/// it reads.
/// </summary>
public sealed class InputFrame
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly List<InputChange> _changes = [];

    public Vector2 PointerPosition { get; set; }

    /// <summary>The mouse wheel's steps this frame (y up, x right). Unlike the rest it lasts one frame only: the
    /// poll takes it and leaves zero.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The accelerometer in g; a desktop reports the device lying still, face up.</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The key is now held or not; a change is recorded after those before it, so a press and a
    /// release between two frames are both kept.</summary>
    public void SetKey(Key key, bool held) => Set(_keys, InputChange.OfKey(key), held);

    public void SetButton(MouseButton button, bool held) => Set(_buttons, InputChange.OfButton(button), held);

    public bool IsKeyHeld(Key key) => _keys[(int)key];

    public bool IsButtonHeld(MouseButton button) => _buttons[(int)button];

    /// <summary>Lets go of every key and button and forgets the changes not yet taken.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        _changes.Clear();
    }

    /// <summary>Takes everything <paramref name="other"/> holds, its changes moving over after those this frame
    /// still keeps.</summary>
    internal void TakeFrom(InputFrame other)
    {
        other._keys.CopyTo(_keys, 0);
        other._buttons.CopyTo(_buttons, 0);
        _changes.AddRange(other._changes);
        other._changes.Clear();
        PointerPosition = other.PointerPosition;
        ScrollDelta = other.ScrollDelta;
        Acceleration = other.Acceleration;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
    }

    /// <summary>
    /// Moves the changes since the last frame into a frame's held <paramref name="keys"/> and
    /// <paramref name="buttons"/>, oldest first, at most one per key or button: a key pressed and released
    /// between two frames is pressed in this frame, and its release waits for the next.
    /// </summary>
    internal void TakeChanges(bool[] keys, bool[] buttons)
    {
        Span<bool> changedKeys = stackalloc bool[KeyCount];
        Span<bool> changedButtons = stackalloc bool[ButtonCount];
        var kept = 0;
        for (var i = 0; i < _changes.Count; i++)
        {
            var change = _changes[i];
            var held = change.IsKey ? keys : buttons;
            var changed = change.IsKey ? changedKeys : changedButtons;
            if (changed[change.Index])
            {
                _changes[kept++] = change;
                continue;
            }

            changed[change.Index] = held[change.Index] != change.Held;
            held[change.Index] = change.Held;
        }

        _changes.RemoveRange(kept, _changes.Count - kept);
    }

    private void Set(bool[] held, InputChange change, bool value)
    {
        if (held[change.Index] == value)
        {
            return;
        }

        held[change.Index] = value;
        _changes.Add(change with { Held = value });
    }
}

/// <summary>One press (<see cref="Held"/> true) or release of a key or a mouse button.</summary>
internal readonly record struct InputChange(bool IsKey, int Index, bool Held)
{
    public static InputChange OfKey(Key key) => new(true, (int)key, false);

    public static InputChange OfButton(MouseButton button) => new(false, (int)button, false);
}

/// <summary>Where input comes from: the desktop window, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Writes the input since the last poll into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}

/// <summary>No input at all: nothing held, the pointer at the origin.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public void Poll(InputFrame frame)
    {
    }
}
