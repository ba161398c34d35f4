/*
 * Checks which tiles may be linked, by what path, and what the hint probe finds. Fixed boards pin
 * down single cases: the exact corners of a path, what blocks it, the ring outside the board and
 * tiles already on their way out. The random test then compares the game with the search in Grid,
 * which shares no code with the path finder. Check snapshots the board, compares CanLink for tiles
 * of equal picture, taps a linkable pair and tests the drawn path against that snapshot. Tiles are
 * turned into row and column by their position, so they must be resting on their cells when they
 * are read.
 */
using CsCheck;
using Pairu.Game.Board;

namespace Pairu.Game.Tests.Board;

public sealed class PathFinderTests
{
    // Boards are rows separated by "|"; picks and path points are "row,column", -1 and the row or column
    // count being the ring just outside the board.
    [Theory]
    [InlineData("neighbours in a row", "0 0|1 2", "0,0", "0,1", 1, "0,1 0,0")]
    [InlineData("free cells between them in a row", "0 . . 0|1 2 3 4", "0,0", "0,3", 1, "0,3 0,0")]
    [InlineData("top row over a tile: up into the ring, along it, down", "0 1 0|2 3 4", "0,0", "0,2", 3, "0,2 -1,2 -1,0 0,0")]
    [InlineData("same column over a tile: U-turn on the right when both sides are free", ". 0 .|. 1 .|. 0 .", "0,1", "2,1", 3, "2,1 2,2 0,2 0,1")]
    [InlineData("same column, right side blocked: U-turn on the left", ". 0 1|. 1 1|. 0 1", "0,1", "2,1", 3, "2,1 2,0 0,0 0,1")]
    [InlineData("one right, one up: corner in the second tile's row", "1 0|0 .", "0,1", "1,0", 2, "1,0 1,1 0,1")]
    [InlineData("the nearer first corner wins over a path with fewer turns", ". . 0|. . .|0 . .", "0,2", "2,0", 3, "2,0 2,1 0,1 0,2")]
    [InlineData("a third tile of the picture in the way blocks", "1 1 1 1 1|1 0 0 0 1|1 1 1 1 1", "1,1", "1,3", 0, "")]
    [InlineData("the 4x4 example: the picker second turns where the probe does not", "1 2 3 0|4 . 5 .|0 . . .|6 7 8 9", "2,0", "0,3", 2, "0,3 2,3 2,0")]
    [InlineData("a locked tile blocks like any other", "0 1L 0|2 1 2", "0,0", "0,2", 3, "0,2 -1,2 -1,0 0,0")]
    public void A_second_pick_links_by_the_path_the_search_order_finds(
        string why, string board, string first, string second, int numberLine, string points)
    {
        var scene = BoardScene.FromText(board.Replace('|', '\n'));
        using var host = scene.Open();
        scene.Play();
        // Both tiles are fetched before the link, so the checks below hold the same objects
        // whatever the link does to the board.
        var a = scene.Tile(Cell(first).Row, Cell(first).Column);
        var b = scene.Tile(Cell(second).Row, Cell(second).Column);
        scene.Link(Cell(first), Cell(second));

        Assert.True(scene.board.startItem == null, why);
        // A count of 0 means the pair must be refused: both tiles stay on the board, the combo
        // stays at 0 and the last sound is the wrong one.
        if (numberLine == 0)
        {
            Assert.Equal(0, scene.game.Combo);
            Assert.Contains(a, scene.board.pairuItems);
            Assert.Contains(b, scene.board.pairuItems);
            Assert.Equal("wrong", scene.Sounds.Last());
            return;
        }
        Assert.Equal(numberLine, scene.board.numberLine);
        // Points run from the second pick back to the first, with one more point than segments.
        // Picks 0,0 and 0,2 over a blocking tile give 0,2 then -1,2 then -1,0 then 0,0: four
        // points for three lines.
        Assert.Equal(points, string.Join(" ", scene.board.Points.Select(p => scene.CellOf(p)).Select(c => $"{c.Row},{c.Column}")));
        Assert.Equal(1, scene.game.Combo);
    }

