namespace Brambleguard.Engine.Input;

/// <summary>The keyboard keys the game reads. Escape is also the device's back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Mouse buttons; the left one is the primary pointer, as the first finger is on a touch screen.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
