/*
 * Identifies the key or mouse button that an input event carries and that Controls tracks as held,
 * pressed or released.
 */
namespace Ombrix.Engine;

/// <summary>Keys and mouse buttons. Key bindings store the names.</summary>
public enum Key
{
    /// <summary>
    /// Zero, so the default of a Key; Controls ignores a press of it, and WasPressed is false for
    /// it.
    /// </summary>
    None,
    Backspace, Tab, Return, Pause, Escape, Space, Quote, Comma, Minus, Period, Slash,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon, Equals, LeftBracket, Backslash, RightBracket, BackQuote,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter,
    UpArrow, DownArrow, RightArrow, LeftArrow, Insert, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    CapsLock, RightShift, LeftShift, RightControl, LeftControl, RightAlt, LeftAlt, RightCommand, LeftCommand,

    /// <summary>The left button.</summary>
    Mouse0,

    /// <summary>The right button.</summary>
    Mouse1,

    /// <summary>The middle button.</summary>
    Mouse2,
    /// <summary>
    /// Controls takes values from Mouse0 up as mouse buttons, so a new keyboard key must be
    /// declared before Mouse0.
    /// </summary>
    Mouse3, Mouse4,
}
