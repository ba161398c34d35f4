using Pairu.Game.Board;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Autoplay;

public sealed class AutoPlayerTests
{
    private static LevelRecord Play(PairuGame game, int seed, float seconds)
    {
        using var host = new HeadlessHost(game, new HeadlessOptions { Seed = seed });
        host.RunUntil(() => RunRecorder.Current!.Entries is [{ result: not "unfinished" }, ..], seconds);
        return RunRecorder.Current!.Entries[0];
    }

    [Fact]
    public void It_presses_play_and_clears_the_first_level_at_a_human_pace_without_a_wrong_link()
    {
        var level = Play(new PairuGame("ClassicEasy", autoplay: true), seed: 11, seconds: 120f);
        Assert.Equal("success", level.result);
        Assert.Equal(0, level.wrongLinks);
        Assert.True(level.links >= 2);
        Assert.InRange(level.seconds, level.links * 0.55f, level.links * 0.8f);
    }

    [Fact]
    public void In_no_mistake_mode_it_links_only_what_the_rules_allow()
    {
        // Four tiles of each picture, most of them walled in at first: many same-picture pairs cannot link.
        const string text = "1 0 1 0\n2 1 2 1\n0 2 . 2\n3 3 . 0";
        var board = BoardFile.Parse(text, "puzzle", 36);
        var level = Play(new PairuGame("NoMistake", board, autoplay: true), seed: 2, seconds: 120f);
        Assert.Equal(0, level.wrongLinks);
        Assert.Equal("success", level.result);
    }

    [Fact]
    public void In_explosion_mode_it_frees_a_locked_tile_before_it_links_that_pictures_last_pair()
    {
        // Linking the first two 0s, the first pair in board order, would leave the locked 0 alone.
        var board = BoardFile.Parse("0 0 0L\n1 . 1", "locked", 36);
        var level = Play(new PairuGame("Explosion", board, autoplay: true), seed: 2, seconds: 120f);
        Assert.Equal(("success", 0, 0), (level.result, level.swaps, level.cantLink));
    }

    /// <summary>
    /// The game calls the board dead mid-level. With a swap left the player reshuffles from the can't-link
    /// panel, paying the swap, and clears the level; with none it leaves the out-of-swaps panel for home and
    /// comes back to the mode.
    /// </summary>
    [Theory]
    [InlineData(2, "success", "Autoplay: GUI_CantLinkItems -> ReshuffleButton")]
    [InlineData(0, "gameover", "Autoplay: GUI_OutOfSwap -> OutOfSwapHomeButton")]
    public void It_answers_the_panels_of_a_board_called_dead(int swaps, string result, string answer)
    {
        using var host = new HeadlessHost(new PairuGame("ClassicEasy", autoplay: true), new HeadlessOptions { Seed = 11 });
        var levels = RunRecorder.Current!.Entries;
        Assert.True(host.RunUntil(() => GameManager.Instance is { isPlaying: true }, 20f), "play never started");
        var game = GameManager.Instance!;
        game.SwapLeft = swaps;
        game.CantLink();

        Assert.True(host.RunUntil(() => levels.Count == 2 && levels[1].links > 0, 120f), $"{levels.Count} levels started");
        Assert.Equal((result, 1), (levels[0].result, levels[0].cantLink));
        Assert.Equal(swaps == 0 ? 0 : 1, levels[0].swaps);
        Assert.Contains(answer, host.LogLines);
        Assert.Equal(swaps == 0 ? 1 : 2, levels[1].level);
    }
}
