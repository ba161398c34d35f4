/*
 * Checks the play counts that Statistics.Current holds in memory and when they reach the stored
 * settings. The first test plays a four-pair level to its end, looks at the settings before and
 * after the Next button, and opens a second game on the same settings to read the counts back. The
 * others call the counting methods directly to pin the fastest-clear rule and the erasing of
 * counts.
 */
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Tests.Durability;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

public sealed class StatisticsTests
{
    private static readonly BoardFile FourPairs = BoardFile.Parse("0 0 1 1\n2 2 3 3\n", "four pairs", GameArt.Tiles.Count);

    [Fact]
    public void Play_is_counted_in_memory_and_stored_with_the_levels_save_not_link_by_link()
    {
        var settings = new MemorySettings();
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), FourPairs), new HeadlessOptions { Settings = settings });
        host.Step();
        LevelWinner.Start(host);
        LevelWinner.Press(host, "HintButton");
        LevelWinner.ClearBoard(host);
        var statistics = Statistics.Current;
        Assert.Equal((1, 4, 1), (statistics.LevelsCleared, statistics.LinksMade, statistics.HintsUsed));
        // The combo depends on how quickly the links follow each other, so only its range is
        // fixed: four links allow at most 4.
        Assert.InRange(statistics.BestCombo, 1, 4);
        // The links are counted by now, yet nothing is stored until the Next button brings the
        // level's save.
        Assert.False(settings.HasKey("LinksMade"));

        LevelWinner.Press(host, "NextButton");
        Assert.Equal((1, 4, 1, 0, statistics.BestCombo), (settings.GetInt("LevelsCleared"), settings.GetInt("LinksMade"), settings.GetInt("HintsUsed"), settings.GetInt("SwapsUsed"), settings.GetInt("BestCombo")));
        Assert.Equal(statistics.FastestClear("Classic Easy"), settings.GetInt("Classic EasyFastestClear"));
        Assert.True(settings.GetInt("Classic EasyFastestClear") > 0);
        Assert.InRange(settings.GetInt("Classic EasyStars1"), 1, 3);

        // A new run reads them back.
        PlayRig.AwaitReload(host);
        // Must use the same settings object, as that is all that carries the counts into the new
        // game.
        using var next = PlayGame.Open(GameMode.ClassicEasy, settings);
        Assert.Equal((1, 4), (Statistics.Current.LevelsCleared, Statistics.Current.LinksMade));
    }

    [Fact]
    public void The_fastest_clear_of_each_mode_is_the_quickest_in_whole_seconds()
    {
        using var host = PlayGame.Open(GameMode.ClassicEasy, new MemorySettings());
        var statistics = Statistics.Current;
        Assert.Equal(0, statistics.FastestClear("A"));
        statistics.OnClear("A", 40.4f);
        statistics.OnClear("A", 52f);
        statistics.OnClear("B", 0.2f);
        statistics.OnClear("B", 9.6f);
        // For A, 40.4 is kept as 40 and the slower 52 changes nothing. For B, 0.2 is kept as 1,
        // because 0 is what a mode without a clear returns. LevelsCleared adds up both modes: 2 +
        // 2 = 4.
        Assert.Equal((40, 1, 4), (statistics.FastestClear("A"), statistics.FastestClear("B"), statistics.LevelsCleared));
    }

    [Fact]
    public void Erasing_the_stored_settings_in_play_forgets_the_counts_so_the_restart_does_not_write_them_back()
    {
        var settings = new MemorySettings();
        // Stored before the game opens, so there is an old count to erase as well as the new link
        // and clear.
        settings.SetInt("LinksMade", 500);
        using var host = PlayGame.Open(GameMode.ClassicEasy, settings);
        Statistics.Current.OnLink();
        Statistics.Current.OnClear("Classic Easy", 30f);
        PlayGame.Game.DeleteAll();
        // The counts in memory must go along with the stored keys, or the next save would bring
        // them back.
        Assert.Equal((0, 0, 0), (Statistics.Current.LinksMade, Statistics.Current.LevelsCleared, Statistics.Current.FastestClear("Classic Easy")));
        Assert.Equal(0, settings.GetInt("LinksMade"));
        Assert.False(settings.HasKey("Classic EasyFastestClear"));
    }
}
