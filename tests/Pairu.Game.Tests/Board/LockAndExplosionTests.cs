/*
 * Checks what a link does to locked and exploding tiles, and what it scores. In the sketches an L
 * after the picture locks a tile and an X makes it explode, while # cells hold tiles too and keep
 * the board from being cleared. A link takes effect at once, but an explosion reaches the rest of
 * its picture only on the host's next step, so the tests look at the board on both sides of that
 * step.
 */
using Pairu.Game.Flow;
namespace Pairu.Game.Tests.Board;

public sealed class LockAndExplosionTests
{
    [Fact]
    public void A_locked_tile_linked_with_an_unlocked_one_is_freed_and_stays_while_its_partner_goes()
    {
        var rig = BoardRig.Open(["AL A A", "# # #"]);
        var locked = rig.Tile(0, 0);
        var partner = rig.Tile(0, 1);
        rig.Link(locked, partner);

        Assert.False(BoardRig.Locked(locked));
        Assert.Contains(locked, rig.board.pairuItems);
        Assert.DoesNotContain(partner, rig.board.pairuItems);
        Assert.Equal(1, rig.Plays("unlock"));
        // Only the partner scores: 5 at combo 0. At combo 1 each tile brings 10, which makes the
        // 25 asserted below.
        Assert.Equal(5, rig.game.Score);
        Assert.Equal(1, rig.game.Combo);

        rig.Link(locked, rig.Tile(0, 2)); // freed, its next link removes it
        Assert.DoesNotContain(locked, rig.board.pairuItems);
        Assert.Equal(5 + 10 + 10, rig.game.Score);
    }

    [Fact]
    public void Two_locked_tiles_linked_are_both_freed_and_nothing_scores()
    {
        var rig = BoardRig.Open(["AL AL", "# #"]);
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));

        Assert.Equal(4, rig.board.pairuItems.Count);
        Assert.DoesNotContain(rig.board.pairuItems, BoardRig.Locked);
        Assert.Equal(2, rig.Plays("unlock"));
        Assert.Equal(0, rig.game.Score);
        // The combo rises although no tile was removed and nothing scored.
        Assert.Equal(1, rig.game.Combo);
    }

    [Fact]
    public void An_explosion_takes_every_tile_of_its_picture_a_frame_later_locked_or_not_each_scoring()
    {
        var rig = BoardRig.Open(["AX A . A", "AL . . ."]);
        // Held before the link, so that the same two tiles can be looked for after the explosion.
        var rest = new[] { rig.Tile(0, 3), rig.Tile(1, 0) };
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));

        Assert.Equal(10, rig.game.Score); // the pair, at combo 0
        Assert.Equal(1, rig.game.Combo);
        rig.host.Step();
        Assert.All(rest, t => Assert.DoesNotContain(t, rig.board.pairuItems));
        Assert.Equal(10 + 10 + 10, rig.game.Score); // each at the raised combo
        Assert.Equal(GameState.GameSuccess, rig.game.State); // the explosion cleared the board
    }

    [Fact]
    public void A_reshuffle_between_an_explosion_and_its_next_frame_leaves_every_picture_paired()
    {
        var rig = BoardRig.Open(["AX A A A", "B B C C", "B B C C"]);
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));
        rig.board.Swap(); // the remaining pictures move before the explosion's frame
        rig.host.Step();

        Assert.Empty(rig.TilesOf('A'));
        // An explosion that took the tiles where A used to lie, not those showing A now, could
        // leave a picture with an odd count.
        Assert.All(rig.board.pairuItems.GroupBy(t => t.ID), g => Assert.True(g.Count() % 2 == 0));
    }

    [Fact]
    public void An_exploding_start_tile_scores_its_partner_once()
    {
        var rig = BoardRig.Open(["AX A B", "# B ."]);
        var partner = rig.Tile(0, 1);
        rig.Link(rig.Tile(0, 0), partner);
        rig.host.Step(3);

        Assert.DoesNotContain(partner, rig.board.pairuItems);
        // Two tiles at 5 each; the partner, also of the exploding picture, must not be counted
        // again in the later frames.
        Assert.Equal(10, rig.game.Score);
        Assert.Equal(3, rig.board.pairuItems.Count);
    }
}
