using System.Runtime.InteropServices;

namespace Pairu.Desktop.Window;

/// <summary>
/// A picture's mipmap levels for an atlas, made from the picture alone: each level halves the one before
/// (a 2 x 2 box of premultiplied texels), and each gets a border of its own edge texels repeated outward,
/// <c>padding</c> wide at the full level and halving with it. Filtering then reads only the picture at
/// every level, as it did when every picture was a texture of its own clamped at its edges.
/// </summary>
public static class PaddedLevels
{
    /// <summary>The padded levels, the full size first; <paramref name="padding"/> must halve into whole texels for every level.</summary>
    public static PixelBlock[] Of(PixelBlock picture, int levels, int padding)
    {
        if (levels < 1 || padding < 1 << (levels - 1)) throw new ArgumentOutOfRangeException(nameof(padding), "every level needs a texel of border");
        var result = new PixelBlock[levels];
        var level = picture;
        for (int k = 0; k < levels; k++)
        {
            if (k > 0) level = Half(level);
            result[k] = Extrude(level, padding >> k);
        }
        return result;
    }

    private static PixelBlock Half(PixelBlock source)
    {
        int w = (source.Width + 1) / 2, h = (source.Height + 1) / 2;
        var rgba = new byte[w * h * 4];
        var s = source.Rgba;
        for (int y = 0; y < h; y++)
        {
            int y0 = 2 * y, y1 = Math.Min(2 * y + 1, source.Height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = 2 * x, x1 = Math.Min(2 * x + 1, source.Width - 1);
                int a = (y0 * source.Width + x0) * 4, b = (y0 * source.Width + x1) * 4;
                int c = (y1 * source.Width + x0) * 4, d = (y1 * source.Width + x1) * 4;
                int o = (y * w + x) * 4;
                for (int ch = 0; ch < 4; ch++) rgba[o + ch] = (byte)((s[a + ch] + s[b + ch] + s[c + ch] + s[d + ch] + 2) / 4);
            }
        }
        return new PixelBlock(w, h, rgba);
    }

    private static PixelBlock Extrude(PixelBlock source, int pad)
    {
        int w = source.Width + 2 * pad, h = source.Height + 2 * pad;
        var rgba = new byte[w * h * 4];
        var from = MemoryMarshal.Cast<byte, uint>(source.Rgba.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (int y = 0; y < h; y++)
        {
            var row = from.Slice(Math.Clamp(y - pad, 0, source.Height - 1) * source.Width, source.Width);
            var line = to.Slice(y * w, w);
            line[..pad].Fill(row[0]);
            row.CopyTo(line[pad..]);
            line[(pad + source.Width)..].Fill(row[^1]);
        }
        return new PixelBlock(w, h, rgba);
    }
}
