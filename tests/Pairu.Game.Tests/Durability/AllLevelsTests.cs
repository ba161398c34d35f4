using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Hosting;
using Xunit.Abstractions;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The built-in player plays every level of every mode in one continuous run per mode and seed, from a fresh
/// data folder: every level must be won, and with the clock to spare that a slower, careful player needs.
/// The modes run side by side, each on its own thread and host, on half the machine and after the other
/// tests, so that the tests that go by the wall clock are not starved meanwhile.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class AllLevelsTests(ITestOutputHelper output)
{
    // The built-in player links at a quick human pace; a careful player takes a few times as long.
    private const float ShareOfTheClock = 0.4f;

    private const float SecondsPerLevel = 400f;

    private static readonly GameMode[] Modes =
        [GameMode.ClassicEasy, GameMode.ClassicMedium, GameMode.ClassicHard, GameMode.NoMistake, GameMode.Explosion, GameMode.TimeChallenge];

    [Fact]
    public void The_built_in_player_wins_every_level_of_every_mode_with_time_to_spare()
    {
        int[] seeds = [.. Enumerable.Range(1, RunSize.Pick(ci: 3, full: 10))];
        var runs = (from mode in Modes from seed in seeds select (mode, seed)).ToArray();
        var faults = new string[runs.Length];
        var tables = new string[runs.Length];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            i => (faults[i], tables[i]) = PlayEveryLevel(runs[i].mode, runs[i].seed));
        foreach (var table in tables) output.WriteLine(table);
        Assert.Equal("", string.Join("\n", faults.Where(f => f.Length > 0)));
    }

    /// <summary>Plays a mode from level 1 to its last level; returns what went wrong (or nothing) and the clear times.</summary>
    private static (string Fault, string Times) PlayEveryLevel(GameMode mode, int seed)
    {
        var table = ModeTables.All.Single(t => t.Mode == mode);
        using var host = new HeadlessHost(new PairuGame(mode.ToString(), autoplay: true), new HeadlessOptions { Seed = seed });
        var entries = RunRecorder.Current!.Entries;
        bool Ended() => entries.Count(e => e.result == "success") == table.Levels.Count || entries.Any(e => e.result is not ("success" or "unfinished"));
        bool finished = host.RunUntil(Ended, SecondsPerLevel * table.Levels.Count);
        var times = string.Join(" ", entries.Where(e => e.result == "success").Select(e => $"{e.level}:{e.seconds:0}/{table.Levels[e.level - 1].Timer:0}"));
        var lost = entries.FirstOrDefault(e => e.result is not ("success" or "unfinished"));
        var fault = lost is not null ? $"{mode} seed {seed}: level {lost.level} ended in {lost.result} after {lost.seconds:0.#} s"
            : !finished ? $"{mode} seed {seed}: stuck in level {entries[^1].level}"
            : mode == GameMode.TimeChallenge ? ""
            : string.Join("; ", entries.Where(e => e.seconds > table.Levels[e.level - 1].Timer * ShareOfTheClock)
                .Select(e => $"{mode} seed {seed}: level {e.level} took {e.seconds:0} s of its {table.Levels[e.level - 1].Timer:0}"));
        return (fault, $"{mode} seed {seed}: {times}");
    }
}
