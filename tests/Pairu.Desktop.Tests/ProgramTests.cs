/*
 * Starts the built program as a child process and judges it by what it leaves behind: exit code,
 * standard error, report, log and settings. Each test prepares files in a temporary folder, passes
 * that folder as the data folder, waits for the process to end and then reads the files. The
 * expected codes are 0 for a normal end, 1 for an output lost at the end, 2 for a refused command
 * line and 3 for a run that cannot start.
 */
using System.Text.Json;
using Pairu.Platform.Diagnostics;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests;

/// <summary>The built program's exit codes, failure lines and report, run as a child process.</summary>
public sealed class ProgramTests : IDisposable
{
    private const string BadBoard = "0 1\n1 0\n# third row is short\n2\n";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees files left by
    /// another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row gives the exit code, a text the single error line must contain, and then the
    /// arguments. {folder} stands for the temporary folder, whose path is not known when the
    /// attributes are compiled.
    /// </summary>
    [Theory]
    [InlineData(0, "", "--help")]
    [InlineData(0, "", "--version")]
    [InlineData(2, "--bogus", "--bogus")]
    [InlineData(2, "--seed", "--seed", "abc")]
    [InlineData(2, "--seed", "--seed", "-1")]
    [InlineData(2, "--window", "--window", "100x960")]
    [InlineData(2, "--exit-after", "--headless", "--exit-after")]
    [InlineData(2, "--headless", "--headless", "--screenshot", "shot.png")]
    [InlineData(2, "--report", "--headless", "--report", "/no/such/folder/report.json")]
    [InlineData(2, "is a folder", "--headless", "--log", "{folder}")]
    [InlineData(2, "bad.board, line 4", "--headless", "--board", "{folder}/bad.board")]
    [InlineData(2, "missing.board", "--headless", "--board", "{folder}/missing.board")]
    // Outputs are checked before the run: one that cannot be created (even by root), one of the data
    // folder's own files, or a file given twice would each fail only after the run, or destroy a file.
    [InlineData(2, "--report: /proc/report.json cannot be written", "--headless", "--report", "/proc/report.json")]
    [InlineData(2, "--log: {folder}/settings.json is one of the game's own files", "--headless", "--log", "{folder}/settings.json")]
    [InlineData(2, "--log: {folder}/pairu.log is one of the game's own files", "--headless", "--log", "{folder}/pairu.log")]
    [InlineData(2, "--report: {folder}/link.json is one of the game's own files", "--headless", "--report", "{folder}/link.json")]
    [InlineData(2, "--log: {folder}/out.txt is also the --report file", "--headless", "--report", "{folder}/out.txt", "--log", "{folder}/out.txt")]
    [InlineData(2, "--report: {folder}/good.board is also the --board file", "--headless", "--board", "{folder}/good.board", "--report", "{folder}/good.board")]
    // A write that still fails at the end: the run is over, one line says what was lost.
    [InlineData(1, "--report: /dev/full cannot be written", "--headless", "--exit-after", "0.5", "--report", "/dev/full")]
    [InlineData(1, "--log: /dev/full could not be written", "--headless", "--exit-after", "0.5", "--log", "/dev/full")]
    public void Exit_codes_and_the_one_line_on_standard_error(int code, string errorNames, params string[] args)
    {
        // All the files are written for every case, so a row can name any of them, and the
        // settings file is there to show whether a refused run touched it.
        File.WriteAllText(folder.File("bad.board"), BadBoard);
        File.WriteAllText(folder.File("good.board"), "0 0\n1 1\n");
        File.WriteAllText(folder.File(SettingsStore.FileName), """{"version": 1, "ints": {"A": 1}, "strings": {}}""");
        // The link has a name of its own but leads to the settings file, so the row that reports
        // to link.json passes only if the program looks past the name to the target.
        File.CreateSymbolicLink(folder.File("link.json"), folder.File(SettingsStore.FileName));
        errorNames = errorNames.Replace("{folder}", folder.Path, StringComparison.Ordinal);
        var result = Run([.. args.Select(a => a.Replace("{folder}", folder.Path, StringComparison.Ordinal))]);

        Assert.Equal(code, result.ExitCode);
        if (code == 0)
        {
            Assert.Equal("", result.Stderr);
            Assert.StartsWith(args[0] == "--help" ? "Usage: pairu" : "pairu ", result.Stdout);
            return;
        }
        // Assert.Single fails on no line or on several, and hands back the one line for the text
        // check.
        Assert.Contains(errorNames, Assert.Single(result.ErrorLines));
        // With code 1 the run did take place, so the checks below, that nothing was started or
        // changed, do not apply.
        if (code == 1) return;
        Assert.False(File.Exists(folder.File(DebugLog.FileName)), "a refused command line must not start a run");
        // The whole text is compared, so even a rewrite with the same values in another layout
        // would fail.
        Assert.Equal("""{"version": 1, "ints": {"A": 1}, "strings": {}}""", File.ReadAllText(folder.File(SettingsStore.FileName)));
    }

