/*
 * Opens real play scenes through PlayGame and checks how a mode's saved progress becomes a level,
 * a board, a score and a stock of helpers, and how winning or losing changes what the next scene
 * reads. The tests that cross a reload finish the level, call Next or Restart, wait with
 * PlayRig.AwaitReload and then fetch PlayGame.Game again, because the old manager went with its
 * scene. The last test opens no scene and checks the level tables themselves.
 */
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

public sealed class ModeTests
{
    private const string Easy = "Classic Easy";

    /// <summary>
    /// Puts the Classic Easy prefix before each key, so callers pass bare suffixes. Keys that are
    /// not passed stay missing, which is not the same as zero: missing helpers are filled from the
    /// mode, a stored 0 is kept.
    /// </summary>
    private static MemorySettings Stored(params (string Key, int Value)[] values)
    {
        var s = new MemorySettings();
        foreach (var (key, value) in values) s.SetInt(Easy + key, value);
        return s;
    }

    [Theory]
    [InlineData(GameMode.ClassicEasy, "Classic Easy")]
    [InlineData(GameMode.ClassicMedium, "Classic Medium")]
    [InlineData(GameMode.ClassicHard, "Classic Hard")]
    [InlineData(GameMode.NoMistake, "Arcade NoMistake")]
    [InlineData(GameMode.Explosion, "Arcade Explosion")]
    [InlineData(GameMode.TimeChallenge, "Arcade TimeChallenge")]
    [InlineData(GameMode.Gravity, "Classic Easy")]
    public void The_chosen_mode_and_only_it_wakes(GameMode chosen, string name)
    {
        using var host = PlayGame.Open(chosen, new MemorySettings());
        var awake = GameObject.FindObjectsOfType<GameMode_Classic>().Select(m => m.GameModeName);
        // Comparing the whole list with a single name also rules out a second mode awake beside
        // the chosen one.
        Assert.Equal([name], awake);
        Assert.Equal(name, PlayGame.Game.GameMode);
        // Gravity wakes Classic Easy, so its board reports ClassicEasy; each other mode tested
        // reports itself.
        Assert.Equal(chosen == GameMode.Gravity ? GameMode.ClassicEasy : chosen, PlayGame.Board.Mode);
    }

