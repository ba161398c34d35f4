/*
 * Checks when the panels of the play scene appear, what they show and what their buttons do to the
 * game. ScreensGame supplies a scene of game manager, HUD and panels without a board, so a test
 * causes an ending by calling GameManager or Ending.Cause and then moves time on with Step or
 * Advance. Delayed panels are checked just before and just after 1.5 seconds. ScreensGame.Playing
 * leaves the game at level 1 of 3 with isPlaying false, and tests that pause set it to true first.
 */
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;

namespace Pairu.Game.Tests.Screens;

public class PanelTests
{
    /// <summary>
    /// One row per ending. The third value is expected right after the first step and again 1.4
    /// seconds later; the fourth is whether GUI_UI is gone once the panel is up.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Endings => new()
    {
        // event, panel, shown at once, HUD hidden with it
        { "success", "GUI_Success", false, false },
        { "win", "GUI_WIN", false, false },
        { "time out", "GUI_ShowRunOutOfTime", false, true },
        { "no moves", "GUI_CantLinkItems", true, false },
        { "out of swaps", "GUI_OutOfSwap", false, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_shows_its_panel_at_once_or_a_second_and_a_half_later(string happening, string panel, bool atOnce, bool hudHidden)
    {
        using var host = ScreensGame.Playing(out var game);
        Ending.Cause(game, happening);
        host.Step();
        Assert.Equal(atOnce, Shown(panel));
        // Stops short of the 1.5 second delay: a delayed panel must still be hidden and the HUD
        // still shown. The 0.2 seconds added below bring the total to 1.6, past the delay.
        host.Advance(1.4f);
        Assert.Equal(atOnce, Shown(panel));
        Assert.True(Shown("GUI_UI"));
        host.Advance(0.2f);
        Assert.True(Shown(panel));
        Assert.Equal(hudHidden, !Shown("GUI_UI"));
    }

    [Fact]
    public void Clearing_the_last_level_shows_the_final_win_and_not_the_success_panel()
    {
        using var host = ScreensGame.Playing(out var game);
        // Playing sets TotalLevel to 3, so level 3 is the last one and Success must lead to the
        // final win. isSuccess stays false on this path, unlike after an ordinary clear.
        game.CurrentLevel = 3;
        game.Success();
        host.Advance(2f);
        Assert.True(Shown("GUI_WIN"));
        Assert.False(Shown("GUI_Success"));
        Assert.False(MenuManager.Instance!.isSuccess);
    }

    [Fact]
    public void The_dead_board_panel_shows_the_swaps_left_and_its_button_reshuffles_for_one()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        game.SwapLeft = 12;
        game.CantLink();
        host.Step();
        Assert.Equal("12", ScreensGame.TextOf("SwapsLeftCount").text);
        // Reshuffling costs one swap, 12 to 11, and closes the panel.
        host.Tap("ReshuffleButton");
        Assert.Equal(11, game.SwapLeft);
        Assert.False(Shown("GUI_CantLinkItems"));
    }

    [Fact]
    public void The_start_panel_comes_with_the_finished_reveal_and_goes_with_play()
    {
        // Start is used here and not Playing, because Playing has already called StartGame and the
        // start panel comes before that. The texts are set before FinishInit so that they are in
        // place when the panel shows.
        using var host = ScreensGame.Start();
        var game = GameManager.Instance!;
        game.GameMode = "Classic Hard";
        game.CurrentLevel = 4;
        game.Message = "Clear the board";
        Assert.False(Shown("GUI_StartUI"));
        MenuManager.Instance!.FinishInit();
        host.Step();
        Assert.Equal("Classic Hard", ScreensGame.TextOf("Title").text);
        Assert.Equal("Level: 4", ScreensGame.TextOf("StartLevel").text);
        Assert.Equal("Clear the board", ScreensGame.TextOf("StartMessage").text);
        host.Tap("PlayButton");
        Assert.Equal(GameState.Playing, game.State);
        Assert.False(Shown("GUI_StartUI"));
    }

    [Fact]
    public void Pause_pressed_twice_returns_to_play()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.Tap("PauseButton");
        // Pausing also clears isPlaying, and resuming must set it again, so both values are
        // compared together.
        Assert.Equal((GameState.Pause, false), (game.State, game.isPlaying));
        Assert.True(Shown("PausePage"));
        Assert.False(Shown("ShopPage"));
        host.Tap("ResumeButton");
        Assert.Equal((GameState.Playing, true), (game.State, game.isPlaying));
        Assert.False(Shown("GUI_Pause"));
    }

