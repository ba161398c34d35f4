using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Keeps F12 from raylib's own screen capture, which saves a second picture (screenshot000.png, written
/// over in every run) whenever the key is down at the end of a frame. The hook sits in front of raylib's
/// GLFW key callback and hands F12 on under a key number raylib gives no meaning to; the window reads that
/// number back as F12. Where the hook cannot be installed F12 reaches raylib as it is.
/// </summary>
public static unsafe class KeyHook
{
    /// <summary>GLFW's F25, which no keyboard the game expects has and raylib does nothing with.</summary>
    public const KeyboardKey Renamed = (KeyboardKey)314;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>
    /// Puts the hook in front of raylib's key callback on the window, through GLFW's glfwSetKeyCallback;
    /// false when it cannot.
    /// </summary>
    public static bool TryInstall(IntPtr window, IntPtr setter)
    {
        if (Installed) return true;
        if (window == IntPtr.Zero || setter == IntPtr.Zero) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        IntPtr raylibs = setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
        if (raylibs == IntPtr.Zero)
        {
            setCallback(window, IntPtr.Zero);
            return false;
        }
        previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)raylibs;
        Installed = true;
        return true;
    }

    /// <summary>The key a player pressed, for a key number raylib reported.</summary>
    public static KeyboardKey Original(KeyboardKey reported) => reported == Renamed ? KeyboardKey.F12 : reported;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods) =>
        previous(window, key == (int)KeyboardKey.F12 ? (int)Renamed : key, scancode, action, mods);
}
