using Pairu.Desktop.CommandLine;
using Pairu.Desktop.Window;
using Pairu.Game.Flow;
using Pairu.Platform.Services;

namespace Pairu.Desktop.App;

/// <summary>
/// The window opens at the size the player left it, kept in the settings, in the shape of the stored
/// "Screen", unless <c>--window</c> says otherwise. A stored size out of the option's range is ignored.
/// </summary>
public static class WindowMemory
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";

    public static (int Width, int Height) StartSize(CommandLineOptions options, ISettings settings)
    {
        if (options.WindowGiven) return (options.WindowWidth, options.WindowHeight);
        int width = settings.GetInt(WidthKey), height = settings.GetInt(HeightKey);
        if (!CommandLineParser.IsWindowSide(width) || !CommandLineParser.IsWindowSide(height)) (width, height) = (options.WindowWidth, options.WindowHeight);
        // A size kept by an older version in its portrait form still opens in the shape last chosen.
        return StoredScreen.Read(settings) is { } shape ? WindowShape.Turned(width, height, shape, 0, 0) : (width, height);
    }

    /// <summary>Keeps the window's last size for the next start; nothing when it never had one of its own.</summary>
    public static void Remember(ISettings settings, (int Width, int Height)? size)
    {
        if (size is not var (width, height) || !CommandLineParser.IsWindowSide(width) || !CommandLineParser.IsWindowSide(height)) return;
        settings.SetInt(WidthKey, width);
        settings.SetInt(HeightKey, height);
    }
}
