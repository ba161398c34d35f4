/*
 * Checks the panel shown after a cleared level: its stars, scores and three-star reward, and what
 * is stored when the player leaves. The tests go through Cleared, which starts a board-less game,
 * sets the rating, calls Success and returns just after the panel appears. It starts with 4 swaps
 * and 6 hints, so a reward given once reads 5 and 7, and one given twice would read 6 and 8.
 */
using Pairu.Game.Art;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Screens;

public class SuccessPanelTests
{
    private static readonly string[] Stars = ["Star1", "Star2", "Star3"];

    /// <summary>
    /// An empty bar still earns one star. The swap and hint rewards show with three stars, and the
    /// note takes their place with fewer.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(0.99f, 3)]
    public void The_panel_lights_the_earned_stars_and_always_at_least_one(float bar, int lit)
    {
        using var host = Cleared(bar, out _);
        Assert.Equal(lit, Stars.Count(Shown));
        Assert.Equal(lit == 3, Shown("SwapReward"));
        Assert.Equal(lit == 3, Shown("HintsReward"));
        Assert.Equal(lit != 3, Shown("RewardNote"));
    }

    [Theory]
    [InlineData(460, 900, "460", "900")]
    [InlineData(1200, 900, "1200", "1200")] // a new best, cleared before the step that records it
    public void The_panel_shows_the_score_and_the_best_score(int score, int best, string shownScore, string shownBest)
    {
        // The callback runs after Success but before the panel shows, so the panel must work out
        // the best itself: a score of 1200 against a stored 900 shows 1200 in both places.
        using var host = Cleared(0.3f, out _, game =>
        {
            game.Score = score;
            game.BestScore = best;
        });
        Assert.Equal(shownScore, ScreensGame.TextOf("SuccessScoreValue").text);
        Assert.Equal(shownBest, ScreensGame.TextOf("SuccessBestValue").text);
    }

    [Theory]
    // stars kept before, the rating's bar -> the best shown, and kept once the level is saved
    [InlineData(0, 0f, 1)]
    [InlineData(2, 0.3f, 2)]
    [InlineData(1, 0.99f, 3)]
    public void The_panel_shows_the_levels_best_stars_with_this_clear_counted_and_the_save_keeps_them(int before, float bar, int best)
    {
        var settings = new MemorySettings();
        // The earlier star count goes into the settings before the scene starts.
        settings.SetInt("Classic EasyStars1", before);
        using var host = Cleared(bar, out var game, settings: settings);
        var row = GameObject.Find("LevelBestStars")!.GetComponent<StarRow>()!;
        // Counts lit stars by sprite, as the row may hold unlit ones too. The panel shows the
        // larger of the kept and the new count: 2 kept and 1 earned stays 2, 1 kept and 3 earned
        // becomes 3.
        Assert.Equal(best, row.stars.Count(s => ReferenceEquals(s!.sprite, GameArt.Star)));
        // Showing the panel must not store anything yet; the kept count changes with SaveLevel.
        Assert.Equal(before, GlobalValue.Stars("Classic Easy", 1));
        game.SaveLevel();
        Assert.Equal(best, GlobalValue.Stars("Classic Easy", 1));
    }

    [Fact]
    public void Three_stars_add_one_swap_and_one_hint_a_second_and_a_half_after_the_panel()
    {
        using var host = Cleared(0.99f, out var game);
        Assert.Equal((4, 6), (game.SwapLeft, game.HintLeft));
        host.Advance(1.4f);
        Assert.Equal((4, 6), (game.SwapLeft, game.HintLeft));
        host.Advance(0.2f);
        Assert.Equal((5, 7), (game.SwapLeft, game.HintLeft));
        // Runs well past the reward to show that it is not added again.
        host.Advance(3f);
        Assert.Equal((5, 7), (game.SwapLeft, game.HintLeft));
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("SuccessHomeButton")]
    public void Leaving_before_the_reward_lands_still_stores_it_once(string button)
    {
        using var host = Cleared(0.99f, out var game);
        // Tapped as soon as the panel is up, before the 1.5 second delay ends. The 3 seconds that
        // follow cover the moment the delayed reward would have landed, so a second payment would
        // show.
        host.Tap(button);
        host.Advance(3f);
        var stored = host.Engine.Settings;
        Assert.Equal((5, 7), (stored.GetInt(game.GameMode + "SWAP", 0), stored.GetInt(game.GameMode + "HINT", 0)));
        Assert.Equal((5, 7), (game.SwapLeft, game.HintLeft));
    }

    [Fact]
    public void A_run_that_ends_on_the_success_panel_keeps_the_cleared_level_and_its_reward_once()
    {
        using var host = Cleared(0.99f, out var game);
        // Read before the run is ended, so the checks below use the level that was cleared.
        var (mode, level) = (game.GameMode, game.CurrentLevel);
        PairuGame.EndRun(host.Engine);
        // The second call must change nothing: one level further, one reward and one cleared level
        // counted.
        PairuGame.EndRun(host.Engine);
        var stored = host.Engine.Settings;
        Assert.Equal(level + 1, stored.GetInt(mode + "Reach", 0));
        Assert.Equal((5, 7), (stored.GetInt(mode + "SWAP", 0), stored.GetInt(mode + "HINT", 0)));
        Assert.Equal(1, stored.GetInt("LevelsCleared", 0));
    }

    // A level cleared with the rating's bar at the given fill, up to the moment its panel shows.
    private static HeadlessHost Cleared(float bar, out GameManager game, Action<GameManager>? before = null, ISettings? settings = null)
    {
        var host = ScreensGame.Playing(out game, settings);
        game.SwapLeft = 4;
        game.HintLeft = 6;
        var rating = GameObject.FindObjectOfType<UI_StarsManager>()!;
        // Detaches the bar and sets the fill by hand. CheckStar then turns the fill into stars,
        // and this has to happen before Success ends the level.
        rating.StarBar = null;
        rating.percent = bar;
        rating.CheckStar();
        game.Success();
        before?.Invoke(game);
        // The panel comes after a delay, so this waits up to 2 seconds for it.
        host.AwaitShown("GUI_Success", 2f);
        host.Step();
        return host;
    }
}
