using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairu.Platform.Physics;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>
/// Ray casts as the board casts them, along the axes from cell centres, on a full board of 144 colliders and
/// on one with a third of its tiles gone: one ray, a link check of 381 casts, and casts right after every
/// tile moved.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class RaycastBenchmarks
{
    public const int LinkCheckCasts = 381;

    private static readonly Vector2[] Axes = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private UiBoard board = null!;
    private (Vector2 Origin, Vector2 Direction)[] everyCellRays = null!;
    private (Vector2 Origin, Vector2 Direction)[] linkCheckRays = null!;
    private float slide;

    [Params(false, true)]
    public bool ThirdCleared { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        board = new UiBoard();
        board.Host.Engine.MakeCurrent();
        var tiles = board.Tiles;
        // The tiles slide on their own from here, as with gravity.
        tiles[0].parent!.gameObject.GetComponent<GridLayoutGroup>()!.enabled = false;
        var cells = tiles.Select(t => Flat(t.position)).ToArray();
        everyCellRays = cells.SelectMany(c => Axes.Select(a => (c, a))).ToArray();
        var random = new Random(7);
        if (ThirdCleared)
            foreach (var t in tiles)
                if (random.Next(3) == 0) t.gameObject.GetComponent<BoxCollider2D>()!.enabled = false;
        linkCheckRays = Enumerable.Range(0, LinkCheckCasts)
            .Select(_ => (cells[random.Next(cells.Length)], Axes[random.Next(4)]))
            .ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [Benchmark(OperationsPerInvoke = 4 * UiBoard.TileCount)]
    public int Ray() => CastAll(everyCellRays);

    [Benchmark]
    public int LinkCheck() => CastAll(linkCheckRays);

    /// <summary>
    /// Every tile moves as far as a sliding tile does in one fixed step (10 world units a second), back and
    /// forth, then each casts once, as gravity does every step.
    /// </summary>
    [Benchmark]
    public int SlideThenCast()
    {
        slide = slide > 0f ? -0.2f : 0.2f;
        var tiles = board.Tiles;
        var hits = 0;
        foreach (var t in tiles) t.position += new Vector3(0f, slide, 0f);
        foreach (var t in tiles)
            if (Physics2D.Raycast(Flat(t.position), -Vector2.UnitY).collider is not null) hits++;
        return hits;
    }

    private static int CastAll((Vector2 Origin, Vector2 Direction)[] rays)
    {
        var hits = 0;
        foreach (var (o, d) in rays)
            if (Physics2D.Raycast(o, d).collider is not null) hits++;
        return hits;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
