/*
 * Drives one autoplay game through the modes, takes a Load record after each load of the play
 * scene, and judges the records only once the run is over. Measure counts the running game's
 * objects and memory, then has OwnCount build a second game for comparison, which is why it must
 * make its own engine current again before play goes on. The first round over the modes serves as
 * warm-up and sets the memory baseline for the later rounds.
 */
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Xunit.Abstractions;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The autoplay player plays level after level over every mode in one headless game. After every load of
/// the play scene the scene holds exactly the objects a fresh game builds for that level, nothing kept
/// across loads grows, and managed memory comes back to where it was once every mode had been loaded.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class LongRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// Share by which later loads may exceed the baseline: 100,000 KiB settled allows up to
    /// 110,000.
    /// </summary>
    private const float MemorySlack = 0.10f;
    /// <summary>
    /// Limit on the wait for a level to end and the next load to come, so a stuck level fails the
    /// test instead of hanging it.
    /// </summary>
    private const float LevelSeconds = 900f;

    private static readonly GameMode[] Modes =
        [GameMode.ClassicEasy, GameMode.ClassicMedium, GameMode.ClassicHard, GameMode.NoMistake, GameMode.Explosion, GameMode.TimeChallenge];

    /// <summary>
    /// Fresh counts by mode and level, so a level met again needs no second game.
    /// </summary>
    private readonly Dictionary<(GameMode, int), int> ownCounts = new();

    [Fact]
    public void Level_after_level_over_every_mode_leaves_nothing_behind()
    {
        // The CI size makes 2 rounds x 6 modes x 2 loads = 24 loads, the full size 4 x 6 x 10 =
        // 240.
        int rounds = RunSize.Pick(ci: 2, full: 4);
        int levelsPerVisit = RunSize.Pick(ci: 1, full: 9);
        var loads = new List<Load>();
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), autoplay: true), new HeadlessOptions { Seed = 3 });
        bool loaded = false;
        host.Engine.SceneWasLoaded += scene => loaded = scene.name == PlayScene.Name;

        for (int round = 0; round < rounds; round++)
        {
            foreach (var mode in Modes)
            {
                // The mode must be set before the load, as the scene is built for the mode it
                // finds.
                GlobalValue.Mode(mode);
                host.Engine.Scenes.LoadScene(PlayScene.Name);
                for (int level = 0; level <= levelsPerVisit; level++)
                {
                    // The first load is the change of mode; each later one follows a level played to its end.
                    loaded = false;
                    // LoadScene only requests the load; the event arrives during these steps, so
                    // clearing the flag after the request loses nothing.
                    Assert.True(host.RunUntil(() => loaded, level == 0 ? 1f : LevelSeconds), $"{mode}: the autoplay player did not finish a level within {LevelSeconds} s ({OpenPanels()})");
                    // One frame after the load, matching the single step OwnCount gives its fresh
                    // game; the counts are comparable only at the same moment.
                    host.Step();
                    loads.Add(Measure(GameModeManager.Opens(GlobalValue.gameMode)));
                }
            }
        }

        int firstRound = Modes.Length * (levelsPerVisit + 1);
        // The highest reading of the first round is the baseline, since modes differ in what they
        // hold.
        long settled = loads.Take(firstRound).Max(l => l.Bytes);
        int kept = loads[0].Kept;
        var endings = RunRecorder.Current!.Entries.GroupBy(e => e.result).Select(g => $"{g.Count()} {g.Key}");
        // Each visit's first load follows no level, so rounds x modes is taken off: 24 loads are
        // 12 levels. Written before the assertions, so the figures appear even when one fails.
        output.WriteLine($"long run: {loads.Count - rounds * Modes.Length} levels played ({string.Join(", ", endings)}) and {loads.Count} loads over {Modes.Length} modes; "
            + $"managed memory after the first round {settled / 1024} KiB, then {loads.Skip(firstRound).Min(l => l.Bytes) / 1024} to {loads.Skip(firstRound).Max(l => l.Bytes) / 1024} KiB");
        foreach (var load in loads)
        {
            Assert.True(load.Objects == load.Own, $"{load.Mode} level {load.Level}: {load.Objects} objects in the scene after its load, a fresh game builds {load.Own}");
            Assert.True(load.Kept == kept, $"{load.Mode} level {load.Level}: {load.Kept} objects kept across loads, {kept} after the first load");
        }
        foreach (var load in loads.Skip(firstRound))
            Assert.True(load.Bytes <= settled * (1 + MemorySlack), $"{load.Mode} level {load.Level}: {load.Bytes / 1024} KiB of managed memory after its load, {settled / 1024} KiB once every mode had been loaded");
    }

    private Load Measure(GameMode mode)
    {
        var engine = Engine.Current;
        int level = GameManager.Instance!.CurrentLevel;
        int inScene = 0;
        foreach (var root in engine.Scenes.active.Roots) inScene += CountTree(root.transform);
        // Inactive objects are included because CountTree counts them too; what remains after
        // subtracting the scene's trees is what lives across loads.
        int all = GameObject.FindObjectsOfType<Transform>(includeInactive: true).Length;
        // Finalizers can release further objects, so a second collection follows them. Memory is
        // read before OwnCount, whose extra game would otherwise be measured as well.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        int own = OwnCount(mode, level);
        engine.MakeCurrent();
        return new Load(mode, level, inScene, own, all - inScene, bytes);
    }

    /// <summary>The objects a fresh game's play scene holds at the same moment of the same level.</summary>
    private int OwnCount(GameMode mode, int level)
    {
        if (ownCounts.TryGetValue((mode, level), out int count)) return count;
        var settings = new MemorySettings();
        var table = ModeTables.All.First(t => t.Mode == mode);
        // The stored reach makes the fresh game open at the level being compared.
        settings.SetInt(table.Name + "Reach", level);
        using (var fresh = new HeadlessHost(new PairuGame(mode.ToString(), autoplay: true), new HeadlessOptions { Seed = 3, Settings = settings }))
        {
            fresh.Step();
            count = 0;
            foreach (var root in fresh.Engine.Scenes.active.Roots) count += CountTree(root.transform);
        }
        return ownCounts[(mode, level)] = count;
    }

    private static int CountTree(Transform t)
    {
        // Counts the object itself, so a leaf gives 1 and a parent with two leaves 3.
        int n = 1;
        for (int i = 0; i < t.childCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }

    /// <summary>
    /// The assertion's message is built even when the wait succeeds, so this runs after each load
    /// and has to cope with a missing menu or panel.
    /// </summary>
    private static string OpenPanels()
    {
        var menu = MenuManager.Instance;
        if (menu == null) return "no play scene";
        var up = new List<string>();
        foreach (var panel in new[] { menu.GUI_StartUI, menu.GUI_Success, menu.GUI_WIN, menu.GUI_Pause, menu.GUI_OutOfSwap, menu.GUI_ShowRunOutOfTime, menu.GUI_CantLinkItems, menu.GUI_VideoAdsLives, menu.GUI_VideoAdsHints, GUI_UI.instance?.AddTimeMenu })
        {
            if (panel is { activeInHierarchy: true }) up.Add(panel.name);
        }
        return up.Count == 0 ? "no panel up" : "up: " + string.Join(", ", up);
    }

    /// <summary>
    /// Own is the fresh game's count that Objects must equal; Kept is what lies outside the scene's
    /// trees.
    /// </summary>
    private sealed record Load(GameMode Mode, int Level, int Objects, int Own, int Kept, long Bytes);
}
