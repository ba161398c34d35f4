/*
 * Checks Reshuffle.Plan, which fills dealt with the index of the picture that each tile receives
 * and returns whether the new board holds a linkable pair. Parse or the random generator supplies
 * the search, the slots and the pictures, listed row by row without the free cells. Dealt then
 * lays the result out as a new board, so a fresh BoardSearch can confirm the answer without
 * relying on the one given to Plan.
 */
using CsCheck;
using Pairu.Game.Board;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Board;

public sealed class ReshuffleTests
{
    [Theory]
    [InlineData("0 1|2 3")] // no two tiles share a picture
    [InlineData("0 .|. .")] // a lone tile
    [InlineData(". .|. .")] // nothing left
    public void A_board_no_deal_can_help_is_left_as_it_is_at_once(string board)
    {
        var (search, slots, pictures) = Parse(board);
        var random = new CountingRandom();
        var dealt = new int[slots.Count];

        Assert.False(Reshuffle.Plan(search, slots, pictures, dealt, random));
        // The array starts as zeros, so 0, 1, 2 and so on must have been written by Plan: even
        // when it refuses, it leaves a valid deal that changes nothing. No draws means that no
        // random deal was tried.
        Assert.Equal(Enumerable.Range(0, slots.Count), dealt);
        Assert.Equal(0, random.draws);
    }

    [Fact]
    public void When_the_random_deals_keep_missing_the_last_deal_puts_a_pair_on_joined_cells()
    {
        // Drawing the first record every time deals each tile its own picture: the dead board again.
        var (search, slots, pictures) = Parse("0 1|1 0");
        // Equal pictures here touch only at their corners, and the way round the outside takes
        // four segments, one more than a link may have.
        var dealt = new int[slots.Count];

        Assert.True(Reshuffle.Plan(search, slots, pictures, dealt, new CountingRandom()));
        Assert.Equal(Enumerable.Range(0, 4), dealt.Order());
        Assert.True(Dealt(slots, pictures, dealt, 2, 2).HasPair);
    }

    /// <summary>On random boards a reshuffle holds a pair exactly when some deal could, and deals every picture once.</summary>
    [Fact]
    public void A_reshuffle_links_whenever_some_deal_can()
    {
        var boards =
            from rows in Gen.Int[1, 6]
            from columns in Gen.Int[1, 6]
            from pictures in Gen.Int[1, 6]
            from cells in Gen.Int[-4, pictures - 1].Array[rows * columns]
            from seed in Gen.ULong
            select (rows, columns, cells, seed);
        boards.Sample((rows, columns, cells, seed) =>
        {
            var search = new BoardSearch(columns, rows, cells);
            var pictures = cells.Where(c => c >= 0).ToList();
            var slots = Enumerable.Range(0, pictures.Count).ToList();
            var dealt = new int[slots.Count];
            // A deal can help only if some picture occurs twice and two tile places can be joined
            // whatever they show. Then the twin pictures can be put on those two places.
            var possible = pictures.Distinct().Count() < pictures.Count && search.FindLinkablePlaces(out _, out _);

            Assert.Equal(possible, Reshuffle.Plan(search, slots, pictures, dealt, new RandomStream(seed)));
            // Sorted, the deal must be 0 to n-1 again, so no picture is lost or used twice.
            Assert.Equal(slots, dealt.Order());
            Assert.Equal(possible, Dealt(slots, pictures, dealt, columns, rows, cells).HasPair);
        }, iter: 500);
    }

    private static (BoardSearch, List<int>, List<int>) Parse(string board)
    {
        var rows = board.Split('|');
        var cells = rows.SelectMany(r => r.Split(' ')).Select(t => t == "." ? -1 : int.Parse(t)).ToArray();
        var pictures = cells.Where(c => c >= 0).ToList();
        // The column count comes from dividing all cells by the rows, so the rows of a test board
        // must be equally long.
        return (new BoardSearch(cells.Length / rows.Length, rows.Length, cells), Enumerable.Range(0, pictures.Count).ToList(), pictures);
    }

    // A fresh search over the dealt pictures on a full board of the given size.
    private static BoardSearch Dealt(List<int> slots, List<int> pictures, int[] dealt, int columns, int rows) =>
        Dealt(slots, pictures, dealt, columns, rows, Enumerable.Repeat(0, columns * rows).ToArray());

    /// <summary>
    /// Walks all cells but moves to the next slot only on a tile. With cells 0, -1, 1, 0 the
    /// pictures are 0, 1, 0, and the deal 1, 0, 2 gives the board 1, -1, 0, 0.
    /// </summary>
    private static BoardSearch Dealt(List<int> slots, List<int> pictures, int[] dealt, int columns, int rows, int[] cells)
    {
        // The copy keeps the caller's cells as they were, since the random test also built its own
        // search from them.
        var board = (int[])cells.Clone();
        var slot = 0;
        for (var k = 0; k < board.Length; k++)
        {
            if (board[k] >= 0) board[k] = pictures[dealt[slots[slot++]]];
        }
        return new BoardSearch(columns, rows, board);
    }

    /// <summary>Always draws the lowest number, and counts its draws.</summary>
    private sealed class CountingRandom : IRandomSource
    {
        /// <summary>
        /// Counts integer draws only; the float overload leaves it alone.
        /// </summary>
        public int draws;

        public int Range(int minInclusive, int maxExclusive)
        {
            draws++;
            return minInclusive;
        }

        public float Range(float min, float max) => min;
    }
}
