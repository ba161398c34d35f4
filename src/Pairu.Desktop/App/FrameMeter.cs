using System.Diagnostics;
using Pairu.Game;
using Pairu.Platform.Core;

namespace Pairu.Desktop.App;

/// <summary>
/// Measures the frame loop: the work of each frame (not the wait for the display), and the managed
/// allocations and collections between the first frame and the last, so the start-up's one-off work
/// does not hide what every frame costs.
/// </summary>
public sealed class FrameMeter
{
    private readonly List<float> frameMs;
    private readonly int[] collectionsAtStart = new int[3];
    private long allocatedAtStart;
    private long loopStart;
    private long frameStart;

    /// <param name="expectedFrames">Room reserved up front, so recording a frame allocates nothing.</param>
    public FrameMeter(int expectedFrames = 60 * 60) => frameMs = new List<float>(expectedFrames);

    public void Start()
    {
        for (int generation = 0; generation < collectionsAtStart.Length; generation++)
            collectionsAtStart[generation] = GC.CollectionCount(generation);
        allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        loopStart = Stopwatch.GetTimestamp();
    }

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    public void EndFrame() => frameMs.Add((float)Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);

    /// <summary>The run's figures, from the meter, the engine's clock and the game's level records.</summary>
    public RunFigures Finish(int seed, TimeState time, IReadOnlyList<LevelRecord> levels)
    {
        double wallSeconds = Stopwatch.GetElapsedTime(loopStart).TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart;
        int frames = frameMs.Count;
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
            FrameTimes.Of(frameMs),
            frames == 0 ? 0 : allocated / frames,
            collections,
            PeakMemory.Megabytes());
    }
}
