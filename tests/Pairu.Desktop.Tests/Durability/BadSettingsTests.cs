/*
 * Runs the built program headless on data folders whose settings file is damaged, and checks the
 * log lines, the level it reports and the files left behind. The table of cases supplies the
 * theory: a case's name picks its entry, the files are laid out from it, GameRun.In plays a short
 * autoplay run, and the assertions compare the outcome with the same entry. A separate test, run
 * under RootFact, does this on a small full disk and then starts again once space is freed. Files
 * must be in place before GameRun.In, and the settings are read back after it returns.
 */
using System.Text;
using System.Text.RegularExpressions;
using Pairu.Game.Scenes;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// The program started on a damaged settings file: it starts, says so in one line, keeps the bad file
/// aside, loses nothing that was sound, and plays. (The store's own table covers every kind of damage;
/// these run the whole program, with the game's own keys.)
/// </summary>
public sealed class BadSettingsTests : IDisposable
{
    /// <summary>
    /// Markers, not file contents: the test compares Main with them and creates a directory or a
    /// pipe at the settings path instead of writing text.
    /// </summary>
    private const string Folder = "<folder>";
    private const string Pipe = "<pipe>";

    /// <summary>
    /// The cases that load this text expect level 3 from Reach and score 500 from CurrentScore, so
    /// changing those numbers means changing the expectations too. The truncated case takes its
    /// first 40 characters, which must stay invalid JSON.
    /// </summary>
    private const string Sound =
        """{"version": 1, "ints": {"Classic EasyReach": 3, "Classic EasyCurrentScore": 500, "Classic EasyHighScore": 900, "Classic EasyHINT": 4, "Classic EasySWAP": 6}, "strings": {"Screen": "Portrait"}}""";

