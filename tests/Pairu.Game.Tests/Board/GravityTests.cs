/*
 * Plays small sketched boards and checks where the tiles rest once a linked pair leaves a gap.
 * Each test opens a rig from rows of letters, links one or more pairs, runs the host's clock, then
 * compares positions with cell centres or one search's answers with another's. Whatever describes
 * the board before the link, such as tile lists and starting places, has to be read first, because
 * the link takes tiles off the live list.
 */
using System.Numerics;
using Direction = Pairu.Game.HandleGameplay.ArcadeGravityDirection;

namespace Pairu.Game.Tests.Board;

public sealed class GravityTests
{
    /// <summary>Speed of a tile's mover, world units per second.</summary>
    private const float Speed = 10f;

    /// <summary>
    /// A search settled after taking off a pair's tiles foretells the board that gravity leaves once the
    /// tiles rest: every two tiles left are joined in one exactly when they are joined in the other.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, "B . C D|X E . F|G X H .|. I J K")]
    [InlineData(Direction.Up, "B X C D|. E . F|G H X .|. I J K")]
    [InlineData(Direction.Left, "B . C D|X E . F|X H . G|. I J K")]
    [InlineData(Direction.Right, "B . C D|E . F X|G H . X|. I J K")]
    public void A_settled_search_is_the_board_gravity_leaves(Direction direction, string sketch)
    {
        var rig = BoardRig.Open(sketch.Split('|'), new LevelPlan { Gravity = direction });
        rig.host.Advance(1f);
        // A copy, because the link below shortens the live list while the settled search goes on
        // numbering its tiles by their places in this one.
        var before = rig.board.pairuItems.ToList();
        var settled = BoardSearch.Of(before, rig.board.distance2items);
        var pair = rig.TilesOf('X');
        // Lifting a tile does not renumber the others, so indices from the copy stay good for the
        // second lift and for CanLink later.
        foreach (var tile in pair) settled.Lift(before.IndexOf(tile));
        settled.Settle(direction);

        rig.Link(pair[0], pair[1]);
        rig.host.Advance(2f);
        var after = rig.board.pairuItems;
        Assert.Equal(before.Count - 2, after.Count);
        var rested = BoardSearch.Of(after, rig.board.distance2items);
        for (var a = 0; a < after.Count; a++)
        {
            for (var b = a + 1; b < after.Count; b++)
            {
                // The two searches number the tiles differently, so each index after the link is
                // translated through the tile itself to its index in the copy.
                Assert.True(
                    rested.CanLink(a, b) == settled.CanLink(before.IndexOf(after[a]), before.IndexOf(after[b])),
                    $"{after[a].name} and {after[b].name}");
            }
        }
    }

    // A pair of X is linked; the tile then slides into the gap at the tiles' speed and stops on the cell.
    [Theory]
    [InlineData(Direction.Down, "B C|X X|D E", 1, 0, 1, 1, 0, 0, 1, 0)]
    [InlineData(Direction.Up, "D E|X X|B C", 1, 0, 1, 1, 2, 0, 1, 0)]
    [InlineData(Direction.Left, "B X D|C X E", 0, 1, 1, 1, 0, 2, 0, 1)]
    [InlineData(Direction.Right, "B X D|C X E", 0, 1, 1, 1, 0, 0, 0, 1)]
    public void A_tile_slides_into_the_gap_and_stops_on_the_cell_centre(
        Direction direction, string sketch, int xRow, int xColumn, int otherRow, int otherColumn,
        int row, int column, int toRow, int toColumn)
    {
        var rig = BoardRig.Open(sketch.Split('|'), new LevelPlan { Gravity = direction });
        var removed = rig.Tile(xRow, xColumn);
        var tile = rig.Tile(row, column);
        var from = Flat(tile);
        var to = rig.scene.CellCentre(toRow, toColumn);
        rig.Link(removed, rig.Tile(otherRow, otherColumn));

        var steps = 0;
        var longest = 0f;
        var previous = Flat(tile);
        // The cap makes a tile that never arrives fail the equality below instead of looping for
        // ever.
        while (Flat(tile) != to && steps < 200)
        {
            rig.host.Step();
            steps++;
            longest = MathF.Max(longest, Vector2.Distance(previous, Flat(tile)));
            previous = Flat(tile);
            if (steps == 2) Assert.False(removed.IsDestroyed); // the gap fills while the removal still shows
        }

        Assert.Equal(to, Flat(tile));
        // At 10 units a second and 0.02 seconds a step, the longest move must be 0.2 units; a tile
        // that jumps or crawls fails.
        Assert.InRange(longest, Speed * 0.02f - 1e-4f, Speed * 0.02f + 1e-4f);
        // A distance of 1 unit, for example, has to take 5 to 7 steps: 1 / 0.2, and two spare.
        Assert.InRange(steps, (int)MathF.Floor(Vector2.Distance(from, to) / (Speed * 0.02f)), (int)MathF.Ceiling(Vector2.Distance(from, to) / (Speed * 0.02f)) + 2);
        rig.host.Advance(0.5f);
        Assert.Equal(to, Flat(tile)); // and stays
    }

    [Fact]
    public void A_tile_over_an_emptied_column_falls_to_the_bottom_row()
    {
        var rig = BoardRig.Open(["B C", "X X", "Y Y", "Z Z"], new LevelPlan { Gravity = Direction.Down });
        var tile = rig.Tile(0, 0);
        // The rows go from the bottom up with no time advanced here between the links, leaving B
        // three rows to fall, from row 0 to row 3.
        rig.Link(rig.Tile(3, 0), rig.Tile(3, 1));
        rig.Link(rig.Tile(2, 0), rig.Tile(2, 1));
        rig.Link(rig.Tile(1, 0), rig.Tile(1, 1));
        rig.host.Advance(2f);

        Assert.Equal(rig.scene.CellCentre(3, 0), Flat(tile));
        Assert.Equal(rig.board.maxPoint.Y, Flat(tile).Y);
    }

    [Fact]
    public void Without_gravity_no_tile_moves()
    {
        var rig = BoardRig.Open(["B C", "X X", "D E"], new LevelPlan { Gravity = Direction.None });
        // Keyed by tile, since the removal shifts places in the list.
        var places = rig.board.pairuItems.ToDictionary(t => t, Flat);
        rig.Link(rig.Tile(1, 0), rig.Tile(1, 1));
        rig.host.Advance(2f);

        Assert.All(rig.board.pairuItems, t => Assert.Equal(places[t], Flat(t)));
    }

    private static Vector2 Flat(PairuItem tile) => new(tile.transform.position.X, tile.transform.position.Y);
}
