using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Sees every mouse button event raylib sees. Raylib keeps only each button's state at the last poll, so a
/// click whose press and release arrive together (a touchpad tap, a touchscreen, a scripted click) never
/// shows as pressed. The hook puts itself in front of raylib's own GLFW button callback, which it still
/// calls. Where that cannot be done the window reads presses and releases after each poll instead.
/// </summary>
public static unsafe class ClickHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<(Vector2 Point, bool Down)> events = new();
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

    /// <summary>Hands the left-button presses and releases since the last call to the collector, in order and where they happened.</summary>
    public static void TakeEvents(InputCollector into)
    {
        foreach (var (point, down) in events)
        {
            if (down) into.AddPress(point);
            else into.AddRelease(point);
        }
        events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        previous(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) events.Add((Raylib.GetMousePosition(), action == Press));
    }
}
