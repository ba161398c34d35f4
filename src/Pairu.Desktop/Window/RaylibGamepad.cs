using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>Raylib's pads, as polled with the window's input events.</summary>
public sealed class RaylibGamepad : IGamepad
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
