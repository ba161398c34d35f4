using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairu.Game;
using Pairu.Game.Board;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>
/// The board-wide rules on 144-tile boards (16 rows of 9, every cell full): the exact check "can any pair
/// be linked?" that a dead-board verdict rests on, and the hint search, on a board whose only move is its
/// last two tiles and on one without any move (where the hint reshuffles for free; the benchmark puts the
/// old deal back after each search). And one fixed step of a gravity board with all 144 tiles sliding.
/// </summary>
/// <remarks>
/// The boards run on an engine of their own whose debug log keeps nothing, since a hint writes a line per
/// tile and a test host would keep every one of them.
/// </remarks>
[MemoryDiagnoser]
public class BoardRulesBenchmarks
{
    private const int Rows = 16;
    private const int Columns = 9;

    // Steps into the slide before every tile of the gravity board is on its way, and the steps measured
    // per iteration before it is put back there; at the slowed speed no tile lands in between.
    private const int StepsToFullSlide = 20;
    private const int StepsPerIteration = 48;
    private const float SlideSpeed = 0.25f;

    private QuietBoard lastMove = null!;
    private QuietBoard noMove = null!;
    private QuietBoard falling = null!;
    private Vector3[] slideStart = [];
    private Item[] noMoveDeal = [];

    [GlobalSetup]
    public void Setup()
    {
        lastMove = new QuietBoard(FullBoard(lastPair: true), new LevelSpec());
        noMove = new QuietBoard(FullBoard(lastPair: false), new LevelSpec());
        // Its first second reshuffled it, as a board without a move is; the benchmark wants it dead.
        var sprites = noMove.Board.itemSprites;
        noMoveDeal = Pictures(lastPair: false).Select(id => new Item(id, sprites[id], false, false)).ToArray();
        PutBack(noMove.Board, noMoveDeal);
        if (!Check(lastMove) || Check(noMove)) throw new InvalidOperationException("the benchmark boards are not what they claim");

        falling = new QuietBoard(FallingBoard(), new LevelSpec { Gravity = HandleGameplay.ArcadeGravityDirection.Down });
        foreach (var tile in falling.Board.pairuItems) tile.GetComponent<Moving>()!.speed = SlideSpeed;
        falling.Step(StepsToFullSlide);
        slideStart = falling.Board.pairuItems.Select(t => t.transform.position).ToArray();
        falling.Step();
        var tiles = falling.Board.pairuItems;
        if (Enumerable.Range(0, tiles.Count).Any(k => tiles[k].transform.position == slideStart[k]))
            throw new InvalidOperationException("not every tile of the gravity board slides");
    }

    [Benchmark]
    public bool DeadBoardCheckWithAMoveAtTheEnd() => Check(lastMove);

    [Benchmark]
    public bool DeadBoardCheckWithoutAMove() => Check(noMove);

    [Benchmark]
    public void HintWithAMoveAtTheEnd()
    {
        lastMove.Engine.MakeCurrent();
        lastMove.Board.CheckHint();
    }

    [Benchmark]
    public void HintWithoutAMove()
    {
        noMove.Engine.MakeCurrent();
        noMove.Board.CheckHint();
        PutBack(noMove.Board, noMoveDeal);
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

    private static bool Check(QuietBoard board)
    {
        board.Engine.MakeCurrent();
        return BoardSearch.Of(board.Board.pairuItems, board.Board.distance2items).HasPair;
    }

    private static void PutBack(HandleGameplay board, Item[] deal)
    {
        var tiles = board.pairuItems;
        for (var k = 0; k < tiles.Count; k++) tiles[k].Init(deal[k].sprite, deal[k].ID, false, false);
    }

    private static string FullBoard(bool lastPair)
    {
        var pictures = Pictures(lastPair);
        var grid = new int[Rows, Columns];
        for (var k = 0; k < pictures.Length; k++) grid[k / Columns, k % Columns] = pictures[k];
        return Text(grid, Rows);
    }

    // No two tiles of a picture are neighbours or share a side of the board, so nothing links; with
    // lastPair the last two tiles share a picture found nowhere near them.
    private static int[] Pictures(bool lastPair)
    {
        var pictures = new int[Rows * Columns];
        for (var k = 0; k < pictures.Length; k++) pictures[k] = (7 * (k / Columns) + k % Columns) % 36;
        if (lastPair) pictures[^2] = pictures[^1] = 9;
        return pictures;
    }

    // 16 full rows over 2 empty ones: under gravity towards the bottom every column slides down.
    private static string FallingBoard()
    {
        var grid = new int[Rows + 2, Columns];
        for (var r = 0; r < Rows + 2; r++)
            for (var c = 0; c < Columns; c++)
                grid[r, c] = r < Rows ? (r * Columns + c) / 2 % 36 : -1;
        return Text(grid, Rows + 2);
    }

    private static string Text(int[,] grid, int rows) =>
        string.Join("\n", Enumerable.Range(0, rows).Select(r =>
            string.Join(" ", Enumerable.Range(0, Columns).Select(c => grid[r, c] < 0 ? "." : grid[r, c].ToString()))));

    /// <summary>A board in play on an engine whose log keeps nothing.</summary>
    private sealed class QuietBoard
    {
        public QuietBoard(string text, LevelSpec level)
        {
            var streams = RandomStreams.FromSeed(1);
            Engine = new Engine(new EngineConfig(
                1080,
                1920,
                new MemorySettings(),
                new RecordingAudioBackend(),
                new HeadlessServices(),
                new RandomSet(streams.Deal, streams.Music, streams.Scenery, streams.Ads, streams.Loading, streams.Misc),
                new LogHub(),
                new AppState()));
            Loop = new GameLoop(Engine);
            var file = BoardFile.Parse(text, "bench", 36);
            Engine.Scenes.Register("Bench", () =>
            {
                new GameObject("GameManager").AddComponent<GameManager>();
                var canvas = Canvas.Create("BoardCanvas", PlayLayout.BoardOrder);
                Board = BoardFactory.Build(level, file, canvas.transform);
                Board.gameObject.SetActive(true);
            });
            Loop.Start("Bench");
            for (var k = 0; k < 3000 && (Board.allowShowup || Board.distance2items == 0f); k++) Step();
            GameManager.Instance!.StartGame();
            Step();
        }

        public Engine Engine { get; }

        public GameLoop Loop { get; }

        public HandleGameplay Board { get; private set; } = null!;

        public void Step(int steps = 1)
        {
            Engine.MakeCurrent();
            for (var k = 0; k < steps; k++) Loop.RunFrame(Engine.Time.fixedDeltaTime);
        }
    }
}