    /// <summary>
    /// The first two cases ask about the same two zeros from either end and get different answers,
    /// so the probe is not symmetric: false from one tile does not prove that the pair has no path.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 0|4 . 5 .|0 . . .|6 7 8 9", "2,0", false)] // its rightward first segment expands only (2, 1)
    [InlineData("1 2 3 0|4 . 5 .|0 . . .|6 7 8 9", "0,3", true)] // through the ring right of the board
    [InlineData("1 1 1 1 1|1 0 0 0 1|1 1 1 1 1", "1,3", true)] // the tile in the way is a match itself
    [InlineData("0 1 2 2|3 4 5 6", "0,0", false)]
    public void The_hint_probe_finds_a_partner(string board, string tile, bool found)
    {
        var scene = BoardScene.FromText(board.Replace('|', '\n'));
        using var host = scene.Open();
        scene.Play();
        var (row, column) = Cell(tile);
        Assert.Equal(found, scene.Tile(row, column).CheckHint(false));
        Assert.True(scene.board.hint1 == null); // a probe without searching marks nothing
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(17)]
    public void A_run_to_the_edge_counts_the_free_cells_and_the_ring(int row)
    {
        // Column 0 is empty but for the tested tile, so nothing stops a vertical run before the
        // ring. From row 5 the run up passes 5 free cells and 1 ring cell, which makes 6; the run
        // down passes 12 and 1, which makes 13.
        var rows = Enumerable.Range(0, 18).Select(r => (r == row ? "0" : ".") + " " + (r % 2 == 0 ? "1" : "2"));
        var scene = BoardScene.FromText(string.Join("\n", rows));
        using var host = scene.Open();
        scene.Play();
        var tile = scene.Tile(row, 0);
        tile.CheckLine1(new System.Numerics.Vector2(0f, 1f), true, false);
        Assert.Equal(row + 1, tile.pointLine1);
        // The upward run must end on the ring cell above row 0, not on the last cell of the board.
        Assert.Equal((-1, 0), scene.CellOf(tile.Line1[^1]));
        tile.CheckLine1(new System.Numerics.Vector2(0f, -1f), true, false);
        Assert.Equal(18 - row, tile.pointLine1);
    }

    [Fact]
    public void A_tile_whose_removal_has_begun_no_longer_blocks()
    {
        var scene = BoardScene.FromText("0 1 1 0\n2 3 3 2");
        using var host = scene.Open();
        scene.Play();
        scene.Link((0, 1), (0, 2));
        Assert.NotNull(scene.Tile(0, 1).anim?.currentClip); // still shrinking away
        // The zeros have only the two leaving tiles between them. A single straight line therefore
        // proves that those cells already count as free; a detour through the ring would take
        // three.
        scene.Link((0, 0), (0, 3));
        Assert.Equal(1, scene.board.numberLine);
        Assert.Equal(2, scene.game.Combo);
    }

    /// <summary>
    /// On random boards with every tile resting on its cell: a tap links two tiles exactly when an
    /// independent search finds a path of at most three segments, and every link's path is such a path.
    /// </summary>
    [Fact]
    public void Links_are_real_paths_and_none_is_missed()
    {
        // A negative cell is free, so the two ranges set how crowded a board is: with empty 8 and
        // pictures 2, 8 of the 10 possible values are free, while with empty 1 and pictures 8 only
        // 1 of 9 is.
        var boards =
            from rows in Gen.Int[2, 18]
            from columns in Gen.Int[2, 18]
            from pictures in Gen.Int[2, 8]
            from empty in Gen.Int[1, 8]
            from cells in Gen.Int[-empty, pictures - 1].Array[rows * columns]
            select new RandomBoard(rows, columns, cells);
        boards.Sample(Check, iter: 100);
    }

