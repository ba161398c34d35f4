using BenchmarkDotNet.Attributes;
using Pairu.Game;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Bench;

/// <summary>
/// A level of Classic Hard played to its end by the autoplay player on the headless host: the play scene
/// built, the reveal, Play, every link at the player's pace, up to the level's record. Level 1 is the
/// mode's first board (112 tiles), level 4 its first Large one (144 tiles), reached with the hints and
/// swaps a player starts the mode with (a later level starts with those stored). The aim is 1,000 times faster
/// than the game time played; the setup prints that game time, the same every run for the seed.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    [Params(1, 4)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var (seconds, record) = PlayLevel();
        if (record.result != "success") throw new InvalidOperationException($"the level ended in {record.result}");
        Console.WriteLine($"// Classic Hard level {Level}: {seconds:0.00} s of game time, {record.links} links");
    }

    [Benchmark]
    public float LevelPlayedToItsEnd() => PlayLevel().GameSeconds;

    private (float GameSeconds, LevelRecord Record) PlayLevel()
    {
        var settings = new MemorySettings();
        var table = ClassicHardLevels.Table;
        settings.SetInt(table.Name + "Reach", Level);
        settings.SetInt(table.Name + "HINT", table.Hint);
        settings.SetInt(table.Name + "SWAP", table.Swap);
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicHard), autoplay: true), new HeadlessOptions
        {
            Width = QuietPlay.Width,
            Height = QuietPlay.Height,
            Seed = 5,
            Settings = settings,
        });
        if (!host.RunUntil(() => RunRecorder.Current!.Entries is [{ result: not "unfinished" }, ..], 600f))
            throw new InvalidOperationException("the level did not end");
        return (host.Time, RunRecorder.Current!.Entries[0]);
    }
}
