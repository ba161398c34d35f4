using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Screens;

/// <summary>The screens inside the game's own scenes.</summary>
public class RealScenesTests
{
    [Theory]
    [InlineData(null, "HomeP")]
    [InlineData(null, "HomeL")]
    [InlineData("ClassicEasy", "PlayP")]
    public void Every_button_of_a_scene_does_something(string? mode, string scene)
    {
        using var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { FirstScene = scene });
        host.Step();
        var idle = GameObject.FindObjectsOfType<Button>(includeInactive: true).Where(b => b.listenerCount == 0).Select(b => b.gameObject.name);
        Assert.Empty(idle);
    }

    /// <summary>The opening and Home bring the home of the screen's arrangement.</summary>
    [Theory]
    [InlineData(null, 1080, 1920, "HomeP")]
    [InlineData(null, 1920, 1080, "HomeL")]
    [InlineData("ClassicEasy", 1080, 1920, "HomeP")]
    [InlineData("ClassicEasy", 1920, 1080, "HomeL")]
    public void The_home_that_opens_fits_the_screen(string? mode, int width, int height, string home)
    {
        using var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { Width = width, Height = height });
        if (mode is not null)
        {
            Assert.True(host.RunUntil(() => GameManager.Instance != null, 1f));
            GameManager.Instance!.Home();
        }
        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == home, 16f), host.Engine.Scenes.activeName);
    }

    /// <summary>A screen turned during a level keeps that level's arrangement; the next level takes the new one.</summary>
    [Fact]
    public void A_turn_between_levels_takes_effect_at_the_next_level()
    {
        using var host = new HeadlessHost(new PairuGame("ClassicEasy"), new HeadlessOptions { Width = 1080, Height = 1920 });
        host.Step();
        var tall = HandleGameplay.Instance!;
        Assert.False(tall.turned);
        var columns = tall.Columns;
        host.Resize(1920, 1080);
        host.Step();
        Assert.Same(tall, HandleGameplay.Instance);
        GameManager.Instance!.Restart();
        Assert.True(host.RunUntil(() => HandleGameplay.Instance is { } b && b != tall, 6f));
        var wide = HandleGameplay.Instance!;
        Assert.True(wide.turned);
        Assert.Equal(tall.Cells.Count, wide.Cells.Count);
        Assert.Equal(tall.Cells.Count / columns, wide.Columns);
    }

    /// <summary>The out-of-swaps panel serves two endings, says which one it is, and ends the run's clock.</summary>
    [Theory]
    [InlineData(true, GameState.Playing, OutOfSwapText.WrongLink)]
    [InlineData(false, GameState.GameOver, OutOfSwapText.NoMoves)]
    public void In_no_mistake_a_wrong_link_and_a_dead_board_without_swaps_show_the_out_of_swaps_panel(bool wrongLink, GameState state, string message)
    {
        using var host = new HeadlessHost(new PairuGame("NoMistake"));
        Assert.True(host.RunUntil(() => GameObject.Find("PlayButton") != null, 20f));
        host.Tap("PlayButton");
        var game = GameManager.Instance!;
        if (wrongLink) game.WrongLink();
        else
        {
            game.SwapLeft = 0;
            game.CantLink();
        }
        host.Advance(1.4f);
        Assert.Null(GameObject.Find("GUI_OutOfSwap"));
        host.Advance(0.2f);
        Assert.NotNull(GameObject.Find("GUI_OutOfSwap"));
        Assert.Equal(message, GameObject.Find("OutOfSwapMessage")!.GetComponent<Text>()!.text);
        var art = GameObject.Find("GUI_OutOfSwap")!.transform.Find("Window")?.Find("Art")?.Find("Glyph")?.gameObject.GetComponent<Image>();
        Assert.Same(GameArt.Icon(wrongLink ? IconKind.Close : IconKind.Swap), art?.sprite);
        host.Advance(2f);
        Assert.Equal(wrongLink, GameObject.Find("GUI_UI") != null); // no game over broadcast after a wrong link
        Assert.Equal(state, game.State);
        // The clock stands still under the panel: no time-out comes to offer extra time to the lost run.
        float stopped = game.time;
        host.Advance(game.Timer + 5f);
        Assert.Equal(stopped, game.time);
        Assert.Null(GameObject.Find("AddTime"));
        Assert.Null(GameObject.Find("GUI_ShowRunOutOfTime"));
    }

    /// <summary>
    /// An Explosion level left with two lone tiles: no reshuffle is offered and no swap is spent; the level is
    /// lost once, on the game-over path, the panel says why in its own line, and the report says "gameover".
    /// </summary>
    [Fact]
    public void A_board_no_deal_can_mend_is_lost_once_with_its_own_line_and_no_swap_spent()
    {
        const string mode = "Arcade Explosion";
        var stored = new MemorySettings();
        stored.SetInt(mode + "Reach", 3);
        stored.SetInt(mode + "SWAP", 5);
        using var host = PlayRig.Open("Explosion", "2 2\n0 1", new HeadlessOptions { Settings = stored });
        Assert.True(host.RunUntil(() => GameObject.Find("PlayButton") != null, 20f));
        host.Tap("PlayButton");
        // The first taps after Play count, even on a board so small that Play comes within its first second.
        host.Step();
        foreach (var tile in HandleGameplay.Instance!.pairuItems.Where(t => t.ID == 2).ToList())
        {
            var p = tile.transform.position;
            host.Tap(host.Engine.Mapping.WorldToScreen(new Vector2(p.X, p.Y)));
        }
        var game = GameManager.Instance!;
        var noMovesShown = false;
        for (var k = 0; k < 250; k++)
        {
            host.Step();
            noMovesShown |= GameObject.Find("GUI_CantLinkItems") != null;
        }

        Assert.False(noMovesShown);
        Assert.Equal((GameState.GameOver, 5), (game.State, game.SwapLeft));
        Assert.Equal(OutOfSwapText.NoPairLeft, GameObject.Find("OutOfSwapMessage")!.GetComponent<Text>()!.text);
        Assert.Equal(1, stored.GetInt(mode + "Reach", 0));
        var entry = Assert.Single(RunRecorder.Current!.Entries);
        Assert.Equal(("gameover", 0, 1), (entry.result, entry.swaps, entry.cantLink));
    }
}
