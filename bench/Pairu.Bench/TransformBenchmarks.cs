using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Pairu.Bench;

/// <summary>Reading where a tile is, as the board does all the time: world position, scale and centre.</summary>
[MemoryDiagnoser, MedianColumn]
public class TransformBenchmarks
{
    private UiBoard board = null!;
    private float nudge = 0.5f;

    [GlobalSetup]
    public void Setup()
    {
        board = new UiBoard();
        board.Host.Engine.MakeCurrent();
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [Benchmark(OperationsPerInvoke = UiBoard.TileCount)]
    public float Position()
    {
        var sum = 0f;
        foreach (var t in board.Tiles) sum += t.position.X;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = UiBoard.TileCount)]
    public float LossyScale()
    {
        var sum = 0f;
        foreach (var t in board.Tiles) sum += t.lossyScale.X;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = UiBoard.TileCount)]
    public float WorldCenter()
    {
        var sum = 0f;
        foreach (var t in board.Tiles) sum += t.worldCenter.X;
        return sum;
    }

    /// <summary>A tile moved then read back, as a slide step does.</summary>
    [Benchmark(OperationsPerInvoke = UiBoard.TileCount)]
    public float MoveAndRead()
    {
        // Flipping the sign first makes the calls shift by -0.5, +0.5, -0.5 and so on, so the
        // tiles swing about their places instead of drifting away over many invocations.
        nudge = -nudge;
        var sum = 0f;
        foreach (var t in board.Tiles)
        {
            t.anchoredPosition += new Vector2(0f, nudge);
            sum += t.position.Y;
        }
        return sum;
    }
}
