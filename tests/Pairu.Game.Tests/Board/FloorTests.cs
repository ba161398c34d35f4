using CsCheck;
using Pairu.Bench;

namespace Pairu.Game.Tests.Board;

/// <summary>
/// The benchmarks' floor answers what the game answers: on random boards at rest, two tiles link on the
/// integer cells exactly when a tap on the one with the other picked first would link them, and some pair
/// links exactly when the board's own search says so.
/// </summary>
public sealed class FloorTests
{
    [Fact]
    public void The_floor_answers_as_the_game_on_random_boards()
    {
        var boards =
            from rows in Gen.Int[2, 12]
            from columns in Gen.Int[2, 12]
            from pictures in Gen.Int[2, 10]
            from empty in Gen.Int[0, 6]
            from cells in Gen.Int[-empty, pictures - 1].Array[rows * columns]
            select (rows, columns, cells);
        boards.Sample((rows, columns, cells) =>
        {
            var text = string.Join("\n", cells.Chunk(columns).Select(row => string.Join(" ", row.Select(c => c < 0 ? "." : c.ToString()))));
            var scene = BoardScene.FromText(text);
            using var host = scene.Open();
            scene.Play();
            // The free reshuffle of a dead deal may have moved the pictures: the floor reads them as dealt.
            var tiles = scene.board.pairuItems;
            var dealt = cells.Select(c => c).ToArray();
            var k = 0;
            for (var cell = 0; cell < dealt.Length; cell++)
            {
                if (dealt[cell] >= 0) dealt[cell] = tiles[k++].ID;
            }
            var floor = new IntegerCells(columns, rows, dealt);
            Assert.Equal(scene.board.SearchBoard().HasPair, floor.AnyPair());
            for (var a = 0; a < tiles.Count; a++)
            {
                for (var b = 0; b < tiles.Count; b++)
                {
                    if (a != b && tiles[a].ID == tiles[b].ID) Assert.Equal(tiles[b].CanLink(tiles[a]), floor.Links(b, a));
                }
            }
        }, iter: 200);
    }
}
