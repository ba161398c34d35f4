using CsCheck;
using Pairu.Game.Board;

namespace Pairu.Game.Tests.Board;

public sealed class BoardSearchTests
{
    // Boards are rows separated by "|"; a digit is a picture, "." no tile. Tiles are counted row by row.
    [Theory]
    [InlineData("neighbours", "0 0", 0, 1, true)]
    [InlineData("free cells between, one row", "0 . . 0|1 2 3 4", 0, 1, true)]
    [InlineData("a tile between, one row, the ring above", "0 1 0|2 3 4", 0, 2, true)]
    [InlineData("a tile between, walled in above and below", "5 6 7|0 1 0|2 3 4", 3, 5, false)]
    [InlineData("one corner free", "1 0|0 .", 1, 2, true)]
    [InlineData("both corners taken", "0 1|2 0", 0, 3, false)]
    [InlineData("U-turn through a free column", "0 . 9|1 . 8|0 . 7", 0, 4, true)]
    [InlineData("the false dead board: left along a row, then down", "1 . 2 3|4 . . 0|5 . . 6|. 0 7 8", 4, 7, true)]
    [InlineData("four segments are too many", "0 1 2|3 4 .|5 . 0", 0, 6, false)]
    public void Two_tiles_link_through_at_most_three_free_segments(string why, string board, int a, int b, bool linked)
    {
        var search = Parse(board);
        Assert.True(linked == search.CanLink(a, b), why);
        Assert.True(linked == search.CanLink(b, a), why);
    }

    [Theory]
    [InlineData("0 1 1 0|2 3 3 2", 0, 3)] // through the ring above
    [InlineData("0 1 2 1|3 0 4 5", 1, 3)] // the first tile with a partner, with its first partner
    [InlineData("0 1 0|1 2 2", 0, 2)]
    [InlineData("0 1|1 0", -1, -1)]
    [InlineData(". .|. .", -1, -1)]
    [InlineData("0 1|2 3", -1, -1)]
    public void The_first_pair_is_taken_in_board_order(string board, int first, int second)
    {
        var search = Parse(board);
        Assert.Equal(first >= 0, search.FindFirstPair(out var a, out var b));
        Assert.Equal((first, second), (a, b));
        Assert.Equal(first >= 0, search.HasPair);
    }

    [Fact]
    public void Cells_are_joined_whatever_their_pictures()
    {
        Assert.True(Parse("0 1|2 3").FindLinkablePlaces(out var a, out var b));
        Assert.Equal((0, 1), (a, b));
        Assert.False(Parse("0 . .|. . .").FindLinkablePlaces(out _, out _));
    }

    /// <summary>
    /// On random boards the search agrees, pair by pair, with a plain walk over the cells written here, so
    /// a board it calls dead has no linkable pair, and the pair it picks first is the first there is.
    /// </summary>
    [Fact]
    public void The_search_is_exact_on_random_boards()
    {
        var boards =
            from rows in Gen.Int[1, 7]
            from columns in Gen.Int[1, 7]
            from pictures in Gen.Int[1, 4]
            from cells in Gen.Int[-3, pictures - 1].Array[rows * columns]
            select (rows, columns, cells);
        boards.Sample(AgreesWithTheWalk, iter: 2000);
    }

    /// <summary>
    /// Grids of more than 63 cells a line (the ring included) keep running counts instead of a word of bits
    /// per line; they hold to the same walk, lying either way.
    /// </summary>
    [Fact]
    public void The_search_is_exact_on_boards_too_long_for_a_word_a_line()
    {
        var boards =
            from across in Gen.Int[1, 3]
            from along in Gen.Int[58, 66]
            from upright in Gen.Bool
            from cells in Gen.Int[-14, 1].Array[across * along]
            select (upright ? along : across, upright ? across : along, cells);
        boards.Sample(AgreesWithTheWalk, iter: 150);
    }

    private static void AgreesWithTheWalk(int rows, int columns, int[] cells)
    {
        var search = new BoardSearch(columns, rows, cells);
        var walk = new PlainWalk(rows, columns, cells);
        (int, int)? firstPair = null;
        for (var a = 0; a < walk.Count; a++)
        {
            for (var b = a + 1; b < walk.Count; b++)
            {
                var linked = walk.Links(a, b);
                Assert.Equal(linked, search.CanLink(a, b));
                if (linked && walk.Picture(a) == walk.Picture(b)) firstPair ??= (a, b);
            }
        }
        Assert.Equal(firstPair is not null, search.FindFirstPair(out var first, out var second));
        if (firstPair is { } pair) Assert.Equal(pair, (first, second));
    }

    private static BoardSearch Parse(string board)
    {
        var rows = board.Split('|');
        var cells = rows.SelectMany(r => r.Split(' ')).Select(t => t == "." ? -1 : int.Parse(t)).ToArray();
        return new BoardSearch(cells.Length / rows.Length, rows.Length, cells);
    }
}
