/*
 * Drives a GameManager in a hosted FlowScene and checks its state, its broadcasts, the saved
 * progress, the panels and the scene changes. A test opens the scene, usually calls StartGame,
 * clears the log of the IPlay entries that call wrote, then acts and compares. Two probes write to
 * one shared log, so a comparison covers both which events were sent and in what order. Saved
 * values are read back from the same MemorySettings object that was handed to Open. Delayed
 * results are checked by advancing the host to just before and just after the moment they are due.
 */
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// Saved keys are the mode name with a suffix joined on directly, without a separator, so the
    /// level is stored under M + "Reach".
    /// </summary>
    private const string M = FlowScene.ModeName;

    /// <summary>
    /// The defaults differ from the 1 and 0 that a lost mode writes, so a test can tell progress
    /// left alone (5, 300) from progress that was reset (1, 0).
    /// </summary>
    private static MemorySettings Stored(int reach = 5, int score = 300)
    {
        var s = new MemorySettings();
        s.SetInt(M + "Reach", reach);
        s.SetInt(M + "CurrentScore", score);
        return s;
    }

    [Fact]
    public void Start_game_tells_each_listener_once_with_play_already_on()
    {
        var scene = new FlowScene();
        using var host = scene.Open();
        Assert.Equal(GameState.Menu, scene.game.State);

        scene.game.StartGame();
        Assert.Equal(GameState.Playing, scene.game.State);
        Assert.Equal(["first:IPlay", "last:IPlay"], scene.log);
        // The single entry shows two things: IPlay came once, and isPlaying was already true when
        // it came. A listener may therefore rely on isPlaying inside IPlay.
        Assert.Equal([true], scene.first.playingAtPlay);

        var listeners = scene.game.listeners.Count;
        scene.game.StartGame(); // a second start replaces the list rather than doubling it
        Assert.Equal(listeners, scene.game.listeners.Count);
        // The second start has logged IPlay again, so the log is emptied before the broadcast that
        // would show a probe listed twice.
        scene.log.Clear();
        scene.game.Success();
        Assert.Equal(["first:ISuccess", "last:ISuccess"], scene.log);
    }

    [Fact]
    public void A_broadcast_before_start_reaches_no_one()
    {
        var scene = new FlowScene();
        using var host = scene.Open();
        // Listeners are taken up by StartGame, so both broadcasts run here with neither probe to
        // hear them.
        scene.game.Pause();
        scene.game.Success();
        Assert.Empty(scene.log);
    }

    [Fact]
    public void Pause_toggles_and_the_resume_nests_inside_the_pause_broadcast()
    {
        var scene = new FlowScene();
        using var host = scene.Open();
        var game = scene.game;
        game.StartGame();
        scene.log.Clear();

        game.Pause();
        Assert.Equal((GameState.Pause, false, true), (game.State, game.isPlaying, scene.pausePanel.activeSelf));
        Assert.Equal(["first:IPause", "last:IPause"], scene.log);
        // No time passed between StartGame and Pause, so the clock must still read exactly zero
        // after this second.
        host.Advance(1f);
        Assert.Equal(0f, game.time); // the clock stands while paused

        scene.log.Clear();
        // The last probe hears IUnPause before the IPause that caused it, though the game ends up
        // Playing. A listener that takes the latest event for the current state would be wrong
        // here; State and isPlaying hold the truth.
        game.Pause();
        Assert.Equal((GameState.Playing, true, false), (game.State, game.isPlaying, scene.pausePanel.activeSelf));
        // the panel manager, between the probes, resumes from inside the pause broadcast
        Assert.Equal(["first:IPause", "first:IUnPause", "last:IUnPause", "last:IPause"], scene.log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Cant_link_with_swaps_left_only_offers_the_reshuffle(int swaps)
    {
        var scene = new FlowScene();
        var stored = Stored();
        using var host = scene.Open(stored);
        scene.game.StartGame();
        scene.game.SwapLeft = swaps;
        scene.log.Clear();

        // With at least one swap left the call opens the panel and writes the count into it.
        // State, clock, listeners and saved progress stay as they were.
        scene.game.CantLink();
        Assert.True(scene.cantLinkPanel.activeSelf);
        Assert.Equal(swaps.ToString(), scene.swapCount.text);
        Assert.Equal((GameState.Playing, true), (scene.game.State, scene.game.isPlaying));
        Assert.Empty(scene.log);
        // Two seconds is longer than the delay after which a real loss shows the out-of-swap
        // panel, so a loss started by mistake would be visible by now.
        host.Advance(2f);
        Assert.False(scene.outOfSwapPanel.activeSelf);
        Assert.Equal((5, 300), (stored.GetInt(M + "Reach"), stored.GetInt(M + "CurrentScore")));
    }

    [Fact]
    public void Cant_link_without_swaps_loses_and_the_mode_starts_over()
    {
        var scene = new FlowScene();
        var stored = Stored();
        using var host = scene.Open(stored);
        var game = scene.game;
        game.StartGame();
        game.SwapLeft = 0;
        scene.log.Clear();

        // The loss takes effect within the call: state, broadcast, sound and the reset of the
        // saved level and score are all checked before any time passes. Only the panel waits.
        game.CantLink();
        Assert.Equal((GameState.GameOver, false), (game.State, game.isPlaying));
        Assert.Equal(["first:IGameOver", "last:IGameOver"], scene.log);
        Assert.Equal((1, 0), (stored.GetInt(M + "Reach"), stored.GetInt(M + "CurrentScore")));
        Assert.Equal(1, Plays(host, "gameover"));
        Assert.False(scene.cantLinkPanel.activeSelf);
        // The panel is due between 1.4 and 1.6 seconds after the loss, so the two advances stand
        // on either side of that moment.
        host.Advance(1.4f);
        Assert.False(scene.outOfSwapPanel.activeSelf);
        host.Advance(0.2f);
        Assert.True(scene.outOfSwapPanel.activeSelf);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("pause")]
    [InlineData("success")]
    [InlineData("timeout")]
    [InlineData("cleared")]
    public void A_dead_board_verdict_out_of_play_is_ignored(string when)
    {
        var scene = new FlowScene();
        var stored = Stored();
        // a board that holds no tiles stands for the cleared one; the others have no board to ask
        using var host = scene.Open(stored, boardMode: when == "cleared" ? GameMode.ClassicEasy : null);
        var game = scene.game;
        // The menu case leaves the game unstarted. The cleared case starts it and does nothing
        // more, so it alone is still Playing when the verdict comes, and only its empty board can
        // make the verdict be ignored.
        if (when != "menu") game.StartGame();
        switch (when)
        {
            case "pause": game.Pause(); break;
            case "success": game.Success(); break;
            case "timeout": game.OutOfTime(); break;
        }
        // Without swaps an accepted verdict would be a full loss, changing the state, the log, the
        // sounds and the saved progress, so each check below could notice it.
        game.SwapLeft = 0;
        // The cases arrive in different states, and a timeout has already played its sound, so the
        // test compares with values taken here instead of fixed ones.
        var state = game.State;
        var sounds = host.Audio.Played.Count;
        scene.log.Clear();

        game.CantLink();
        // The wait also lets the timeout case show the panel of its own earlier loss, which is why
        // that panel is expected for "timeout" and for no other case.
        host.Advance(2f);
        Assert.Equal(state, game.State);
        Assert.Empty(scene.log);
        Assert.Equal(sounds, host.Audio.Played.Count);
        Assert.False(scene.cantLinkPanel.activeSelf);
        Assert.Equal(when == "timeout", scene.timeOutPanel.activeSelf);
        Assert.False(scene.outOfSwapPanel.activeSelf);
        Assert.Equal((5, 300), (stored.GetInt(M + "Reach"), stored.GetInt(M + "CurrentScore")));
    }

    [Fact]
    public void Out_of_time_ends_the_game_but_keeps_the_stored_progress()
    {
        var scene = new FlowScene();
        var stored = Stored();
        using var host = scene.Open(stored);
        var game = scene.game;
        game.StartGame();
        scene.log.Clear();

        // Both losses send the same state, broadcast and sound. They differ in the panel shown and
        // in the saved progress, which running out of time leaves at level 5 and score 300.
        game.OutOfTime();
        Assert.Equal((GameState.GameOver, false), (game.State, game.isPlaying));
        Assert.Equal(["first:IGameOver", "last:IGameOver"], scene.log);
        Assert.Equal(1, Plays(host, "gameover"));
        host.Advance(1.6f);
        Assert.True(scene.timeOutPanel.activeSelf);
        Assert.Equal((5, 300), (stored.GetInt(M + "Reach"), stored.GetInt(M + "CurrentScore")));
    }

    [Theory]
    [InlineData(GameMode.NoMistake, true)]
    [InlineData(GameMode.ClassicEasy, false)]
    [InlineData(GameMode.Explosion, false)]
    [InlineData(GameMode.TimeChallenge, false)]
    public void A_wrong_link_only_counts_in_no_mistake(GameMode mode, bool panel)
    {
        var scene = new FlowScene();
        using var host = scene.Open(boardMode: mode);
        var game = scene.game;
        game.StartGame();
        scene.log.Clear();

        game.WrongLink();
        // The state stays; in No Mistake the run is over, and its clock stops with the wrong link.
        Assert.Equal((GameState.Playing, !panel), (game.State, game.isPlaying));
        Assert.Empty(scene.log);
        host.Advance(1.4f);
        Assert.False(scene.outOfSwapPanel.activeSelf);
        // This brings the total to 1.6 seconds, past the panel's delay. In No Mistake the panel is
        // now up; in the other modes it must still be hidden, so a late panel is caught as well.
        host.Advance(0.2f);
        Assert.Equal(panel, scene.outOfSwapPanel.activeSelf);
    }

    [Theory]
    // level, score, best, stored best -> stored level, stored score, stored best, "Complete this Mode"
    [InlineData(3, 120, 120, 80, 4, 120, 120, false)]
    [InlineData(9, 120, 120, 80, 10, 120, 120, false)]
    [InlineData(10, 450, 450, 80, 1, 450, 450, true)] // the last level: level 1 again, the final score kept
    [InlineData(3, 50, 90, 90, 4, 50, 90, false)] // below the best: the stored best stays
    public void Save_level_stores_the_progress_of_a_won_level(
        int level, int score, int best, int storedBest, int reach, int storedScore, int highScore, bool complete)
    {
        var scene = new FlowScene();
        var stored = Stored();
        stored.SetInt(M + "HighScore", storedBest);
        // The mark starts set so that its clearing can be seen. It goes only in the row where the
        // saved level returns to 1, and stays 1 where the level just rises.
        stored.SetInt(M + "isWatchVideoAds", 1);
        using var host = scene.Open(stored);
        var game = scene.game;
        (game.CurrentLevel, game.Score, game.BestScore, game.HintLeft, game.SwapLeft) = (level, score, best, 7, 2);

        // Saving needs no started game. Level 3 is stored as 4, while level 10, the last one here,
        // is stored as 1; hints and swaps are written in both cases.
        game.SaveLevel();
        Assert.Equal(
            (reach, storedScore, highScore, 7, 2),
            (stored.GetInt(M + "Reach"), stored.GetInt(M + "CurrentScore"), stored.GetInt(M + "HighScore"), stored.GetInt(M + "HINT"), stored.GetInt(M + "SWAP")));
        Assert.Equal(complete, host.LogLines.Contains("Complete this Mode"));
        Assert.Equal(complete ? 0 : 1, stored.GetInt(M + "isWatchVideoAds"));
    }

    [Theory]
    [InlineData("success", 4)]
    [InlineData("gameover", 5)]
    [InlineData("pause", 5)]
    public void Home_saves_the_level_only_after_a_win_and_leaves_five_seconds_later(string state, int reach)
    {
        var scene = new FlowScene();
        var stored = Stored();
        using var host = scene.Open(stored);
        var game = scene.game;
        // Level 3 differs on purpose from the stored 5: a save writes 3 + 1 = 4, and no save
        // leaves 5, so the stored number alone tells which happened.
        game.CurrentLevel = 3;
        game.StartGame();
        switch (state)
        {
            case "success": game.Success(); break;
            case "gameover": game.OutOfTime(); break;
            case "pause": game.Pause(); break;
        }
        (game.HintLeft, game.SwapLeft) = (6, 1);

        // Hints and swaps are saved in all three cases, before the delay begins. Only the level
        // depends on having won.
        game.Home();
        Assert.Equal((reach, 6, 1), (stored.GetInt(M + "Reach"), stored.GetInt(M + "HINT"), stored.GetInt(M + "SWAP")));
        host.Advance(4.9f);
        Assert.Equal(TestScenes.Main, host.Engine.Scenes.activeName);
        host.Advance(0.2f);
        Assert.Equal("HomeP", host.Engine.Scenes.activeName);
    }

    [Theory]
    [InlineData("restart", 5)]
    [InlineData("next", 4)]
    public void Restart_and_next_reload_the_play_scene(string how, int reach)
    {
        var scene = new FlowScene();
        var stored = Stored();
        using var host = scene.Open(stored);
        var game = scene.game;
        game.CurrentLevel = 3;
        (game.HintLeft, game.SwapLeft) = (2, 3);

        // Neither case has called StartGame. Next still stores level 3 + 1 = 4, so it does not ask
        // for a win first, while Restart leaves the stored 5 and saves just the helpers.
        if (how == "next") game.Next();
        else game.Restart();
        Assert.Equal((reach, 2, 3), (stored.GetInt(M + "Reach"), stored.GetInt(M + "HINT"), stored.GetInt(M + "SWAP")));
        host.Advance(4.9f);
        Assert.Same(game, GameManager.Instance);
        host.Advance(0.2f);
        Assert.Equal(TestScenes.Main, host.Engine.Scenes.activeName);
        // The scene that opens has the same name as the one left, so the name cannot prove a
        // reload; a different GameManager, back in the Menu state, does.
        Assert.NotSame(game, GameManager.Instance);
        Assert.Equal(GameState.Menu, GameManager.Instance!.State);
    }

    [Fact]
    public void Delete_all_keeps_only_this_modes_hints_and_swaps()
    {
        var scene = new FlowScene();
        var stored = Stored();
        stored.SetInt("Other ModeReach", 3);
        stored.SetString("Screen", "Portrait");
        using var host = scene.Open(stored);
        (scene.game.HintLeft, scene.game.SwapLeft) = (4, 0);

        scene.game.DeleteAll();
        Assert.False(stored.HasKey(M + "Reach") || stored.HasKey("Other ModeReach") || stored.HasKey("Screen"));
        // The fallback of -1 separates a stored zero from a missing key, which matters for the
        // swaps because their true value is 0.
        Assert.Equal((4, 0), (stored.GetInt(M + "HINT", -1), stored.GetInt(M + "SWAP", -1)));
        var before = scene.game;
        host.Advance(5.1f);
        Assert.NotSame(before, GameManager.Instance);
    }

    [Fact]
    public void The_clock_runs_only_while_playing_and_the_best_score_follows_within_a_step()
    {
        var scene = new FlowScene();
        using var host = scene.Open();
        var game = scene.game;
        game.Score = 40;
        // One step is enough for BestScore to catch up with a higher Score, while the clock stays
        // at zero before the start.
        host.Step();
        Assert.Equal((40, 0f), (game.BestScore, game.time)); // in the menu state too

        game.StartGame();
        host.Advance(1f);
        Assert.Equal(1f, game.time, 3);
        // State is still Playing, so this shows that the clock obeys isPlaying. The same holds
        // after the win below, where it runs on from 1 to 1.5 seconds in the GameSuccess state.
        game.isPlaying = false;
        host.Advance(1f);
        Assert.Equal(1f, game.time, 3);

        game.Success(); // playing stays on, so the clock goes on after a win
        game.isPlaying = true;
        host.Advance(0.5f);
        Assert.Equal(1.5f, game.time, 3);
    }

    [Theory]
    [InlineData(true, 0.15f)]
    [InlineData(false, 0f)]
    public void Success_plays_the_fanfare_and_lowers_the_music_when_it_is_on(bool music, float volume)
    {
        var scene = new FlowScene();
        using var host = scene.Open(music: music);
        scene.game.StartGame();
        scene.log.Clear();

        scene.game.Success();
        Assert.Equal((GameState.GameSuccess, true), (scene.game.State, scene.game.isPlaying));
        Assert.Equal(["first:ISuccess", "last:ISuccess"], scene.log);
        Assert.Equal(1, Plays(host, "winning"));
        // With the music off the volume must stay at 0: lowering it for the fanfare may not lift
        // it to 0.15.
        Assert.Equal(volume, SoundManager.MusicVolume);
    }

    [Fact]
    public void Creation_asks_for_an_unbounded_frame_rate()
    {
        using var host = new FlowScene().Open();
        Assert.Equal((0, 999), (App.vSyncCount, App.targetFrameRate));
    }
}
