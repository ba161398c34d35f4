using System.Runtime.InteropServices;

namespace Pairu.Desktop.Window;

/// <summary>
/// Asks the X server, before raylib does, whether a window with OpenGL can be made there: raylib crashes
/// inside window creation when the display cannot be opened or offers no GLX, instead of failing. The
/// probe's connection is held until the window is open: a server whose last client leaves resets itself
/// (a bare Xvfb, as xvfb-run starts it, does), and refuses the window's connection meanwhile.
/// </summary>
public sealed unsafe class X11Probe : IDisposable
{
    public const string NoOpenGl = "the window cannot be opened: the display offers no OpenGL (GLX); " + DisplayCheck.Advice;

    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;
    private IntPtr display;

    private X11Probe(string? problem, IntPtr display, delegate* unmanaged<IntPtr, int> closeDisplay)
    {
        Problem = problem;
        this.display = display;
        this.closeDisplay = closeDisplay;
    }

    /// <summary>What stops the window from opening, or null; elsewhere than X11 there is nothing to ask.</summary>
    public string? Problem { get; }

    public static X11Probe Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new X11Probe(null, IntPtr.Zero, null);
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
            return new X11Probe("the window cannot be opened: the X11 client library (libX11) is missing; use --headless", IntPtr.Zero, null);
        // GLFW makes Xlib thread-safe as it starts, and Xlib wants that before its first call, which is the probe's.
        ((delegate* unmanaged<int>)NativeLibrary.GetExport(x11, "XInitThreads"))();
        var openDisplay = (delegate* unmanaged<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        IntPtr display = openDisplay(null);
        if (display == IntPtr.Zero)
        {
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            return new X11Probe(string.IsNullOrEmpty(name)
                ? "the window needs an X11 display (or XWayland) and DISPLAY is not set; " + DisplayCheck.Advice
                : $"the X display \"{name}\" cannot be opened; {DisplayCheck.Advice}", IntPtr.Zero, null);
        }
        return new X11Probe(HasGlx(display, defaultScreen(display)) ? null : NoOpenGl, display, closeDisplay);
    }

    /// <summary>Lets go of the server, once the window holds a connection of its own.</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        closeDisplay(display);
        display = IntPtr.Zero;
    }

    /// <summary>GLX 1.3 with context creation by attributes, which an OpenGL 3.3 window needs.</summary>
    private static bool HasGlx(IntPtr display, int screen)
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out IntPtr glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx)) return false;
        var queryExtension = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(glx, "glXQueryExtension");
        var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(glx, "glXQueryVersion");
        var extensions = (delegate* unmanaged<IntPtr, int, sbyte*>)NativeLibrary.GetExport(glx, "glXQueryExtensionsString");
        int a, b;
        if (queryExtension(display, &a, &b) == 0 || queryVersion(display, &a, &b) == 0) return false;
        if (a < 1 || (a == 1 && b < 3)) return false;
        string? names = Marshal.PtrToStringAnsi((IntPtr)extensions(display, screen));
        return names is not null && names.Contains("GLX_ARB_create_context", StringComparison.Ordinal);
    }
}
