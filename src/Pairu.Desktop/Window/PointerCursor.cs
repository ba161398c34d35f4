using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Shows the pointer over the window as an arrow or a hand. Raylib's own call makes a new system cursor at
/// every switch to the hand and frees none until the window closes; here the hand is made once, through
/// GLFW's functions where they can be found, and GLFW frees it with the window. Elsewhere raylib's call is used.
/// </summary>
public sealed unsafe class PointerCursor
{
    /// <summary>GLFW's GLFW_HAND_CURSOR.</summary>
    private const int GlfwHand = 0x00036004;

    private readonly IntPtr window;
    private readonly delegate* unmanaged[Cdecl]<int, IntPtr> create;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> set;
    private IntPtr hand;

    /// <param name="window">The GLFW window whose cursor this sets.</param>
    /// <param name="create">glfwCreateStandardCursor, or zero to use raylib's call.</param>
    /// <param name="set">glfwSetCursor, or zero to use raylib's call.</param>
    public PointerCursor(IntPtr window, IntPtr create, IntPtr set)
    {
        this.window = window;
        if (window == IntPtr.Zero || create == IntPtr.Zero || set == IntPtr.Zero) return;
        this.create = (delegate* unmanaged[Cdecl]<int, IntPtr>)create;
        this.set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)set;
    }

    public void Show(PointerShape shape)
    {
        if (set == null)
        {
            Raylib.SetMouseCursor(shape == PointerShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
            return;
        }
        if (shape == PointerShape.Hand && hand == IntPtr.Zero) hand = create(GlfwHand);
        // No hand on this system: the arrow stays.
        set(window, shape == PointerShape.Hand ? hand : IntPtr.Zero);
    }
}