    // Main and Backup: the files before the start (null: absent). Line: the one line about them ('*' for
    // anything; null: nothing to say). Level and StartScore: where the game started. Kept: keys still in
    // the settings after the run, with their values.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["truncated"] = new(Sound[..40], null, "Settings file *settings.json cannot be used (not valid JSON*); the original was moved to *settings.json.bad-*; started from defaults",
            Level: 1, StartScore: 0, SetAside: true),
        ["zero-filled, the backup sound"] = new(new string('\0', 64), Sound, "*settings.json cannot be used (not valid JSON*); the original was moved to *; loaded *settings.json.bak",
            Level: 3, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        ["a folder in its place, the backup sound"] = new(Folder, Sound, "*settings.json cannot be used (a folder is in its place); the original was moved to *; loaded *settings.json.bak",
            Level: 3, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        // A pipe once hung the start (and took the first Ctrl+C with it).
        ["a pipe in its place, the backup sound"] = new(Pipe, Sound, "*settings.json cannot be used (it is a pipe, not a regular file); the original was moved to *; loaded *settings.json.bak",
            Level: 3, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        ["valid JSON of another shape"] = new("""{"players": [{"name": "Ann", "level": 3}], "sound": true}""", null,
            "*settings.json cannot be used (no \"version\"); the original was moved to *; started from defaults", Level: 1, StartScore: 0, SetAside: true),
        ["keys of another game"] = new("""{"version": 1, "ints": {"coins": 99999, "level": 12}, "strings": {"player": "Ann"}}""", null, null,
            Level: 1, StartScore: 0, Kept: ["coins=99999", "level=12", "player=Ann"]),
        ["numbers past the int range"] = new(
            """{"version": 1, "ints": {"Classic EasyReach": 2147483648, "Classic EasyCurrentScore": 500, "Classic EasyHighScore": 1e3, "Classic EasyHINT": -99999999999}, "strings": {"Screen": "Portrait"}}""",
            null, "*settings.json: dropped the ints entry \"Classic EasyReach\": not a whole number from -2147483648 to 2147483647; the ints entry \"Classic EasyHighScore\"*; the ints entry \"Classic EasyHINT\"*; kept its sound entries; the original was moved to *settings.json.bad-*",
            Level: 1, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        // The right version and only unusable entries: the backup holds the progress, and wins.
        ["only bad entries, the backup sound"] = new(
            """{"version": 1, "ints": {"Classic EasyReach": "7", "Classic EasyCurrentScore": 2147483648, "Classic EasyHINT": [4]}, "strings": {"Screen": 1}}""",
            Sound, "*settings.json cannot be used (none of its entries can be used: the ints entry \"Classic EasyReach\"*); the original was moved to *settings.json.bad-*; loaded *settings.json.bak",
            Level: 3, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        ["entries of an unknown shape, the backup sound"] = new(
            """{"version": 1, "levels": {"Classic Easy": 7}, "players": ["Ann"]}""",
            Sound, "*settings.json cannot be used (none of its entries can be used: the unknown entry \"levels\"; the unknown entry \"players\"); the original was moved to *; loaded *settings.json.bak",
            Level: 3, StartScore: 500, SetAside: true, Kept: ["Screen=Portrait"]),
        // Sound numbers, but at the ends of the range: the last board opens and the score stops at the top.
        ["numbers at the ends of the int range"] = new(
            """{"version": 1, "ints": {"Classic EasyReach": 2147483647, "Classic EasyCurrentScore": 2147483640, "Classic EasyHighScore": -2147483648, "Classic EasyHINT": -3, "Classic EasySWAP": 2147483647}, "strings": {}}""",
            null, null, Level: ClassicEasyLevels.Table.Levels.Count, StartScore: 2147483640),
    };

    private readonly TempFolder folder = new();

    /// <summary>
    /// The theory receives names alone and looks the case up itself, so a new entry in the table
    /// becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_game_starts_on_a_damaged_settings_file_says_so_once_keeps_it_aside_and_plays(string name)
    {
        var c = Cases[name];
        // A subfolder, because GameRun.In writes its report and log beside the data folder, and
        // these then still land inside the temporary folder.
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        string main = Path.Combine(data, SettingsStore.FileName);
        // The inner directory makes the folder non-empty and gives the later check something to
        // find, showing that the folder was moved with its contents.
        if (c.Main == Folder) Directory.CreateDirectory(Path.Combine(main, "inside"));
        else if (c.Main == Pipe) TempFolder.MakePipe(main);
        else if (c.Main is not null) File.WriteAllText(main, c.Main);
        if (c.Backup is not null) File.WriteAllText(main + ".bak", c.Backup);
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");

        var run = GameRun.In(data, board);

        Assert.Equal("", run.Result.Stderr);
        // Regex.Escape turns the pattern's '*' into '\*', which then becomes '.*'; other
        // punctuation stays literal. So "*settings.json" becomes "^.*settings\.json", and the
        // anchors make the pattern cover the whole line. Assert.Single also fails on a second
        // settings line.
        if (c.Line is null) Assert.Empty(run.SettingsLines);
        else Assert.Matches("^" + Regex.Escape(c.Line).Replace(@"\*", ".*") + "$", Assert.Single(run.SettingsLines));
        // Lists directories as well as files, since the item set aside may itself be a folder.
        var aside = Directory.GetFileSystemEntries(data, SettingsStore.FileName + ".bad-*");
        if (c.SetAside)
        {
            string kept = Assert.Single(aside);
            // A pipe is checked for existence only: opening it to read would block with no writer.
            // Ordinary files are compared with the exact text written, so a rewritten or shortened
            // copy fails.
            if (c.Main == Folder) Assert.True(Directory.Exists(Path.Combine(kept, "inside")));
            else if (c.Main == Pipe) Assert.True(File.Exists(kept));
            else Assert.Equal(c.Main, Encoding.UTF8.GetString(File.ReadAllBytes(kept)));
        }
        else Assert.Empty(aside);
        // Level and start score come from separate keys and can part: when Reach is past the int
        // range the level is 1, while the intact CurrentScore still gives 500.
        Assert.Equal((c.Level, c.StartScore, "success"), (run.Level, run.StartScore, run.Outcome));
        // The lower bound does the work: starting from 2147483640, a sum that wrapped past
        // int.MaxValue would be negative and fail here.
        Assert.InRange(run.Score, run.StartScore, int.MaxValue);
        var after = SettingsStore.Load(data, _ => { });
        foreach (string entry in c.Kept ?? [])
        {
            var (key, value) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            // The fallback n + 1 differs from the expected number, so a missing key cannot pass:
            // "coins=99999" asks with 100000 as the default. Values that don't parse as an int are
            // looked up as strings.
            Assert.Equal(value, int.TryParse(value, out int n) ? after.GetInt(key, n + 1).ToString() : after.GetString(key));
        }
    }

    [RootFact]
    public void A_disk_that_fills_up_keeps_the_only_copy_of_the_sound_entries_and_the_game_plays_on()
    {
        using var disk = new SmallDisk(folder.File("small"), kilobytes: 32);
        string main = Path.Combine(disk.Path, SettingsStore.FileName);
        // Adds one unusable entry beside the sound ones. The search text must match the constant
        // exactly, or nothing is replaced and the file is not damaged at all.
        string damaged = Sound.Replace("\"Classic EasySWAP\": 6", "\"Classic EasySWAP\": 6, \"Classic EasyBad\": \"x\"", StringComparison.Ordinal);
        File.WriteAllText(main, damaged);
        string board = folder.File("pairs.board");
        File.WriteAllText(board, "0 0 1 1\n2 2 3 3\n");
        // Filling comes after the settings file is written, which needs some of the disk's space.
        disk.Fill();

        var run = GameRun.In(disk.Path, board);

        Assert.Equal("", run.Result.Stderr);
        // Exactly two lines are accepted, in this order: first that saving is impossible, then
        // what was dropped and that the original stays put.
        Assert.Collection(
            run.SettingsLines,
            line => Assert.Matches($"^Settings cannot be saved in {Regex.Escape(disk.Path)} \\(No space left on device.*\\); settings stay in memory this run$", line),
            line => Assert.Matches("^Settings file .*: dropped the ints entry \"Classic EasyBad\".*; kept its sound entries; the original stays in place, as nothing could be saved$", line));
        Assert.Single(run.Log, line => line.StartsWith($"The log file {GameRun.LogFileOf(disk.Path)} cannot be written any more", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(main));
        // The sound entries are still used from memory, though the file could not be rewritten.
        Assert.Equal((3, 500, "success"), (run.Level, run.StartScore, run.Outcome));

        // Frees the space for a second run. It starts at level 3 with 500 again, because the first
        // run's win was never stored.
        File.Delete(disk.FillerPath);
        var next = GameRun.In(disk.Path, board);
        Assert.Equal((3, 500), (next.Level, next.StartScore));
    }

    /// <summary>
    /// The defaults are expectations too: SetAside false demands that no ".bad-" entry exists,
    /// while a null Kept checks no keys.
    /// </summary>
    private sealed record Case(
        string? Main, string? Backup, string? Line, int Level, int StartScore, bool SetAside = false, string[]? Kept = null);
}
