namespace Pairu.Game.Tests.Board;

public sealed class HintTests
{
    // One pair, A, that links left along the second row and then down, which neither A's probe tries.
    private static readonly string[] FalseDeadBoard =
    [
        "# . # #",
        "# . . A",
        "# . . #",
        ". A # #",
    ];

    // The same with a pair of B at the end, which the probe does find.
    private static readonly string[] FalseDeadBoardWithB =
    [
        "# . # #",
        "# . . A",
        "# . . #",
        ". A B B",
    ];

    // Once the B pair goes, this is the board above.
    private static readonly string[] FalseDeadOnceBGoes =
    [
        "# B # #",
        "# B . A",
        "# . . #",
        ". A # #",
    ];

    // After the X pair goes, A and B block each other's corners: nothing links.
    private static readonly string[] DeadOnceXGoes =
    [
        "A B X",
        "B A X",
    ];

    [Fact]
    public void A_hint_marks_the_pair_the_probe_finds_first_in_board_order()
    {
        var rig = BoardRig.Open(FalseDeadBoardWithB);
        rig.board.CheckHint();

        // Read row by row, the A at (1, 3) comes before the B pair, but its probe finds nothing,
        // so the first hit is B in the bottom row.
        Assert.Equal((rig.Tile(3, 2), rig.Tile(3, 3)), (rig.board.hint1, rig.board.hint2));
        Assert.True(BoardRig.Hinted(rig.Tile(3, 2)) && BoardRig.Hinted(rig.Tile(3, 3)));
        Assert.False(BoardRig.Hinted(rig.Tile(1, 3)));
    }

    /// <summary>
    /// A link of A's last two unlocked tiles would leave the locked A without a partner: the hint offers any
    /// other pair first (the one that frees the lock included), and that link only when nothing else links.
    /// An explosion tile among the two takes the locked one along, so that link is fair.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A A AL", "# B B" }, 1, 1, 1, 2)]
    [InlineData(new[] { "A A AL", "# # #" }, 0, 0, 0, 2)]
    [InlineData(new[] { "A A #", "# # AL" }, 0, 0, 0, 1)]
    [InlineData(new[] { "A AX AL", "# B B" }, 0, 0, 0, 1)]
    [InlineData(new[] { "A A AXL", "# B B" }, 1, 1, 1, 2)]
    public void A_hint_offers_a_link_that_strands_a_locked_tile_only_when_no_other_pair_links(string[] sketch, int row1, int column1, int row2, int column2)
    {
        var rig = BoardRig.Open(sketch);
        rig.board.CheckHint();

        Assert.Equal((rig.Tile(row1, column1), rig.Tile(row2, column2)), (rig.board.hint1, rig.board.hint2));
    }

    [Fact]
    public void A_pair_only_the_exact_search_finds_is_marked_and_never_reshuffled()
    {
        var rig = BoardRig.Open(FalseDeadBoard);
        // The probe misses from both ends, so the marks checked below can only come from the exact
        // search.
        Assert.False(rig.Tile(1, 3).CheckHint(false));
        Assert.False(rig.Tile(3, 1).CheckHint(false));
        Assert.Equal(0, rig.Plays("swap")); // the first second's check found the pair

        rig.board.CheckHint();

        Assert.Equal((rig.Tile(1, 3), rig.Tile(3, 1)), (rig.board.hint1, rig.board.hint2));
        Assert.True(BoardRig.Hinted(rig.Tile(1, 3)) && BoardRig.Hinted(rig.Tile(3, 1)));
        Assert.Equal(0, rig.Plays("swap"));
    }

    [Fact]
    public void The_false_dead_board_is_not_called_dead()
    {
        var rig = BoardRig.Open(FalseDeadOnceBGoes, swaps: 0);
        // The B at (1, 1) stands on the corner of A's only short path; with it gone the path runs
        // (1, 3), (1, 1), (3, 1).
        rig.Link(rig.Tile(0, 1), rig.Tile(1, 1));
        Assert.False(rig.Tile(1, 3).CheckHint(false) || rig.Tile(3, 1).CheckHint(false));
        // Gives the check that follows a link time to run, as the assertions below would prove
        // nothing before it.
        rig.host.Advance(1.5f);

        Assert.Equal(GameState.Playing, rig.game.State);
        Assert.False(rig.cantLinkPanel.activeSelf || rig.outOfSwapPanel.activeSelf);
        var (a, b) = (rig.Tile(3, 1), rig.Tile(1, 3));
        // Playing the pair shows that the board really was alive.
        rig.Link(a, b);
        Assert.DoesNotContain(a, rig.board.pairuItems);
        Assert.DoesNotContain(b, rig.board.pairuItems);
    }

