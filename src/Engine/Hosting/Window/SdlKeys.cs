/*
 * Maps SDL's key codes and mouse buttons to the engine's single Key enumeration, so that a click
 * can travel as the same key-down and key-up signals as a keystroke. The two overloads are pure
 * lookups, and SdlInput drops what comes back as Key.None, so an unmapped key reaches the stage as
 * no signal at all.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Duskmoot.Engine;

/// <summary>Names SDL's keys and buttons; <see cref="Key.None"/> stands for those that have no name here.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// The ranges are mapped by offset, so SDLK_C becomes Key.A + 2; this needs the members of Key
    /// in each run to stay adjacent and in the same order as SDL's. Keypad 0 has its own case
    /// because SDL numbers it after keypad 9, not before keypad 1. Key codes follow the keyboard
    /// layout, so a letter is the one the layout gives and not a fixed position.
    /// </summary>
    public static Key Of(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Alpha0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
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
            SDLK_KP_0 => Key.Keypad0,
            SDLK_KP_PERIOD => Key.KeypadPeriod,
            SDLK_KP_DIVIDE => Key.KeypadDivide,
            SDLK_KP_MULTIPLY => Key.KeypadMultiply,
            SDLK_KP_MINUS => Key.KeypadMinus,
            SDLK_KP_PLUS => Key.KeypadPlus,
            SDLK_KP_ENTER => Key.KeypadEnter,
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

    /// <summary>
    /// Takes the button number of a mouse event; buttons beyond these five come out as Key.None.
    /// </summary>
    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            SDLButton.SDL_BUTTON_X1 => Key.MouseBack,
            SDLButton.SDL_BUTTON_X2 => Key.MouseForward,
            _ => Key.None,
        };
}
