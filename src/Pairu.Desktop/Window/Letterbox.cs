using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>
/// Fits the game's view into the window: a portrait view keeps height / width between 4:3 and 21:9, a
/// landscape view keeps width / height within the same bounds; whatever is left over becomes bars.
/// </summary>
public static class Letterbox
{
    /// <summary>The ratio bounds as whole-number fractions, so the rounding never leaves them.</summary>
    private const int MinLong = 4, MinShort = 3, MaxLong = 21, MaxShort = 9;

    public static ViewRect Compute(int windowWidth, int windowHeight, ScreenOrientation orientation)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        return orientation == ScreenOrientation.Portrait ? Fit(w, h) : Transpose(Fit(h, w));
    }

    /// <summary>Fits a portrait view: the long side is the height.</summary>
    private static ViewRect Fit(int w, int h)
    {
        if ((long)h * MinShort < (long)w * MinLong)
        {
            // Too wide: bars at the sides.
            int width = Math.Max(1, (int)((long)h * MinShort / MinLong));
            return new ViewRect((w - width) / 2, 0, width, h);
        }
        if ((long)h * MaxShort > (long)w * MaxLong)
        {
            // Too tall: bars at top and bottom.
            int height = Math.Max(1, (int)((long)w * MaxLong / MaxShort));
            return new ViewRect(0, (h - height) / 2, w, height);
        }
        return new ViewRect(0, 0, w, h);
    }

    private static ViewRect Transpose(ViewRect r) => new(r.Y, r.X, r.Height, r.Width);
}
