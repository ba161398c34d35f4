using BenchmarkDotNet.Attributes;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Physics;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>
/// The link check a tap runs, on 144-cell boards (16 rows of 9): a pair that links around the board, a
/// pair that cannot link on a full board, and a pair that cannot link from inside a walled chamber of free
/// cells, where every ray runs long and every corner is tried. The check is the tap's own search, asked
/// without removing the pair so that it can be repeated.
/// </summary>
[MemoryDiagnoser]
public class LinkCheckBenchmarks
{
    private const int Rows = 16;
    private const int Columns = 9;

    // Picture 0 sits at both ends of the top row of the full board: the path runs up into the ring, across
    // and down. Picture 1 sits twice deep inside it, every neighbour taken. In the chamber, the first tile
    // is the one inside. Each pair is the first picked and the second, as (row, column).
    internal static readonly ((int, int) First, (int, int) Second) Linking = ((0, 0), (0, Columns - 1));
    internal static readonly ((int, int) First, (int, int) Second) Blocked = ((5, 4), (10, 4));
    internal static readonly ((int, int) First, (int, int) Second) WalledIn = ((Rows - 1, 4), (Rows - 3, 1));

    private HeadlessHost full = null!;
    private HeadlessHost chamber = null!;
    private (PairuItem First, PairuItem Second) linking;
    private (PairuItem First, PairuItem Second) blocked;
    private (PairuItem First, PairuItem Second) walledIn;
    private BoxCollider2D wall = null!;

    [GlobalSetup]
    public void Setup()
    {
        (full, var fullBoard) = Open(FullBoard());
        linking = Pair(fullBoard, Linking);
        blocked = Pair(fullBoard, Blocked);
        (chamber, var chamberBoard) = Open(ChamberBoard());
        walledIn = Pair(chamberBoard, WalledIn);
        wall = Tile(chamberBoard, 0, 0).GetComponent<BoxCollider2D>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        full.Dispose();
        chamber.Dispose();
    }

    [Benchmark]
    public bool TapThatLinks() => Check(full, linking);

    [Benchmark]
    public bool TapWithoutPathOnAFullBoard() => Check(full, blocked);

    [Benchmark]
    public bool TapWithoutPathFromAChamber() => Check(chamber, walledIn);

    /// <summary>The same, the first time after a collider changed (a removal, a slide): the board's grid is laid out again first.</summary>
    [Benchmark]
    public bool TapWithoutPathFromAChamberAfterAColliderChange()
    {
        chamber.Engine.MakeCurrent();
        wall.size = wall.size;
        return walledIn.Second.CanLink(walledIn.First);
    }

    private static bool Check(HeadlessHost host, (PairuItem First, PairuItem Second) pair)
    {
        host.Engine.MakeCurrent();
        return pair.Second.CanLink(pair.First);
    }

    private static (HeadlessHost, HandleGameplay) Open(string text)
    {
        HandleGameplay board = null!;
        var file = BoardFile.Parse(text, "bench", 36);
        var host = new HeadlessHost(new BenchGame(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var canvas = Canvas.Create("BoardCanvas", PlayLayout.BoardOrder);
            board = BoardFactory.Build(new LevelPlan(), file, canvas.transform);
            board.gameObject.SetActive(true);
        }));
        host.RunUntil(() => !board.allowShowup && board.distance2items > 0f, 60f);
        GameManager.Instance!.StartGame();
        host.Step();
        return (host, board);
    }

    private static (PairuItem, PairuItem) Pair(HandleGameplay board, ((int Row, int Column) First, (int Row, int Column) Second) cells) =>
        (Tile(board, cells.First.Row, cells.First.Column), Tile(board, cells.Second.Row, cells.Second.Column));

    private static PairuItem Tile(HandleGameplay board, int row, int column) =>
        board.Cells[row * Columns + column].GetComponent<PairuItem>()!;

    // Every cell holds a tile; pictures 0 and 1 as above, the rest in pairs of neighbours.
    internal static string FullBoard()
    {
        var rows = new List<string>();
        for (var r = 0; r < Rows; r++)
        {
            var cells = new string[Columns];
            for (var c = 0; c < Columns; c++) cells[c] = (2 + (r * Columns + c) / 2 % 34).ToString();
            rows.Add(string.Join(" ", cells));
        }
        var grid = rows.Select(r => r.Split(' ')).ToArray();
        grid[0][0] = grid[0][Columns - 1] = "0";
        grid[5][4] = grid[10][4] = "1";
        return string.Join("\n", grid.Select(r => string.Join(" ", r)));
    }

    // A wall all round a chamber of free cells with one tile of picture 0 in its corner; the other
    // tile of picture 0 lies below the chamber's floor, out of reach.
    internal static string ChamberBoard()
    {
        var grid = new string[Rows][];
        for (var r = 0; r < Rows; r++)
        {
            grid[r] = new string[Columns];
            for (var c = 0; c < Columns; c++)
            {
                var wall = r == 0 || r >= Rows - 2 || c == 0 || c == Columns - 1;
                grid[r][c] = wall ? (2 + (r * Columns + c) % 30).ToString() : ".";
            }
        }
        grid[Rows - 1] = Enumerable.Repeat(".", Columns).ToArray();
        grid[Rows - 1][4] = "0";
        grid[Rows - 3][1] = "0";
        grid[Rows - 2][3] = grid[Rows - 2][4] = "1"; // a pair that links, so the board is not reshuffled
        return string.Join("\n", grid.Select(r => string.Join(" ", r)));
    }

    private sealed class BenchGame(Action build) : IGameDefinition
    {
        public string FirstScene => "LinkCheck";

        public void RegisterScenes(Engine engine) => engine.Scenes.Register(FirstScene, build);
    }
}
