using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>The application as game code sees it: version, identifier, frame rate, outside addresses.</summary>
public static class App
{
    private static AppState S => Engine.Current.App;

    public static string version => S.version;

    public static string identifier => S.identifier;

    /// <summary>Requested frame rate; the desktop never runs faster than the display.</summary>
    public static int targetFrameRate
    {
        get => S.targetFrameRate;
        set => S.targetFrameRate = value;
    }

    public static int vSyncCount
    {
        get => S.vSyncCount;
        set => S.vSyncCount = value;
    }

    /// <summary>Opens http and https addresses in the browser; anything else is logged and not opened.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        return Engine.Current.Services.OpenUrl(uri.AbsoluteUri);
    }

    public static void Quit() => Engine.Current.Services.Quit();

    /// <summary>Whether the game's window has the focus; a host without a window always has it.</summary>
    public static bool isFocused => S.isFocused;
}

/// <summary>Application facts and requests, held by the engine.</summary>
public sealed class AppState
{
    public string version { get; init; } = "1.0.0";

    public string identifier { get; init; } = "app.pairu.game";

    public int targetFrameRate { get; set; } = -1;

    public int vSyncCount { get; set; } = 1;

    public bool isFocused { get; private set; } = true;

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Set by the host whenever it learns the window's focus; only a change is passed on.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        FocusChanged?.Invoke(focused);
    }
}
