namespace Pairu.Desktop.Fonts;

/// <summary>The font files found on the machine; either may be missing.</summary>
public sealed record FontFaces(string? Regular, string? Bold);
