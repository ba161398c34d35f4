using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Sees every mouse button event raylib sees on one window. Raylib keeps only each button's state at the
/// last poll, so a click whose press and release arrive together (a touchpad tap, a touchscreen, a scripted
/// click) never shows as pressed. The hook puts itself in front of raylib's own GLFW button callback, which
/// it still calls. Where that cannot be done the window reads presses and releases after each poll instead.
/// </summary>
public sealed unsafe class ClickHook : IDisposable
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private readonly List<(Vector2 Point, bool Down)> events = new();
    private GlfwCallbackSlot? slot;
    private delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibs;

    private ClickHook()
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Callback(IntPtr window, int button, int action, int mods);

    /// <summary>
    /// Puts a hook in front of raylib's button callback on the window, through GLFW's glfwSetMouseButtonCallback;
    /// null when it cannot.
    /// </summary>
    public static ClickHook? TryInstall(IntPtr window, IntPtr setter)
    {
        var hook = new ClickHook();
        hook.slot = GlfwCallbackSlot.TryTake(window, setter, new Callback(hook.OnButton));
        if (hook.slot is null) return null;
        hook.raylibs = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)hook.slot.Raylibs;
        return hook;
    }

    /// <summary>Hands the left-button presses and releases since the last call to the collector, in order and where they happened.</summary>
    public void TakeEvents(InputCollector into)
    {
        foreach (var (point, down) in events)
        {
            if (down) into.AddPress(point);
            else into.AddRelease(point);
        }
        events.Clear();
    }

    /// <summary>Gives the window's button events back to raylib alone.</summary>
    public void Dispose() => slot?.Dispose();

    private void OnButton(IntPtr window, int button, int action, int mods)
    {
        raylibs(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) events.Add((Raylib.GetMousePosition(), action == Press));
    }
}
