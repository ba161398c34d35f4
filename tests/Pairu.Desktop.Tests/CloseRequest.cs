using System.Globalization;
using System.Runtime.InteropServices;

namespace Pairu.Desktop.Tests;

/// <summary>
/// Asks a window to close as a window manager does when its close button is clicked: a WM_DELETE_WINDOW
/// client message of the WM_PROTOCOLS kind sent to the window. Xvfb has no window manager, so the test
/// sends it itself through libX11.
/// </summary>
internal static partial class CloseRequest
{
    private const string LibX11 = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Send(string display, string window)
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException($"cannot connect to display {display}");
        try
        {
            long target = long.Parse(window, CultureInfo.InvariantCulture);
            // XClientMessageEvent laid out in an XEvent's 24 longs (64-bit): type, serial, send_event,
            // display, window, message_type, format, then data.l[0..4].
            var e = new long[24];
            e[0] = ClientMessage;
            e[3] = connection;
            e[4] = target;
            e[5] = XInternAtom(connection, "WM_PROTOCOLS", false);
            e[6] = 32;
            e[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            if (XSendEvent(connection, target, false, 0, e) == 0) throw new InvalidOperationException($"XSendEvent to window {window} failed");
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(LibX11)]
    private static partial int XSendEvent(IntPtr display, long window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, long[] xEvent);

    [LibraryImport(LibX11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);
}
