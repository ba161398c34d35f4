namespace Pairu.Platform.Services;

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}

/// <summary>
/// The screen the game sees: the letterboxed view in pixels, and its orientation. Orientation requests go to
/// the host, which turns the window.
/// </summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height)
    {
        Resize(width, height);
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public ScreenOrientation orientation => width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>Raised when the game asks for another orientation; the host applies it.</summary>
    public event Action<ScreenOrientation>? OrientationRequested;

    public void RequestOrientation(ScreenOrientation o) => OrientationRequested?.Invoke(o);

    /// <summary>Set by the host when the view changes.</summary>
    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
