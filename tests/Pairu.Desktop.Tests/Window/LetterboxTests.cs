/*
 * Checks how Letterbox.Compute fits a centred view into a window, with the ratio of long to short
 * side held between 4:3 and 21:9. One test pins exact rectangles; the other tries awkward sizes,
 * where rounding could break a bound.
 */
using Pairu.Desktop.Window;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    private const ScreenOrientation P = ScreenOrientation.Portrait;
    private const ScreenOrientation L = ScreenOrientation.LandscapeLeft;

    /// <summary>
    /// At 1600 x 900 in portrait the widest view is 900 * 3 / 4 = 675, and the left bar is 925 / 2,
    /// cut to 462. At 540 x 2000 the tallest is 540 * 21 / 9 = 1260.
    /// </summary>
    [Theory]
    // Portrait ratios within 4:3 to 21:9 fill the window.
    [InlineData(540, 960, P, 0, 0, 540, 960)]
    [InlineData(600, 800, P, 0, 0, 600, 800)]
    [InlineData(900, 2100, P, 0, 0, 900, 2100)]
    // Too wide for portrait (including any landscape window): bars at the sides.
    [InlineData(1600, 900, P, 462, 0, 675, 900)]
    [InlineData(800, 800, P, 100, 0, 600, 800)]
    [InlineData(601, 800, P, 0, 0, 600, 800)]
    // Too tall: bars at top and bottom.
    [InlineData(540, 2000, P, 0, 370, 540, 1260)]
    // Landscape keeps width / height within the same bounds.
    [InlineData(960, 540, L, 0, 0, 960, 540)]
    [InlineData(540, 960, L, 0, 277, 540, 405)]
    [InlineData(3000, 900, L, 450, 0, 2100, 900)]
    [InlineData(800, 800, L, 0, 100, 800, 600)]
    public void The_view_keeps_its_ratio_and_is_centred(int w, int h, ScreenOrientation o, int x, int y, int vw, int vh) =>
        Assert.Equal(new ViewRect(x, y, vw, vh), Letterbox.Compute(w, h, o));

    [Theory]
    [InlineData(200, 200)]
    [InlineData(201, 8192)]
    [InlineData(8192, 201)]
    [InlineData(1234, 987)]
    public void Rounding_never_leaves_the_bounds(int w, int h)
    {
        // For 8192 x 201 the width limit is 150.75: 150 gives a ratio of 1.34, but 151 would give
        // 1.331, below 4:3.
        var portrait = Letterbox.Compute(w, h, P);
        float ratio = (float)portrait.Height / portrait.Width;
        Assert.InRange(ratio, 4f / 3f - 1e-6f, 21f / 9f + 1e-6f);
        var landscape = Letterbox.Compute(w, h, L);
        ratio = (float)landscape.Width / landscape.Height;
        Assert.InRange(ratio, 4f / 3f - 1e-6f, 21f / 9f + 1e-6f);
        Assert.True(portrait.X + portrait.Width <= w && portrait.Y + portrait.Height <= h);
    }
}
