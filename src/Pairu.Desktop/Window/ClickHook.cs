using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Sees every mouse button event raylib sees. Raylib keeps only each button's state at the last poll, so a
/// click whose press and release arrive together (a touchpad tap, a touchscreen, a scripted click) never
/// shows as pressed. The hook puts itself in front of raylib's own GLFW button callback, which it still
/// calls. Where that cannot be done the window reads presses after each poll instead.
/// </summary>
public static unsafe class ClickHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly List<Vector2> presses = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>
    /// Puts the hook in front of raylib's button callback on the window, through GLFW's glfwSetMouseButtonCallback;
    /// false when it cannot.
    /// </summary>
    public static bool TryInstall(IntPtr window, IntPtr setter)
    {
        if (Installed) return true;
        if (window == IntPtr.Zero || setter == IntPtr.Zero) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        IntPtr raylibs = setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        if (raylibs == IntPtr.Zero)
        {
            setCallback(window, IntPtr.Zero);
            return false;
        }
        previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)raylibs;
        Installed = true;
        return true;
    }

    /// <summary>Hands the left-button presses since the last call to the collector, where they happened.</summary>
    public static void TakePresses(InputCollector into)
    {
        foreach (var p in presses) into.AddTap(p);
        presses.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        previous(window, button, action, mods);
        if (button == LeftButton && action == Press) presses.Add(Raylib.GetMousePosition());
    }
}
