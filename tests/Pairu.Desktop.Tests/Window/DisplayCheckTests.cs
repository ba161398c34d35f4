/*
 * Checks when DisplayCheck.Problem reports that no window can open: it returns null if either
 * display variable has a value, and otherwise a message naming the alternatives.
 */
using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_X11_or_Wayland_display(string? display, string? wayland, bool opens)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The variables come through a lookup function, so the test leaves the process environment
        // alone.
        string? problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name));
        Assert.Equal(opens, problem is null);
        if (problem is not null)
        {
            Assert.Contains("--headless", problem);
            Assert.Contains("xvfb-run", problem);
        }
    }
}
