namespace Pairu.Desktop.Tests;

/// <summary>A window test without cases: runs under our own Xvfb, skipped with one message where Xvfb is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.IsInstalled) Skip = "Xvfb is not installed (apt-get install xvfb xdotool): window tests skipped";
    }
}
