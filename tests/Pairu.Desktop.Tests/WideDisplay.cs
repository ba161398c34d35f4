namespace Pairu.Desktop.Tests;

/// <summary>A display with room for the widest windows the tests open.</summary>
public sealed class WideDisplay() : VirtualDisplay("2600x1200x24");
