using Pairu.Platform.Services;

namespace Pairu.Game.Flow;

/// <summary>The stored "Screen": the arrangement the player last had, "Portrait" or "LandscapeLeft".</summary>
public static class StoredScreen
{
    public const string Key = "Screen";
    public const string Portrait = "Portrait";
    public const string Landscape = "LandscapeLeft";

    /// <summary>The stored arrangement; none when nothing usable is stored.</summary>
    public static ScreenOrientation? Read(ISettings settings) => settings.GetString(Key) switch
    {
        Portrait => ScreenOrientation.Portrait,
        Landscape => ScreenOrientation.LandscapeLeft,
        _ => null,
    };

    public static void Write(ISettings settings, ScreenOrientation o) =>
        settings.SetString(Key, o == ScreenOrientation.Portrait ? Portrait : Landscape);
}
