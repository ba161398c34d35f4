using System.Diagnostics;
using Pairu.Platform.Storage;
using Xunit.Abstractions;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// The program, playing and saving a level every few game seconds, is killed with SIGKILL at random moments
/// and started again on the same data folder, in every mode (each saves under keys of its own). After every
/// kill the settings hold one whole save the run wrote, never a mix of two and never less than the save
/// before; the next copy starts (the killed one's lock died with it) and goes on from there.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_SIGKILL_at_any_moment_leaves_one_whole_save_and_the_next_copy_goes_on_from_it()
    {
        int lanesPerMode = RunSize.Pick(ci: 1, full: 2);
        int killsPerLane = RunSize.Pick(ci: 3, full: 40);
        int seed = Environment.TickCount;
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");
        var modes = Pairu.Game.Scenes.ModeTables.All;
        string[] Args(Pairu.Game.Scenes.ModeTable mode) =>
            ["--headless", "--mode", mode.Mode.ToString(), "--board", board, "--autoplay", "--seed", "5", "--ads", "nofill", "--exit-after", "600"];

        var results = new Lane[modes.Count * lanesPerMode];
        Parallel.For(0, results.Length, lane =>
        {
            var mode = modes[lane % modes.Count];
            results[lane] = Lane.Run(Args(mode), mode.Name, folder.File($"lane{lane}"), new Random(seed + lane), killsPerLane);
        });

        int kills = 0, endings = 0, fromBackup = 0;
        foreach (var mode in modes)
        {
            using var reference = new SaveReference(Args(mode), Directory.CreateDirectory(folder.File("reference-" + mode.Mode)).FullName, mode.Name);
            foreach (var lane in results.Where(l => l.Mode == mode.Name))
            {
                int last = 0;
                foreach (var (state, note) in lane.States)
                {
                    int at = reference.IndexOf(state, last);
                    Assert.True(at >= 0, $"{mode.Name}: after {note} the settings hold {state}, which is no save the run wrote (or less than the save before); kill seed {seed}");
                    last = at;
                }
                (kills, endings, fromBackup) = (kills + lane.Kills, endings + lane.Endings, fromBackup + lane.FromBackup);
            }
            Assert.True(reference.Reaches(3), $"{mode.Name}: the run saved no progress to kill");
            CheckTheReferenceSavesWholeLevels(reference);
        }
        output.WriteLine($"kill test: {kills} kills and {endings} normal ends over {results.Length} data folders in {modes.Count} modes; {fromBackup} looks found only the backup "
            + $"(a kill between the two renames of a save); kill seed {seed}");
    }

    /// <summary>Each save of a won level raises the stored level (or starts the mode over) and writes all five keys.</summary>
    private static void CheckTheReferenceSavesWholeLevels(SaveReference reference)
    {
        for (int i = 1; i < reference.Saves.Count; i++)
        {
            var save = reference.Saves[i];
            Assert.False(save.Reach is null || save.CurrentScore is null || save.HighScore is null || save.Hint is null || save.Swap is null, $"save {i} is partial: {save}");
            int before = reference.Saves[i - 1].Reach ?? 1;
            Assert.True(save.Reach == before + 1 || save.Reach == 1, $"save {i} moved the level from {before} to {save.Reach}");
        }
    }

    /// <summary>One data folder: start, kill at a random moment, look at the settings; again and again.</summary>
    private sealed class Lane(string mode)
    {
        /// <summary>The name the mode's keys start with.</summary>
        public string Mode { get; } = mode;

        public List<(ModeSave State, string Note)> States { get; } = new();

        public int Kills { get; private set; }

        public int Endings { get; private set; }

        public int FromBackup { get; private set; }

        public static Lane Run(string[] args, string mode, string data, Random random, int kills)
        {
            Directory.CreateDirectory(data);
            var lane = new Lane(mode);
            for (int round = 0; round < kills; round++)
            {
                using var run = PairuProcess.Start(["--data-dir", data, .. args]);
                var killed = lane.KillAtRandom(run, data, random);
                string note = killed ? $"kill {round + 1} in {data}" : $"the normal end of run {round + 1} in {data}";
                lane.States.Add((lane.Look(data, note), note));
            }
            return lane;
        }

        /// <summary>
        /// Kills the run at a random moment: one time in four anywhere from its start, else within a few
        /// hundred milliseconds (some levels) after its first save, when saves come every few milliseconds.
        /// </summary>
        private bool KillAtRandom(ChildProcess run, string data, Random random)
        {
            string settings = Path.Combine(data, SettingsStore.FileName);
            var before = File.GetLastWriteTimeUtc(settings);
            if (random.Next(4) == 0) Thread.Sleep(random.Next(0, 2500));
            else
            {
                var clock = Stopwatch.StartNew();
                while (!run.Process.HasExited && File.GetLastWriteTimeUtc(settings) == before)
                {
                    Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the run saved nothing within a minute (does the autoplay player press Next?)");
                    Thread.Sleep(1);
                }
                Thread.Sleep(random.Next(0, 300));
            }
            if (run.Process.HasExited)
            {
                var result = run.Finish(TimeSpan.FromSeconds(5));
                Assert.True(result.ExitCode == 0, $"a copy started after a kill ended with {result.ExitCode}: {result.Stderr}");
                Endings++;
                return false;
            }
            run.Process.Kill();
            run.Process.WaitForExit();
            Kills++;
            return true;
        }

        /// <summary>What the next start loads, read from a copy so that the look changes nothing.</summary>
        private ModeSave Look(string data, string note)
        {
            string copy = data + ".look";
            if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
            Directory.CreateDirectory(copy);
            foreach (string file in Directory.GetFiles(data, SettingsStore.FileName + "*"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            var lines = new List<string>();
            var save = ModeSave.Of(SettingsStore.Load(copy, lines.Add), Mode);
            foreach (string line in lines)
            {
                Assert.True(line.Contains("is missing; loaded", StringComparison.Ordinal), $"after {note}: {line}");
                FromBackup++;
            }
            Directory.Delete(copy, recursive: true);
            return save;
        }
    }
}
