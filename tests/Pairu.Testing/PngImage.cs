using StbImageSharp;

namespace Pairu.Testing;

/// <summary>A PNG's pixels as a standard decoder reads them, 8-bit RGBA whatever the file holds.</summary>
public sealed class PngImage
{
    private PngImage(ImageResult image)
    {
        Width = image.Width;
        Height = image.Height;
        Rgba = image.Data;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, rows top first.</summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] png) => new(ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha));
}
