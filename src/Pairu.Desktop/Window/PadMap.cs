using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// The pad buttons the game listens to, as the keys they stand for: the d-pad for the arrows, A for Enter
/// (pick, or press), B for Escape (back), X for a hint, Y for a reshuffle, Start to pause, and the right
/// shoulder for Tab. Button names are the positions on an Xbox-style pad.
/// </summary>
public static class PadMap
{
    public static bool TryMap(GamepadButton button, out Key mapped)
    {
        Key? k = button switch
        {
            GamepadButton.LeftFaceUp => Key.Up,
            GamepadButton.LeftFaceDown => Key.Down,
            GamepadButton.LeftFaceLeft => Key.Left,
            GamepadButton.LeftFaceRight => Key.Right,
            GamepadButton.RightFaceDown => Key.Enter,
            GamepadButton.RightFaceRight => Key.Escape,
            GamepadButton.RightFaceLeft => Key.H,
            GamepadButton.RightFaceUp => Key.S,
            GamepadButton.MiddleRight => Key.P,
            GamepadButton.RightTrigger1 => Key.Tab,
            _ => null,
        };
        mapped = k.GetValueOrDefault();
        return k.HasValue;
    }
}
