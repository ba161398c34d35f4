/*
 * Paints sky and weather pictures onto a canvas the caller owns; TileArt lists these methods in
 * its design table, hands each a fresh 128 by 128 canvas and turns the result into a sprite. A
 * method builds a silhouette from Shape or Forms, gives it to Sticker.Body for shadow, rim and
 * shading, then adds details. Later paint covers earlier paint, so the order of calls is the
 * stacking order. No state is kept between calls.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Tile pictures of the sky and the weather, drawn around (64, 58).</summary>
internal static class SkyTiles
{
    public static void Sun(PixelCanvas c)
    {
        // The rays go first so that the disc, with its own rim and gloss, covers their middle.
        Sticker.Body(c, Shape.Star(64, 58, 44, 30, 10).Grow(3), Color.FromHex("FF8A3D"), gloss: false);
        Sticker.Body(c, Shape.Circle(64, 58, 25), Color.FromHex("FFC93C"));
        Face(c, 64, 60, 9);
    }

    public static void Moon(PixelCanvas c)
    {
        var color = Color.FromHex("98ACFF");
        // The bite is centred up and to the right, leaving the thick side at the lower left, where
        // the craters and the closed eye must stay.
        var crescent = Shape.Circle(60, 58, 40).Subtract(Shape.Circle(84, 44, 32), 6);
        Sticker.Body(c, crescent, color);
        Sticker.Mark(c, Shape.Circle(40, 76, 5), Palette.Darken(color, 0.15f));
        Sticker.Mark(c, Shape.Circle(58, 88, 3.5f), Palette.Darken(color, 0.15f));
        c.Fill(Shape.Arc(44, 56, 6, 3, 20, 160), Palette.Ink);
        Sticker.Cheek(c, 50, 68, 5);
    }

    public static void Star(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Star(64, 62, 42, 20, 5).Grow(4), Color.FromHex("FFD23F"));
        Sticker.Eye(c, 56, 62, 4);
        Sticker.Eye(c, 72, 62, 4);
    }

    public static void Cloud(PixelCanvas c)
    {
        var cloud = Shape.UnionOf(Shape.Circle(44, 66, 19), Shape.Circle(66, 52, 25), Shape.Circle(88, 66, 17))
            .Blend(Shape.RoundRect(28, 60, 76, 26, 13), 8);
        // The rim is derived from the sky blue because the default would darken the nearly white
        // body colour instead.
        Sticker.Body(c, cloud, Color.FromHex("E4F4FF"), rimColor: Palette.Darken(Palette.Sky, 0.45f));
        Face(c, 64, 70, 8);
    }

    public static void Bolt(PixelCanvas c)
    {
        var bolt = Shape.Polygon(new(70, 12), new(34, 64), new(60, 64), new(48, 106), new(94, 48), new(68, 48), new(84, 12)).Grow(2.5f);
        Sticker.Body(c, bolt, Color.FromHex("FFD000"));
    }

    public static void Drop(PixelCanvas c)
    {
        var drop = Forms.Drop(64, 70, 29, 64, 14);
        Sticker.Body(c, drop, Palette.Sky, gloss: false);
        // This streak stands in for the standard gloss, turned off above.
        c.Fill(Forms.Leaf(50, 84, 44, 58, 7), Color.White, opacity: 0.75f);
    }

    public static void Snowflake(PixelCanvas c)
    {
        const float cx = 64, cy = 58;
        // One upright arm with two twigs, starting at the centre so that the copies made around
        // that point join up.
        var arm = Shape.UnionOf(
            Shape.Segment(cx, cy, cx, cy - 40, 4.5f),
            Shape.Segment(cx, cy - 25, cx - 11, cy - 36, 4),
            Shape.Segment(cx, cy - 25, cx + 11, cy - 36, 4));
        var flake = Forms.Around(arm, 6, cx, cy).Union(Shape.RegularPolygon(cx, cy, 12, 6));
        Sticker.Body(c, flake, Color.FromHex("C6F0FF"), rim: 4, rimColor: Palette.Darken(Palette.Sky, 0.4f), gloss: false);
    }

    public static void Planet(PixelCanvas c)
    {
        const float cx = 64, cy = 58, tilt = -20;
        var ring = Shape.Ellipse(cx, cy, 50, 14).Outline(7);
        var ringColor = Color.FromHex("FF9ECF");
        // The ring is cut at the planet's middle before it is tilted, so the cut tilts too. This
        // far half must precede the ball and the near half follow it, or the ring would not seem
        // to pass around.
        Sticker.Body(c, ring.Intersect(Shape.Rect(0, 0, 128, cy)).Rotate(tilt, cx, cy), ringColor, rim: 3.5f, gloss: false);
        var color = Color.FromHex("8B6CF6");
        Sticker.Body(c, Shape.Circle(cx, cy, 30), color);
        Sticker.Mark(c, Shape.Circle(74, 46, 5), Palette.Darken(color, 0.15f));
        Sticker.Mark(c, Shape.Circle(52, 72, 4), Palette.Darken(color, 0.15f));
        Sticker.Body(c, ring.Intersect(Shape.Rect(0, cy, 128, 128)).Rotate(tilt, cx, cy), ringColor, rim: 3.5f, gloss: false);
    }

    public static void Flame(PixelCanvas c)
    {
        var outer = Forms.Drop(64, 74, 28, 62, 12)
            .Blend(Forms.Drop(42, 80, 15, 32, 42), 10)
            .Blend(Forms.Drop(86, 80, 15, 96, 46), 10);
        Sticker.Body(c, outer, Color.FromHex("FF5A36"), gloss: false);
        // With no rim, the inner flame meets the outer one without a dark outline.
        Sticker.Body(c, Forms.Drop(64, 84, 15, 64, 50), Color.FromHex("FFC83D"), rim: 0, gloss: false);
    }

    /// <summary>A small happy face: two eyes, a smile and cheeks.</summary>
    private static void Face(PixelCanvas c, float x, float y, float spread)
    {
        // Nothing here is clipped to the body, so spread must suit it: 9 on the sun puts the eyes
        // at x 55 and 73 and the cheeks at 50 and 78.
        Sticker.Eye(c, x - spread, y - 3, 3.4f);
        Sticker.Eye(c, x + spread, y - 3, 3.4f);
        c.Fill(Shape.Arc(x, y + 1, 5, 2.6f, 30, 150), Palette.Ink);
        Sticker.Cheek(c, x - spread - 5, y + 3, 4);
        Sticker.Cheek(c, x + spread + 5, y + 3, 4);
    }
}
