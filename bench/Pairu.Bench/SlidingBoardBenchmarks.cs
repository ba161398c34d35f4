using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairu.Game.Board;
using Pairu.Game.Scenes;

namespace Pairu.Bench;

/// <summary>
/// One fixed step of a gravity board with all of its 144 tiles sliding (8 full rows of 18 over 10 empty
/// ones, gravity towards the bottom), at the game's own sliding speed and at a slowed one. The aim is 10 µs
/// and 0 bytes a step.
/// </summary>
[MemoryDiagnoser]
public class SlidingBoardBenchmarks
{
    private const int Columns = 18;
    private const int FullRows = 8;
    private const int EmptyRows = 10;

    // Steps into the slide before every tile is on its way, and the steps measured per iteration before
    // the board is put back there: at the game's speed a tile falls a little over 6 of the 10 empty rows
    // in that time, so none lands in between.
    private const int StepsToFullSlide = 2;
    private const int StepsPerIteration = 8;

    private BenchBoard falling = null!;
    private Vector3[] slideStart = [];

    /// <summary>World units a second: 10 is the game's own.</summary>
    [Params(0.25f, 10f)]
    public float Speed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        falling = new BenchBoard(FallingBoard(), new LevelPlan { Gravity = HandleGameplay.ArcadeGravityDirection.Down });
        foreach (var tile in falling.Board.pairuItems) tile.GetComponent<Moving>()!.speed = Speed;
        falling.Step(StepsToFullSlide);
        slideStart = falling.Board.pairuItems.Select(t => t.transform.position).ToArray();
        // Every tile still moves in the last step of an iteration.
        falling.Step(StepsPerIteration - 1);
        var tiles = falling.Board.pairuItems;
        var before = tiles.Select(t => t.transform.position).ToArray();
        falling.Step();
        if (tiles.Count != FullRows * Columns || Enumerable.Range(0, tiles.Count).Any(k => tiles[k].transform.position == before[k]))
            throw new InvalidOperationException("not every tile of the gravity board slides to the end of an iteration");
        WarmUpTheSlide();
    }

    // Only this board slides, so the setup above ran its code a few times only: the JIT optimises it a while
    // after it runs hot, which the few milliseconds of warm-up iterations do not always cover. Slide for a
    // second first, so that every run times the code the game runs after its first moments.
    private void WarmUpTheSlide()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(1))
        {
            BackToFullSlide();
            falling.Step(StepsPerIteration);
        }
    }

    [IterationSetup(Target = nameof(FixedStepWithEveryTileSliding))]
    public void BackToFullSlide()
    {
        falling.Engine.MakeCurrent();
        var tiles = falling.Board.pairuItems;
        for (var k = 0; k < tiles.Count; k++) tiles[k].transform.position = slideStart[k];
    }

    [Benchmark]
    [InvocationCount(StepsPerIteration)]
    public void FixedStepWithEveryTileSliding() => falling.Step();

    private static string FallingBoard() =>
        string.Join("\n", Enumerable.Range(0, FullRows + EmptyRows).Select(r =>
            string.Join(" ", Enumerable.Range(0, Columns).Select(c => r < FullRows ? ((r * Columns + c) / 2 % 36).ToString() : "."))));
}
