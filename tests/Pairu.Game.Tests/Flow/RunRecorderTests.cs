/*
 * Plays levels to different endings and checks the entries RunRecorder.Current keeps: result,
 * scores, time, links and helpers spent. A test opens a game, acts through GameManager, the hud or
 * taps on the host, and then reads Entries. Some call Close first, which settles the entry still
 * open.
 */
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

public sealed class RunRecorderTests
{
    [Theory]
    [InlineData("success", "success")]
    [InlineData("cantlink", "gameover")]
    [InlineData("timeout", "timeout")]
    [InlineData("restart", "left")]
    [InlineData("home", "left")]
    [InlineData("none", "unfinished")]
    public void Each_level_started_gets_one_entry_with_its_ending(string ending, string result)
    {
        var stored = new MemorySettings();
        stored.SetInt("Classic HardReach", 3);
        // With no swaps stored, CantLink is a loss at once; with any left it would only offer the
        // reshuffle and the level would not end.
        stored.SetInt("Classic HardSWAP", 0);
        stored.SetInt("Classic HardCurrentScore", 200);
        using var host = PlayGame.Open(GameMode.ClassicHard, stored);
        host.Step(60); // the board has dealt its tiles
        var game = PlayGame.Game;
        var recorder = RunRecorder.Current!;
        game.Score = 250; // points before Play are not the level's
        game.StartGame();
        game.WrongLink();
        game.WrongLink();
        host.Advance(3f);
        game.Score += 60;
        switch (ending)
        {
            case "success": game.Success(); break;
            case "cantlink": game.CantLink(); break;
            case "timeout": game.OutOfTime(); break;
            case "restart": game.Restart(); break;
            case "home": game.Home(); break;
        }
        // This second falls after the ending, so an ended level must still report 3 seconds. Only
        // the "none" case is still running and reports 4.
        host.Advance(1f);
        recorder.Close();

        var entry = Assert.Single(recorder.Entries);
        Assert.Equal(("ClassicHard", 3, result), (entry.mode, entry.level, entry.result));
        // The start score is the 250 held when StartGame was called, and the final score is 250 +
        // 60 = 310.
        Assert.Equal((250, 310, 2), (entry.startScore, entry.score, entry.wrongLinks));
        Assert.Equal(ending == "cantlink" ? 1 : 0, entry.cantLink);
        Assert.Equal(ending == "none" ? 4f : 3f, entry.seconds, 1);
    }

    [Fact]
    public void A_reload_starts_a_new_entry_and_the_rating_is_the_settled_one()
    {
        using var host = PlayGame.Open(GameMode.ClassicEasy, new MemorySettings());
        var game = PlayGame.Game;
        game.StartGame();
        game.Score += 355; // nearly all of a 24-tile board's bar: three stars once it settles
        game.Success();
        // The rating needs time to settle before Next leaves the level; the first entry is
        // expected to hold the settled three stars.
        host.Advance(1.5f);
        game.Next();
        PlayRig.AwaitReload(host);

        var entries = RunRecorder.Current!.Entries;
        Assert.Equal([("ClassicEasy", 1, "success", 3), ("ClassicEasy", 2, "unfinished", 0)],
            entries.Select(e => (e.mode, e.level, e.result, e.stars)));
        // The second entry starts from the score carried over the reload, not from zero.
        Assert.Equal(355, entries[1].startScore);
    }

    [Fact]
    public void A_won_level_scores_its_last_tile_and_counts_the_helpers_spent()
    {
        // One picture everywhere, so any reshuffle leaves two neighbour pairs.
        using var host = PlayRig.Open("ClassicEasy", "0 0\n0 0\n", new HeadlessOptions { Settings = new MemorySettings() });
        host.Step(60);
        PlayGame.Game.StartGame();
        var hud = GameObject.FindObjectOfType<GUI_UI>()!;
        hud.Hint();
        hud.Swap();
        // Picked in this order the tiles form two links of neighbours, the top row and then the
        // bottom one. The first scores 5 + 5 and the second, with the combo at one, 10 + 10, which
        // gives the 30 expected below.
        foreach (var name in new[] { "Tile 0-0", "Tile 0-1", "Tile 1-0", "Tile 1-1" })
            GameObject.Find(name)!.GetComponent<PairuItem>()!.Pick();
        RunRecorder.Current!.Close();

        var entry = Assert.Single(RunRecorder.Current!.Entries);
        // The board is cleared while its last tile is being removed, before that tile scores.
        Assert.Equal(("success", 30, 30), (entry.result, entry.score, PlayGame.Game.Score));
        Assert.Equal((2, 1, 1), (entry.links, entry.hints, entry.swaps));
    }

    [Fact]
    public void Hints_and_swaps_paid_with_the_buttons_are_counted()
    {
        using var host = PlayGame.Open(GameMode.ClassicEasy, new MemorySettings());
        host.Advance(3f); // the reveal is over and the start panel up
        var game = PlayGame.Game;
        game.StartGame();
        host.Step();
        host.Tap("HintButton");
        host.Tap("SwapButton");
        host.Tap("SwapButton");
        // Stopping the clock blocks the next press, so the hint count stays at 1 although the
        // button is tapped twice in all.
        game.isPlaying = false; // an offer stopped the clock: a press spends nothing
        host.Tap("HintButton");

        var entry = Assert.Single(RunRecorder.Current!.Entries);
        Assert.Equal((1, 2), (entry.hints, entry.swaps));
    }
}
