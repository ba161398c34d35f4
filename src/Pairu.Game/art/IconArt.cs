/*
 * Turns an IconKind into a finished sprite. Build asks Glyph for one combined shape, paints its
 * shadow and fill on a new canvas and names the result; the other methods supply shapes or
 * geometry to Glyph. Shapes are combined from left to right, so a Subtract cuts only what was
 * joined before it, and holes are left unpainted. Angles are in degrees, with 0 to the right and
 * 90 pointing down, because y grows downwards. No state is kept between calls.
 */
using System.Numerics;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// White glyphs with a soft shadow, 128 px, meant to sit on the coloured buttons; white so the game can
/// tint them.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The glyph coordinates and the gradient's limits are literals made for 128, so changing this
    /// alone resizes the canvas but not the drawing.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The sprite's name comes from the enum member, as in "iconPlay", so renaming a member renames
    /// its sprite. An undefined kind throws in Glyph before anything is painted.
    /// </summary>
    public static Sprite Build(IconKind kind)
    {
        var canvas = new PixelCanvas(Size, Size);
        var glyph = Glyph(kind);
        // The shadow goes first so the glyph covers all but the part that spreads past its edge.
        canvas.Shadow(glyph, 0, 4, 5, Palette.Shadow.WithAlpha(0.4f));
        canvas.Fill(glyph, Paint.Vertical(16, 112, Color.White, Color.FromHex("F1ECFF")));
        return canvas.ToSprite("icon" + kind);
    }

    /// <summary>
    /// A new IconKind needs an arm here, or it ends in the throw. Order matters inside an arm:
    /// Camera cuts a hole of radius 22 and then adds a disc of radius 13, leaving a 9 px ring;
    /// adding the disc first would erase it. Arcs take a full width and segments a half width,
    /// which is why the Lock's arc of 11 matches its legs of 5.5.
    /// </summary>
    private static Shape Glyph(IconKind kind) => kind switch
    {
        IconKind.Pause => Shape.RoundRect(36, 28, 20, 72, 7).Union(Shape.RoundRect(72, 28, 20, 72, 7)),
        IconKind.Play => Shape.Polygon(new(46, 32), new(94, 64), new(46, 96)).Grow(7),
        IconKind.Home => Home(),
        IconKind.Restart => Shape.Arc(64, 66, 34, 13, -10, 255).Union(ArrowHead(Around(64, 66, 34, 262), Tangent(262), 34)),
        IconKind.Next => Shape.Polygon(new(34, 34), new(76, 64), new(34, 94)).Grow(6).Union(Shape.RoundRect(82, 28, 16, 72, 6)),
        IconKind.MusicOn => Note(),
        IconKind.MusicOff => Slashed(Note()),
        IconKind.SoundOn => Speaker().Union(Shape.Arc(64, 64, 16, 8, -50, 50)).Union(Shape.Arc(64, 64, 32, 8, -50, 50)),
        IconKind.SoundOff => Speaker().Union(Shape.Segment(78, 48, 104, 80, 5.5f)).Union(Shape.Segment(104, 48, 78, 80, 5.5f)),
        IconKind.Hint => Bulb(),
        IconKind.Swap => Shuffle(),
        IconKind.Shop => Bag(),
        IconKind.Back => Shape.Segment(94, 64, 40, 64, 9).Union(Shape.Path(9, new(62, 38), new(36, 64), new(62, 90))),
        IconKind.Close => Shape.Segment(38, 38, 90, 90, 11).Union(Shape.Segment(90, 38, 38, 90, 11)),
        IconKind.Video => Shape.RoundRect(16, 38, 68, 52, 12)
            .Union(Shape.Polygon(new(90, 56), new(108, 44), new(108, 84), new(90, 72)).Grow(4))
            .Subtract(Shape.Polygon(new(42, 52), new(60, 64), new(42, 76)).Grow(2)),
        IconKind.Clock => Stopwatch(),
        IconKind.Rotate => Turn(),
        IconKind.Rate => Shape.Star(64, 68, 46, 21, 5).Grow(6),
        IconKind.MoreGames => Shape.UnionOf(
            Shape.RoundRect(26, 26, 34, 34, 10), Shape.RoundRect(68, 26, 34, 34, 10),
            Shape.RoundRect(26, 68, 34, 34, 10), Shape.Circle(85, 85, 18)),
        IconKind.Chat => Shape.RoundRect(18, 24, 92, 64, 26)
            .Union(Shape.Polygon(new(34, 78), new(30, 106), new(62, 84)).Grow(2))
            .Subtract(Shape.Circle(44, 56, 7)).Subtract(Shape.Circle(64, 56, 7)).Subtract(Shape.Circle(84, 56, 7)),
        IconKind.Camera => Shape.RoundRect(16, 40, 96, 62, 16).Union(Shape.RoundRect(42, 26, 44, 24, 8))
            .Subtract(Shape.Circle(64, 71, 22)).Union(Shape.Circle(64, 71, 13)).Subtract(Shape.Circle(95, 54, 5)),
        IconKind.Lock => Shape.Arc(64, 54, 20, 11, 180, 360)
            .Union(Shape.Segment(44, 54, 44, 64, 5.5f)).Union(Shape.Segment(84, 54, 84, 64, 5.5f))
            .Union(Shape.RoundRect(30, 60, 68, 48, 12))
            .Subtract(Shape.Circle(64, 80, 7).Union(Shape.Segment(64, 80, 64, 94, 3.5f))),
        IconKind.Trophy => Trophy(),
        IconKind.Chart => Shape.UnionOf(
            Shape.RoundRect(22, 64, 22, 40, 6), Shape.RoundRect(53, 42, 22, 62, 6), Shape.RoundRect(84, 20, 22, 84, 6),
            Shape.RoundRect(16, 104, 96, 10, 5)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The door is cut last, through everything joined so far. Its rectangle runs to y 114, past
    /// the wall's bottom at 104, so the doorway is open below.
    /// </summary>
    private static Shape Home() =>
        Shape.Path(8, new(22, 62), new(64, 24), new(106, 62))
            .Union(Shape.RoundRect(34, 54, 60, 50, 8))
            .Union(Shape.RoundRect(80, 26, 12, 28, 3))
            .Subtract(Shape.RoundRect(56, 74, 16, 40, 6));

    /// <summary>
    /// The second head and stem are the first shifted by (44, -10). Both stem tops end inside the
    /// slanted beam, so a change to one note has to be matched in the other and in the beam.
    /// </summary>
    private static Shape Note() =>
        Shape.Ellipse(42, 90, 15, 11).Rotate(-20, 42, 90)
            .Union(Shape.Ellipse(86, 80, 15, 11).Rotate(-20, 86, 80))
            .Union(Shape.Segment(53, 86, 53, 34, 5))
            .Union(Shape.Segment(97, 76, 97, 24, 5))
            .Union(Shape.Polygon(new(50, 30), new(100, 18), new(100, 36), new(50, 48)).Grow(2));

    /// <summary>A glyph crossed out, with a gap cut around the bar so both stay readable.</summary>
    private static Shape Slashed(Shape glyph)
    {
        var bar = Shape.Segment(24, 22, 104, 106, 6);
        // The cut uses the bar grown by 6, which leaves a 6 px gap on each side. The bar must be
        // added after the cut, or it would be removed too.
        return glyph.Subtract(bar.Grow(6)).Union(bar);
    }

    private static Shape Speaker() =>
        Shape.Polygon(new(26, 50), new(42, 50), new(62, 30), new(62, 98), new(42, 78), new(26, 78)).Grow(5);

    private static Shape Bulb()
    {
        // The arc from 195 to 255 degrees cuts a highlight into the upper left of the glass.
        var glass = Shape.Circle(64, 54, 28).Blend(Shape.RoundRect(50, 68, 28, 20, 6), 12)
            .Subtract(Shape.Arc(64, 54, 17, 5, 195, 255));
        // The angles mirror each other about -90, straight up. Rays start 38 px from the centre,
        // clear of the glass at radius 28 even with their rounded ends.
        var rays = Shape.UnionOf(
            [.. new[] { -165f, -125f, -90f, -55f, -15f }.Select(a => Ray(64, 54, a, 38, 46))]);
        return glass.Union(Shape.RoundRect(50, 90, 28, 8, 4)).Union(Shape.RoundRect(55, 101, 18, 8, 4)).Union(rays);
    }

    private static Shape Shuffle()
    {
        var down = Shape.Path(6, new(24, 42), new(44, 42), new(78, 86), new(92, 86)).Union(ArrowHead(new(108, 86), new(1, 0), 22));
        var up = Shape.Path(6, new(24, 86), new(44, 86), new(78, 42), new(92, 42)).Union(ArrowHead(new(108, 42), new(1, 0), 22));
        // Only the rising arrow is cut, by the falling one grown by 5, so the falling arrow
        // appears to pass in front. Cutting both would break the crossing open.
        return down.Union(up.Subtract(down.Grow(5)));
    }

    private static Shape Bag() =>
        Shape.Polygon(new(30, 50), new(98, 50), new(102, 104), new(26, 104)).Grow(5)
            .Union(Shape.Arc(64, 48, 18, 8, 180, 360))
            .Subtract(Shape.Heart(64, 78, 20));

    /// <summary>
    /// The short upright segment, y 22 to 32, ties the button to the top of the ring; the two hands
    /// start at the ring's centre.
    /// </summary>
    private static Shape Stopwatch() =>
        Shape.Circle(64, 70, 36).Outline(11)
            .Union(Shape.Segment(64, 70, 64, 50, 5.5f))
            .Union(Shape.Segment(64, 70, 78, 78, 5.5f))
            .Union(Shape.RoundRect(52, 14, 24, 11, 5))
            .Union(Shape.Segment(64, 22, 64, 32, 5))
            .Union(Shape.Segment(92, 34, 98, 28, 5));

    private static Shape Turn()
    {
        var phone = Shape.RoundRect(46, 32, 36, 64, 9).Outline(8).Union(Shape.Circle(64, 86, 3.5f));
        // The two arrows are half a turn apart: every angle here is 180 more than its partner in
        // the lower one. The arc stops 6 degrees before the head's anchor, and the head's base
        // reaches back over the arc's end.
        var upper = Shape.Arc(64, 64, 40, 8, 190, 238).Union(ArrowHead(Around(64, 64, 40, 244), Tangent(244), 24));
        var lower = Shape.Arc(64, 64, 40, 8, 10, 58).Union(ArrowHead(Around(64, 64, 40, 64), Tangent(64), 24));
        return phone.Union(upper).Union(lower);
    }

    private static Shape Trophy()
    {
        // Keeps the lower half of the circle and sets a band on it as wide as the circle, x 36 to
        // 92. They overlap by 2 px so no seam shows.
        var bowl = Shape.Circle(64, 40, 28).Intersect(Shape.Rect(0, 40, 128, 128)).Union(Shape.RoundRect(36, 22, 56, 20, 4));
        var handles = Shape.Arc(36, 46, 13, 7, 90, 270).Union(Shape.Arc(92, 46, 13, 7, -90, 90));
        var foot = Shape.RoundRect(57, 62, 14, 22, 3).Union(Shape.RoundRect(42, 82, 44, 10, 4)).Union(Shape.RoundRect(36, 94, 56, 12, 4));
        return bowl.Union(handles).Union(foot).Subtract(Shape.Star(64, 42, 12, 5, 5));
    }

    /// <summary>
    /// Distances are measured from the centre: (64, 54) at -90 degrees from 38 to 46 runs from (64,
    /// 16) up to (64, 8), before the rounded ends.
    /// </summary>
    private static Shape Ray(float cx, float cy, float degrees, float from, float to)
    {
        float a = degrees * MathF.PI / 180, dx = MathF.Cos(a), dy = MathF.Sin(a);
        return Shape.Segment(cx + dx * from, cy + dy * from, cx + dx * to, cy + dy * to, 4);
    }

    /// <summary>A rounded triangle with its point at <paramref name="tip"/>, aimed along <paramref name="direction"/>.</summary>
    private static Shape ArrowHead(Vector2 tip, Vector2 direction, float size)
    {
        // The direction may have any length except zero, which would normalise to NaN.
        var along = Vector2.Normalize(direction);
        var across = new Vector2(-along.Y, along.X);
        // The tip argument is an anchor inside the head: for size 22 the point lies 9.9 px ahead
        // of it and the base 12.1 px behind, 26.4 px wide, before the growth of 2. That backward
        // reach is what joins the head to its line.
        var point = tip + along * (size * 0.45f);
        var back = tip - along * (size * 0.55f);
        return Shape.Polygon(point, back + across * (size * 0.6f), back - across * (size * 0.6f)).Grow(2);
    }

    /// <summary>
    /// Gives the point where an arrowhead sits on an arc; pass the same centre and radius as the
    /// arc, and the same angle to Tangent.
    /// </summary>
    private static Vector2 Around(float cx, float cy, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
    }

    /// <summary>The clockwise direction of travel along a circle at an angle.</summary>
    private static Vector2 Tangent(float degrees)
    {
        // This is the derivative of Around's circle, already of unit length: at 270 degrees, the
        // top, it gives (1, 0), pointing right.
        float a = degrees * MathF.PI / 180;
        return new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }
}
