using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Storage;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The save of a won level (its five keys, written together) meets a fault at every step of its write:
/// an error the game survives, or a power cut after or during the step. The next start always finds the
/// previous save or the new one, whole; after an error the game plays on, keeps the progress in memory
/// and says so once.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private const string Mode = "Classic Easy";

    // The steps of a save: make the folder, write the temporary file, keep the old file as the backup,
    // put the temporary file in its place, flush the folder. Only the flush makes the new file durable.
    private const int SaveSteps = 5;

    private static readonly Save Old = new(Reach: 3, CurrentScore: 500, HighScore: 500, Hint: 4, Swap: 6);
    private static readonly BoardFile Board = BoardFile.Parse("0 0 1 1\n2 2 3 3\n", "four pairs", GameArt.Tiles.Count);

    private readonly string folder = Directory.CreateTempSubdirectory("pairu-save-").FullName;

    public static TheoryData<int, DiskFault> Faults
    {
        get
        {
            var faults = new TheoryData<int, DiskFault> { { 2, DiskFault.PowerCutDuring } };
            for (int step = 1; step <= SaveSteps; step++)
            {
                faults.Add(step, DiskFault.Error);
                faults.Add(step, DiskFault.PowerCutAfter);
            }
            return faults;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_won_levels_save_failing_at_any_step_leaves_the_old_save_or_the_new_one_whole(int step, DiskFault fault)
    {
        var first = SettingsStore.Load(folder, _ => { });
        Old.Store(first);
        first.Flush();
        var disk = new FaultyDisk();
        var log = new List<string>();
        Save won;
        using (var host = Open(SettingsStore.Load(folder, log.Add, disk)))
        {
            won = WinSpendingAHintAndASwap(host);
            disk.Arm(step, fault);
            LevelWinner.Press(host, "NextButton");
            Assert.Equal(step, disk.Steps);
            if (fault == DiskFault.Error)
            {
                PlayRig.AwaitReload(host);
                Assert.Equal(won, Save.Of(GameManager.Instance!));
                LevelWinner.Start(host);
                LevelWinner.ClearBoard(host);
                LevelWinner.Press(host, "NextButton");
                PlayRig.AwaitReload(host);
                Assert.Equal(Old.Reach + 2, GameManager.Instance!.CurrentLevel);
                Assert.Equal(step, disk.Steps);
                Assert.Single(log, line => line.StartsWith("Settings cannot be saved", StringComparison.Ordinal));
            }
        }

        var expected = step == SaveSteps ? won : Old;
        var loadLog = new List<string>();
        using var next = Open(SettingsStore.Load(folder, loadLog.Add));
        Assert.Equal(expected, Save.Of(GameManager.Instance!));
        Assert.DoesNotContain(loadLog, line => line.Contains("cannot be used", StringComparison.Ordinal));
    }

    /// <summary>Clears the level after one hint and one reshuffle, so every key of the save changes.</summary>
    private static Save WinSpendingAHintAndASwap(HeadlessHost host)
    {
        var game = GameManager.Instance!;
        Assert.Equal(Old, Save.Of(game));
        LevelWinner.Start(host);
        LevelWinner.Press(host, "HintButton");
        LevelWinner.Press(host, "SwapButton");
        Assert.Equal((Old.Hint - 1, Old.Swap - 1), (game.HintLeft, game.SwapLeft));
        LevelWinner.ClearBoard(host);
        Assert.True(game.Score > Old.CurrentScore);
        return new Save(Old.Reach + 1, game.Score, game.Score, game.HintLeft, game.SwapLeft);
    }

    private static HeadlessHost Open(ISettings settings)
    {
        var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), Board), new HeadlessOptions { Settings = settings });
        host.Step();
        return host;
    }

    private sealed record Save(int Reach, int CurrentScore, int HighScore, int Hint, int Swap)
    {
        /// <summary>What the game took from the store when its level opened.</summary>
        public static Save Of(GameManager game) => new(game.CurrentLevel, game.Score, game.BestScore, game.HintLeft, game.SwapLeft);

        public void Store(SettingsStore settings)
        {
            settings.SetInt(Mode + "Reach", Reach);
            settings.SetInt(Mode + "CurrentScore", CurrentScore);
            settings.SetInt(Mode + "HighScore", HighScore);
            settings.SetInt(Mode + "HINT", Hint);
            settings.SetInt(Mode + "SWAP", Swap);
        }
    }
}
