/*
 * Translates SDL's key and button codes into the game's own, as pure lookups without state.
 * WindowEvents passes each key or button event through here and drops those that come back as
 * Key.None.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Ombrix.Desktop;

/// <summary>The game's names for the system's keys and buttons.</summary>
static class KeyMap
{
    /// <summary>
    /// A button beyond these five becomes Key.None, so its press and release are not reported,
    /// though the pointer still moves to where it happened.
    /// </summary>
    public static Key OfButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.Mouse0,
        SDLButton.SDL_BUTTON_RIGHT => Key.Mouse1,
        SDLButton.SDL_BUTTON_MIDDLE => Key.Mouse2,
        SDLButton.SDL_BUTTON_X1 => Key.Mouse3,
        SDLButton.SDL_BUTTON_X2 => Key.Mouse4,
        _ => Key.None,
    };

    /// <summary>
    /// The first four arms map whole runs by their offset: SDLK_C is 2 past SDLK_A, so it becomes
    /// Key.A + 2. This holds only while Key lists its letters, digits, function keys and keypad
    /// digits without gaps and in SDL's order. Keypad 0 needs an arm of its own because SDL numbers
    /// it after keypad 9, whereas the top row's 0 comes before 1.
    /// </summary>
    public static Key OfKey(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Alpha0 + (int)(key - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(key - SDLK_F1),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(key - SDLK_KP_1),
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_PERIOD => Key.KeypadPeriod,
        SDLK_KP_DIVIDE => Key.KeypadDivide,
        SDLK_KP_MULTIPLY => Key.KeypadMultiply,
        SDLK_KP_MINUS => Key.KeypadMinus,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_TAB => Key.Tab,
        SDLK_RETURN => Key.Return,
        SDLK_PAUSE => Key.Pause,
        SDLK_ESCAPE => Key.Escape,
        SDLK_SPACE => Key.Space,
        SDLK_APOSTROPHE => Key.Quote,
        SDLK_COMMA => Key.Comma,
        SDLK_MINUS => Key.Minus,
        SDLK_PERIOD => Key.Period,
        SDLK_SLASH => Key.Slash,
        SDLK_SEMICOLON => Key.Semicolon,
        SDLK_EQUALS => Key.Equals,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_BACKSLASH => Key.Backslash,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_DELETE => Key.Delete,
        SDLK_UP => Key.UpArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_CAPSLOCK => Key.CapsLock,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RALT => Key.RightAlt,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RGUI => Key.RightCommand,
        SDLK_LGUI => Key.LeftCommand,
        _ => Key.None,
    };
}
