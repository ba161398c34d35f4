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
}
