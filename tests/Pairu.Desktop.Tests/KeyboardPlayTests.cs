using System.Text.Json;
using Pairu.Game;

namespace Pairu.Desktop.Tests;

/// <summary>A level played in the window with the keyboard alone: the cursor over the tiles, Enter to pick.</summary>
public sealed class KeyboardPlayTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void A_board_file_level_is_cleared_with_the_keyboard_alone()
    {
        var moments = new GameMoments(LetterboxView.Of(540, 960, landscape: false), seed: 3);
        using var start = moments.StartPanel(GameMode.ClassicEasy);
        using var playing = moments.Playing(GameMode.ClassicEasy);
        using var success = new SuccessMoments(moments, GameMode.ClassicEasy);
        // Each pair across an empty column: Right and Left jump it.
        string board = folder.File("board.txt");
        File.WriteAllText(board, "0 . 0\n1 . 1\n");
        string report = folder.File("report.json");
        using var game = GameWindow.Open(display, folder.Path,
            ["--window", "540x960", "--mode", "ClassicEasy", "--board", board, "--seed", "3", "--time-scale", "4",
             "--ads", "nofill", "--report", report, "--exit-after", "100000"]);

        game.Await(moments.View, "start", start, SceneJudge.Under("GUI_StartUI"), 2);
        game.Key("Return");
        game.Await(moments.View, "playing", playing, moments.Hud, 2);
        // The cursor starts on the top-left tile; when a linked pair takes its tile it goes to the nearest
        // one left, the one under it.
        foreach (var key in new[] { "Return", "Right", "space", "Return", "Left", "Return" }) game.Key(key);
        success.Await(game, "success");

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var level = json.RootElement.GetProperty("levels")[0];
        Assert.Equal(("success", 2, 0), (level.GetProperty("result").GetString(), level.GetProperty("links").GetInt32(), level.GetProperty("wrongLinks").GetInt32()));
    }
}
