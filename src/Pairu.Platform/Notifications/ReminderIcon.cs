using Pairu.Platform.Rendering;

namespace Pairu.Platform.Notifications;

/// <summary>
/// The icon a desktop reminder carries: the game's installed icon when the desktop has one under its name,
/// else a copy of the game's picture kept in the data folder.
/// </summary>
public static class ReminderIcon
{
    public const string FileName = "icon.png";

    // Where an installed application icon sits below each data folder of the desktop.
    private static readonly string[] IconFolders =
    [
        "icons/hicolor/256x256/apps", "icons/hicolor/512x512/apps", "icons/hicolor/128x128/apps",
        "icons/hicolor/64x64/apps", "icons/hicolor/48x48/apps", "pixmaps",
    ];

    public static string Resolve(string name, string dataFolder, Func<Sprite> picture) =>
        Resolve(name, dataFolder, picture, Environment.GetEnvironmentVariable, File.Exists);

    /// <returns>The theme name, or the copy's full path; the name when the copy cannot be written.</returns>
    public static string Resolve(string name, string dataFolder, Func<Sprite> picture, Func<string, string?> environment, Func<string, bool> fileExists)
    {
        foreach (var folder in DataFolders(environment))
            foreach (var icons in IconFolders)
                if (fileExists(Path.Combine(folder, icons, name + ".png"))) return name;
        var copy = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        return Keep(copy, picture()) ? copy : name;
    }

    // The desktop's data folders, the user's own first.
    private static IEnumerable<string> DataFolders(Func<string, string?> environment)
    {
        var home = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home) && environment("HOME") is { Length: > 0 } user) home = Path.Combine(user, ".local", "share");
        if (!string.IsNullOrEmpty(home)) yield return home;
        var shared = environment("XDG_DATA_DIRS");
        if (string.IsNullOrEmpty(shared)) shared = "/usr/local/share:/usr/share";
        foreach (var folder in shared.Split(':', StringSplitOptions.RemoveEmptyEntries)) yield return folder;
    }

    // Written anew only when it differs: the game's picture may change between versions.
    private static bool Keep(string path, Sprite picture)
    {
        using var png = new MemoryStream();
        PngWriter.Write(png, picture.Width, picture.Height, picture.Pixels);
        var bytes = png.ToArray();
        try
        {
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return true;
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