    [Fact]
    public void A_hint_on_a_dead_board_reshuffles_for_free_and_costs_one_hint()
    {
        var rig = BoardRig.Open(DeadOnceXGoes, swaps: 2, hints: 2);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        var start = rig.Tile(0, 0);
        // Leaves a first pick pending, so that the reshuffle has a selection and a picked look to
        // clear.
        start.Pick();

        GUI_UI.instance!.Hint();

        // The sound shows that a reshuffle took place; the hint count drops from 2 to 1 while the
        // swaps stay at 2.
        Assert.Equal(1, rig.Plays("swap"));
        Assert.Equal(1, rig.game.HintLeft);
        Assert.Equal(2, rig.game.SwapLeft);
        Assert.True(rig.board.startItem == null);
        Assert.False(start.anim!.GetBool("ispicked"));
        Assert.True(BoardSearch.Of(rig.board.pairuItems, rig.board.distance2items).HasPair);
        rig.host.Advance(1.5f);
        Assert.False(rig.cantLinkPanel.activeSelf); // the check after the link sees the new deal
    }

    [Fact]
    public void A_freshly_built_board_without_a_linkable_pair_is_reshuffled_for_free()
    {
        // Each A has a B on both corners towards the other, and going round through the ring takes
        // four segments, one more than a link may have.
        var rig = BoardRig.Open(["A B", "B A"], swaps: 3);

        Assert.Equal(1, rig.Plays("swap"));
        Assert.Equal(3, rig.game.SwapLeft);
        Assert.True(BoardSearch.Of(rig.board.pairuItems, rig.board.distance2items).HasPair);
    }

    [Fact]
    public void The_automatic_hint_is_armed_by_a_removal_and_fires_once_after_the_idle_time()
    {
        var rig = BoardRig.Open(["A A B", "C C B"], hints: 4);
        rig.host.Advance(15f);
        Assert.True(rig.board.hint1 == null); // never before the first removal

        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));
        rig.host.Advance(rig.board.timeb4Search - 0.5f);
        Assert.True(rig.board.hint1 == null);
        // The two waits add up to 0.1 s past the idle time, so the hint must appear between these
        // two checks.
        rig.host.Advance(0.6f);
        Assert.True(rig.board.hint1 != null);
        Assert.Equal(4, rig.game.HintLeft);

        // Emptied by hand so that a second firing would show; another full idle time must leave it
        // empty.
        rig.board.hint1 = null;
        rig.host.Advance(rig.board.timeb4Search + 1f);
        Assert.True(rig.board.hint1 == null);
    }

    [Fact]
    public void Paused_time_does_not_count_towards_the_automatic_hint()
    {
        var rig = BoardRig.Open(["A A B", "C C B"]);
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));
        rig.host.Advance(rig.board.timeb4Search / 2f);
        rig.game.Pause();
        // Twice the idle time passes while paused; only the two halves outside the pause, plus 0.1
        // s, may add up to a hint.
        rig.host.Advance(rig.board.timeb4Search * 2f);
        Assert.True(rig.board.hint1 == null);

        rig.game.Pause(); // the toggle resumes
        rig.host.Advance(rig.board.timeb4Search / 2f + 0.1f);
        Assert.True(rig.board.hint1 != null);
    }

    [Fact]
    public void Without_automatic_hints_a_removal_arms_nothing()
    {
        var rig = BoardRig.Open(["A A B", "C C B"], new LevelPlan { AutoSearch = false });
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));
        rig.host.Advance(rig.board.timeb4Search + 1f);
        Assert.True(rig.board.hint1 == null);
    }
}