    // Enough to meet every kind of path on a crowded board, few enough to keep the test quick.
    private const int MaxPairsPerBoard = 120;

    /// <summary>
    /// Plays up to three links on one board, so that later rounds also search a board with fresh
    /// gaps in it. It stops early when no linkable pair turns up among the pairs compared.
    /// </summary>
    private static void Check(RandomBoard random)
    {
        var scene = BoardScene.FromText(random.Text);
        using var host = scene.Open();
        scene.Play();
        for (var link = 0; link < 3; link++)
        {
            // Taken anew each round because the last link removed tiles, and taken before the taps
            // because the path has to be judged by the board as it stood then.
            var grid = Snapshot(scene);
            (PairuItem First, PairuItem Second)? linkable = null;
            var tiles = scene.board.pairuItems;
            var checks = 0;
            for (var i = 0; i < tiles.Count && checks < MaxPairsPerBoard; i++)
            {
                for (var j = i + 1; j < tiles.Count && checks < MaxPairsPerBoard; j++)
                {
                    if (tiles[i].ID != tiles[j].ID) continue;
                    checks++;
                    // The search starts from the tile with the later index, as CanLink does on the
                    // next line. That is also the tile tapped second below.
                    var exists = grid.Segments(Place(scene, tiles[j]), Place(scene, tiles[i])) > 0;
                    Assert.Equal(exists, tiles[j].CanLink(tiles[i]));
                    // Keeps the first linkable pair found and goes on comparing, so a round tests
                    // many pairs but taps only one.
                    linkable ??= exists ? (tiles[i], tiles[j]) : null;
                }
            }
            if (linkable is not { } pair) return;
            // Both cells are read before the taps, while the tiles are still in place.
            var start = Place(scene, pair.First);
            var end = Place(scene, pair.Second);
            scene.Tap(pair.First);
            scene.Tap(pair.Second);
            var path = scene.board.Points.Select(scene.CellOf).ToList();
            Assert.InRange(scene.board.numberLine, 1, 3);
            Assert.Equal(scene.board.numberLine + 1, path.Count);
            // The path starts at the tile tapped last and ends at the one tapped first.
            Assert.Equal(end, path[0]);
            Assert.Equal(start, path[^1]);
            grid.AssertFree(path);
        }
    }

    /// <summary>
    /// Goes by where the tile is now, dropping its depth, so a tile in motion could be read as
    /// being on another cell.
    /// </summary>
    private static (int Row, int Column) Place(BoardScene scene, PairuItem tile) =>
        scene.CellOf(new System.Numerics.Vector2(tile.transform.position.X, tile.transform.position.Y));

    /// <summary>
    /// Only tiles in pairuItems are marked as occupied. A tile whose removal has begun has left
    /// that list, so its cell counts as free even while it is still shrinking.
    /// </summary>
    private static Grid Snapshot(BoardScene scene)
    {
        var grid = new Grid(scene.board.Cells.Count / scene.Columns, scene.Columns);
        foreach (var tile in scene.board.pairuItems) grid.Occupy(Place(scene, tile));
        return grid;
    }

