using BenchmarkDotNet.Attributes;
using Pairu.Platform.Rendering;

namespace Pairu.Bench;

/// <summary>
/// One frame of a 150-object play screen in which nothing happens: the game loop's frame, then the drawing
/// commands handed to a backend that draws nothing. The aim is 0 bytes allocated.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class QuietFrameBenchmarks
{
    private readonly SceneRenderer renderer = new();
    private readonly NoDrawBackend backend = new();
    private UiBoard board = null!;

    [GlobalSetup]
    public void Setup() => board = new UiBoard();

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [Benchmark]
    public int Frame()
    {
        var engine = board.Host.Engine;
        board.Host.Step();
        renderer.Render(engine.DrawList, engine.Mapping, backend);
        return backend.Commands;
    }

    /// <summary>The update half alone: fixed step, updates, routines, layout.</summary>
    [Benchmark]
    public void Update() => board.Host.Step();

    /// <summary>The drawing half alone: the draw list rebuilt and handed to the backend.</summary>
    [Benchmark]
    public int Draw()
    {
        var engine = board.Host.Engine;
        var list = engine.DrawList;
        list.Build(engine.Scenes, engine.Mapping);
        renderer.Render(list, engine.Mapping, backend);
        return backend.Commands;
    }
}
