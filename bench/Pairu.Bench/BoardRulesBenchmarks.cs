using BenchmarkDotNet.Attributes;
using Pairu.Game.Board;
using Pairu.Game.Scenes;
using Pairu.Platform.Diagnostics;
using Pairu.Platform.Services;

namespace Pairu.Bench;

/// <summary>
/// The board-wide rules on 144-tile boards (16 rows of 9, every cell full): the exact check "can any pair
/// be linked?" that a dead-board verdict rests on, and the hint search, on a board whose only move is its
/// last two tiles and on one without any move (where the hint reshuffles for free; the benchmark puts the
/// old deal back after each search).
/// </summary>
/// <remarks>
/// The boards run on engines of their own (<see cref="BenchBoard"/>) whose debug log keeps nothing, but for
/// one: the hint on it writes its lines to a log file, flushed after each search as the end of a frame does.
/// </remarks>
[MemoryDiagnoser]
public class BoardRulesBenchmarks
{
    private const int Rows = 16;
    private const int Columns = 9;

    /// <summary>Rows and columns of the largest board a board file may hold.</summary>
    private const int Largest = 18;

    private BenchBoard lastMove = null!;
    private BenchBoard noMove = null!;
    private BenchBoard logged = null!;
    private BenchBoard largest = null!;
    private DebugLog logFile = null!;
    private string logFolder = "";
    private Item[] noMoveDeal = [];

    [GlobalSetup]
    public void Setup()
    {
        lastMove = new BenchBoard(FullBoard(lastPair: true), new LevelPlan());
        noMove = new BenchBoard(FullBoard(lastPair: false), new LevelPlan());
        // Its first second reshuffled it, as a board without a move is; the benchmark wants it dead.
        var sprites = noMove.Board.itemSprites;
        noMoveDeal = Pictures(lastPair: false).Select(id => new Item(id, sprites[id], false, false)).ToArray();
        PutBack(noMove.Board, noMoveDeal);
        largest = new BenchBoard(LargestBoard(), new LevelPlan());
        largest.Engine.MakeCurrent();
        var largestPair = largest.Board.SearchBoard().FindFirstPair(out var first, out _) && first == Largest * Largest - 2;
        if (!Check(lastMove) || Check(noMove) || !largestPair) throw new InvalidOperationException("the benchmark boards are not what they claim");

        logFolder = Directory.CreateTempSubdirectory("pairu-bench-").FullName;
        logFile = DebugLog.Open(logFolder, extraFile: null, console: null);
        var hub = new LogHub();
        hub.AddSink(logFile.Write);
        logged = new BenchBoard(FullBoard(lastPair: true), new LevelPlan(), hub);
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
    public void HintWithAMoveAtTheEndOnTheLargestBoard()
    {
        largest.Engine.MakeCurrent();
        largest.Board.CheckHint();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        logFile.Dispose();
        Directory.Delete(logFolder, recursive: true);
    }

    [Benchmark]
    public void HintWithAMoveAtTheEndLoggedToAFile()
    {
        logged.Engine.MakeCurrent();
        logged.Board.CheckHint();
        logFile.Flush();
    }

    [Benchmark]
    public void HintWithoutAMove()
    {
        noMove.Engine.MakeCurrent();
        noMove.Board.CheckHint();
        PutBack(noMove.Board, noMoveDeal);
    }

    // The board's own search, brought up to date with the board, as its dead-board check asks it.
    private static bool Check(BenchBoard board)
    {
        board.Engine.MakeCurrent();
        return board.Board.SearchBoard().HasPair;
    }

    private static void PutBack(HandleGameplay board, Item[] deal)
    {
        var tiles = board.pairuItems;
        for (var k = 0; k < tiles.Count; k++) tiles[k].Init(deal[k].sprite, deal[k].ID, false, false);
    }

    internal static string FullBoard(bool lastPair)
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

    // The largest board a file may hold, full, its only move its last two tiles: they take the last one's
    // picture, and no other tile of it shares a side of the board with them.
    private static string LargestBoard()
    {
        var pictures = Enumerable.Range(0, Largest * Largest).Select(k => (7 * (k / Largest) + k % Largest) % 36).ToArray();
        pictures[^2] = pictures[^1];
        return string.Join("\n", pictures.Chunk(Largest).Select(row => string.Join(" ", row)));
    }

    private static string Text(int[,] grid, int rows) =>
        string.Join("\n", Enumerable.Range(0, rows).Select(r =>
            string.Join(" ", Enumerable.Range(0, Columns).Select(c => grid[r, c] < 0 ? "." : grid[r, c].ToString()))));
}
