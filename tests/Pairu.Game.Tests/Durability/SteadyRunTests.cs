using System.Diagnostics;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Hosting;
using Xunit.Abstractions;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// Nothing the game keeps grows with the length of a run: the autoplay player plays level after level in
/// one headless game, and every collection reachable from the engine, and the managed heap after a full
/// collection, are the same late in the run as early on. Only the run's level records grow, one a level,
/// as the report needs them.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class SteadyRunTests(ITestOutputHelper output)
{
    private const float HeapSlack = 0.10f;
    // A collection bounded at a few hundred may still be filling: growth is an element per level or more.
    private const long SizeSlack = 64;
    private const string Records = ".entries";

    [Fact]
    public void From_level_50_to_level_500_nothing_grows()
    {
        // As the program's headless run, which keeps no log lines in memory. Two pairs: a level is its loads, panels and a couple of links, the parts every level repeats.
        var board = BoardFile.Parse("0 0\n1 1\n", "two-pairs.txt", 36);
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), board, autoplay: true), new HeadlessOptions { Seed = 9, KeepLogLines = false });
        var early = At(host, 50);
        var late = At(host, 500);

        output.WriteLine($"heap after a full collection: {early.Heap / 1024} KiB at level 50, {late.Heap / 1024} KiB at level 500");
        var grown = GrowthProbe.Grown(early.Sizes, late.Sizes, SizeSlack).Where(p => !p.Contains(Records + ":")).ToList();
        Assert.True(grown.Count == 0, "grew from level 50 to level 500: " + string.Join("; ", grown));
        Assert.True(late.Heap <= early.Heap * (1 + HeapSlack), $"{late.Heap / 1024} KiB of managed memory at level 500, {early.Heap / 1024} KiB at level 50");
    }

    /// <summary>
    /// A hundred game hours of real levels, measured as a level starts, the same level both times: the heap
    /// after a full collection and the process's resident memory at hour 100 within 10 % of hour 1, and no
    /// collection grown between them.
    /// </summary>
    [FullRunFact]
    public void A_hundred_game_hours_hold_the_memory_of_the_first()
    {
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), autoplay: true), new HeadlessOptions { Seed = 9, KeepLogLines = false });
        var first = StartAfter(host, 1, level: null);
        var last = StartAfter(host, 100, first.Level);

        output.WriteLine($"level {first.Level} after hour 1: heap {first.Heap / 1024} KiB, resident {first.Resident >> 20} MiB; after hour 100: heap {last.Heap / 1024} KiB, resident {last.Resident >> 20} MiB; {RunRecorder.Current!.Entries.Count} levels");
        var grown = GrowthProbe.Grown(first.Sizes, last.Sizes, SizeSlack).Where(p => !p.Contains(Records + ":")).ToList();
        Assert.True(grown.Count == 0, "grew from hour 1 to hour 100: " + string.Join("; ", grown));
        Assert.True(last.Heap <= first.Heap * (1 + HeapSlack), $"{last.Heap / 1024} KiB of managed memory at hour 100, {first.Heap / 1024} KiB at hour 1");
        Assert.True(last.Resident <= first.Resident * (1 + HeapSlack), $"{last.Resident >> 20} MiB resident at hour 100, {first.Resident >> 20} MiB at hour 1");
    }

    /// <summary>The sizes and memory at the first start, after the given game hour, of a level (of this one, if given).</summary>
    private static (Dictionary<string, long> Sizes, long Heap, long Resident, int Level) StartAfter(HeadlessHost host, int hour, int? level)
    {
        host.Advance(hour * 3600f - host.Time);
        bool loaded = false;
        void Loaded(Pairu.Platform.Core.Scene scene) => loaded = scene.name == PlayScene.Name;
        host.Engine.SceneWasLoaded += Loaded;
        Assert.True(host.RunUntil(() => loaded && (level is null || GameManager.Instance?.CurrentLevel == level), 6 * 3600f), $"no level {level} started after hour {hour}");
        host.Engine.SceneWasLoaded -= Loaded;
        host.Step();
        long heap = FullHeap();
        using var self = Process.GetCurrentProcess();
        return (GrowthProbe.Sizes(host.Engine), heap, self.WorkingSet64, GameManager.Instance!.CurrentLevel);
    }

    private static long FullHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The sizes and the heap once the run has started its <paramref name="levels"/>th level.</summary>
    private static (Dictionary<string, long> Sizes, long Heap) At(HeadlessHost host, int levels)
    {
        Assert.True(host.RunUntil(() => RunRecorder.Current!.Entries.Count >= levels, levels * 60f), $"the run did not reach level {levels}");
        long heap = FullHeap();
        return (GrowthProbe.Sizes(host.Engine), heap);
    }
}
