using Pairu.Platform.Diagnostics;
using Pairu.Platform.Notifications;

namespace Pairu.Platform.Storage;

/// <summary>Where the player's settings, log, lock and notification files live.</summary>
public static class DataFolder
{
    private const string Name = "pairu";

    // Each with what the game adds to it: .bak, .tmp, .bad-<time>, .1.
    private static readonly string[] OwnNames =
        [SettingsStore.FileName, DebugLog.FileName, DataFolderLock.FileName, FileNotificationService.FileName, ReminderIcon.FileName];

    /// <summary>
    /// The given folder, else <c>$XDG_DATA_HOME/pairu</c> or <c>~/.local/share/pairu</c> on Linux and the
    /// local application-data folder elsewhere. The folder is created when it can be; when it cannot,
    /// the lock, the log and the settings each say so and the game goes on.
    /// </summary>
    public static string Resolve(string? overrideFolder)
    {
        string folder = PathOf(overrideFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported by the first writer that needs the folder.
        }
        return folder;
    }

    /// <summary>The folder <see cref="Resolve"/> gives, without creating it.</summary>
    public static string PathOf(string? overrideFolder) => Path.GetFullPath(overrideFolder ?? DefaultFolder());

    /// <summary>
    /// Whether a path leads to one of the game's own files in the folder (the settings and their copies,
    /// the log, the lock, the reminders), by its name or through a link or a second name of the file.
    /// </summary>
    public static bool IsOwnFile(string folder, string path)
    {
        string target = FinalTarget(Path.GetFullPath(path));
        if (IsOwnName(Path.GetFileName(target)) && SamePlace(Path.GetDirectoryName(target), folder)) return true;
        if (Libc.IdentityOf(target) is not { } id || !Directory.Exists(folder)) return false;
        return Directory.EnumerateFiles(folder).Any(file => IsOwnName(Path.GetFileName(file)) && Libc.IdentityOf(file) == id);
    }

    private static bool IsOwnName(string name) =>
        OwnNames.Any(own => name.StartsWith(own, StringComparison.OrdinalIgnoreCase));

    private static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links or one that leads nowhere: judged by its own name.
            return path;
        }
    }

    private static bool SamePlace(string? a, string b)
    {
        if (a is null) return false;
        if (Libc.IdentityOf(a) is { } id && Libc.IdentityOf(b) is { } other) return id == other;
        return string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
    }

    private static string DefaultFolder()
    {
        if (!OperatingSystem.IsLinux())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name);
        // A relative XDG_DATA_HOME is invalid and to be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Name);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", Name);
    }
}
