namespace WhiskerHeights.Engine.Input;

/// <summary>Keyboard keys the game can read.</summary>
public enum Key
{
    None = 0,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    LeftSuper,
    RightSuper,
    CapsLock,
    NumLock,
    ScrollLock,
    Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Grave,
    Insert, Delete, Home, End, PageUp, PageDown, PrintScreen, Pause, Menu,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadSubtract, KeypadAdd, KeypadEqual,

    /// <summary>The gamepad's buttons, read as keys: A (bottom face button), B (right), X (left), Y (top), Start and the d-pad (or the left stick).</summary>
    PadA, PadB, PadX, PadY, PadStart, PadUp, PadDown, PadLeft, PadRight,

    /// <summary>A key with no name of its own here (its presses still count, as taps in play).</summary>
    Other,
}