    private static (int Row, int Column) Cell(string text)
    {
        var parts = text.Split(',');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    private sealed record RandomBoard(int Rows, int Columns, int[] Cells)
    {
        /// <summary>
        /// Cells holds the board row by row, and any negative number is written as a dot. Two rows
        /// of two with 0, -3, 1, 0 give "0 ." and "1 0".
        /// </summary>
        public string Text => string.Join("\n", Enumerable.Range(0, Rows).Select(r =>
            string.Join(" ", Cells.Skip(r * Columns).Take(Columns).Select(c => c < 0 ? "." : c.ToString()))));

        /// <summary>
        /// The text a record generates by itself would show only the type name of the Cells array;
        /// this one shows the board.
        /// </summary>
        public override string ToString() => Text;
    }

    /// <summary>The board as occupied cells, with the ring of free cells around it, and a plain search over it.</summary>
    private sealed class Grid(int rows, int columns)
    {
        /// <summary>
        /// Opposite directions must stay next to each other, at 0 and 1 and at 2 and 3, because the
        /// search finds the opposite of a direction by flipping its lowest bit.
        /// </summary>
        private static readonly (int Row, int Column)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        /// <summary>
        /// Indexes are shifted by one to make room for the ring: cell (-1, -1) is stored at [0, 0]
        /// and cell (rows, columns) at the last index.
        /// </summary>
        private readonly bool[,] occupied = new bool[rows + 2, columns + 2];

        public void Occupy((int Row, int Column) cell) => occupied[cell.Row + 1, cell.Column + 1] = true;

        private bool Inside(int row, int column) => row >= -1 && row <= rows && column >= -1 && column <= columns;

        /// <summary>
        /// Inside has to be asked first, since a cell beyond the ring would index outside the
        /// array.
        /// </summary>
        private bool Free(int row, int column) => Inside(row, column) && !occupied[row + 1, column + 1];

        /// <summary>Fewest straight segments from one tile to the other through free cells, 0 when more than three.</summary>
        public int Segments((int Row, int Column) from, (int Row, int Column) to)
        {
            // A step of -1 means no direction yet, so the first segment may leave the start in all
            // four.
            var frontier = new List<(int Row, int Column, int Step)> { (from.Row, from.Column, -1) };
            for (var segments = 1; segments <= 3; segments++)
            {
                // Each round extends the paths by one segment, so the first hit has the fewest.
                // From (0, 0) to (1, 1) on an otherwise empty board, round one reaches (0, 1), and
                // round two turns down there and returns 2.
                var next = new List<(int Row, int Column, int Step)>();
                foreach (var (row, column, came) in frontier)
                {
                    for (var s = 0; s < Steps.Length; s++)
                    {
                        if (came >= 0 && (s == came || s == (came ^ 1))) continue; // a segment turns
                        var (r, c) = (row + Steps[s].Row, column + Steps[s].Column);
                        for (; Inside(r, c); r += Steps[s].Row, c += Steps[s].Column)
                        {
                            // The target is tested before the free check because it is an occupied
                            // cell itself and would otherwise end the run as an obstacle.
                            if ((r, c) == to) return segments;
                            if (!Free(r, c)) break;
                            // The path may turn at any free cell of the run, so each becomes a
                            // starting point for the next segment, along with the direction it was
                            // reached by.
                            next.Add((r, c, s));
                        }
                    }
                }
                frontier = next;
            }
            return 0;
        }

        /// <summary>Every cell a path passes, its corners included, between its two tiles is free.</summary>
        public void AssertFree(List<(int Row, int Column)> path)
        {
            for (var k = 1; k < path.Count; k++)
            {
                var (a, b) = (path[k - 1], path[k]);
                // Exactly one coordinate may be shared. This rejects a diagonal as well as a
                // segment of no length, and the walk below relies on it to arrive at b.
                Assert.True(a.Row == b.Row ^ a.Column == b.Column, $"segment {a} to {b} is not straight");
                var (dr, dc) = (Math.Sign(b.Row - a.Row), Math.Sign(b.Column - a.Column));
                for (var (r, c) = (a.Row + dr, a.Column + dc); (r, c) != b; r += dr, c += dc)
                    Assert.True(Free(r, c), $"cell {r},{c} of the path is not free");
                // The last point is the tile tapped first, which the snapshot still holds as
                // occupied, so it is left out. The tile at path[0] is never tested either, as only
                // the later end of a segment is.
                if (k < path.Count - 1) Assert.True(Free(b.Row, b.Column), $"corner {b} is not free");
            }
        }
    }
}
