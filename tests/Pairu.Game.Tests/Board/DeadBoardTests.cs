using CsCheck;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;

namespace Pairu.Game.Tests.Board;

public sealed class DeadBoardTests
{
    // X links, then Y; once both are gone A and B block each other's corners and nothing links.
    private static readonly string[] DeadOnceXAndYGo =
    [
        "A B X Y",
        "B A X Y",
    ];

    /// <summary>
    /// Key under which GlobalValue.Reach keeps the level reached. With a second argument Reach
    /// stores a value, without one it reads it.
    /// </summary>
    private const string Mode = "Board Test";

    [Fact]
    public void A_link_that_leaves_no_linkable_pair_brings_the_cant_link_panel_a_second_later()
    {
        // One swap left, so a dead board brings the panel and does not end the game.
        var rig = BoardRig.Open(DeadOnceXAndYGo, swaps: 1);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3));
        // Stops at 0.9 s, before the check is due. The next 0.2 s carries the clock past the
        // one-second mark.
        rig.host.Advance(0.9f);
        Assert.Equal(0, BoardRig.Showings(rig.cantLinkPanel));
        rig.host.Advance(0.2f);
        Assert.Equal(1, BoardRig.Showings(rig.cantLinkPanel));
    }

    [Fact]
    public void Two_links_within_a_second_give_two_checks_each_seeing_the_board_at_its_own_second()
    {
        var rig = BoardRig.Open(DeadOnceXAndYGo, swaps: 1);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2)); // leaves Y: not dead
        rig.host.Advance(0.5f);
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3)); // dead from here

        // About 1.05 s after the first link and 0.55 s after the second, so only the first check
        // has run. It judges the board as it is now, not as its own link left it.
        rig.host.Advance(0.55f);
        Assert.Equal(1, BoardRig.Showings(rig.cantLinkPanel)); // the first link's check already sees the second's removal
        // Now about 1.05 s after the second link, so its check has run too. The panel stays up and
        // play goes on.
        rig.host.Advance(0.5f);
        Assert.True(rig.cantLinkPanel.activeSelf);
        Assert.Equal(GameState.Playing, rig.game.State);
    }

    [Fact]
    public void Without_swaps_the_first_verdict_ends_the_game_and_the_second_check_does_nothing()
    {
        var rig = BoardRig.Open(DeadOnceXAndYGo, swaps: 0);
        // Starts at 4 so that the fall back to 1 can be seen.
        GlobalValue.Reach(Mode, 4);
        rig.game.GameMode = Mode;
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3));
        rig.host.Advance(1.05f);
        Assert.Equal(GameState.GameOver, rig.game.State);
        Assert.Equal(1, GlobalValue.Reach(Mode)); // the mode starts over
        // Raised to 4 again after the loss: if the second check also counted as a loss, the value
        // would drop to 1 once more.
        GlobalValue.Reach(Mode, 4);

        rig.host.Advance(3f);
        Assert.Equal(1, BoardRig.Showings(rig.outOfSwapPanel));
        Assert.Equal(4, GlobalValue.Reach(Mode));
    }

    // Gravity down, every column packed. A and A link only along their row, through the cell T rests in;
    // once Z and Z go, T falls past that row to the bottom.
    private static readonly string[] BlockedByAFallingTile =
    [
        ".  .  .  .",
        "#  .  .  .",
        "A  #  A  .",
        "#  Z  #  W",
        "#  Z  #  W",
    ];

    /// <summary>
    /// A check whose second ends while a tile still slides judges the board once it rests: the player's
    /// last pair, blocked only by a tile on its way down, is not called dead and links once the tile lands.
    /// </summary>
    [Theory]
    [InlineData(0.94f)] // the tile has barely started to fall when the check is due
    [InlineData(0.96f)] // the check is due in the step of the second link: the tile has yet to start
    public void A_check_due_while_a_tile_slides_waits_for_the_board_to_rest(float secondLinkAt)
    {
        var rig = BoardRig.Open(BlockedByAFallingTile, new LevelPlan { Gravity = HandleGameplay.ArcadeGravityDirection.Down }, swaps: 0);
        rig.game.GameMode = Mode;
        GlobalValue.Reach(Mode, 4);
        rig.Link(rig.Tile(3, 3), rig.Tile(4, 3));
        // The second link just before the first one's check is due (each tap takes a step).
        rig.host.Advance(secondLinkAt);
        rig.Link(rig.Tile(3, 1), rig.Tile(4, 1));
        rig.host.Advance(3f);

        Assert.Equal(GameState.Playing, rig.game.State);
        Assert.Equal(0, BoardRig.Showings(rig.outOfSwapPanel));
        Assert.Equal(4, GlobalValue.Reach(Mode));
        var pair = rig.TilesOf('A');
        rig.Link(pair[0], pair[1]);
        Assert.Empty(rig.TilesOf('A'));
    }

    /// <summary>A check due in the step an explosion was set off waits for it: the tiles it takes are not judged.</summary>
    [Fact]
    public void A_check_due_while_an_explosion_waits_for_its_frame_judges_the_board_after_it()
    {
        // A and A link only through E's cell; the explosion of E's picture takes E.
        var rig = BoardRig.Open(["#  #  #  #  #", "#  A  E  A  #", "#  #  #  #  #", "EX EX W  W  ."], swaps: 0);
        rig.game.GameMode = Mode;
        GlobalValue.Reach(Mode, 4);
        rig.Link(rig.Tile(3, 2), rig.Tile(3, 3));
        rig.host.Advance(0.96f); // the second link lands in the step the first one's check is due
        rig.Link(rig.Tile(3, 0), rig.Tile(3, 1));
        rig.host.Advance(3f);

        Assert.Equal(GameState.Playing, rig.game.State);
        Assert.Equal(4, GlobalValue.Reach(Mode));
        var pair = rig.TilesOf('A');
        rig.Link(pair[0], pair[1]);
        Assert.Empty(rig.TilesOf('A'));
    }

    /// <summary>
    /// A link just before the clock runs out leaves a dead board; the extra-time offer comes up before the
    /// link's check is due. The verdict waits under the offer: declined, the level ends as a time-out and
    /// keeps the mode's progress; with the extra time, the verdict comes once play resumes.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_check_due_under_the_extra_time_offer_waits_for_the_player_to_answer(bool extraTime, int swaps)
    {
        var rig = BoardRig.Open(DeadOnceXAndYGo, new LevelPlan { Timer = 10f }, swaps: swaps);
        var offer = rig.AddTimeOffer();
        rig.game.GameMode = Mode;
        GlobalValue.Reach(Mode, 4);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        Assert.True(rig.host.RunUntil(() => rig.game.time >= 9.8f, 11f));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3)); // dead from here
        Assert.True(rig.host.RunUntil(() => offer.gameObject.activeSelf, 1f));

        var clock = rig.game.time;
        rig.host.Advance(3f);
        Assert.Equal(clock, rig.game.time);
        Assert.Equal(GameState.Playing, rig.game.State);
        Assert.Equal(0, BoardRig.Showings(rig.cantLinkPanel) + BoardRig.Showings(rig.outOfSwapPanel));

        if (extraTime) offer.FinishVideoADS();
        else offer.NoAddTimeButton();
        rig.host.Advance(2f);
        Assert.Equal(extraTime ? GameState.Playing : GameState.GameOver, rig.game.State);
        Assert.Equal(extraTime ? 1 : 0, BoardRig.Showings(rig.cantLinkPanel));
        Assert.Equal(0, BoardRig.Showings(rig.outOfSwapPanel));
        Assert.Equal(4, GlobalValue.Reach(Mode)); // a time-out keeps the mode's progress
    }

    /// <summary>
    /// Under the No Moves panel the clock stands and the automatic hint does not count (it would reshuffle
    /// the board for free behind the panel); Reshuffle closes the panel and deals for one swap.
    /// </summary>
    [Fact]
    public void The_no_moves_panel_holds_the_clock_and_the_automatic_hint_until_the_player_reshuffles()
    {
        var rig = BoardRig.Open(DeadOnceXAndYGo, new LevelPlan { SecondsBeforeHint = 3f }, swaps: 2);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3));
        Assert.True(rig.host.RunUntil(() => rig.cantLinkPanel.activeSelf, 1.1f));
        var clock = rig.game.time;
        var dealt = rig.board.pairuItems.Select(t => t.ID).ToList();

        rig.host.Advance(10f);
        Assert.Equal(clock, rig.game.time);
        Assert.Equal(0, rig.Plays("swap"));
        Assert.Equal(dealt, rig.board.pairuItems.Select(t => t.ID));

        rig.cantLinkPanel.SetActive(false); // the panel's Reshuffle: the panel goes, then the swap
        GUI_UI.instance!.Swap();
        Assert.Equal((1, 1), (rig.game.SwapLeft, rig.Plays("swap")));
        Assert.True(rig.board.CanLinkAnyPair());
        rig.host.Advance(1f);
        Assert.True(rig.game.time > clock);
    }

    /// <summary>
    /// The ways play can stop while a check is still waiting.
    /// </summary>
    public enum Interruption
    {
        TimeRunsOut,
        GameOver,
        BoardCleared,
    }

    [Theory]
    [InlineData(Interruption.TimeRunsOut)]
    [InlineData(Interruption.GameOver)]
    [InlineData(Interruption.BoardCleared)]
    public void A_check_whose_second_ends_out_of_play_gives_no_verdict(Interruption interruption)
    {
        // With no swaps a verdict would be a loss, which leaves traces in both the game state and
        // the mode's reach.
        var rig = BoardRig.Open(DeadOnceXAndYGo, swaps: 0);
        rig.game.GameMode = Mode;
        GlobalValue.Reach(Mode, 4);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3));
        rig.host.Advance(0.5f);
        switch (interruption)
        {
            case Interruption.TimeRunsOut: rig.game.OutOfTime(); break;
            case Interruption.GameOver: rig.game.CantLink(); break;
            case Interruption.BoardCleared:
                // Loops over a copy, so tiles leaving pairuItems while they are cleared cannot
                // upset the loop.
                foreach (var tile in rig.board.pairuItems.ToList()) tile.Correct(true);
                break;
        }
        // Taken after the interruption, because each kind may leave a different state; the test
        // only asks that it stays the same. Reach is set again for the same reason, since the
        // interruption itself may have changed it.
        var state = rig.game.State;
        GlobalValue.Reach(Mode, 4);

        rig.host.Advance(3f);
        Assert.Equal(state, rig.game.State);
        Assert.Equal(4, GlobalValue.Reach(Mode)); // a lost board would send the mode back to level 1
    }

    [Fact]
    public void A_hint_as_the_last_pair_vanishes_does_not_lose_the_won_level()
    {
        // The only pair is linked, so the level is won at once, while the check after that link is
        // still to come.
        var rig = BoardRig.Open(["A A", ". ."], swaps: 0);
        rig.Link(rig.Tile(0, 0), rig.Tile(0, 1));
        Assert.Equal(GameState.GameSuccess, rig.game.State);

        // The hint finds an empty board with no swaps left, which must not be taken for a dead
        // one. Three seconds outlast the pending check.
        GUI_UI.instance!.Hint();
        rig.host.Advance(3f);
        Assert.Equal(GameState.GameSuccess, rig.game.State);
        Assert.Equal(0, BoardRig.Showings(rig.outOfSwapPanel));
    }

    [Fact]
    public void A_paused_check_waits_for_play_to_resume()
    {
        var rig = BoardRig.Open(DeadOnceXAndYGo, swaps: 1);
        rig.Link(rig.Tile(0, 2), rig.Tile(1, 2));
        rig.Link(rig.Tile(0, 3), rig.Tile(1, 3));
        rig.host.Advance(0.5f);
        rig.game.Pause();
        rig.host.Advance(3f);
        Assert.Equal(0, BoardRig.Showings(rig.cantLinkPanel));

        rig.game.Pause(); // the toggle resumes
        // Two frames are enough, not another half second: the check came due during the pause and
        // only its verdict was held back.
        rig.host.Step(2);
        Assert.Equal(1, BoardRig.Showings(rig.cantLinkPanel));
    }

    /// <summary>
    /// On random boards in play, the board's own check calls a board dead exactly when a plain walk over its
    /// cells finds no linkable pair, and its search agrees pair by pair with what a tap would link.
    /// </summary>
    [Fact]
    public void The_check_calls_a_board_dead_only_when_no_pair_links()
    {
        // Negative numbers become empty cells. With one picture the range is -3 to 0, so about
        // three cells in four are empty; with four pictures it is three in seven. Boards without a
        // tile are skipped.
        var boards =
            from rows in Gen.Int[2, 6]
            from columns in Gen.Int[2, 6]
            from pictures in Gen.Int[1, 4]
            from cells in Gen.Int[-3, pictures - 1].Array[rows * columns]
            where cells.Any(c => c >= 0)
            select (rows, columns, cells);
        boards.Sample((rows, columns, cells) =>
        {
            var text = string.Join("\n", Enumerable.Range(0, rows).Select(r =>
                string.Join(" ", cells.Skip(r * columns).Take(columns).Select(c => c < 0 ? "." : c.ToString()))));
            var scene = BoardScene.FromText(text);
            using var host = scene.Open();
            scene.Play();
            var tiles = scene.board.pairuItems;
            // Rebuilt from where the tiles stand in the live scene, not from the generated cells,
            // so the walk judges the board as a player would find it. CellOf also fails if a tile
            // is off its cell centre.
            var now = Enumerable.Repeat(-1, rows * columns).ToArray();
            foreach (var tile in tiles)
            {
                var (row, column) = scene.CellOf(new System.Numerics.Vector2(tile.transform.position.X, tile.transform.position.Y));
                now[row * columns + column] = tile.ID;
            }

            Assert.Equal(new PlainWalk(rows, columns, now).HasPair(), scene.board.CanLinkAnyPair());
            var search = BoardSearch.Of(tiles, scene.board.distance2items);
            for (var a = 0; a < tiles.Count; a++)
            {
                for (var b = a + 1; b < tiles.Count; b++)
                {
                    // Only equal pictures are compared, because a tap links nothing else. The
                    // search's indices follow the order of the tiles list it was made from.
                    if (tiles[a].ID == tiles[b].ID) Assert.Equal(tiles[b].CanLink(tiles[a]), search.CanLink(a, b));
                }
            }
        }, iter: 80);
    }
}
