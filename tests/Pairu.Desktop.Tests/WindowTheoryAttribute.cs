namespace Pairu.Desktop.Tests;

/// <summary>A window test: runs under our own Xvfb, skipped with one message where Xvfb is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!VirtualDisplay.IsInstalled) Skip = "Xvfb is not installed (apt-get install xvfb xdotool): window tests skipped";
    }
}
