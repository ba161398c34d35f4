using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Panels, buttons, bars and stars; stretchable ones carry their nine-slice border.</summary>
internal static class UiArt
{
    private static readonly Color PrimaryColor = Color.FromHex("4CC76A");
    private static readonly Color SecondaryColor = Color.FromHex("7A6CF0");
    private static readonly Color RoundColor = Color.FromHex("FF9F43");

    public static Sprite Panel()
    {
        const int size = 192;
        var canvas = new PixelCanvas(size, size);
        // Leaves 8 pixels above, 12 at the sides and 16 below, the most where the shadow falls.
        var body = Shape.RoundRect(12, 8, size - 24, size - 24, 40);
        canvas.Shadow(body, 0, 6, 14, Palette.Shadow.WithAlpha(0.35f));
        canvas.Fill(body.Grow(3), Color.FromHex("D9C3A5"));
        canvas.Fill(body, Paint.Vertical(8, size - 16, Color.FromHex("FFFDF8"), Color.FromHex("FFF1DC")));
        canvas.Fill(body.Grow(-9).Outline(2.5f), Color.FromHex("F1DEC3"));
        canvas.Fill(body.Subtract(body.Translate(0, 4)), Color.White, blur: 2, mode: BlendMode.Atop);
        // Each border is margin plus corner radius plus 4: 12 + 40 + 4 = 56 at the sides, 8 + 40 +
        // 4 = 52 on top, 16 + 40 + 4 = 60 below.
        return canvas.ToSprite("panel", (56, 52, 56, 60));
    }

    public static Sprite ButtonPrimary() => Pill("buttonPrimary", 192, 96, PrimaryColor);

    public static Sprite ButtonSecondary() => Pill("buttonSecondary", 192, 96, SecondaryColor);

    /// <summary>A round button; its border keeps the ends round if it is stretched into a pill.</summary>
    public static Sprite ButtonRound() => Pill("buttonRound", 128, 128, RoundColor);

    /// <summary>
    /// The keyboard focus outline around a text button: a gold band edged in ink whose corners follow the
    /// pill's at the outline's distance. Its border holds the corners whole, so it stretches to any button.
    /// </summary>
    public static Sprite FocusRing() => Ring("focusRing", 140, 64);

    /// <summary>The same outline for round buttons: a circle, drawn smaller on a smaller button.</summary>
    public static Sprite FocusRingRound() => Ring("focusRingRound", 180, 90);

    // Thickness of the ink edges and of the gold band between them, in the UI's units (a texel each).
    private const float RingEdge = 3f;
    private const float RingBand = 8f;

    private static Sprite Ring(string name, int size, float radius)
    {
        var canvas = new PixelCanvas(size, size);
        var outer = Shape.RoundRect(0, 0, size, size, radius);
        const float width = RingEdge + RingBand + RingEdge;
        canvas.Fill(outer.Subtract(outer.Grow(-width)), Palette.Ink, blur: 1);
        canvas.Fill(outer.Grow(-RingEdge).Subtract(outer.Grow(-RingEdge - RingBand)), Palette.Gold, blur: 1);
        int border = Math.Min((int)radius + 2, size / 2 - 1);
        return canvas.ToSprite(name, (border, border, border, border));
    }

    public static Sprite BarBack()
    {
        var canvas = new PixelCanvas(96, 40);
        var bar = Shape.RoundRect(2, 2, 92, 36, 18);
        canvas.Fill(bar, Palette.Ink.WithAlpha(0.32f));
        // Shifting the cut-out down leaves a dark band along the top; the next fill shifts it up
        // for a light band at the bottom. Together they make the bar look sunken.
        canvas.Fill(bar.Subtract(bar.Translate(0, 4)), Palette.Ink.WithAlpha(0.3f), blur: 3, mode: BlendMode.Atop);
        canvas.Fill(bar.Subtract(bar.Translate(0, -2)), Color.White.WithAlpha(0.35f), blur: 1.5f, mode: BlendMode.Atop);
        return canvas.ToSprite("barBack", (20, 19, 20, 19));
    }

