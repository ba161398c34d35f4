using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>The pads as the window library reports them; tests stand a fake pad in its place.</summary>
public interface IGamepad
{
    bool IsAvailable(int pad);

    bool IsButtonDown(int pad, GamepadButton button);

    /// <summary>A stick's position along one axis, -1 to 1; down and right are positive.</summary>
    float Axis(int pad, GamepadAxis axis);
}
