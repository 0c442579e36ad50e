/*
 * Maps SDL's key codes and modifier masks to the engine's Key and KeyModifiers, and keeps no
 * state; a code without a counterpart becomes Key.None, which the event pump does not pass on as a
 * press.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Vorlund.Desktop;

/// <summary>Translates the system's keys into the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters and function keys are mapped by their distance from the first of their run, so
    /// SDLK_C gives Key.A + 2; Key must keep both runs in SDL's order.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_GRAVE => Key.Backquote,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };

    public static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Control with Alt is how some keyboards type their extra letters, and no shortcut.
        var alt = If(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);
        var shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var shift = If(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift);
        // Alt wins over the shortcut key: Shift, Control and Alt held together give Shift and Alt
        // alone.
        return shift | (alt == KeyModifiers.None ? If(shortcutKey, KeyModifiers.Control) : alt);

        KeyModifiers If(SDL_Keymod key, KeyModifiers modifier) => (held & key) != 0 ? modifier : KeyModifiers.None;
    }
}
