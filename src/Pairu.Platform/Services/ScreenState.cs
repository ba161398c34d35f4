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

    /// <summary>
    /// The arrangement a scene built now is given: in a window, the window's own shape (or, in fullscreen,
    /// the one the player switched to); headless, the screen's shape.
    /// </summary>
    public ScreenOrientation arrangement => chosen ?? orientation;

    private ScreenOrientation? chosen;
    private Func<ScreenOrientation, (int Width, int Height)>? viewOf;

    /// <summary>Set by a windowed host: the view the window gives each arrangement.</summary>
    public void UseViews(Func<ScreenOrientation, (int Width, int Height)> views) => viewOf = views;

    /// <summary>Set by a windowed host whenever the window's arrangement changes.</summary>
    public void Arrange(ScreenOrientation o) => chosen = o;

    /// <summary>Takes the view of the arrangement a scene is about to be built in, so it is laid out at its real size.</summary>
    internal void Prepare(ScreenOrientation layout)
    {
        if (viewOf is null) return;
        var (w, h) = viewOf(layout);
        Resize(w, h);
    }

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
