using System.Diagnostics;
using Pairu.Game.Flow;
using Pairu.Platform.Core;

namespace Pairu.Desktop.App;

/// <summary>
/// Measures the frame loop: the work of each frame (not the wait for the display), and the managed
/// allocations and collections between the first frame and the last, so the start-up's one-off work
/// does not hide what every frame costs.
/// </summary>
public sealed class FrameMeter
{
    private readonly FrameHistogram frameMs = new();
    private readonly int[] collectionsAtStart = new int[3];
    private long allocatedAtStart;
    private long loopStart;
    private long frameStart;

    public void Start()
    {
        for (int generation = 0; generation < collectionsAtStart.Length; generation++)
            collectionsAtStart[generation] = GC.CollectionCount(generation);
        allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        loopStart = Stopwatch.GetTimestamp();
    }

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    public void EndFrame() => frameMs.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);

    /// <summary>The run's figures, from the meter, the engine's clock and the game's level records.</summary>
    public RunFigures Finish(int seed, TimeState time, IReadOnlyList<LevelRecord> levels)
    {
        double wallSeconds = Stopwatch.GetElapsedTime(loopStart).TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart;
        long frames = frameMs.Count;
        var collections = new int[collectionsAtStart.Length];
        for (int generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation) - collectionsAtStart[generation];
        return new RunFigures(
            seed,
            levels,
            frames,
            time.fixedStepCount,
            time.frameTime,
            wallSeconds,
            frameMs.Summary(),
            frames == 0 ? 0 : allocated / frames,
            collections,
            PeakMemory.Megabytes());
    }
}
