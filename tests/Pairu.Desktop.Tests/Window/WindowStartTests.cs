using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

/// <summary>A window that cannot be opened ends the run with one line and exit code 3, never with raylib's crash.</summary>
public sealed class WindowStartTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to open display :7", "X11: Failed to open display :7")]
    [InlineData("GLFW: Error: 65546 Description: Cannot make current with a window that has no OpenGL or OpenGL ES context", "no OpenGL")]
    [InlineData("PLATFORM: Failed to initialize graphics device", "PLATFORM: Failed to initialize graphics device")]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize GLFW")]
    // Errors a window survives, and raylib's other warnings.
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", null)]
    [InlineData("AUDIO: Failed to initialize playback device", null)]
    [InlineData("GLFW: Failed to determine Monitor to center Window", null)]
    public void Only_a_message_that_leaves_no_usable_window_ends_the_start(string message, string? reason)
    {
        string? failure = WindowStartMessages.Failure(message);
        if (reason is null)
        {
            Assert.Null(failure);
            return;
        }
        Assert.NotNull(failure);
        Assert.StartsWith("the window cannot be opened (", failure);
        Assert.Contains(reason, failure);
        Assert.EndsWith(DisplayCheck.Advice, failure);
    }

    /// <summary>
    /// Mesa's indirect rendering offers OpenGL 1.4 at most: the display passes the GLX check, and the 3.3
    /// context raylib asks for cannot be made.
    /// </summary>
    [WindowFact]
    public void A_display_whose_OpenGL_cannot_make_the_context_is_refused_in_one_line()
    {
        var result = PairuProcess.Run(
            ["--data-dir", folder.Path, "--exit-after", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["LIBGL_ALWAYS_INDIRECT"] = "1" });

        Assert.True(result.ExitCode == 3, $"exit code {result.ExitCode}: {result.Stderr}");
        string line = Assert.Single(result.ErrorLines);
        Assert.StartsWith("pairu: the window cannot be opened (GLX: ", line);
        Assert.Contains("--headless", line);
        // What the run logged before the window was tried is in its log file all the same.
        Assert.Contains("Seed: ", File.ReadAllText(Path.Combine(folder.Path, "pairu.log")));
    }
}
