using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests;

/// <summary>
/// What a desktop player expects of the window: its close button ends the game at once, a button acts on
/// a click but not on a press dragged off it, the window opens at the size it was left at, F11 and Alt+Enter
/// switch fullscreen and back, turning to another window mid-level pauses the game, and F12 saves a picture.
/// </summary>
public sealed class DesktopMannersTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>One request, never repeated: the game must not lose it among the polls between two frames.</summary>
    [WindowTheory]
    [InlineData("close button")]
    [InlineData("SIGTERM")]
    public void The_close_button_or_a_stop_signal_ends_a_level_at_once_and_keeps_the_settings_and_the_report(string how)
    {
        string report = folder.File("report.json");
        var game = Open(folder.Path, "--window", "560x900", "--mode", "ClassicEasy", "--report", report);
        ChildProcess.Result result;
        using (game)
        {
            game.WaitForLine("Tile 0-0");
            result = how == "SIGTERM" ? game.Terminate() : game.Close(within: TimeSpan.FromSeconds(10));
        }

        Assert.True(result.ExitCode == 0, $"{how}: exit code {result.ExitCode}: {result.Stderr}");
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName))))
        {
            // The window's size is stored only once the run has ended.
            var ints = settings.RootElement.GetProperty("ints");
            Assert.Equal((560, 900), (ints.GetProperty("WindowWidth").GetInt32(), ints.GetProperty("WindowHeight").GetInt32()));
        }
        using var written = JsonDocument.Parse(File.ReadAllText(report));
        var level = Assert.Single(written.RootElement.GetProperty("levels").EnumerateArray());
        Assert.Equal(("ClassicEasy", "unfinished"), (level.GetProperty("mode").GetString(), level.GetProperty("result").GetString()));
    }

    /// <summary>The button is the rotate button: its click turns the window, and the next start opens in the shape it turned to.</summary>
    [WindowFact]
    public void A_press_dragged_off_a_button_does_nothing_and_a_click_on_it_acts()
    {
        var moments = new GameMoments(LetterboxView.Of(540, 960, landscape: false), seed: 5);
        using var home = moments.Scene(HomeScene.Portrait);
        var rotate = moments.PointOf(home, "RotateButton");
        using var game = Open(folder.Path, "--window", "540x960", "--seed", "5", "--time-scale", "5");
        game.Await(moments.View, "home", home, SceneJudge.Under("HomeCanvas"), 6);

        game.Drag(rotate, rotate + new Vector2(0f, 300f));
        Assert.False(Eventually(() => game.Size != (540, 960), TimeSpan.FromSeconds(2)), $"a press dragged off rotate turned the window to {game.Size}");
        game.Click(rotate);
        Assert.True(Eventually(() => game.Size == (960, 540)), $"a click on rotate left the window at {game.Size}");
        Close(game);
        // Said once; on Linux x64 a raylib whose GLFW can no longer be hooked shows here.
        string input = Assert.Single(game.LogLines(), l => l.StartsWith("Input: ", StringComparison.Ordinal));
        if (LinuxX64FactAttribute.IsLinuxX64) Assert.Equal("Input: GLFW callback hooks for clicks and keys", input);
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName))))
        {
            var root = settings.RootElement;
            Assert.Equal("LandscapeLeft", root.GetProperty("strings").GetProperty(StoredScreen.Key).GetString());
            Assert.Equal(960, root.GetProperty("ints").GetProperty("WindowWidth").GetInt32());
        }
        using var next = Open(folder.Path);
        Assert.Equal((960, 540), next.Size);
        Close(next);
    }

    [WindowFact]
    public void The_window_opens_at_the_size_it_was_left_at_unless_the_command_line_says_otherwise()
    {
        using (var first = Open(folder.Path, "--window", "600x900"))
        {
            Assert.Equal((600, 900), first.Size);
            first.Resize(640, 1000);
            // The game's own picture of the window is the window's size once the game has seen the change.
            Assert.True(Eventually(() => first.Capture("resized").Width == 640), $"the game never drew the window at 640x1000 ({first.Size})");
            Close(first);
        }
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName))))
        {
            var ints = settings.RootElement.GetProperty("ints");
            Assert.Equal((640, 1000), (ints.GetProperty("WindowWidth").GetInt32(), ints.GetProperty("WindowHeight").GetInt32()));
        }

        using (var again = Open(folder.Path))
        {
            Assert.Equal((640, 1000), again.Size);
            Close(again);
        }
        using (var told = Open(folder.Path, "--window", "540x960"))
        {
            Assert.Equal((540, 960), told.Size);
            Close(told);
        }
    }

    [WindowTheory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void A_key_switches_fullscreen_and_back_and_the_plain_size_is_the_one_remembered(string key)
    {
        using (var game = Open(folder.Path, "--window", "540x960"))
        {
            game.Key(key);
            Assert.True(Eventually(() => game.Size == Screen), $"{key}: the window is {game.Size}, not the screen's {Screen}");
            game.Key(key);
            Assert.True(Eventually(() => game.Size == (540, 960)), $"{key} again: the window is {game.Size}");
            game.Key(key);
            Assert.True(Eventually(() => game.Size == Screen), $"{key} a third time: the window is {game.Size}");
            Close(game);
        }
        using var next = Open(folder.Path);
        Assert.Equal((540, 960), next.Size);
        Close(next);
    }

    [WindowFact]
    public void Turning_to_another_window_mid_level_opens_the_pause_panel()
    {
        var moments = new GameMoments(LetterboxView.Of(540, 960, landscape: false), seed: 3);
        using var start = moments.StartPanel(GameMode.ClassicEasy);
        using var playing = moments.Playing(GameMode.ClassicEasy);
        using var paused = moments.Paused();
        using var game = Open(folder.Path, "--window", "540x960", "--mode", "ClassicEasy", "--seed", "3", "--time-scale", "4");
        game.Await(moments.View, "start", start, SceneJudge.Under("GUI_StartUI"), 2);
        game.Click(moments.PointOf(start, "PlayButton"));
        game.Await(moments.View, "playing", playing, moments.Hud, 2);
        using (var other = Open(folder.File("other"), "--window", "300x300"))
        {
            other.Focus();
            Assert.True(Eventually(() => game.LogLines().Contains("Window focus lost"), TimeSpan.FromSeconds(30)), "the first window never lost the focus");
            Close(other);
        }
        // Taking the picture gives the focus back; the panel stays until Resume is pressed.
        game.Await(moments.View, "paused", paused, SceneJudge.Under("GUI_Pause"), 5);
        Close(game);
        Assert.Contains("Paused: the window lost the focus", game.LogLines());
    }

    [WindowFact]
    public void F12_saves_one_picture_a_press_however_long_it_is_held()
    {
        using var game = Open(folder.Path, "--window", "540x960");
        // Raylib would take its own picture when a press comes in the poll at the end of a frame: some of these do.
        int[] holds = [40, 120, 250, 400, 60, 90, 150, 200, 300, 50];
        int Saved() => game.LogLines().Count(l => l.StartsWith("Screenshot saved: ", StringComparison.Ordinal));
        for (int i = 0; i < holds.Length; i++)
        {
            game.HoldKey("F12", TimeSpan.FromMilliseconds(holds[i]));
            int expected = i + 1;
            Assert.True(Eventually(() => Saved() == expected), $"press {expected}: {Saved()} pictures saved");
        }
        Close(game);
        // Nothing else is saved: raylib's own capture (screenshot000.png) stays out.
        var files = Directory.GetFiles(Path.Combine(folder.Path, "screenshots")).Select(Path.GetFileName).ToList();
        Assert.Equal(holds.Length, files.Count);
        Assert.All(files, name => Assert.StartsWith("pairu-", name));
    }

    private static (int, int) Screen
    {
        get
        {
            var parts = VirtualDisplay.ScreenSize.Split('x');
            return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    private GameWindow Open(string data, params string[] args)
    {
        Directory.CreateDirectory(data);
        return GameWindow.Open(display, data, [.. args, "--ads", "nofill", "--exit-after", "100000"]);
    }

    private static void Close(GameWindow game)
    {
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
    }

    /// <summary>Waits for a condition, ten seconds unless told otherwise; false when it never held.</summary>
    internal static bool Eventually(Func<bool> condition, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > (timeout ?? TimeSpan.FromSeconds(10))) return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
