using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Ads;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The HUD's pause button stays up before Play, after a win and after a game over; pressed there it does
/// nothing, where a toggle that did not ask would resume a game that has ended (random play found it).
/// </summary>
public sealed class PauseOutsidePlayTests
{
    private static readonly BoardFile Board = BoardFile.Parse("0 0 1 1\n2 2 3 3\n", "four pairs", GameArt.Tiles.Count);

    [Theory]
    [InlineData(GameState.Menu)]
    [InlineData(GameState.GameSuccess)]
    [InlineData(GameState.GameOver)]
    public void The_pause_button_does_nothing_outside_play(GameState state)
    {
        // Without ads, so that no ad stands between the test and the button.
        var settings = new MemorySettings();
        settings.SetString(AdStandIns.SettingKey, AdStandIns.NameOf(AdStandInMode.NoFill));
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), Board), new HeadlessOptions { Settings = settings });
        host.Step();
        var game = GameManager.Instance!;
        // Before Play the button can be pressed while the tiles are revealed, until the start panel covers it.
        if (state != GameState.Menu)
        {
            LevelWinner.Start(host);
            if (state == GameState.GameSuccess) LevelWinner.ClearBoard(host, awaitPanel: false);
            else game.OutOfTime();
        }
        var before = (game.State, game.isPlaying);
        Assert.Equal(state, game.State);

        for (int press = 0; press < 2; press++)
        {
            host.Tap("PauseButton");
            Assert.Equal(before, (game.State, game.isPlaying));
            Assert.False(MenuManager.Instance!.GUI_Pause!.activeSelf);
        }
    }
}
