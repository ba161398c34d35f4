using System.Runtime.InteropServices;

namespace Pairu.Desktop.App;

/// <summary>
/// How the C library's allocator keeps the window's native memory, where that allocator is glibc's. The
/// graphics driver runs a thread per core and each would get an allocation arena of its own; and each time a
/// large block that had its own mapping is freed, glibc raises its mapping threshold to that size, so later
/// large blocks (textures, font atlases, their scratch) are carved from the arenas, where freed room stays
/// resident. Two arenas and a fixed threshold keep about 8 MB less resident for the same drawing under a
/// software renderer.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private const int MmapThresholdOption = -3;
    private const int Arenas = 2;
    private const int MapFromBytes = 128 * 1024;

    /// <summary>Call first thing, so that as much as possible is allocated under these rules.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Mallopt(ArenaMaxOption, Arenas);
            _ = Mallopt(MmapThresholdOption, MapFromBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without mallopt keeps its own ways; nothing depends on these.
        }
    }

    /// <summary>Gives the system back the room freed in the allocator's arenas, where that allocator is glibc's.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library keeps its freed room; it is reused for later blocks all the same.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
