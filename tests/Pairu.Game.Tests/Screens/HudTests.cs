/*
 * Checks what the play screen shows and does for given GameManager values: timer, scores,
 * counters, hint and swap buttons, and combo meter. Most tests write fields such as Timer, time,
 * Score or Combo directly, step the host so that the screen catches up, and read the texts or
 * panels by name. ScreensGame.Start opens the scene before play, while ScreensGame.Playing also
 * hands out a game in the Playing state. That state is separate from isPlaying, which a test sets
 * itself when the buttons or the clock need it.
 */
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Screens;

public class HudTests
{
    [Fact]
    public void Before_the_clock_starts_the_timer_reads_dashes_and_the_combo_meter_is_hidden()
    {
        using var host = ScreensGame.Start();
        // A combo that would otherwise be shown, so the meter is hidden because the clock has not
        // started and not because it is 0.
        GameManager.Instance!.Combo = 5;
        host.Step(3);
        Assert.Equal("---", ScreensGame.TextOf("Timer").text);
        Assert.False(Shown("Combo"));
    }

    [Theory]
    [InlineData(59.6f, "0", false)]
    [InlineData(60.5f, "0", false)]
    [InlineData(60.6f, "---", true)]
    public void The_time_is_up_only_when_the_remaining_time_rounds_below_zero(float elapsed, string shown, bool offered)
    {
        using var host = ScreensGame.Playing(out var game);
        // The remaining time is Timer minus time: 0.4 and -0.5 both round to 0 and still count,
        // while -0.6 rounds to -1 and is up.
        game.Timer = 60f;
        game.time = elapsed;
        host.Step();
        // A time-up leaves the number as it was.
        Assert.Equal(shown, ScreensGame.TextOf("Timer").text);
        // The looping timer sound plays while the reading is 0, but not when the time is already
        // up.
        Assert.Equal(!offered, host.Audio.Played.Any(p => p.Clip == SoundManager.instance!.timerOut!.Name && p.Loop));
        Assert.Equal(offered, Shown("AddTime"));
        Assert.Equal(GameState.Playing, game.State);
    }

    [Theory]
    [InlineData("Arcade TimeChallenge", false)]
    [InlineData("Classic Easy", true)]
    public void Time_up_ends_at_once_in_the_time_challenge_and_after_extra_time_was_granted(string mode, bool buyTimed)
    {
        using var host = ScreensGame.Playing(out var game);
        game.GameMode = mode;
        // Either condition is enough to end the game without an offer: the time challenge mode, or
        // extra time already granted in another mode.
        GUI_UI.instance!.buyTimed = buyTimed;
        game.Timer = 60f;
        game.time = 61f;
        host.Step();
        Assert.Equal(GameState.GameOver, game.State);
        Assert.False(Shown("AddTime"));
        // The game is over at once, but its panel is looked for only after 1.6 seconds.
        host.Advance(1.6f);
        Assert.True(Shown("GUI_ShowRunOutOfTime"));
    }

    [Fact]
    public void The_extra_time_offer_keeps_coming_back_while_the_time_stays_up()
    {
        using var host = ScreensGame.Playing(out var game);
        game.Timer = 60f;
        game.time = 61f;
        host.Step();
        // Hides the offer without answering it. The time is still up, so the next step has to show
        // it again.
        GameObject.Find("AddTime")!.SetActive(false);
        host.Step();
        Assert.True(Shown("AddTime"));
        Assert.Equal(GameState.Playing, game.State);
    }

    [Theory]
    [InlineData(0, 0, "000000000", "000000000")]
    [InlineData(9, 10, "000000009", "0000000010")]
    [InlineData(123, 123, "000000123", "000000123")]
    [InlineData(5, 1234, "000000005", "000000001234")]
    [InlineData(99999999, 99999999, "099999999", "099999999")]
    [InlineData(100000000, 100000000, "100000000", "100000000")]
    [InlineData(999999999, 999999999, "999999999", "999999999")]
    public void Scores_show_as_nine_digits_padded_by_the_score_length(int score, int best, string shownScore, string shownBest)
    {
        using var host = ScreensGame.Start();
        var game = GameManager.Instance!;
        game.Score = score;
        game.BestScore = best;
        host.Step();
        // The zeros are counted from the score alone and put before both numbers. Score 9 gets
        // eight zeros, so a best of 10 shows as eight zeros and "10", ten characters; score 5 with
        // best 1234 gives twelve.
        Assert.Equal(shownScore, ScreensGame.TextOf("Score").text);
        Assert.Equal(shownBest, ScreensGame.TextOf("BestScore").text);
    }

    [Fact]
    public void A_score_past_nine_digits_freezes_both_texts()
    {
        using var host = ScreensGame.Start();
        var game = GameManager.Instance!;
        game.Score = 999999999;
        host.Step();
        // Ten digits are too many, so both texts keep what the step before wrote. The best score
        // was not set until now, yet its text must read 999999999, so it had followed the score by
        // then.
        game.Score = 1000000000;
        game.BestScore = 1000000000;
        host.Step();
        Assert.Equal("999999999", ScreensGame.TextOf("Score").text);
        Assert.Equal("999999999", ScreensGame.TextOf("BestScore").text);
    }

