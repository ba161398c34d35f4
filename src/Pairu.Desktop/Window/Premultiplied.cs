using RlColor = Raylib_cs.Color;

namespace Pairu.Desktop.Window;

/// <summary>
/// Colours for the window's blending: everything is drawn premultiplied, so soft picture edges shrunk by
/// filtering never pick up the dark of their transparent pixels.
/// </summary>
public static class Premultiplied
{
    public static RlColor Of(Pairu.Platform.Rendering.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>Straight RGBA pixels, premultiplied into a new buffer.</summary>
    public static byte[] Pixels(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
