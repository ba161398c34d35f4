using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>
/// The colour on screen at a point under a drawn item: every picture drawn before it there, blended in
/// drawing order, each sampled from its sprite as the window lays it out (nine-sliced borders kept at their
/// size, the rest stretched) and tinted by its colour and opacity.
/// </summary>
internal static class Surface
{
    public static Color Under(IReadOnlyList<DrawnItem> drawn, DrawnItem item, Vector2 point)
    {
        var (r, g, b) = (0f, 0f, 0f);
        foreach (var d in drawn)
        {
            if (d.index >= item.index) break;
            if (d.graphic is not Image image || !d.quad.Contains(point)) continue;
            var c = Sample(image, d.quad, point);
            var a = c.A * image.color.A * d.alpha;
            r = c.R * image.color.R * a + r * (1f - a);
            g = c.G * image.color.G * a + g * (1f - a);
            b = c.B * image.color.B * a + b * (1f - a);
        }
        return new Color(r, g, b);
    }

    /// <summary>A text's colour as drawn over a surface, its opacity blended in.</summary>
    public static Color Over(Color text, float alpha, Color surface)
    {
        var a = text.A * alpha;
        return new Color(text.R * a + surface.R * (1f - a), text.G * a + surface.G * (1f - a), text.B * a + surface.B * (1f - a));
    }

    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Color Sample(Image image, ScreenQuad quad, Vector2 point)
    {
        if (image.sprite is not { } sprite) return Color.White;
        // Into the quad's own frame: from its top-left, unturned.
        var d = point - quad.center;
        if (quad.rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(-quad.rotation * MathF.PI / 180f);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var local = d + quad.size / 2f;
        var scale = quad.size.X / image.rectTransform.rect.width;
        var (left, top, right, bottom) = sprite.Border;
        var x = Axis(local.X, quad.size.X, sprite.Width, left, right, scale);
        var y = Axis(local.Y, quad.size.Y, sprite.Height, top, bottom, scale);
        var i = (Math.Clamp((int)y, 0, sprite.Height - 1) * sprite.Width + Math.Clamp((int)x, 0, sprite.Width - 1)) * 4;
        var px = sprite.Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    // One axis of the nine-slice: borders keep their size (shrunk together when they do not fit), the middle stretches.
    private static float Axis(float at, float size, int spriteSize, int first, int second, float scale)
    {
        if (first + second == 0) return at / size * spriteSize;
        var k = Math.Min(1f, size / ((first + second) * scale));
        var a = first * scale * k;
        var b = second * scale * k;
        if (at < a) return at / (scale * k);
        if (at > size - b) return spriteSize - (size - at) / (scale * k);
        return first + (at - a) / Math.Max(size - a - b, 1e-3f) * (spriteSize - first - second);
    }
}
