using BenchmarkDotNet.Attributes;

namespace Pairu.Bench;

/// <summary>
/// One frame of the real play scene in which nothing happens (a Large board in play, the player thinking):
/// the game loop's frame, then the drawing commands handed to a backend that draws nothing. The aim is 1 ms
/// or less and 0 bytes allocated.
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
}
