namespace Pairu.Desktop.Window;

/// <summary>
/// Looks for a display before raylib does: asked to open a window without one, it fails deep inside
/// window creation.
/// </summary>
public static class DisplayCheck
{
    /// <summary>What every line about a missing display ends with.</summary>
    public const string Advice = "use --headless, or run under a virtual display: xvfb-run -a pairu ...";

    public const string NoDisplay = "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); " + Advice;

    /// <summary>What stops a window from opening, or null.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        // Windows and macOS always have their desktop; X11 and Wayland say where theirs is.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? NoDisplay
            : null;
    }
}
