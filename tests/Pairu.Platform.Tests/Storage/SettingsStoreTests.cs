/*
 * Checks that the settings store loads, saves and recovers from damaged files, odd things in a
 * file's place and failing disks. Most of it is one table: Cases says what stands in the folder,
 * how the disk behaves and what must be seen, and Loads_saves_and_recovers plays each case as a
 * start, two saves and a second start. Plant puts the files in place, Describe turns a store into
 * a short text, and Snapshot records the folder so that it can be compared before and after. Two
 * further tests cover the written format and the rule that an unchanged store is not saved.
 */
using System.Text;
using System.Text.RegularExpressions;
using Pairu.Platform.Storage;

namespace Pairu.Platform.Tests.Storage;

public sealed class SettingsStoreTests
{
    /// <summary>
    /// The names in angle brackets are not file content: Plant recognises them and creates the
    /// thing itself. Folder is also what Content returns for a directory, so a folder that was
    /// moved aside compares equal to the one planted.
    /// </summary>
    private const string Folder = "<folder>";
    private const string Pipe = "<pipe>";
    private const string Zeros = "<a link to /dev/zero>";
    private const string LinkToOld = "<a link to a sound file elsewhere>";
    private const string LinkElsewhere = "<a link to a file elsewhere>";
    /// <summary>
    /// The time in Clock as it appears in the name of a file set aside; the two must be changed
    /// together.
    /// </summary>
    private const string Stamp = "20240102T030405Z";
    private const string Old = """{"version": 1, "ints": {"Level": 3, "Sound": 1}, "strings": {"Name": "old"}}""";
    /// <summary>
    /// In the form Describe gives, with keys in its fixed order, so these strings can be compared
    /// directly.
    /// </summary>
    private const string OldValues = "Level=3 Name=\"old\" Sound=1";
    private const string NewValues = "Level=7 Name=\"new\" Sound=1";
    private const string Defaults = "";
    /// <summary>
    /// What the test's own saves leave when the start found nothing usable: the Sound entry of the
    /// old file is absent.
    /// </summary>
    private const string Set = "Level=7 Name=\"new\"";
    /// <summary>
    /// Expected once per case although the test flushes twice: after a failed save the store warns
    /// no more.
    /// </summary>
    private const string CannotSave = "Settings cannot be saved in * settings stay in memory this run";

