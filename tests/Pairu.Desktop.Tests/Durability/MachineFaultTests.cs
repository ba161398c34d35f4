using System.Runtime.Versioning;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// The machine lets the game down: no sound device, no system font, a log file on a full disk, a data
/// folder that cannot be written or locked. Each gives one line in the log and a game that plays. (No display and a data folder in use are in
/// ProgramTests; a copy started after one was killed is in KillTests.)
/// </summary>
public sealed class MachineFaultTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The environment that takes the part away: sound servers and ALSA's configuration out of reach,
    // or a PATH without fontconfig's fc-match.
    [WindowTheory]
    [InlineData("sound", "No sound device could be opened; the game runs silent")]
    [InlineData("font", "No TrueType font found (fontconfig's fc-match gave none); texts use raylib's built-in font")]
    public void Without_a_sound_device_or_a_system_font_the_window_plays_and_says_so_once(string missing, string line)
    {
        var environment = new Dictionary<string, string?>();
        if (missing == "sound")
        {
            environment["PULSE_SERVER"] = "unix:" + folder.File("no-pulse");
            environment["ALSA_CONFIG_PATH"] = folder.File("no-alsa.conf");
            environment["JACK_NO_START_SERVER"] = "1";
        }
        else environment["PATH"] = Directory.CreateDirectory(folder.File("empty-path")).FullName;
        string report = folder.File("report.json");
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");

        ChildProcess.Result result;
        using (var game = GameWindow.Open(display, folder.Path,
            ["--mode", "ClassicEasy", "--board", board, "--autoplay", "--time-scale", "10", "--exit-after", "100000", "--report", report], environment))
        {
            // The level is won once the player has the success panel to answer.
            game.WaitForLine("Autoplay: GUI_Success -> NextButton");
            result = game.Close();
        }

        var log = File.ReadAllLines(GameRun.LogFileOf(folder.Path));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}; the log ends: {string.Join(" | ", log.TakeLast(5))}");
        Assert.Single(log, l => l == line);
        Assert.Contains("\"result\": \"success\"", File.ReadAllText(report));
    }

    /// <summary>Linux's /dev/full takes the file open and refuses every byte, as a disk that has filled up.</summary>
    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_and_the_game_plays_on()
    {
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        string report = folder.File("report.json");

        var result = PairuProcess.Run(
            ["--data-dir", data, "--headless", "--mode", "ClassicEasy", "--board", board, "--autoplay", "--exit-after", "8", "--log", "/dev/full", "--report", report]);

        // The player asked for that file by name: the end says it is incomplete.
        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}: {result.Stderr}");
        Assert.StartsWith("pairu: --log: /dev/full could not be written (", Assert.Single(result.ErrorLines));
        Assert.Single(File.ReadAllLines(GameRun.LogFileOf(data)), line => line.StartsWith("The log file /dev/full cannot be written any more (", StringComparison.Ordinal));
        Assert.Contains("\"result\": \"success\"", File.ReadAllText(report));
    }

    /// <summary>A screenshot path that passes the start's check but whose disk is full by the time of the picture.</summary>
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_one_line_and_exit_code_1()
    {
        string shot = folder.File("shot.png");
        File.CreateSymbolicLink(shot, "/dev/full");

        var result = PairuProcess.Run(
            ["--data-dir", folder.Path, "--exit-after", "0.5", "--screenshot", shot],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"pairu: --screenshot: {shot} could not be written (", Assert.Single(result.ErrorLines));
    }

    [Fact]
    public void A_file_in_the_data_folders_place_keeps_the_progress_in_memory_and_warns_once()
    {
        string notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        PlaysWithTheProgressInMemory(notAFolder, launcher: null);

        Assert.Equal("a file where the data folder should be", File.ReadAllText(notAFolder));
        Assert.False(File.Exists(notAFolder + SettingsStore.FileName));
    }

    /// <summary>A folder the game may read but not write: locked all the same, and nothing in it touched.</summary>
    [OtherUserFact]
    [SupportedOSPlatform("linux")]
    public void A_data_folder_that_cannot_be_written_keeps_the_progress_in_memory_and_warns_once()
    {
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        // The report and the log go beside the data folder.
        RunUser.Allow(folder.Path, read: true, write: true);
        RunUser.Allow(data, read: true, write: false);

        PlaysWithTheProgressInMemory(data, RunUser.Prefix);

        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    /// <summary>
    /// A folder the game may write but not read cannot be locked: a second copy could write it at the same
    /// time, so the game does not start, and says what to do.
    /// </summary>
    [OtherUserFact]
    [SupportedOSPlatform("linux")]
    public void A_data_folder_that_cannot_be_locked_is_refused_with_exit_code_3()
    {
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        RunUser.Allow(data, read: false, write: true);
        try
        {
            var result = PairuProcess.Run(["--data-dir", data, "--headless", "--exit-after", "1"], launcher: RunUser.Prefix);

            Assert.Equal(3, result.ExitCode);
            Assert.Matches($"^pairu: The data folder {System.Text.RegularExpressions.Regex.Escape(data)} cannot be locked \\(.+\\); give this user read access to it or choose another with --data-dir$",
                Assert.Single(result.ErrorLines));
        }
        finally
        {
            RunUser.Allow(data, read: true, write: true);
        }
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    private void PlaysWithTheProgressInMemory(string data, IReadOnlyList<string>? launcher)
    {
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");

        var run = GameRun.In(data, board, seconds: 40f, launcher);

        // The log cannot be written there either: the terminal is told, in one line.
        Assert.Equal($"pairu: the data folder {data} cannot be written; nothing is saved this run", Assert.Single(run.Result.ErrorLines));
        Assert.Matches($"^Settings cannot be saved in {System.Text.RegularExpressions.Regex.Escape(data)} .*; settings stay in memory this run$", Assert.Single(run.SettingsLines));
        var levels = run.Levels;
        Assert.True(levels.Length >= 3, $"{levels.Length} levels: the autoplay player went no further than the first level (does it press Next?)");
        for (int i = 1; i < levels.Length; i++)
            Assert.Equal((i + 1, levels[i - 1].GetProperty("score").GetInt32()), (levels[i].GetProperty("level").GetInt32(), levels[i].GetProperty("startScore").GetInt32()));
    }
}
