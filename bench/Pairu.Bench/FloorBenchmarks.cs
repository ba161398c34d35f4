using BenchmarkDotNet.Attributes;

namespace Pairu.Bench;

/// <summary>
/// The floor: the questions of the link and board-rule benchmarks, on the same boards, answered by
/// <see cref="IntegerCells"/> with no engine objects at all. The game's answers are held to a small multiple
/// of these.
/// </summary>
[MemoryDiagnoser]
public class FloorBenchmarks
{
    private const int Columns = 9;

    private IntegerCells full = null!;
    private IntegerCells chamber = null!;
    private IntegerCells lastMove = null!;
    private IntegerCells noMove = null!;
    private (int First, int Second) linking;
    private (int First, int Second) blocked;
    private (int First, int Second) walledIn;

    [GlobalSetup]
    public void Setup()
    {
        var fullText = LinkCheckBenchmarks.FullBoard();
        full = Parse(fullText);
        linking = Pair(fullText, LinkCheckBenchmarks.Linking);
        blocked = Pair(fullText, LinkCheckBenchmarks.Blocked);
        var chamberText = LinkCheckBenchmarks.ChamberBoard();
        chamber = Parse(chamberText);
        walledIn = Pair(chamberText, LinkCheckBenchmarks.WalledIn);
        lastMove = Parse(BoardRulesBenchmarks.FullBoard(lastPair: true));
        noMove = Parse(BoardRulesBenchmarks.FullBoard(lastPair: false));
        if (!Links(full, linking) || Links(full, blocked) || Links(chamber, walledIn) || !lastMove.AnyPair() || noMove.AnyPair())
            throw new InvalidOperationException("the floor's boards are not what they claim");
    }

    [Benchmark]
    public bool TapThatLinks() => Links(full, linking);

    [Benchmark]
    public bool TapWithoutPathOnAFullBoard() => Links(full, blocked);

    [Benchmark]
    public bool TapWithoutPathFromAChamber() => Links(chamber, walledIn);

    [Benchmark]
    public bool AnyPairWithAMoveAtTheEnd() => lastMove.AnyPair();

    [Benchmark]
    public bool AnyPairWithoutAMove() => noMove.AnyPair();

    private static bool Links(IntegerCells cells, (int First, int Second) pair) => cells.Links(pair.Second, pair.First);

    /// <summary>A board file's text as integer cells.</summary>
    public static IntegerCells Parse(string text)
    {
        var rows = Rows(text);
        return new IntegerCells(rows[0].Length, rows.Length, rows.SelectMany(r => r).ToArray());
    }

    private static (int, int) Pair(string text, ((int Row, int Column) First, (int Row, int Column) Second) cells) =>
        (Tile(text, cells.First.Row, cells.First.Column), Tile(text, cells.Second.Row, cells.Second.Column));

    // The tile at a row and column, counted as the cells count them.
    private static int Tile(string text, int row, int column) =>
        Rows(text).SelectMany(r => r).Take(row * Columns + column).Count(p => p >= 0);

    private static int[][] Rows(string text) =>
        text.Split('\n').Select(line => line.Split(' ').Select(t => t == "." ? -1 : int.Parse(t.TrimEnd('L', 'X'))).ToArray()).ToArray();
}
