/*
 * Plays one level on a real settings folder, then loads the settings anew from that folder to show
 * that progress survives a restart.
 */
using Pairu.Game.Flow;
using Pairu.Platform.Storage;

namespace Pairu.Game.Tests.Flow;

public sealed class PersistenceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pairu-progress-").FullName;

    /// <summary>
    /// xUnit disposes the class after each test, so the folder goes even when an assertion fails.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_run_on_the_same_data_folder_opens_the_level_the_first_reached()
    {
        using (var first = PlayGame.Open(GameMode.ClassicMedium, SettingsStore.Load(folder, _ => { })))
        {
            var g = PlayGame.Game;
            g.StartGame();
            g.Score += 340;
            g.HintLeft -= 2;
            g.SwapLeft -= 1;
            g.Success();
            g.Next();
            PlayRig.AwaitReload(first);
        }

        using var second = PlayGame.Open(GameMode.ClassicMedium, SettingsStore.Load(folder, _ => { }));
        var next = PlayGame.Game;
        // Hints and swaps are what remained of 6 and 10, because level 2 gets no refill.
        Assert.Equal((2, 340, 340, 4, 9), (next.CurrentLevel, next.Score, next.BestScore, next.HintLeft, next.SwapLeft));
        Assert.Equal("Level 2", PlayGame.Board.name);
    }
}
