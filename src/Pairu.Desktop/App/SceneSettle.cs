using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.App;

/// <summary>
/// Once a scene has drawn its first frame, hands back the scratch its start left: texture uploads, font
/// atlases and the scene's building make many megabytes of garbage, and a frame allocates so little that
/// no collection would ever run to reclaim it. One compacting collection then, while nothing moves yet,
/// costs a frame a few milliseconds once per scene instead of the memory for the whole run.
/// </summary>
internal static class SceneSettle
{
    /// <summary>The frame that loads a scene, then the one that first draws it.</summary>
    private const int FramesToFirstDraw = 2;

    public static void Watch(Engine engine, GameLoop loop)
    {
        int framesLeft = FramesToFirstDraw;
        engine.SceneWasLoaded += _ => framesLeft = FramesToFirstDraw;
        loop.FrameEnded += () =>
        {
            if (framesLeft == 0 || --framesLeft > 0) return;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        };
    }
}