    /// <summary>The fill, inset so that drawn over the back on the same rectangle it sits inside it.</summary>
    public static Sprite BarFill()
    {
        var canvas = new PixelCanvas(96, 40);
        // Sits 4 pixels inside the bar of BarBack on every side. Canvas size and border must match
        // that sprite, or the inset would change when both are stretched.
        var bar = Shape.RoundRect(6, 6, 84, 28, 14);
        canvas.Fill(bar, Paint.Vertical(6, 34, Color.FromHex("FFE066"), Color.FromHex("FF9F1C")));
        canvas.Fill(Shape.RoundRect(12, 9, 72, 8, 4), Color.White, blur: 2, opacity: 0.55f, mode: BlendMode.Atop);
        canvas.Fill(bar.Subtract(bar.Translate(0, -3)), Color.FromHex("E07A10"), blur: 2, opacity: 0.6f, mode: BlendMode.Atop);
        return canvas.ToSprite("barFill", (20, 19, 20, 19));
    }

    public static Sprite Star()
    {
        var canvas = new PixelCanvas(128, 128);
        var star = StarShape();
        // The rim of 6 equals the Grow(6) in StarOff, so the lit and unlit stars have the same
        // outline and can replace each other in place.
        Sticker.Body(canvas, star, Palette.Gold, rim: 6);
        canvas.Fill(star.Grow(-10).Outline(3), Color.White, blur: 2, opacity: 0.35f, mode: BlendMode.Atop);
        return canvas.ToSprite("star");
    }

    public static Sprite StarOff()
    {
        var canvas = new PixelCanvas(128, 128);
        var star = StarShape();
        canvas.Fill(star.Grow(6), Color.FromHex("9C92B8"));
        canvas.Fill(star, Color.FromHex("CFC8E2"));
        canvas.Fill(star.Subtract(star.Translate(0, 5)), Palette.Ink, blur: 4, opacity: 0.25f, mode: BlendMode.Atop);
        return canvas.ToSprite("starOff");
    }

    private static Shape StarShape() => Shape.Star(64, 68, 50, 24, 5).Grow(5);

    /// <summary>A raised pill: dark rim, a darker lip below, a shaded face and a shine on its upper half.</summary>
    private static Sprite Pill(string name, int width, int height, Color color)
    {
        var canvas = new PixelCanvas(width, height);
        const float lip = 8;
        // Half the shorter side of the face, which gives full round ends: 40 for a 192 × 96
        // button, 56 for the 128 × 128 one.
        float radius = MathF.Min(width - 12, height - 16) / 2f;
        var face = Shape.RoundRect(6, 4, width - 12, height - 16, radius);
        // Same top as the face but 8 pixels taller, so the part left showing beneath the face
        // becomes the lip.
        var block = Shape.RoundRect(6, 4, width - 12, height - 16 + lip, radius);
        canvas.Shadow(block, 0, 3, 6, Palette.Shadow);
        canvas.Fill(block.Grow(3), Palette.Darken(color, 0.62f));
        canvas.Fill(block, Palette.Darken(color, 0.3f));
        canvas.Fill(face, Paint.Vertical(4, height - 12, Palette.Lighten(color, 0.18f), Palette.Darken(color, 0.05f)));
        var shine = Shape.RoundRect(16, 9, width - 32, (height - 16) * 0.36f, (height - 16) * 0.18f);
        canvas.Fill(shine, Color.White, blur: 2, opacity: 0.35f, mode: BlendMode.Atop);
        canvas.Fill(face.Subtract(face.Translate(0, 3)), Color.White, blur: 2, opacity: 0.6f, mode: BlendMode.Atop);
        // Only the middle stretches: sideways past the round ends, up and down by the centre rows alone.
        int side = Math.Min((int)radius + 8, width / 2 - 1);
        // Two centre rows are left to stretch: 47 + 47 of 96. The cap on the side border does the
        // same for columns on the round button, where 56 + 8 = 64 per side would use up all 128;
        // it becomes 63.
        return canvas.ToSprite(name, (side, height / 2 - 1, side, height - height / 2 - 1));
    }
}
