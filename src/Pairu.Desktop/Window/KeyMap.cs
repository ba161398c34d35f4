/*
 * Turns raylib key codes into game keys through a single switch, which InputCollector consults for
 * key presses it has not already taken as Alt+Enter.
 */
using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>The keyboard keys the game listens to, from raylib's key codes.</summary>
public static class KeyMap
{
    public static bool TryMap(KeyboardKey key, out Key mapped)
    {
        // Both Enter keys give Key.Enter; F11 and F12 map too, so the collector queues them
        // besides setting its request flags.
        Key? k = key switch
        {
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.P => Key.P,
            KeyboardKey.H => Key.H,
            KeyboardKey.S => Key.S,
            KeyboardKey.R => Key.R,
            KeyboardKey.M => Key.M,
            KeyboardKey.F3 => Key.F3,
            KeyboardKey.F11 => Key.F11,
            KeyboardKey.F12 => Key.F12,
            KeyboardKey.Backspace => Key.Backspace,
            _ => null,
        };
        // An unlisted key gives the enum's zero value here, so callers must check the result
        // before using mapped.
        mapped = k.GetValueOrDefault();
        return k.HasValue;
    }
}
