namespace Wellbound.Platform.Input;

/// <summary>
/// The keys the game and the interface read, the first gamepad's buttons among them (Pad...). Escape
/// doubles as the phone's Back key.
/// </summary>
public enum Key
{
    Space,
    Escape,
    Enter,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    LeftShift,
    RightShift,
    LeftControl,
    LeftAlt,
    RightControl,
    RightAlt,
    Home,
    Delete,
    PageUp,
    PageDown,
    Minus,
    Equal,
    F2,
    F5,
    F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadX, PadY, PadStart, PadBack,
}