    /// <summary>
    /// Passed to the store in place of the real time, so that the names of files set aside are
    /// known beforehand.
    /// </summary>
    private static readonly DateTime Clock = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    // Main and Backup: the files before the start (null: absent; a name in angle brackets: what stands
    // there instead), Temporary the same for settings.json.tmp. Loaded: what the store sees at the start.
    // Reloaded: what the next start sees after the store saved Level 6, then Level 7 and Name "new".
    // Log: one pattern per expected line, '*' for anything.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["missing"] = new(null, null, Defaults, Set, []),
        ["good"] = new(Old, null, OldValues, NewValues, []),
        ["truncated"] = new(Old[..30], null, Defaults, Set,
            [$"Settings file *settings.json cannot be used (not valid JSON:*); the original was moved to *settings.json.bad-{Stamp}; started from defaults"],
            MainSetAside: true),
        ["zero-filled, backup sound"] = new(new string('\0', 64), Old, OldValues, NewValues,
            [$"*settings.json cannot be used (not valid JSON*moved to *settings.json.bad-{Stamp}; loaded *settings.json.bak"],
            MainSetAside: true),
        ["garbage"] = new("<<\u00ff garbage", null, Defaults, Set, ["*cannot be used (not valid JSON*started from defaults"], MainSetAside: true),
        ["a folder in its place"] = new(Folder, Old, OldValues, NewValues,
            [$"*settings.json cannot be used (a folder is in its place); the original was moved to *.bad-{Stamp}; loaded *"],
            MainSetAside: true),
        ["wrong-type entries"] = new(
            """{"version": 1, "ints": {"Level": "3", "Sound": 1, "List": [1, {"a": 2}]}, "strings": {"Name": 5, "Screen": "Portrait"}}""",
            null, "Screen=\"Portrait\" Sound=1", "Level=7 Name=\"new\" Screen=\"Portrait\" Sound=1",
            [
                "*settings.json: dropped the ints entry \"Level\": not a whole number*; the ints entry \"List\"*; "
                + $"the strings entry \"Name\": not a string; kept its sound entries; the original was moved to *settings.json.bad-{Stamp}",
            ],
            MainSetAside: true),
        // The save that would put the sound entries on the disk fails (a full disk): the file stays in place.
        ["wrong-type entries, disk full"] = new(
            """{"version": 1, "ints": {"Level": "3", "Sound": 1}, "strings": {"Screen": "Portrait"}}""",
            null, "Screen=\"Portrait\" Sound=1", "Screen=\"Portrait\" Sound=1",
            [CannotSave, "*settings.json: dropped the ints entry \"Level\"*; kept its sound entries; the original stays in place, as nothing could be saved"],
            CrashAt: 2),
        ["numbers past int range"] = new(
            """{"version": 1, "ints": {"Level": 2147483648, "Sound": -2147483648, "Half": 1.5}, "strings": {}, "extra": true}""",
            null, "Sound=-2147483648", "Level=7 Name=\"new\" Sound=-2147483648",
            [
                "*dropped the ints entry \"Level\": not a whole number from -2147483648 to 2147483647; the ints entry \"Half\"*; "
                + "the unknown entry \"extra\"; kept its sound entries*",
            ],
            MainSetAside: true),
        ["an array"] = new("[1, 2]", Old, OldValues, NewValues, ["*cannot be used (not a JSON object)*loaded*"], MainSetAside: true),
        ["another version"] = new("""{"version": 2, "ints": {}}""", null, Defaults, Set, ["*(\"version\" is not 1)*"], MainSetAside: true),
        ["ints not an object"] = new("""{"version": 1, "ints": [1]}""", null, Defaults, Set, ["*(\"ints\" is not an object)*"], MainSetAside: true),
        ["two values"] = new("""{"version": 1} {}""", null, Defaults, Set, ["*(not valid JSON*"], MainSetAside: true),
        // Version 1 and entries, not one of them usable: no better than a broken file, so the backup wins.
        ["no usable entry, backup sound"] = new(
            """{"version": 1, "ints": {"Level": "3", "Sound": 2147483648}, "strings": {"Name": 5}, "extra": true}""", Old, OldValues, NewValues,
            [$"*settings.json cannot be used (none of its entries can be used: the ints entry \"Level\"*; the unknown entry \"extra\"); the original was moved to *settings.json.bad-{Stamp}; loaded *settings.json.bak"],
            MainSetAside: true),
        ["no usable entry, no backup"] = new("""{"version": 1, "ints": {"Level": 1e3}, "strings": {}}""", null, Defaults, Set,
            ["*cannot be used (none of its entries can be used: the ints entry \"Level\"*); the original was moved to *; started from defaults"],
            MainSetAside: true),
        ["an empty version-1 file"] = new("""{"version": 1, "ints": {}, "strings": {}}""", Old, Defaults, Set, []),
        // Only regular files are read, and only so much of them: a pipe would hang the start, /dev/zero
        // would fill the memory, a huge file would slow every save. Each is moved aside, out of the backup's way.
        ["a pipe in its place, backup sound"] = new(Pipe, Old, OldValues, NewValues,
            [$"*settings.json cannot be used (it is a pipe, not a regular file); the original was moved to *settings.json.bad-{Stamp}; loaded *settings.json.bak"],
            MainSetAside: true),
        ["a link to /dev/zero"] = new(Zeros, null, Defaults, Set,
            ["*settings.json cannot be used (it is a device, not a regular file); the original was moved to *; started from defaults"], MainSetAside: true),
        ["larger than 4 MB, backup sound"] = new(
            "{\"version\": 1, \"strings\": {\"Name\": \"" + new string('x', SettingsStore.MaxBytes) + "\"}}", Old, OldValues, NewValues,
            ["*settings.json cannot be used (larger than 4 MB); the original was moved to *; loaded *"], MainSetAside: true),
        ["a link to a sound file elsewhere"] = new(LinkToOld, null, OldValues, NewValues, []),
        // Saves go through a temporary file created anew: a leftover one is replaced, a link is never followed.
        ["a temporary file left behind"] = new(Old, null, OldValues, NewValues, [], Temporary: "half a save"),
        ["a link at the temporary file"] = new(Old, null, OldValues, OldValues, [CannotSave], Temporary: LinkElsewhere),
        ["missing, backup sound"] = new(null, Old, OldValues, NewValues, ["Settings file *settings.json is missing; loaded *settings.json.bak"]),
        ["both broken"] = new("{", "{\"version\"", Defaults, Set,
            ["*settings.json cannot be used*moved to *settings.json.bad-*; started from defaults", $"*settings.json.bak cannot be used*moved to *settings.json.bak.bad-{Stamp}"],
            MainSetAside: true),
        // A good file on disk and a save that dies at one step: create folder, write the temporary file
        // (half of it), settings.json to .bak, the temporary file to settings.json, flush the folder.
        ["crash creating the folder"] = new(Old, null, OldValues, OldValues, [CannotSave], CrashAt: 1),
        ["crash writing"] = new(Old, null, OldValues, OldValues, [CannotSave], CrashAt: 2),
        ["crash keeping the backup"] = new(Old, null, OldValues, OldValues, [CannotSave], CrashAt: 3),
        ["crash replacing"] = new(Old, null, OldValues, OldValues, [CannotSave], CrashAt: 4),
        ["crash flushing the folder"] = new(Old, null, OldValues, "Level=6 Name=\"old\" Sound=1", [CannotSave], CrashAt: 5),
        ["unwritable folder"] = new(Old, null, OldValues, OldValues, [CannotSave], ReadOnly: true),
        ["unwritable folder, garbage file"] = new("garbage", null, Defaults, Defaults,
            ["*settings.json cannot be used (not valid JSON*); it could not be moved aside (*), so settings stay in memory this run; started from defaults"],
            ReadOnly: true),
    };

    /// <summary>
    /// Passes just the names to the test, which looks the case up itself. Case is private and could
    /// not appear in a public test's signature.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Loads_saves_and_recovers(string name)
    {
        Case c = Cases[name];
        using var folder = new TempFolder();
        string main = folder.File(SettingsStore.FileName);
        using var elsewhere = new TempFolder();
        string outside = elsewhere.File("outside.json");
        // The target of the planted links. It holds valid settings, so a link in place of
        // settings.json loads normally, and its content is checked again at the end.
        File.WriteAllText(outside, Old);
        // The three files are planted before the snapshot, and the snapshot is taken before Load,
        // because loading may already move a broken file aside.
        Plant(main, c.Main, outside);
        if (c.Backup is not null) File.WriteAllText(main + ".bak", c.Backup);
        Plant(main + ".tmp", c.Temporary, outside);
        var before = Snapshot(folder.Path);
        // ReadOnly is looked at first, and CrashAt 0 means no failure, so the plain cases run on
        // the real disk layer.
        IFileLayer layer = c.ReadOnly ? FailingFileLayer.ReadOnly()
            : c.CrashAt > 0 ? FailingFileLayer.CrashAt(c.CrashAt)
            : DiskFileLayer.Instance;
        var lines = new List<string>();

        var store = SettingsStore.Load(folder.Path, lines.Add, layer, () => Clock);
        // Checked before anything is set, so this is what loading alone produced, from the main
        // file, the backup or the defaults.
        Assert.Equal(c.Loaded, Describe(store));
        // Two saves, so that the second has an earlier one to keep as the backup. They also show
        // what follows a failure: with CrashAt 5 the first save has already replaced settings.json
        // when flushing the folder fails, and the next start sees Level 6, not 7. The failing
        // layer would let later steps through, so the store itself must have stopped saving.
        store.SetInt("Level", 6);
        store.Flush();
        store.SetInt("Level", 7);
        store.SetString("Name", "new");
        store.Flush();

        // These hold in every case, even when nothing reached the disk: a failed save must not
        // cost the running game its values.
        Assert.Equal(7, store.GetInt("Level"));
        Assert.Equal("new", store.GetString("Name"));
        // Comparing the counts first catches extra messages as well as missing ones, and keeps the
        // index below in range.
        Assert.Equal(c.Log.Length, lines.Count);
        // Escaping the pattern turns '*' into '\*', which is then replaced by '.*'; the rest is
        // matched literally. "*(not valid JSON*" becomes "^.*\(not\ valid\ JSON.*$", so the whole
        // line has to fit.
        for (int i = 0; i < c.Log.Length; i++)
            Assert.Matches("^" + Regex.Escape(c.Log[i]).Replace(@"\*", ".*") + "$", lines[i]);
        // The file set aside must have the content it had before the start, so the player's data
        // can still be recovered by hand.
        if (c.MainSetAside) Assert.Equal(before[SettingsStore.FileName], Snapshot(folder.Path)[$"{SettingsStore.FileName}.bad-{Stamp}"]);
        // Nothing may have been added, removed or altered: the same names with the same contents.
        if (c.ReadOnly) Assert.Equal(before, Snapshot(folder.Path));

        // The second start uses the real disk even when the first one failed, as after a restart.
        // Its clock is an hour on, so anything it set aside would get a different name from the
        // first start's.
        var next = SettingsStore.Load(folder.Path, _ => { }, DiskFileLayer.Instance, () => Clock.AddHours(1));
        Assert.Equal(c.Reloaded, Describe(next));
        // A save may replace a link but must not write through it, so the file outside keeps its
        // old content.
        Assert.Equal(Old, File.ReadAllText(outside));
    }

    /// <summary>
    /// Creates what a case's content stands for: nothing for null, the real object for a bracketed
    /// name, and otherwise a plain file with that text.
    /// </summary>
    private static void Plant(string path, string? content, string outside)
    {
        switch (content)
        {
            case null:
                break;
            case Folder:
                // The folder gets a child so that it is not empty.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Pipe:
                TempFolder.MakePipe(path);
                break;
            case Zeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            // Both names create the same link; they differ in what they say in the table, where
            // one is used for the main file and the other for the temporary one.
            case LinkToOld or LinkElsewhere:
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                File.WriteAllText(path, content);
                break;
        }
    }

    [Fact]
    public void Keeps_one_value_per_key_and_writes_stable_sorted_json()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Load(folder.Path, _ => { });
        store.SetString("b", "text \"quoted\" é");
        // A key holds one value of one type, so this replaces the string set just before.
        // GetString then falls back to its default, and the saved file lists "b" under ints alone.
        store.SetInt("b", 2);
        store.SetInt("a", 1);
        store.SetString("Screen", "Portrait");
        Assert.False(store.HasKey("c"));
        Assert.Equal("", store.GetString("b"));
        // Screen holds a string, so reading it as a number gives the caller's default, 5.
        Assert.Equal(5, store.GetInt("Screen", 5));
        store.Flush();

        // The exact text is fixed, with "\n" line ends and sorted keys: "b" was set before "a" but
        // is written after it.
        Assert.Equal(
            "{\n  \"version\": 1,\n  \"ints\": {\n    \"a\": 1,\n    \"b\": 2\n  },\n  \"strings\": {\n    \"Screen\": \"Portrait\"\n  }\n}\n",
            File.ReadAllText(folder.File(SettingsStore.FileName)));

        store.DeleteKey("a");
        store.DeleteAll();
        store.Flush();
        // A fresh load proves that the deletion reached the disk and that the values did not come
        // back from the backup.
        var next = SettingsStore.Load(folder.Path, _ => { });
        Assert.False(next.HasKey("b") || next.HasKey("Screen"));
    }

    [Fact]
    public void Saves_only_when_something_changed()
    {
        using var folder = new TempFolder();
        // Used as a detector: any attempt to save would fail, write a log line and switch the
        // store to memory only.
        var layer = FailingFileLayer.ReadOnly();
        var lines = new List<string>();
        var store = SettingsStore.Load(folder.Path, lines.Add, layer);

        // Deleting from an empty store changes nothing, so the Flush that follows must not touch
        // the disk.
        store.DeleteAll();
        store.DeleteKey("none");
        store.Flush();
        // Storing 0 under a missing key is a change, since the key now exists. Setting a value
        // does not save it, so the log is still empty until the next Flush.
        store.SetInt("Level", 0);
        Assert.Empty(lines);
        Assert.False(store.IsInMemoryOnly);

        store.Flush();
        Assert.True(store.IsInMemoryOnly);
    }

    /// <summary>
    /// Lists the present keys in a fixed order as Key=number or Key="text", and skips absent ones,
    /// so the result does not depend on the order in which they were stored.
    /// </summary>
    private static string Describe(SettingsStore store)
    {
        var parts = new List<string>();
        foreach (string key in new[] { "Level", "Name", "Screen", "Sound" })
        {
            if (!store.HasKey(key)) continue;
            // A marker that the test's settings do not contain. GetString returns it when the key
            // holds a number, which tells the two types apart: for Level stored as 7 the marker
            // comes back and GetInt supplies "Level=7".
            const string none = "\u0001";
            string text = store.GetString(key, none);
            parts.Add(text == none ? $"{key}={store.GetInt(key)}" : $"{key}=\"{text}\"");
        }
        return string.Join(' ', parts);
    }

    /// <summary>
    /// Keyed by bare name and not by path; the contents of subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).ToDictionary(entry => Path.GetFileName(entry), Content);

    private static string Content(string entry)
    {
        // Asked first, because a directory cannot be read as a file.
        if (Directory.Exists(entry)) return Folder;
        try
        {
            // Twice the store's limit, because the oversized case, MaxBytes characters plus the
            // JSON around them, must still be read whole to be compared.
            return Encoding.UTF8.GetString(RegularFile.ReadAtMost(entry, SettingsStore.MaxBytes * 2));
        }
        catch (NotRegularFileException e)
        {
            // A pipe or device has no content that could be read to an end, so the reason for
            // refusing it stands in for the content and can be compared before and after a move.
            return $"<{e.Message}>";
        }
    }

    /// <summary>
    /// CrashAt counts the layer's changes from 1, including any made while loading. MainSetAside
    /// asks for the check that the original survives under its new name.
    /// </summary>
    private sealed record Case(
        string? Main, string? Backup, string Loaded, string Reloaded, string[] Log,
        bool MainSetAside = false, int CrashAt = 0, bool ReadOnly = false, string? Temporary = null);
}
