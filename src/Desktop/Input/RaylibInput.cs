using Brambleguard.Desktop.Window;
using Brambleguard.Engine.Input;
using Raylib_cs;

namespace Brambleguard.Desktop.Input;

/// <summary>
/// Feeds the engine's input model from the window: the mouse is the primary pointer (left, right and middle
/// buttons), its position in logical pixels from the bottom-left with the letterbox taken out, and its wheel
/// (steps, y up); the keys the game reads, Escape being the back key.
/// </summary>
internal sealed class RaylibInput(DesktopWindow window) : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = (int)window.Logical.X;
        frame.ScreenHeight = (int)window.Logical.Y;
        frame.PointerPosition = window.Letterbox.ToLogical(Raylib.GetMousePosition());
        frame.ScrollDelta = Raylib.GetMouseWheelMoveV();
        frame.SetButton(Engine.Input.MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        frame.SetButton(Engine.Input.MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        frame.SetButton(Engine.Input.MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        foreach (var (key, raylibKey) in Keys)
        {
            frame.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }
    }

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
