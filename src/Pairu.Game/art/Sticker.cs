using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// The house style of every tile picture: a soft drop shadow, a dark rim, a body shaded from light at the
/// top, a lit upper edge and a small gloss. Thick rims keep the pictures readable when small.
/// </summary>
internal static class Sticker
{
    public const float Rim = 4.5f;

    public static void Body(PixelCanvas canvas, Shape shape, Color color, float rim = Rim, bool gloss = true, Color? rimColor = null)
    {
        shape = shape.Sampled(rim + 12);
        var b = shape.Bounds;
        var outer = shape.Grow(rim);
        canvas.Shadow(outer, 0, 3.5f, 6, Palette.Shadow);
        canvas.Fill(outer, rimColor ?? Palette.Darken(color, 0.62f));
        canvas.Fill(shape, Paint.Vertical(b.Top, b.Bottom, Palette.Lighten(color, 0.22f), Palette.Darken(color, 0.06f)));

        // Shade along the lower edge and light along the upper one give the body some roundness.
        canvas.Fill(shape.Subtract(shape.Translate(-2.5f, -5)), Palette.Darken(color, 0.3f), blur: 4, opacity: 0.55f, mode: BlendMode.Atop);
        canvas.Fill(shape.Grow(-2).Subtract(shape.Translate(2, 4.5f)), Palette.Lighten(color, 0.6f), blur: 3, opacity: 0.7f, mode: BlendMode.Atop);

        if (gloss)
            Gloss(canvas, shape);
    }

    /// <summary>A small shine towards the upper left, kept inside the shape.</summary>
    public static void Gloss(PixelCanvas canvas, Shape shape)
    {
        var b = shape.Bounds;
        float cx = b.Left + b.Width * 0.3f, cy = b.Top + b.Height * 0.26f;
        var spot = Shape.Ellipse(cx, cy, MathF.Max(3, b.Width * 0.11f), MathF.Max(2, b.Height * 0.065f))
            .Rotate(-35, cx, cy)
            .Intersect(shape.Grow(-4));
        canvas.Fill(spot, Color.White, blur: 1.5f, opacity: 0.8f);
    }

    /// <summary>A flat detail painted on top, clipped to what is already drawn.</summary>
    public static void Mark(PixelCanvas canvas, Shape shape, Color color, float opacity = 1) =>
        canvas.Fill(shape, color, opacity: opacity, mode: BlendMode.Atop);

    /// <summary>A shiny eye: a dark dot with a white catch-light.</summary>
    public static void Eye(PixelCanvas canvas, float x, float y, float r)
    {
        canvas.Fill(Shape.Circle(x, y, r), Palette.Ink);
        canvas.Fill(Shape.Circle(x - r * 0.32f, y - r * 0.35f, r * 0.38f), Color.White);
    }

    public static void Cheek(PixelCanvas canvas, float x, float y, float r) =>
        canvas.Fill(Shape.Ellipse(x, y, r, r * 0.62f), Palette.Blush, blur: 2);
}
