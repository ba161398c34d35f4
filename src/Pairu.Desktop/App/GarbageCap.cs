using Pairu.Platform.Hosting;

namespace Pairu.Desktop.App;

/// <summary>
/// A young-generation collection each time the game has allocated a few megabytes. The runtime sizes that
/// generation to the processor's cache (tens of megabytes here), so the garbage of moving frames would
/// otherwise pile up untouched for the whole run, each new megabyte fresh resident memory; collected, the
/// same few megabytes are reused. Quiet frames allocate nothing and never reach a collection.
/// </summary>
internal static class GarbageCap
{
    private const long BytesBetweenCollections = 4 * 1024 * 1024;

    public static void Watch(GameLoop loop)
    {
        long next = GC.GetTotalAllocatedBytes() + BytesBetweenCollections;
        loop.FrameEnded += () =>
        {
            long allocated = GC.GetTotalAllocatedBytes();
            if (allocated < next) return;
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            next = allocated + BytesBetweenCollections;
        };
    }
}
