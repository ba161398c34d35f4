namespace Pairu.Platform.Storage;

/// <summary>Where the player's settings, log, lock and notification files live.</summary>
public static class DataFolder
{
    private const string Name = "pairu";

    /// <summary>
    /// The given folder, else <c>$XDG_DATA_HOME/pairu</c> or <c>~/.local/share/pairu</c> on Linux and the
    /// local application-data folder elsewhere. The folder is created when it can be; when it cannot,
    /// the lock, the log and the settings each say so and the game goes on.
    /// </summary>
    public static string Resolve(string? overrideFolder)
    {
        string folder = Path.GetFullPath(overrideFolder ?? DefaultFolder());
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
