using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Keeps F12 from raylib's own screen capture, which saves a second picture (screenshot000.png, written
/// over in every run) whenever the key is down at the end of a frame. The hook sits in front of raylib's
/// GLFW key callback on one window and hands F12 on under a key number raylib gives no meaning to; the
/// window reads that number back as F12. Where the hook cannot be installed F12 reaches raylib as it is.
/// </summary>
public sealed unsafe class KeyHook : IDisposable
{
    /// <summary>GLFW's F25, which no keyboard the game expects has and raylib does nothing with.</summary>
    public const KeyboardKey Renamed = (KeyboardKey)314;

    private GlfwCallbackSlot? slot;
    private delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> raylibs;

    private KeyHook()
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Callback(IntPtr window, int key, int scancode, int action, int mods);

    /// <summary>
    /// Puts a hook in front of raylib's key callback on the window, through GLFW's glfwSetKeyCallback;
    /// null when it cannot.
    /// </summary>
    public static KeyHook? TryInstall(IntPtr window, IntPtr setter)
    {
        var hook = new KeyHook();
        hook.slot = GlfwCallbackSlot.TryTake(window, setter, new Callback(hook.OnKey));
        if (hook.slot is null) return null;
        hook.raylibs = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)hook.slot.Raylibs;
        return hook;
    }

    /// <summary>The key a player pressed, for a key number raylib reported.</summary>
    public static KeyboardKey Original(KeyboardKey reported) => reported == Renamed ? KeyboardKey.F12 : reported;

    /// <summary>Gives the window's key events back to raylib alone.</summary>
    public void Dispose() => slot?.Dispose();

    private void OnKey(IntPtr window, int key, int scancode, int action, int mods) =>
        raylibs(window, key == (int)KeyboardKey.F12 ? (int)Renamed : key, scancode, action, mods);
}
