/*
 * Checks the reshuffle on a running board: what moves, what is reset, what it costs, and when the
 * game is lost instead. BoardRig opens a board with a given number of swaps and gives access to
 * the tiles, panels and sounds. Some tests call Swap on the board itself, which shows the shuffle
 * alone, while others press the button through GUI_UI, which also deals with the swaps left and
 * the offer. The last two use boards without any equal pictures, where no deal can help.
 */
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
namespace Pairu.Game.Tests.Board;

public sealed class SwapTests
{
    /// <summary>
    /// A second letter is a mark on the tile: AL is a locked A and CX an exploding C. The test
    /// below finds them as pictures 0 and 2.
    /// </summary>
    private static readonly string[] Marked =
    [
        "AL A B C",
        "B CX D D",
        "E E F F",
    ];

    [Fact]
    public void Marks_travel_with_their_pictures()
    {
        var rig = BoardRig.Open(Marked);
        var before = Records(rig.board);
        var lockedCells = new HashSet<string>();
        // A single shuffle may happen to put the lock back on its old cell, so the cells are
        // collected over six and only then must there be more than one.
        for (var k = 0; k < 6; k++)
        {
            rig.board.Swap();
            Assert.Equal(before, Records(rig.board));
            var locked = Assert.Single(rig.board.pairuItems, BoardRig.Locked);
            Assert.Equal(0, locked.ID);
            lockedCells.Add(locked.name);
            Assert.Equal(2, Assert.Single(rig.board.pairuItems, BoardRig.Exploding).ID);
            // The picture number and the sprite shown must change together, or a tile would look
            // like one picture and link as another.
            Assert.All(rig.board.pairuItems, t => Assert.Same(rig.board.itemSprites[t.ID], t.spriteX));
        }
        Assert.True(lockedCells.Count > 1, "the lock never moved");
    }

    [Fact]
    public void A_reshuffle_plays_its_sound_once_spins_every_tile_and_drops_the_start_tile()
    {
        var rig = BoardRig.Open(Marked);
        var start = rig.Tile(0, 1);
        // With a tile picked, the shuffle has to drop the pick and its look too, since the tile
        // may now carry another picture.
        rig.scene.Tap(start);

        rig.board.Swap();

        Assert.Equal(1, rig.Plays("swap"));
        Assert.All(rig.board.pairuItems, t => Assert.True(BoardRig.Spinning(t), t.name));
        Assert.True(rig.board.startItem == null);
        Assert.False(start.anim!.GetBool("ispicked"));
        Assert.False(start.pickedEffect!.activeSelf);
    }

    [Fact]
    public void A_reshuffle_clears_the_hinted_pair_so_a_removal_ending_after_it_leaves_the_tiles_turning()
    {
        var rig = BoardRig.Open(Marked);
        rig.board.CheckHint();
        Assert.NotNull(rig.board.hint1);

        // The end of a removal withdraws a hint and stops the animation of the hinted tiles. The
        // shuffle must therefore forget the pair first, or the late call below would halt two
        // spinning tiles.
        rig.board.Swap();
        // A tile removed before the reshuffle finishes its removal look now, in the same frame.
        rig.Tile(2, 0).DisableAnimator();

        Assert.True(rig.board.hint1 == null && rig.board.hint2 == null);
        // Tile (2, 0) is left out because its own animator has just been switched off.
        Assert.All(rig.board.pairuItems.Where(t => t != rig.Tile(2, 0)), t => Assert.True(BoardRig.Spinning(t), t.name));
    }

    [Fact]
    public void The_swap_button_without_swaps_opens_the_offer_and_stops_the_clock()
    {
        var rig = BoardRig.Open(Marked, swaps: 0);
        var before = rig.board.pairuItems.Select(t => t.ID).ToList();

        GUI_UI.instance!.Swap();

        Assert.True(rig.swapsOffer.activeSelf);
        Assert.False(rig.game.isPlaying);
        Assert.Equal(before, rig.board.pairuItems.Select(t => t.ID));
        Assert.Equal(0, rig.Plays("swap"));
    }

    [Fact]
    public void The_swap_button_reshuffles_and_spends_one_swap()
    {
        var rig = BoardRig.Open(Marked, swaps: 2);
        GUI_UI.instance!.Swap();
        Assert.Equal(1, rig.game.SwapLeft);
        Assert.Equal(1, rig.Plays("swap"));
    }

    /// <summary>
    /// No two tiles share a picture: no deal can help, so none is tried and no swap is spent, not even by the
    /// Swap button, and the level is lost once, as a dead board without swaps is, however many are left.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_board_no_reshuffle_can_mend_is_lost_at_once_without_spending_a_swap_or_a_hint(int swaps)
    {
        const string mode = "Board Test";
        var rig = BoardRig.Open(["A B X", "C D X"], swaps: swaps);
        rig.game.GameMode = mode;
        rig.game.HintLeft = 3;
        // Starts the mode at 4, so that the 1 read at the end shows that the loss set it back.
        GlobalValue.Reach(mode, 4);
        // Linking the only pair leaves A, B, C and D, and from here on no deal can produce a
        // match.
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        var before = rig.board.pairuItems.Select(t => t.ID).ToList();

        // Without swaps the button would open the offer and stop the clock, so that case goes
        // straight to the hint.
        if (swaps > 0) GUI_UI.instance!.Swap();
        GUI_UI.instance!.Hint();
        Assert.Equal(before, rig.board.pairuItems.Select(t => t.ID));
        Assert.Equal(3, rig.game.HintLeft);
        rig.host.Advance(5f);

        Assert.Equal(GameState.GameOver, rig.game.State);
        Assert.Equal(swaps, rig.game.SwapLeft);
        Assert.Equal(0, BoardRig.Showings(rig.cantLinkPanel));
        Assert.Equal(1, BoardRig.Showings(rig.outOfSwapPanel));
        Assert.Equal(1, GlobalValue.Reach(mode));
    }

    [Fact]
    public void A_freshly_built_board_no_reshuffle_can_mend_is_lost_once_play_starts()
    {
        var rig = BoardRig.Open(["A B", "C D"], swaps: 2, play: false);
        // Three seconds without play must not lose the game, although the board is hopeless from
        // the start.
        rig.host.Advance(3f);
        Assert.Equal(0, BoardRig.Showings(rig.outOfSwapPanel));

        rig.scene.Play();
        rig.host.Advance(3f);
        Assert.Equal(GameState.GameOver, rig.game.State);
        Assert.Equal(0, BoardRig.Showings(rig.cantLinkPanel));
        Assert.Equal(2, rig.game.SwapLeft);
    }

    /// <summary>
    /// The sorted list ignores where the tiles are but keeps each picture joined to its marks. If
    /// the lock passed from picture 0 to picture 1, the list would differ; if the locked 0 only
    /// moved, it would not.
    /// </summary>
    private static List<(int, bool, bool)> Records(HandleGameplay board) =>
        board.pairuItems.Select(t => (t.ID, BoardRig.Locked(t), BoardRig.Exploding(t))).Order().ToList();
}
