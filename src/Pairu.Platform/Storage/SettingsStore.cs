using System.Globalization;

namespace Pairu.Platform.Storage;

/// <summary>
/// The player's stored settings: string keys holding an integer or a string, kept in
/// <c>settings.json</c> in the data folder. Sets only mark the store dirty; <see cref="Flush"/> (the end
/// of every frame and the exit) writes everything set since in one save, so keys saved together land
/// together. A save goes through a flushed temporary file and renames, so the disk always holds the old
/// or the new content.
/// </summary>
public sealed class SettingsStore : Pairu.Platform.Services.ISettings
{
    public const string FileName = "settings.json";

    /// <summary>Far above any real settings file; a larger one is not read, so no save has to carry it.</summary>
    public const int MaxBytes = 4 << 20;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string folder;
    private readonly string path;
    private readonly string backupPath;
    private readonly string temporaryPath;
    private readonly IFileLayer files;
    private readonly Func<DateTime> utcNow;
    private readonly Action<string> log;
    private bool dirty;

    // A file kept only in part stays where it is until its sound entries are safely saved: on a full disk
    // moving it aside first would leave them nowhere but in memory.
    private string? repairedFile;
    private string? repairNote;

    private SettingsStore(string folder, IFileLayer files, Func<DateTime> utcNow, Action<string> log)
    {
        this.folder = folder;
        this.files = files;
        this.utcNow = utcNow;
        this.log = log;
        path = Path.Combine(folder, FileName);
        backupPath = path + ".bak";
        temporaryPath = path + ".tmp";
    }

    private enum FileState
    {
        Missing,
        Good,
        Repaired,
        Unusable,
    }

    /// <summary>True once the folder proved unwritable: the store keeps working, nothing more is saved.</summary>
    public bool IsInMemoryOnly { get; private set; }

    /// <summary>
    /// Loads the settings of a data folder. A broken file is moved aside, never overwritten, and the
    /// backup of the previous save is used instead when it is sound; every problem is one line on the log.
    /// </summary>
    public static SettingsStore Load(
        string folder, Action<string> log, IFileLayer? files = null, Func<DateTime>? utcNow = null)
    {
        var store = new SettingsStore(folder, files ?? DiskFileLayer.Instance, utcNow ?? (() => DateTime.UtcNow), log);
        store.LoadFromDisk();
        store.Flush();
        if (store.repairNote is not null)
            log(store.repairedFile is null ? store.repairNote : store.repairNote + "the original stays in place, as nothing could be saved");
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out int current) && current == value) return;
        strings.Remove(key);
        ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (strings.TryGetValue(key, out string? current) && current == value) return;
        ints.Remove(key);
        strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= ints.Remove(key) | strings.Remove(key);

    public void DeleteAll()
    {
        if (ints.Count == 0 && strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    /// <summary>Saves what was set since the last save; does nothing when nothing changed.</summary>
    public void Flush()
    {
        if (!dirty || IsInMemoryOnly) return;
        try
        {
            Save();
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsInMemoryOnly = true;
            log($"Settings cannot be saved in {folder} ({e.Message}); settings stay in memory this run");
        }
    }

    private void Save()
    {
        byte[] content = SettingsJson.Write(ints, strings);
        files.CreateDirectory(folder);
        files.WriteDurably(temporaryPath, content);
        if (repairedFile is not null && !KeepRepairedAside()) return;
        // Between these two renames there is no settings.json; loading then falls back to the backup,
        // which is the old content.
        if (files.FileExists(path)) files.Rename(path, backupPath);
        files.Rename(temporaryPath, path);
        files.FlushDirectory(folder);
    }

    private void LoadFromDisk()
    {
        var (main, mainNote) = Read(path);
        if (main == FileState.Good) return;
        if (main == FileState.Repaired)
        {
            dirty = true;
            return;
        }

        var (backup, backupNote) = Read(backupPath);
        if (main == FileState.Missing && backup == FileState.Missing) return;
        string fallback = backup switch
        {
            FileState.Good => $"loaded {backupPath}",
            FileState.Repaired => $"loaded the sound entries of {backupPath}",
            _ => "started from defaults",
        };
        log(main == FileState.Missing ? $"Settings file {path} is missing; {fallback}" : $"{mainNote}; {fallback}");
        if (backup == FileState.Unusable) log(backupNote);
        // Write the recovered content back as settings.json so the next start finds it there.
        dirty = backup is FileState.Good or FileState.Repaired;
    }

    /// <summary>
    /// Reads one file into the maps. An unusable file is moved aside at once; one kept in part is moved aside
    /// by the save that puts its sound entries on the disk.
    /// </summary>
    private (FileState State, string Note) Read(string file)
    {
        bool isFolder = files.DirectoryExists(file);
        if (!isFolder && !files.FileExists(file)) return (FileState.Missing, "");

        var dropped = new List<string>();
        string? failure;
        if (isFolder) failure = "a folder is in its place";
        else
        {
            try
            {
                byte[] bytes = files.ReadAtMost(file, MaxBytes + 1);
                failure = bytes.Length > MaxBytes
                    ? $"larger than {MaxBytes >> 20} MB"
                    : SettingsJson.Read(bytes, ints, strings, dropped);
            }
            catch (NotRegularFileException e)
            {
                failure = $"it {e.Message}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"cannot be read: {e.Message}";
            }
        }
        // Entries, none of them usable: keeping the file would cost the backup, which may hold the progress.
        if (failure is null && dropped.Count > 0 && ints.Count == 0 && strings.Count == 0)
            failure = $"none of its entries can be used: the {string.Join("; the ", dropped)}";

        if (failure is not null)
        {
            ints.Clear();
            strings.Clear();
            return (FileState.Unusable, $"Settings file {file} cannot be used ({failure}); {SetAside(file)}");
        }
        if (dropped.Count == 0) return (FileState.Good, "");
        repairedFile = file;
        repairNote = $"Settings file {file}: dropped the {string.Join("; the ", dropped)}; kept its sound entries; ";
        return (FileState.Repaired, "");
    }

    /// <summary>Moves the partly kept file aside once its sound entries are on the disk; false when it could not be.</summary>
    private bool KeepRepairedAside()
    {
        repairNote += SetAside(repairedFile!);
        repairedFile = null;
        return !IsInMemoryOnly;
    }

    private string SetAside(string file)
    {
        string stamp = utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{file}.bad-{stamp}";
        for (int n = 2; files.FileExists(aside) || files.DirectoryExists(aside); n++) aside = $"{file}.bad-{stamp}-{n}";
        try
        {
            files.MoveAside(file, aside);
            return $"the original was moved to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving now would replace the only copy of the file, so nothing is saved this run.
            IsInMemoryOnly = true;
            return $"it could not be moved aside ({e.Message}), so settings stay in memory this run";
        }
    }
}
