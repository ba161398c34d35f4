/*
 * Checks that stored progress and run statistics reach the home menu's mode cards and statistics
 * page. The tests start in HomeP, write values through GlobalValue, StoredSettings or Statistics,
 * then tap the button that opens the page and read the texts by object name. Values are written
 * before the page opens, because a card takes its progress at that moment.
 */
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Screens;

/// <summary>Where the player stands, as the home menu shows it: the mode cards and the statistics page.</summary>
public class ProgressPagesTests
{
    private const string Easy = "Classic Easy";

    /// <summary>
    /// The star total is out of 40 levels times 3 stars, so 3 + 2 + 1 gives 6/120. A completed mode
    /// back at level 1 reads "Completed"; at level 5 it shows the level again but keeps the trophy.
    /// In the last row 99 is cut to level 40 and 9 stars to 3.
    /// </summary>
    [Theory]
    // stored level, completed mark, best score, stars of levels 1, 2, ... -> the card's line and trophy
    [InlineData(1, false, 0, new int[0], "Level 1 of 40", "Best 0", "0/120", false)]
    [InlineData(7, false, 4520, new[] { 3, 2, 1 }, "Level 7 of 40", "Best 4520", "6/120", false)]
    [InlineData(1, true, 9000, new[] { 3, 3 }, "Completed", "Best 9000", "6/120", true)]
    [InlineData(5, true, 9000, new[] { 3 }, "Level 5 of 40", "Best 9000", "3/120", true)]
    [InlineData(99, false, 10, new[] { 9 }, "Level 40 of 40", "Best 10", "3/120", false)] // out of range: the nearest level, at most three stars
    public void A_mode_card_shows_the_level_reached_the_best_score_the_stars_and_a_finished_mode(
        int reach, bool completed, int best, int[] stars, string level, string bestLine, string starsLine, bool trophy)
    {
        using var host = ScreensGame.Start("HomeP");
        GlobalValue.Reach(Easy, reach);
        GlobalValue.Completed(Easy, completed);
        GlobalValue.HighScore(Easy, best);
        // Star keys count levels from 1, so array index 0 goes to level 1.
        for (var i = 0; i < stars.Length; i++) StoredSettings.SetInt($"{Easy}Stars{i + 1}", stars[i]);
        host.Tap("ClassicButton");
        Assert.Equal((level, bestLine, starsLine), (Line("Progress"), Line("Best"), Line("Stars")));
        Assert.Equal(trophy, Shown("ClassicEasyButtonCompleted"));
        // The other cards keep their own modes' progress.
        Assert.Equal("Level 1 of 40", ScreensGame.TextOf("ClassicHardButtonProgress").text);
    }

    [Fact]
    public void A_card_reads_the_progress_again_each_time_its_page_opens()
    {
        using var host = ScreensGame.Start("HomeP");
        host.Tap("ArcadeButton");
        Assert.Equal("Level 1 of 40", ScreensGame.TextOf("ExplosionButtonProgress").text);
        // The page has to be left and opened again for the new level to be read.
        host.Tap("ArcadeBackButton");
        GlobalValue.Reach(ExplosionLevels.Table.Name, 12);
        host.Tap("ArcadeButton");
        Assert.Equal("Level 12 of 40", ScreensGame.TextOf("ExplosionButtonProgress").text);
    }

    [Fact]
    public void The_statistics_page_shows_the_counts_and_each_modes_fastest_clear()
    {
        using var host = ScreensGame.Start("HomeP");
        var statistics = Statistics.Current;
        for (var i = 0; i < 3; i++) statistics.OnLink();
        // The longest combo is kept: the 4 that follows must not replace the 7.
        statistics.OnCombo(7);
        statistics.OnCombo(4);
        statistics.OnHint();
        statistics.OnClear(Easy, 82.4f);
        statistics.OnClear(NoMistakeLevels.Table.Name, 9.6f);
        host.Tap("StatsButton");
        Assert.False(Shown("UI"));
        Assert.Equal(("2", "7", "3", "1", "0"), (Text("LevelsCleared"), Text("BestCombo"), Text("LinksMade"), Text("HintsUsed"), Text("SwapsUsed")));
        // Times are rounded to whole seconds, so 82.4 reads 1:22 and 9.6 reads 0:10, not 0:09. A
        // mode without a clear shows a dash.
        Assert.Equal(("1:22", "0:10", "-"), (Text("FastestClassicEasy"), Text("FastestNoMistake"), Text("FastestClassicHard")));
        host.Tap("StatisticsBackButton");
        Assert.True(Shown("UI"));
        Assert.False(Shown("Statistics"));
    }

    /// <summary>
    /// A card's texts are named after its button plus the part, so "Best" reads
    /// ClassicEasyButtonBest.
    /// </summary>
    private static string Line(string part) => ScreensGame.TextOf("ClassicEasyButton" + part).text;

    private static string Text(string name) => ScreensGame.TextOf(name).text;
}