    [Fact]
    public void Pause_acts_when_released_over_it_and_not_when_the_press_is_dragged_off()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        var input = host.Engine.Input;
        // Takes the button's position in screen coordinates, since the input queue is fed directly
        // here and not through Tap.
        var pause = host.ScreenPointOf(GameObject.Find("PauseButton")!.rectTransform);
        input.QueuePress(pause);
        host.Step();
        Assert.Equal(GameState.Playing, game.State);
        // The release lands 400 units away from the button, so the press is abandoned. The second
        // round releases on the same point and must pause, which shows that the abandoned press
        // left nothing stuck.
        input.QueueRelease(pause + new Vector2(0f, 400f));
        host.Step();
        Assert.Equal(GameState.Playing, game.State);
        input.QueuePress(pause);
        host.Step();
        input.QueueRelease(pause);
        host.Step();
        Assert.Equal(GameState.Pause, game.State);
    }

    [Fact]
    public void The_shop_page_opens_from_the_pause_page_and_a_new_pause_opens_on_the_pause_page()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.Tap("PauseButton");
        host.Tap("ShopButton");
        Assert.True(Shown("ShopPage"));
        Assert.False(Shown("PausePage"));
        // Pause is a toggle: the first call resumes with the shop page still open, the second
        // pauses again. The new pause must start on PausePage and not on the page left open.
        MenuManager.Instance!.Pause();
        MenuManager.Instance!.Pause();
        host.Step();
        Assert.True(Shown("PausePage"));
        Assert.False(Shown("ShopPage"));
    }

    /// <summary>
    /// Restart loads PlayP again and Home loads HomeP.
    /// </summary>
    [Theory]
    [InlineData("RestartButton", "PlayP")]
    [InlineData("HomeButton", "HomeP")]
    public void Leaving_shows_the_loading_overlay_for_five_seconds(string button, string scene)
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.Tap("PauseButton");
        host.Tap(button);
        Assert.True(Shown("Loading"));
        Assert.Equal("LOADING", ScreensGame.TextOf("LoadingText").text);
        host.Advance(0.3f);
        Assert.Equal("LOADING.", ScreensGame.TextOf("LoadingText").text);
        // Brings the wait to 4.8 seconds, just under five, so the overlay must still be there.
        host.Advance(4.5f);
        Assert.True(Shown("Loading"));
        // On a restart the active scene is already called PlayP, so the name alone would prove
        // nothing; the overlay must be gone as well.
        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == scene && GameObject.Find("Loading") == null, 1f));
    }

    [Fact]
    public void Next_saves_the_level_so_the_reloaded_scene_is_the_next_one()
    {
        using var host = ScreensGame.Playing(out var game);
        game.Score = 250;
        game.Success();
        // Waits out the 1.5 second delay so that the success panel and its Next button are up.
        // Next then stores level 2 and the score of 250 under the game's mode.
        host.Advance(1.6f);
        Assert.True(MenuManager.Instance!.isSuccess);
        host.Tap("NextButton");
        Assert.False(MenuManager.Instance!.isSuccess);
        Assert.Equal(2, GlobalValue.Reach(game.GameMode));
        Assert.Equal(250, GlobalValue.CurrentScore(game.GameMode));
    }

    /// <summary>
    /// The labels looked for in the log; filtering by them keeps unrelated log lines out of the
    /// check.
    /// </summary>
    private static readonly string[] RatioLabels = ["3:5", "10:16", "2:3", "3:4"];

    /// <summary>
    /// The height comes first in these rows. For example, 1280 by 800 is a portrait screen with 800
    /// / 1280 = 0.625, which is 10:16. The last two rows, 9:16 and 4:5, match no label, so nothing
    /// is logged and the items stay where they were laid out.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "10:16", -115f)]
    [InlineData(1800, 1080, "3:5", -90f)]
    [InlineData(1500, 1000, "2:3", -150f)]
    [InlineData(1600, 1200, "3:4", -220f)]
    [InlineData(1920, 1080, null, null)]
    [InlineData(1500, 1200, null, null)]
    public void The_pause_items_are_placed_by_the_screen_ratio(int height, int width, string? label, float? y)
    {
        using var host = ScreensGame.Playing(out var game);
        host.Resize(width, height);
        var pause = GameObject.FindObjectsOfType<PauseMenu>(includeInactive: true).Single();
        // Position and log length are taken after the resize but before the pause, so what follows
        // can be put down to opening the pause panel.
        var laidOut = pause.swapsObj!.anchoredPosition;
        var before = host.LogLines.Count;
        game.isPlaying = true;
        MenuManager.Instance!.Pause();
        host.Step();
        var logged = host.LogLines.Skip(before).Where(RatioLabels.Contains).ToList();
        if (label is null)
        {
            Assert.Empty(logged);
            Assert.Equal(laidOut, pause.swapsObj.anchoredPosition);
            return;
        }
        // Exactly one label may be logged, so a screen that matched two ratios would fail. Swaps
        // and hints share the row's y and sit at x 65 and 165.
        Assert.Equal([label], logged);
        Assert.Equal(new Vector2(65f, y!.Value), pause.swapsObj.anchoredPosition);
        Assert.Equal(new Vector2(165f, y.Value), pause.hintsObj!.anchoredPosition);
    }
}
