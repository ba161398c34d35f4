/*
 * Checks the size the desktop window opens at: each data row fills an in-memory settings store and
 * command line options, and the pair WindowMemory.StartSize returns must match the row's last two
 * numbers.
 */
using Pairu.Desktop.App;
using Pairu.Desktop.CommandLine;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests.App;

public sealed class WindowMemoryTests
{
    /// <summary>The stored size in the stored shape; a size an older version kept in portrait form turns; <c>--window</c> beats both.</summary>
    [Theory]
    [InlineData(0, 0, null, null, 540, 960)]
    [InlineData(0, 0, "LandscapeLeft", null, 960, 540)]
    [InlineData(1600, 900, "LandscapeLeft", null, 1600, 900)]
    [InlineData(540, 960, "LandscapeLeft", null, 960, 540)]
    [InlineData(1600, 900, "Portrait", null, 900, 1600)]
    [InlineData(1600, 900, "sideways", null, 1600, 900)]
    [InlineData(1600, 900, "Portrait", "1280x720", 1280, 720)]
    [InlineData(99999, 900, "LandscapeLeft", null, 960, 540)]
    public void The_window_opens_at_the_stored_size_in_the_stored_shape(int width, int height, string? screen, string? window, int openWidth, int openHeight)
    {
        var settings = new MemorySettings();
        // Zero leaves the key unset, so the first two rows get the default 540 by 960, turned to
        // 960 by 540 for LandscapeLeft.
        if (width > 0) settings.SetInt(WindowMemory.WidthKey, width);
        if (height > 0) settings.SetInt(WindowMemory.HeightKey, height);
        if (screen is not null) settings.SetString("Screen", screen);
        var options = new CommandLineOptions();
        if (window is not null)
        {
            // "1280x720" splits into 1280 and 720, which must come back unturned although Portrait
            // is stored.
            var sides = window.Split('x');
            options = options with { WindowWidth = int.Parse(sides[0]), WindowHeight = int.Parse(sides[1]), WindowGiven = true };
        }
        // For 99999 by 900 the expected 960 by 540 shows that the stored height is dropped along
        // with the width.
        Assert.Equal((openWidth, openHeight), WindowMemory.StartSize(options, settings));
    }
}
