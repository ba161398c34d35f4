using System.Text.Json;
using Pairu.Game.Flow;

namespace Pairu.Desktop.Tests;

/// <summary>A level played in the window with the keyboard alone: the cursor over the tiles, Enter to pick.</summary>
public sealed class KeyboardPlayTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void A_board_file_level_is_cleared_with_the_keyboard_alone()
    {
        // Every moment is built before the run: the run does not wait for the test.
        using var success = new SuccessMoments(moments, GameMode.ClassicEasy);
        // Each pair across an empty column: Right and Left jump it.
        using var game = Play("0 . 0\n1 . 1\n", out var report);
        // The cursor starts on the top-left tile; when a linked pair takes its tile it goes to the nearest one
        // left, the one under it.
        foreach (var key in new[] { "Return", "Right", "space", "Return", "Left", "Return" }) game.Key(key);
        success.Await(game, "success");
        Close(game);
        Assert.Equal(("success", 2, 0), Outcome(report));
    }

    [WindowFact]
    public void A_held_arrow_repeats_until_the_board_ends()
    {
        // The two 0s at the ends of the top row link round the outside; one step short of either end is a wrong
        // link. Held long enough for a loaded machine: repeats past the end of the row go nowhere.
        using var game = Play("0 1 2 3 4 0\n5 6 7 8 9 5\n", out var report);
        game.HoldKey("Right", TimeSpan.FromSeconds(3));
        game.Key("Return");
        game.HoldKey("Left", TimeSpan.FromSeconds(3));
        game.Key("Return");
        Close(game);
        Assert.Equal(("unfinished", 1, 0), Outcome(report));
    }

    private readonly GameMoments moments = new(LetterboxView.Of(540, 960, landscape: false), seed: 3);

    /// <summary>Opens the board in the window and presses Play with Enter.</summary>
    private GameWindow Play(string board, out string report)
    {
        using var start = moments.StartPanel(GameMode.ClassicEasy);
        using var playing = moments.Playing(GameMode.ClassicEasy);
        string file = folder.File("board.txt");
        File.WriteAllText(file, board);
        report = folder.File("report.json");
        var game = GameWindow.Open(display, folder.Path,
            ["--window", "540x960", "--mode", "ClassicEasy", "--board", file, "--seed", "3", "--time-scale", "4",
             "--ads", "nofill", "--report", report, "--exit-after", "100000"]);
        game.Await(moments.View, "start", start, SceneJudge.Under("GUI_StartUI"), 2);
        game.Key("Return");
        game.Await(moments.View, "playing", playing, moments.Hud, 2);
        return game;
    }

    private static void Close(GameWindow game)
    {
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
    }

    /// <summary>The level's result, links and wrong links, from the run's report.</summary>
    private static (string?, int, int) Outcome(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var level = json.RootElement.GetProperty("levels")[0];
        return (level.GetProperty("result").GetString(), level.GetProperty("links").GetInt32(), level.GetProperty("wrongLinks").GetInt32());
    }
}
