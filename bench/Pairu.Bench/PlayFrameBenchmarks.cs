using BenchmarkDotNet.Attributes;

namespace Pairu.Bench;

/// <summary>
/// One frame of the real play scene in which nothing happens (a Large board in play, the player thinking):
/// the game loop's frame, then the drawing commands handed to a backend that draws nothing. The aim is 15 µs
/// or less and 0 bytes allocated, the clock's changes of number included.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmarks
{
    private readonly NoDrawBackend backend = new();
    private QuietPlay play = null!;

    [GlobalSetup]
    public void Setup() => play = new QuietPlay();

    [GlobalCleanup]
    public void Cleanup() => play.Dispose();

    [Benchmark]
    public int QuietFrame()
    {
        play.Frame(backend);
        return backend.Commands;
    }

    /// <summary>A quiet frame in which the clock shows a new number, as it does once a second.</summary>
    [Benchmark]
    public int ClockTick()
    {
        play.Game.time += 1f;
        play.Frame(backend);
        return backend.Commands;
    }

    /// <summary>The update half alone: the loop's fixed step, updates, routines and layout.</summary>
    [Benchmark]
    public void QuietUpdate() => play.Step();

    /// <summary>The draw list brought up to date after a frame (nothing moved) and handed to the backend.</summary>
    [Benchmark]
    public int QuietDraw()
    {
        play.Engine.InvalidateDrawList();
        play.Draw(backend);
        return backend.Commands;
    }
}