    [Fact]
    public void A_first_launch_starts_at_level_one_with_the_modes_own_helpers()
    {
        using var host = PlayGame.Open(GameMode.ClassicEasy, new MemorySettings());
        var g = PlayGame.Game;
        Assert.Equal((1, ClassicEasyLevels.Table.Levels.Count, 0, 0, 9, 15), (g.CurrentLevel, g.TotalLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
        Assert.Equal(ClassicEasyLevels.Table.Message, g.Message);
        Assert.Equal("Level 1", PlayGame.Board.name);
    }

    [Theory]
    // stored level, hints, swaps -> level, board, hints, swaps
    [InlineData(3, 2, 0, 3, 3, 2, 0)]
    [InlineData(1, 2, 4, 1, 1, 9, 15)] // level 1 always refills from the mode
    [InlineData(41, 1, 1, 41, 40, 1, 1)] // beyond the last board: the last one
    [InlineData(0, 3, 3, 0, 1, 3, 3)] // below 1: the first one
    public void The_stored_progress_opens_its_level(int reach, int hints, int swaps, int level, int board, int hintLeft, int swapLeft)
    {
        var stored = Stored(("Reach", reach), ("HINT", hints), ("SWAP", swaps), ("CurrentScore", 140), ("HighScore", 900));
        using var host = PlayGame.Open(GameMode.ClassicEasy, stored);
        var g = PlayGame.Game;
        // The level and the board are checked apart because they can differ: a stored 41 stays
        // CurrentLevel 41 while the board is number 40, and a stored 0 stays 0 on board 1.
        Assert.Equal((level, 140, 900, hintLeft, swapLeft), (g.CurrentLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
        Assert.Equal($"Level {board}", PlayGame.Board.name);
        // The limits on the board number must still leave exactly one board in the scene, also for
        // levels outside the table.
        Assert.Single(GameObject.FindObjectsOfType<HandleGameplay>());
    }

    [Fact]
    public void A_stored_level_without_its_hints_and_swaps_opens_with_the_mode_s_own()
    {
        // Only the two helper keys are missing. The level and score are still taken from the
        // settings, and 9 hints and 15 swaps come from the mode.
        using var host = PlayGame.Open(GameMode.ClassicEasy, Stored(("Reach", 3), ("CurrentScore", 140)));
        var g = PlayGame.Game;
        Assert.Equal((3, 140, 9, 15), (g.CurrentLevel, g.Score, g.HintLeft, g.SwapLeft));
    }

    [Fact]
    public void Winning_a_level_opens_the_next_with_the_score_carried()
    {
        using var host = PlayGame.Open(GameMode.ClassicEasy, Stored(("Reach", 4), ("HINT", 5), ("SWAP", 6), ("CurrentScore", 100)));
        var g = PlayGame.Game;
        g.StartGame();
        // The score grows to 100 + 250 = 350, and with no best stored the best follows it. One of
        // 5 hints is spent and the 6 swaps are untouched; level 5 must receive just these numbers,
        // without a refill.
        g.Score += 250;
        g.HintLeft--;
        g.Success();
        g.Next();
        PlayRig.AwaitReload(host);
        g = PlayGame.Game;
        Assert.Equal((5, 350, 350, 4, 6), (g.CurrentLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
        Assert.Equal("Level 5", PlayGame.Board.name);
    }

    [Fact]
    public void Winning_the_last_level_starts_the_mode_over_with_the_score_growing_on()
    {
        // The stored hint count of 0 and swap count of 1 show the refill: the mode returns to
        // level 1, which gives 9 and 15 whatever was stored. The score goes on to 1000, below the
        // best of 2000, which therefore stays.
        using var host = PlayGame.Open(GameMode.ClassicEasy, Stored(("Reach", ClassicEasyLevels.Table.Levels.Count), ("HINT", 0), ("SWAP", 1), ("CurrentScore", 900), ("HighScore", 2000)));
        var g = PlayGame.Game;
        g.StartGame();
        g.Score += 100;
        g.Success();
        g.Next();
        PlayRig.AwaitReload(host);
        g = PlayGame.Game;
        Assert.Equal((1, 1000, 2000, 9, 15), (g.CurrentLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
        Assert.Contains("Complete this Mode", host.LogLines);
        // The card can still tell the mode was finished.
        Assert.True(GlobalValue.Completed(Easy));
    }

    [Fact]
    public void Losing_for_want_of_swaps_sends_the_mode_back_to_level_one_with_no_score()
    {
        var stored = Stored(("Reach", 6), ("HINT", 2), ("SWAP", 0), ("CurrentScore", 700), ("HighScore", 700));
        using var host = PlayGame.Open(GameMode.ClassicEasy, stored);
        var g = PlayGame.Game;
        // CantLink is ignored while the board holds no tiles, so the deal must come first or the
        // loss would not happen.
        host.Step(60); // the board has dealt its tiles
        g.StartGame();
        g.CantLink();
        Assert.Equal(GameState.GameOver, g.State);
        g.Restart();
        PlayRig.AwaitReload(host);
        g = PlayGame.Game;
        // Level and score are back at 1 and 0 and the helpers are refilled, but the best score of
        // 700 outlives the loss.
        Assert.Equal((1, 0, 700, 9, 15), (g.CurrentLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
    }

    [Fact]
    public void Running_out_of_time_replays_the_level_from_its_starting_score()
    {
        var stored = Stored(("Reach", 6), ("HINT", 3), ("SWAP", 4), ("CurrentScore", 500));
        using var host = PlayGame.Open(GameMode.ClassicEasy, stored);
        var g = PlayGame.Game;
        g.StartGame();
        // These 80 points are lost with the level: the replay starts from the stored 500. No best
        // is stored either, so the best also reads 500 and not 580. The hint spent below does stay
        // spent, 3 - 1 = 2.
        g.Score += 80;
        g.HintLeft--;
        g.OutOfTime();
        g.Restart();
        PlayRig.AwaitReload(host);
        g = PlayGame.Game;
        // nothing of the lost level is kept but the helpers it used, not even its record score
        Assert.Equal((6, 500, 500, 2, 4), (g.CurrentLevel, g.Score, g.BestScore, g.HintLeft, g.SwapLeft));
    }

    [Fact]
    public void Reset_mode_clears_the_level_the_score_and_the_video_mark()
    {
        var stored = Stored(("Reach", 7), ("CurrentScore", 300), ("HighScore", 800), ("isWatchVideoAds", 1));
        using var host = PlayGame.Open(GameMode.ClassicEasy, stored);
        // The property has no mode argument; it reads the key of the mode now open, which is the
        // one stored above.
        Assert.True(GlobalValue.isWatchVideoAds);
        GlobalValue.ResetMode(Easy);
        Assert.False(GlobalValue.isWatchVideoAds);
        // The level goes to 1 and the score and mark to 0, while the best score keeps its 800.
        Assert.Equal((1, 0, 800, 0), (stored.GetInt(Easy + "Reach"), stored.GetInt(Easy + "CurrentScore"), stored.GetInt(Easy + "HighScore"), stored.GetInt(Easy + "isWatchVideoAds")));
    }

    [Fact]
    public void The_video_mark_belongs_to_the_current_mode_and_only_level_one_clears_it()
    {
        var stored = new MemorySettings();
        using var host = PlayGame.Open(GameMode.TimeChallenge, stored);
        GlobalValue.isWatchVideoAds = true;
        Assert.Equal(1, stored.GetInt("Arcade TimeChallengeisWatchVideoAds"));
        // Reaching level 2 leaves the mark alone, and reaching level 1 below clears it. The
        // fallback of -1 then shows that a 0 was written, not that the key was removed.
        GlobalValue.Reach("Arcade TimeChallenge", 2);
        Assert.True(GlobalValue.isWatchVideoAds);
        GlobalValue.Reach("Arcade TimeChallenge", 1);
        Assert.Equal(0, stored.GetInt("Arcade TimeChallengeisWatchVideoAds", -1));
    }

    [Fact]
    public void Every_mode_rises_in_difficulty_over_forty_levels_and_all_board_kinds_appear()
    {
        Assert.Equal(6, ModeTables.All.Select(t => t.Name).Distinct().Count());
        foreach (var table in ModeTables.All)
        {
            Assert.True(table.Levels.Count >= 40, table.Name);
            Assert.All(table.Levels, l => Assert.Equal(table.Mode, l.Mode));
            var first = table.Levels[0];
            var last = table.Levels[^1];
            // Only the first and last levels are compared, so a level in between may be easier
            // than the one before it.
            Assert.True(Tiles(last) > Tiles(first) && last.MaxTypeOfItems > first.MaxTypeOfItems, table.Name);
            // Tiles leave in couples, so the count must be even and there must be a couple for
            // each picture type. Explosion levels need further couples for the locked ones: 84
            // tiles make 42 couples, which must cover types and locks together.
            Assert.All(table.Levels, l => Assert.True(Tiles(l) % 2 == 0 && Tiles(l) / 2 >= l.MaxTypeOfItems + (l.Mode == GameMode.Explosion ? l.LockedCouples : 0), $"{table.Name}: {l}"));
        }
        // Gravity turns: no two levels in a row slide the same way.
        foreach (var table in ModeTables.All)
            for (var i = 1; i < table.Levels.Count; i++)
                Assert.True(table.Levels[i].Gravity == HandleGameplay.ArcadeGravityDirection.None || table.Levels[i].Gravity != table.Levels[i - 1].Gravity, $"{table.Name} level {i + 1}");
        // Locks and explosions rise over the modes that deal them.
        Assert.True(ExplosionLevels.Table.Levels[^1].LockedCouples > ExplosionLevels.Table.Levels[0].LockedCouples);
        Assert.True(ExplosionLevels.Table.Levels[^1].ExplosionItems > ExplosionLevels.Table.Levels[0].ExplosionItems);
        Assert.True(TimeChallengeLevels.Table.Levels[^1].ExplosionItems > TimeChallengeLevels.Table.Levels[0].ExplosionItems);
        var all = ModeTables.All.SelectMany(t => t.Levels).ToList();
        // Both sides are sorted because only presence counts. A new enum value fails here until
        // some level uses it.
        Assert.Equal(Enum.GetValues<MatrixSize>().Order(), all.Select(l => l.MatrixSize).Distinct().Order());
        Assert.Equal(Enum.GetValues<HandleGameplay.ArcadeGravityDirection>().Order(), all.Select(l => l.Gravity).Distinct().Order());
    }

    /// <summary>
    /// Three sizes have a fixed tile count, and the rest multiply their own rows and columns, so a
    /// custom plan of 4 by 6 counts 24.
    /// </summary>
    private static int Tiles(LevelPlan l) => l.MatrixSize switch
    {
        MatrixSize.Large => 144,
        MatrixSize.Medium => 112,
        MatrixSize.Small => 84,
        _ => l.Rows * l.Columns,
    };
}
