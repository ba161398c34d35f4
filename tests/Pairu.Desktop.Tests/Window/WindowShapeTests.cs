using Pairu.Desktop.Window;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests.Window;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(540, 960, ScreenOrientation.LandscapeLeft, 0, 0, 960, 540)]
    [InlineData(960, 540, ScreenOrientation.Portrait, 1920, 1080, 540, 960)]
    [InlineData(540, 960, ScreenOrientation.Portrait, 1920, 1080, 540, 960)]
    [InlineData(700, 700, ScreenOrientation.LandscapeLeft, 1920, 1080, 700, 700)]
    // Turned, it would not fit the monitor: shrunk keeping its ratio.
    [InlineData(1200, 2200, ScreenOrientation.LandscapeLeft, 1200, 2200, 1200, 655)]
    [InlineData(1200, 2000, ScreenOrientation.LandscapeLeft, 1920, 1080, 1800, 1080)]
    [InlineData(1080, 1900, ScreenOrientation.LandscapeLeft, 1920, 1080, 1900, 1080)]
    public void Turning_swaps_the_sides_and_fits_the_monitor(int w, int h, ScreenOrientation o, int mw, int mh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowShape.Turned(w, h, o, mw, mh));

    [Theory]
    // On the monitor already: stays.
    [InlineData(330, 120, 540, 960, 0, 0, 1200, 1200, 330, 120)]
    // Turned wide, it runs past the right edge: moved left just enough.
    [InlineData(330, 620, 960, 540, 0, 0, 1200, 2200, 240, 620)]
    // A second monitor to the right, and past its bottom edge.
    [InlineData(2000, 900, 960, 540, 1920, 0, 1920, 1080, 2000, 540)]
    // Larger than the monitor: its top-left corner stays on it.
    [InlineData(-50, -20, 3000, 1200, 0, 0, 1920, 1080, 0, 0)]
    // A monitor of unknown size sets no bound.
    [InlineData(5000, 5000, 960, 540, 0, 0, 0, 0, 5000, 5000)]
    public void A_turned_window_is_moved_as_little_as_it_takes_to_lie_on_the_monitor(
        int x, int y, int w, int h, int mx, int my, int mw, int mh, int ex, int ey) =>
        Assert.Equal((ex, ey), WindowShape.OnMonitor(x, y, w, h, mx, my, mw, mh));
}
