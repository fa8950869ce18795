/*
 * Maps SDL scancodes, which stand for a key's place on the keyboard and not the letter its layout
 * gives it, to the engine's keys. A code with no match gives Key.None, for which EventPump sends
 * nothing.
 */
using static SDL.SDL_Scancode;

namespace Kestrune.Engine.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// The ranges are mapped by offset, so Key must list its letters, digits and function keys in
    /// SDL's order. There 0 comes after 9: its offset from 1 is 9, which makes it Digit1 + 9.
    /// </summary>
    public static Key Translate(SDL.SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,

        // The command key pastes and selects where the control key does elsewhere.
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_LGUI => Key.LeftControl,
        SDL_SCANCODE_RCTRL or SDL_SCANCODE_RGUI => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
