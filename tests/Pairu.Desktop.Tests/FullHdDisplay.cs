namespace Pairu.Desktop.Tests;

/// <summary>A 1920 x 1080 display, for a window in fullscreen on a common monitor.</summary>
public sealed class FullHdDisplay() : VirtualDisplay("1920x1080x24");
