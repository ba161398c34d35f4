using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>The window size an orientation request turns the window to, and where it then stays on screen.</summary>
public static class WindowShape
{
    /// <summary>
    /// The portrait or landscape form of the current size (sides swapped when they point the wrong way),
    /// shrunk to fit the monitor when it would not; a monitor of unknown size (0) sets no bound.
    /// </summary>
    public static (int Width, int Height) Turned(int width, int height, ScreenOrientation orientation, int monitorWidth, int monitorHeight)
    {
        int shortSide = Math.Min(width, height), longSide = Math.Max(width, height);
        (int w, int h) = orientation == ScreenOrientation.Portrait ? (shortSide, longSide) : (longSide, shortSide);
        return Fit(w, h, monitorWidth, monitorHeight);
    }

    /// <summary>The size, shrunk with its shape kept to fit the monitor when it would not; 0: no bound.</summary>
    public static (int Width, int Height) Fit(int w, int h, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (w <= monitorWidth && h <= monitorHeight)) return (w, h);
        double scale = Math.Min((double)monitorWidth / w, (double)monitorHeight / h);
        return (Shrunk(w, scale, monitorWidth), Shrunk(h, scale, monitorHeight));
    }

    /// <summary>
    /// The window's top-left corner moved as little as it takes for a window of this size to lie on the
    /// monitor (its top-left corner kept on it when the window is the larger); a monitor of unknown size (0) sets no bound.
    /// </summary>
    public static (int X, int Y) OnMonitor(int x, int y, int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (x, y);
        return (Along(x, width, monitorX, monitorWidth), Along(y, height, monitorY, monitorHeight));
    }

    private static int Along(int at, int size, int start, int room) => Math.Max(start, Math.Min(at, start + room - size));

    private static int Shrunk(int side, double scale, int bound) =>
        Math.Max(DesktopWindow.MinSide, Math.Min(bound, (int)Math.Round(side * scale)));
}
