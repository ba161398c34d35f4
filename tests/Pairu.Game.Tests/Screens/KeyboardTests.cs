/*
 * Drives the play screens with key presses through a headless host and checks the outcome in
 * GameManager's state and counters and in which named objects are shown. The scene comes from
 * ScreensGame.Playing, which has no board, except in the extra-time test, which opens a level
 * through PlayRig. Playing returns with isPlaying false, so a test that wants a live game sets it
 * to true before pressing its keys.
 */
using Pairu.Game.Art;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Screens;

public class KeyboardTests
{
    [Fact]
    public void P_pauses_and_resumes()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.PressKey(Key.P);
        Assert.Equal(GameState.Pause, game.State);
        host.PressKey(Key.P);
        Assert.Equal((GameState.Playing, true), (game.State, game.isPlaying));
    }

    /// <summary>
    /// FinishInit brings up the start panel over the HUD. P, H, S and Escape must then change
    /// neither the state nor the two counters, while Enter still reaches the panel and closes it.
    /// </summary>
    [Fact]
    public void Keys_do_nothing_while_a_panel_covers_their_buttons()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        game.HintLeft = 3;
        game.SwapLeft = 3;
        MenuManager.Instance!.FinishInit();
        host.Step();
        foreach (var key in new[] { Key.P, Key.H, Key.S, Key.Escape }) host.PressKey(key);
        Assert.Equal((GameState.Playing, 3, 3), (game.State, game.HintLeft, game.SwapLeft));
        host.PressKey(Key.Enter);
        Assert.False(Shown("GUI_StartUI"));
    }

    /// <summary>
    /// Both counters start at 2, so a key wired to the wrong button shows up as the wrong one
    /// dropping to 1.
    /// </summary>
    [Theory]
    [InlineData(Key.H, 1, 2)]
    [InlineData(Key.S, 2, 1)]
    public void H_and_S_press_the_hint_and_swap_buttons(Key key, int hints, int swaps)
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        game.HintLeft = 2;
        game.SwapLeft = 2;
        host.PressKey(key);
        Assert.Equal((hints, swaps), (game.HintLeft, game.SwapLeft));
    }

    [Fact]
    public void Escape_closes_the_topmost_page_with_a_back_button_before_it_toggles_pause()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.PressKey(Key.Escape);
        Assert.True(Shown("PausePage"));
        // The shop opens from within the pause panel, so the next Escape has a page to go back
        // from. It must return to PausePage with the game still paused, and the Escape after that
        // resumes play.
        host.Tap("ShopButton");
        host.PressKey(Key.Escape);
        Assert.True(Shown("PausePage"));
        Assert.Equal(GameState.Pause, game.State);
        host.PressKey(Key.Escape);
        Assert.Equal(GameState.Playing, game.State);
        Assert.False(Shown("GUI_Pause"));
    }

    [Fact]
    public void Escape_closes_a_video_offer()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        // No hint count is set before this press, and H brings up the video offer instead of
        // spending a hint.
        host.PressKey(Key.H);
        Assert.True(Shown("WatchVideoHints"));
        host.PressKey(Key.Escape);
        Assert.False(Shown("WatchVideoHints"));
        Assert.Equal(GameState.Playing, game.State);
    }

    [Fact]
    public void Escape_declines_extra_time_as_its_decline_button_does()
    {
        using var host = PlayRig.Open("ClassicEasy");
        PlayRig.Play(host);
        var game = GameManager.Instance!;
        // Puts the clock one second past the limit, so the next step runs the time-out and offers
        // extra time.
        game.time = game.Timer + 1f;
        host.Step();
        Assert.True(Shown("AddTime"));
        host.PressKey(Key.Escape);
        Assert.False(Shown("AddTime"));
        // One key press must do one thing: the Escape that declines the offer must not open the
        // pause panel as well.
        Assert.False(Shown("GUI_Pause"));
        Assert.Equal(GameState.GameOver, game.State);
    }

    [Fact]
    public void Tab_moves_the_focus_over_the_buttons_that_can_be_tapped_and_Enter_presses_it()
    {
        using var host = ScreensGame.Playing(out var game);
        game.isPlaying = true;
        host.PressKey(Key.P);
        host.PressKey(Key.Tab);
        Assert.True(Shown("FocusRing"));
        // The outline follows the focused button's face: a rounded pill round Resume, a circle round shop.
        var ring = GameObject.Find("FocusRing")!.GetComponent<Image>()!;
        Assert.Same(GameArt.FocusRing, ring.sprite);
        // Reading order on the pause page: Resume, Restart, Home, then music, sound and shop.
        for (var i = 0; i < 5; i++) host.PressKey(Key.Tab);
        Assert.Same(GameArt.FocusRingRound, ring.sprite);
        host.PressKey(Key.Enter);
        Assert.True(Shown("ShopPage"));
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_time_readout_which_reads_the_frames_over_any_panel()
    {
        using var host = ScreensGame.Playing(out var game);
        var readout = ScreensGame.TextOf("FPSDisplay");
        host.Step(5);
        Assert.False(readout.enabled);
        host.PressKey(Key.F3);
        // A step counts as a 20 ms frame here, so 80 of them give the readout 1.6 seconds of even
        // frames to settle on 50 fps.
        host.Step(80);
        Assert.True(readout.enabled);
        Assert.Equal("20.0 ms (50 fps)", readout.text);
        // It reads the frames, not the fixed steps under them.
        for (var i = 0; i < 150; i++) host.Loop.RunFrame(1f / 60f);
        Assert.Equal("16.7 ms (60 fps)", readout.text);

        game.isPlaying = true;
        host.PressKey(Key.P);
        host.Step();
        Assert.True(Shown("GUI_Pause"));
        var list = host.Engine.DrawList;
        // Maps a component to its place in the draw list, where a higher index is drawn later and
        // so lies on top. ToDictionary throws if a component is listed twice, and Max below throws
        // if the panel drew nothing, so the check can't pass on an empty panel.
        var order = Enumerable.Range(0, list.Count).ToDictionary(i => list[i].component, i => i);
        var lastOfPanel = order.Where(e => Under(e.Key, "GUI_Pause")).Max(e => e.Value);
        Assert.True(order[readout] > lastOfPanel, "the readout is drawn under the pause panel");

        host.PressKey(Key.F3);
        Assert.False(readout.enabled);
        // The image behind the text sits on the parent object and has its own enabled flag, so it
        // is checked separately from the text.
        Assert.False(readout.transform.parent!.gameObject.GetComponent<Image>()!.enabled);
    }

    /// <summary>
    /// Climbs from the component's own transform to the root and compares names, so a component on
    /// the named object itself counts as under it.
    /// </summary>
    private static bool Under(Component c, string name)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.name == name) return true;
        return false;
    }
}
