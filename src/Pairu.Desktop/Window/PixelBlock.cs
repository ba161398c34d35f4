namespace Pairu.Desktop.Window;

/// <summary>A block of RGBA pixels, row 0 at the top.</summary>
public readonly record struct PixelBlock(int Width, int Height, byte[] Rgba);