    [Fact]
    public void Level_and_counters_are_refreshed_in_every_state()
    {
        using var host = ScreensGame.Start();
        var game = GameManager.Instance!;
        game.CurrentLevel = 7;
        game.HintLeft = 4;
        game.SwapLeft = 12;
        host.Step();
        // The level text is broken after the word, and the number follows a space on the second
        // line.
        Assert.Equal("Level\n 7", ScreensGame.TextOf("Level").text);
        Assert.Equal("4", ScreensGame.TextOf("HintButtonCount").text);
        Assert.Equal("12", ScreensGame.TextOf("SwapButtonCount").text);
    }

    [Theory]
    [InlineData("HintButton", "WatchVideoHints")]
    [InlineData("SwapButton", "WatchVideoSwap")]
    public void With_none_left_the_button_opens_its_video_offer_and_stops_the_clock(string button, string offer)
    {
        using var host = ScreensGame.Playing(out var game);
        // Switched on first, so that finding it off after the tap shows that the offer stopped it.
        // The counts are not set here; the test relies on both starting at 0.
        game.isPlaying = true;
        host.Tap(button);
        Assert.True(Shown(offer));
        Assert.False(game.isPlaying);
    }

    [Theory]
    [InlineData("HintButton")]
    [InlineData("SwapButton")]
    public void With_some_left_the_button_does_nothing_while_the_game_is_not_playing(string button)
    {
        using var host = ScreensGame.Playing(out var game);
        // isPlaying is left alone and is still false, although the state is Playing; that is why
        // the tap must neither spend one nor open an offer.
        game.HintLeft = 2;
        game.SwapLeft = 2;
        host.Tap(button);
        Assert.Equal((2, 2), (game.HintLeft, game.SwapLeft));
        Assert.False(Shown("WatchVideoHints") || Shown("WatchVideoSwap"));
    }

    [Theory]
    [InlineData("HintButton", 1, 2)]
    [InlineData("SwapButton", 2, 1)]
    public void While_playing_a_press_spends_one(string button, int hintsAfter, int swapsAfter)
    {
        using var host = ScreensGame.Playing(out var game);
        game.HintLeft = 2;
        game.SwapLeft = 2;
        game.isPlaying = true;
        host.Tap(button);
        Assert.Equal((hintsAfter, swapsAfter), (game.HintLeft, game.SwapLeft));
    }

    [Fact]
    public void The_combo_meter_pops_on_every_raise()
    {
        using var host = ClockRunning(out var game);
        for (var combo = 2; combo <= 4; combo++)
        {
            game.Combo = combo;
            // Starts afresh for each raise, so a pop at 2 cannot stand in for a missing one at 3
            // or 4.
            var peak = 1f;
            for (var i = 0; i < 10; i++)
            {
                host.Step();
                // The pop is brief, so the largest scale over ten steps is kept; a meter that is
                // not found counts as 0.
                peak = Math.Max(peak, GameObject.Find("Combo")?.transform.visualScale.X ?? 0f);
            }
            Assert.True(Shown("Combo"));
            Assert.True(peak > 1.1f, $"no pop at {combo}: {peak}");
            Assert.Equal(combo.ToString(), ScreensGame.TextOf("ComboCount").text);
        }
    }

    /// <summary>A meter reading 0 says nothing, and after the end it would sit under the panel.</summary>
    [Theory]
    [InlineData("lapse")]
    [InlineData("lapse while paused")]
    [InlineData("success")]
    [InlineData("game over")]
    public void The_combo_meter_goes_when_the_chain_lapses_or_the_level_ends(string happening)
    {
        using var host = ClockRunning(out var game);
        game.Combo = 3;
        host.Step(2);
        Assert.True(Shown("Combo"));
        switch (happening)
        {
            case "lapse":
                host.Advance(game.comboTime + 0.1f);
                break;
            case "lapse while paused":
                game.Pause();
                // The chain lapses during a pause as well: the state stays Pause, yet the meter
                // has to go.
                host.Advance(game.comboTime + 0.1f);
                Assert.Equal(GameState.Pause, game.State);
                break;
            case "success":
                game.Success();
                // Only two steps are run, not the combo time, so that the ending itself is what
                // hides the meter.
                host.Step(2);
                break;
            case "game over":
                game.OutOfTime();
                host.Step(2);
                break;
        }
        Assert.False(Shown("Combo"));
    }

    // Playing with the clock started and far from its end.
    private static HeadlessHost ClockRunning(out GameManager game)
    {
        // Timer 100 and time 1 leave 99 seconds, so no time-up can disturb the combo tests. The
        // last step lets the screen see the running clock before a test sets a combo.
        var host = ScreensGame.Playing(out game);
        game.Timer = 100f;
        game.time = 1f;
        game.isPlaying = true;
        host.Step();
        return host;
    }
}