    // Ctrl+C, a logout or kill, and a closed terminal: each ends the run as its end would, saved and reported.
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_stop_signal_ends_the_run_with_the_settings_saved_and_the_report_written(string signal)
    {
        string report = folder.File("report.json");
        // The time limit is far beyond the test's own waits, so it is the signal that ends the
        // run.
        using var run = PairuProcess.Start(["--data-dir", folder.Path, "--headless", "--autoplay", "--exit-after", "100000", "--report", report]);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The settings are first saved once the run is under way, its signal handlers long in place.
        while (!File.Exists(folder.File(SettingsStore.FileName)) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
        // The wait above gives up after 30 seconds and the signal is sent even then; a run that
        // never saved is caught by the last check.
        run.Signal(signal);
        var result = run.Finish(TimeSpan.FromSeconds(30));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        Assert.Equal("", result.Stderr);
        // Reading the version also proves the report is complete JSON, not a file cut off by the
        // signal.
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("version").GetInt32());
        Assert.True(SettingsStore.Load(folder.Path, _ => { }).HasKey("Classic EasyReach"), "the settings were not saved");
    }

    [Fact]
    public void The_statistics_of_a_level_left_unfinished_are_saved_when_the_run_ends()
    {
        // Six seconds in, the built-in player has made a few links of the first level and nothing has saved them yet.
        var result = Run(["--headless", "--autoplay", "--mode", "ClassicEasy", "--seed", "11", "--exit-after", "6"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var settings = SettingsStore.Load(folder.Path, _ => { });
        // The defaults make a missing key fail: 0 links lies below the range, and -1 cleared
        // levels differs from the expected 0.
        Assert.InRange(settings.GetInt("LinksMade", 0), 1, 11);
        Assert.Equal(0, settings.GetInt("LevelsCleared", -1));
    }

    [Fact]
    public void A_folder_in_use_is_refused_and_the_first_copys_files_stay_untouched()
    {
        File.WriteAllText(folder.File(DebugLog.FileName), "first copy's log\n");
        File.WriteAllText(folder.File(SettingsStore.FileName), """{"version": 1, "ints": {"A": 1}, "strings": {}}""");
        // The test process itself plays the first copy by holding the folder's lock; the child
        // must find it held, so it runs inside the using block.
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held, out _));
        using (held)
        {
            var result = Run(["--headless", "--exit-after", "1"]);

            Assert.Equal(3, result.ExitCode);
            Assert.Contains("in use", Assert.Single(result.ErrorLines));
        }
        Assert.Equal("first copy's log\n", File.ReadAllText(folder.File(DebugLog.FileName)));
        // The old log must neither be changed in place nor turn up under a second name ending in
        // .1.
        Assert.False(File.Exists(folder.File(DebugLog.FileName + ".1")));
        Assert.Equal("""{"version": 1, "ints": {"A": 1}, "strings": {}}""", File.ReadAllText(folder.File(SettingsStore.FileName)));
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_pointing_at_headless()
    {
        // Null removes a variable from the child's environment, so neither X11 nor Wayland can be
        // found even when the tests run on a desktop. The Run helper below takes no environment,
        // hence the direct call.
        var result = PairuProcess.Run(
            ["--data-dir", folder.Path, "--exit-after", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("--headless", Assert.Single(result.ErrorLines));
        Assert.False(File.Exists(folder.File(DebugLog.FileName)), "a run that cannot open its window must not start");
    }

    [Fact]
    public void A_headless_run_writes_its_report()
    {
        string report = folder.File("report.json");
        var result = Run(["--headless", "--exit-after", "2", "--seed", "11", "--report", report]);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(11, root.GetProperty("seed").GetInt32());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("levels").ValueKind);
        // Game time advances 0.02 seconds a frame, so 2 seconds make exactly 100 frames with one
        // fixed step each, however fast the machine is.
        Assert.Equal(100, root.GetProperty("frames").GetInt64());
        Assert.Equal(100, root.GetProperty("fixedSteps").GetInt64());
        Assert.Equal(2.0, root.GetProperty("gameSeconds").GetDouble(), 3);
        Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
        var frameMs = root.GetProperty("frameMs");
        double median = frameMs.GetProperty("median").GetDouble(), p99 = frameMs.GetProperty("p99").GetDouble();
        // Together the two range checks require 0 <= median <= p99 <= max; the times themselves
        // depend on the machine and are not compared with fixed figures.
        Assert.InRange(median, 0, p99);
        Assert.InRange(p99, median, frameMs.GetProperty("max").GetDouble());
        Assert.True(root.GetProperty("allocatedBytesPerFrame").GetInt64() >= 0);
        Assert.Equal(3, root.GetProperty("gcCollections").GetArrayLength());
        Assert.True(root.GetProperty("peakMemoryMB").GetInt64() > 0);
    }

    [Fact]
    public void A_run_without_a_seed_logs_the_one_it_drew()
    {
        var result = Run(["--headless", "--exit-after", "0.1"]);

        Assert.Equal(0, result.ExitCode);
        string[] log = File.ReadAllLines(folder.File(DebugLog.FileName));
        // Exactly one line may start with "Seed:", and it must hold digits alone, a form that can
        // be read back for a later --seed.
        Assert.Matches(@"^Seed: \d+$", Assert.Single(log, line => line.StartsWith("Seed:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The caller's arguments come last, so a case that ends in a bare --exit-after really leaves
    /// that option without a value.
    /// </summary>
    private ChildProcess.Result Run(string[] args) => PairuProcess.Run(["--data-dir", folder.Path, .. args]);
}
