using Pairu.Game.Flow;

namespace Pairu.Desktop.App;

/// <summary>The measured figures of one run and its levels, as the report writes them.</summary>
public sealed record RunFigures(
    int Seed,
    IReadOnlyList<LevelRecord> Levels,
    long Frames,
    long FixedSteps,
    float GameSeconds,
    double WallSeconds,
    FrameTimes FrameMs,
    long AllocatedBytesPerFrame,
    IReadOnlyList<int> GcCollections,
    long PeakMemoryMB);
