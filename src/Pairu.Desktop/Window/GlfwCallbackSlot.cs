using System.Runtime.InteropServices;

namespace Pairu.Desktop.Window;

/// <summary>
/// One of a window's GLFW callbacks taken over from raylib: ours is set through GLFW's setter for that
/// callback, and raylib's, which ours calls on, is set back at disposal. Ours is a delegate bound to its
/// hook, so each window's hooks keep their own state; it is kept alive here for as long as GLFW may call it.
/// </summary>
internal sealed unsafe class GlfwCallbackSlot : IDisposable
{
    private readonly IntPtr window;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> set;
    private Delegate? ours;

    private GlfwCallbackSlot(IntPtr window, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> set, Delegate ours, IntPtr raylibs)
    {
        this.window = window;
        this.set = set;
        this.ours = ours;
        Raylibs = raylibs;
    }

    /// <summary>Raylib's callback, the one ours hands every event on to.</summary>
    public IntPtr Raylibs { get; }

    /// <summary>Sets <paramref name="ours"/> in front of raylib's callback; null when there is no window or setter, or raylib set none.</summary>
    public static GlfwCallbackSlot? TryTake<TCallback>(IntPtr window, IntPtr setter, TCallback ours)
        where TCallback : Delegate
    {
        if (window == IntPtr.Zero || setter == IntPtr.Zero) return null;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        IntPtr raylibs = set(window, Marshal.GetFunctionPointerForDelegate<TCallback>(ours));
        if (raylibs != IntPtr.Zero) return new GlfwCallbackSlot(window, set, ours, raylibs);
        set(window, IntPtr.Zero);
        return null;
    }

    public void Dispose()
    {
        if (ours is null) return;
        set(window, Raylibs);
        ours = null;
    }
}
