using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Sees every mouse button event raylib sees. Raylib keeps only each button's state at the last poll, so a
/// click whose press and release arrive together (a touchpad tap, a touchscreen, a scripted click) never
/// shows as pressed. Raylib's GLFW is linked in and not exported, but the library keeps its full symbol
/// table: the hook finds GLFW's callback setter there and puts itself in front of raylib's own callback,
/// which it still calls. Where any of that cannot be done the window reads presses after each poll instead.
/// </summary>
public static unsafe class ClickHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly List<Vector2> presses = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of raylib's button callback on the window; false when it cannot.</summary>
    public static bool TryInstall(IntPtr window)
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64 || window == IntPtr.Zero) return false;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            IntPtr init = NativeLibrary.GetExport(library, "InitWindow");
            IntPtr close = NativeLibrary.GetExport(library, "CloseWindow");
            string? path = MappedFile(init);
            if (path is null) return false;
            var offsets = ElfSymbols.Find(File.ReadAllBytes(path), "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback");
            if (offsets is null) return false;
            // Two exported functions must agree on where the library was loaded, or the file is not the one in memory.
            long loadBase = (long)init - (long)offsets[0];
            if (loadBase % Environment.SystemPageSize != 0 || (long)close - (long)offsets[1] != loadBase) return false;

            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (long)offsets[2]);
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
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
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

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            if (!Hex(line.AsSpan(0, dash), out ulong start) || !Hex(line.AsSpan(dash + 1, space - dash - 1), out ulong end)
                || at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..].Trim();
        }
        return null;
    }

    private static bool Hex(ReadOnlySpan<char> text, out ulong value) =>
        ulong.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value);
}
