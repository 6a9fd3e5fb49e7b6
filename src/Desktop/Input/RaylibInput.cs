using Brambleguard.Desktop.Window;
using Brambleguard.Engine.Input;
using Raylib_cs;

namespace Brambleguard.Desktop.Input;

/// <summary>
/// Feeds the engine's input model from the window: the mouse is the primary pointer (left, right and middle
/// buttons), its position in logical pixels from the bottom-left with the letterbox taken out, and its wheel
/// (steps, y up); the keys the game reads, Escape being the back key.
/// </summary>
/// <remarks>
/// raylib keeps one state per key and button and compares it with the last frame's, so a press and a release
/// that both arrive between two frames leave no trace in that comparison (a quick click, every touchpad tap, a
/// quick tap of a key). Every key press is also in raylib's pressed-key queue, so a key in the queue that is up
/// again went down and up; the mouse buttons' changes come from <see cref="GlfwButtonEvents"/>. The poll reports
/// every change in order, and the engine spreads a press and its release over two frames.
/// </remarks>
internal sealed class RaylibInput : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly (Engine.Input.MouseButton Button, Raylib_cs.MouseButton Raylib)[] Buttons =
    [
        (Engine.Input.MouseButton.Left, Raylib_cs.MouseButton.Left),
        (Engine.Input.MouseButton.Right, Raylib_cs.MouseButton.Right),
        (Engine.Input.MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    private readonly DesktopWindow _window;
    private readonly bool _buttonChangesSeen;
    private readonly HashSet<KeyboardKey> _pressedSinceLastPoll = [];

    /// <summary>Reads the open window's input.</summary>
    public RaylibInput(DesktopWindow window)
    {
        _window = window;
        _buttonChangesSeen = GlfwButtonEvents.Install();
    }

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = (int)_window.Logical.X;
        frame.ScreenHeight = (int)_window.Logical.Y;
        frame.PointerPosition = _window.Letterbox.ToLogical(Raylib.GetMousePosition());
        frame.ScrollDelta = Raylib.GetMouseWheelMoveV();
        if (_buttonChangesSeen)
        {
            foreach (var (button, pressed) in GlfwButtonEvents.Changes)
            {
                if ((uint)button < Buttons.Length)
                {
                    frame.SetButton(Buttons[button].Button, pressed);
                }
            }

            GlfwButtonEvents.Take();
        }

        foreach (var (button, raylibButton) in Buttons)
        {
            frame.SetButton(button, Raylib.IsMouseButtonDown(raylibButton));
        }

        _pressedSinceLastPoll.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _pressedSinceLastPoll.Add((KeyboardKey)key);
        }

        foreach (var (key, raylibKey) in Keys)
        {
            var held = Raylib.IsKeyDown(raylibKey);
            if (WentAndCameBack(frame.IsKeyHeld(key), held, _pressedSinceLastPoll.Contains(raylibKey)))
            {
                frame.SetKey(key, !held);
            }

            frame.SetKey(key, held);
        }
    }

    /// <summary>A key <paramref name="wasHeld"/> at the last poll and <paramref name="held"/> now that was
    /// <paramref name="pressed"/> in between yet ends as it was went there and back: a press and a release, or a
    /// release and a press.</summary>
    private static bool WentAndCameBack(bool wasHeld, bool held, bool pressed) => pressed && wasHeld == held;

    /// <summary>The raylib key for each of the engine's keys.</summary>
    internal static IReadOnlyList<(Key Key, KeyboardKey Raylib)> KeyTable => Keys;

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
        };
        for (var digit = 0; digit <= 9; digit++)
        {
            keys.Add((Key.Digit0 + digit, KeyboardKey.Zero + digit));
        }

        for (var letter = 0; letter < 26; letter++)
        {
            keys.Add((Key.A + letter, KeyboardKey.A + letter));
        }

        return [.. keys];
    }
}
