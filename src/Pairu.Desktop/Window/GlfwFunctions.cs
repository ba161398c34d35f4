using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// GLFW functions of the raylib library in memory. Raylib's GLFW is linked in and not exported, but the
/// library keeps its full symbol table: a function is found there and placed by the library's load base,
/// which two exported functions must agree on, or the file on disk is not the one in memory. Linux x64 only;
/// elsewhere, or where any step fails, nothing is found.
/// </summary>
public static class GlfwFunctions
{
    /// <summary>The addresses of the named functions, in order; null when any cannot be found.</summary>
    public static IntPtr[]? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return null;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            IntPtr init = NativeLibrary.GetExport(library, "InitWindow");
            IntPtr close = NativeLibrary.GetExport(library, "CloseWindow");
            string? path = MappedFile(init);
            if (path is null) return null;
            var offsets = ElfSymbols.Find(File.ReadAllBytes(path), ["InitWindow", "CloseWindow", .. names]);
            if (offsets is null) return null;
            long loadBase = (long)init - (long)offsets[0];
            if (loadBase % Environment.SystemPageSize != 0 || (long)close - (long)offsets[1] != loadBase) return null;
            var found = new IntPtr[names.Length];
            for (int i = 0; i < names.Length; i++) found[i] = checked((IntPtr)(loadBase + (long)offsets[i + 2]));
            return found;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
