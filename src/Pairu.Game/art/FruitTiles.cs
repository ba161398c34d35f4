/*
 * Paints fruit, and a mushroom, by stacking shapes on the caller's canvas, each call covering what
 * lies beneath. Stalks usually go first so the flesh hides their lower ends, and leaves go on
 * afterwards. Cut fruit is built from one local function called with falling radii, which keeps
 * rind, pith and flesh on the same centre and the same straight cut. The only shared state is a
 * read-only colour, so the methods do not depend on each other or on call order.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Tile pictures of fruit, drawn on a 128 px square around (64, 58), the centre of the frame's face.</summary>
internal static class FruitTiles
{
    /// <summary>
    /// Shared by the apple, grapes and pear; the other stems choose their own colours.
    /// </summary>
    private static readonly Color Stalk = Palette.Bark;

    public static void Apple(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Segment(64, 42, 69, 20, 3.5f), Stalk, rim: 3.5f, gloss: false);
        // Two side circles and a lower one merge into the apple, then a notch reaching y = 33 + 7
        // = 40 dents the top. The stalk starts at 42, just below that dent, so the body hides its
        // end.
        var body = Shape.Circle(49, 64, 27).Blend(Shape.Circle(79, 64, 27), 12).Blend(Shape.Circle(64, 80, 22), 14)
            .Subtract(Shape.Circle(64, 33, 7), 6);
        Sticker.Body(c, body, Color.FromHex("E5383B"));
        Sticker.Body(c, Forms.Leaf(70, 30, 96, 18, 13), Palette.Leaf, rim: 3.5f, gloss: false);
    }

    public static void Cherries(PixelCanvas c)
    {
        // Each stem starts about 18 px from its cherry's centre, inside the radius of 19, so the
        // fruit painted later covers the end. Both meet at (70, 22), where the leaf begins too.
        var stems = Shape.Segment(46, 64, 70, 22, 3).Union(Shape.Segment(84, 58, 70, 22, 3));
        Sticker.Body(c, stems, Color.FromHex("6E9E3A"), rim: 3, gloss: false);
        Sticker.Body(c, Forms.Leaf(70, 22, 96, 26, 12), Palette.Leaf, rim: 3.5f, gloss: false);
        Sticker.Body(c, Shape.Circle(84, 76, 19), Color.FromHex("C9184A"));
        Sticker.Body(c, Shape.Circle(44, 82, 19), Color.FromHex("C9184A"));
    }

    public static void Lemon(PixelCanvas c)
    {
        // The small circles sit 36 px from the centre, just past the ellipse's 34, and become the
        // pointed ends; turning comes last so they follow the tilt.
        var body = Shape.Ellipse(64, 60, 34, 25).Blend(Shape.Circle(28, 60, 6), 8).Blend(Shape.Circle(100, 60, 6), 8)
            .Rotate(-25, 64, 60);
        var color = Color.FromHex("EEDC3A");
        Sticker.Body(c, body, color);
        // These pores are final canvas positions and do not turn with the body, so a new angle
        // means placing them again.
        foreach (var (x, y) in new[] { (56f, 70f), (72f, 58f), (80f, 72f), (64f, 82f), (46f, 80f) })
            Sticker.Mark(c, Shape.Circle(x, y, 1.8f), Palette.Darken(color, 0.2f), 0.6f);
        Sticker.Body(c, Forms.Leaf(88, 36, 104, 16, 11), Palette.Leaf, rim: 3.5f, gloss: false);
    }

    public static void OrangeSlice(PixelCanvas c)
    {
        // Half a slice, cut side down: round faces and discs are many among the pictures.
        const float cx = 64, cy = 84;
        // Keeps the part of the circle above cy. Every radius shares that flat edge, so the rind
        // shows only along the curve: 46 - 39 = 7 px.
        Shape Half(float r) => Shape.Circle(cx, cy, r).Intersect(Shape.Rect(0, 0, 128, cy), 5);
        Sticker.Body(c, Half(46), Color.FromHex("FF8C1A"), gloss: false);
        Sticker.Mark(c, Half(39), Color.FromHex("FFF3DC"));
        var wedge = Shape.Polygon(new(cx, cy - 7), new(cx - 6, cy - 29), new(cx, cy - 33), new(cx + 6, cy - 29)).Grow(1.5f);
        // Ten copies stand 36 degrees apart; the cut at cy - 4 leaves those at 0, 36 and 72
        // degrees either side of upright, five segments, and trims the lowest two.
        c.Fill(Forms.Around(wedge, 10, cx, cy).Intersect(Shape.Rect(0, 0, 128, cy - 4)), Paint.Radial(cx, cy, 34, Color.FromHex("FFD27A"), Color.FromHex("FFA033")));
        Sticker.Gloss(c, Half(46));
    }

    public static void Grapes(PixelCanvas c)
    {
        var color = Color.FromHex("8E5BD0");
        Sticker.Body(c, Shape.Segment(64, 34, 58, 14, 3.5f), Stalk, rim: 3.5f, gloss: false);
        // Neighbours in a row are 23 px apart but 27 px wide, so they overlap; a separate body for
        // each grape keeps its outline visible, with lower rows in front.
        foreach (var (x, y) in new[] { (41f, 44f), (64f, 42f), (87f, 44f), (52f, 65f), (76f, 65f), (64f, 86f) })
            Sticker.Body(c, Shape.Circle(x, y, 13.5f), color);
        Sticker.Body(c, Forms.Leaf(62, 22, 92, 16, 13), Palette.Leaf, rim: 3.5f, gloss: false);
    }

    public static void Strawberry(PixelCanvas c)
    {
        var color = Color.FromHex("FF4F5E");
        // Tall and pointed, so its outline keeps clear of the round pictures.
        var berry = Shape.Circle(52, 54, 18).Blend(Shape.Circle(76, 54, 18), 10)
            .Blend(Shape.Polygon(new(36, 56), new(92, 56), new(64, 106)).Grow(4), 12);
        Sticker.Body(c, berry, color);
        var seed = Palette.Lighten(Color.FromHex("FFE066"), 0.2f);
        // Integer division gives rows 0 and 1 four seeds and rows 2 and 3 three, following the
        // taper.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col <= 3 - row / 2; col++)
            {
                // Centres each row on x = 64: four seeds fall at 44.5, 57.5, 70.5 and 83.5, three
                // at 51, 64 and 77.
                float x = 64 + (col - (3 - row / 2) / 2f) * 13, y = 52 + row * 11;
                Sticker.Mark(c, Shape.Ellipse(x, y, 1.8f, 3), seed);
            }
        var top = Shape.Star(64, 38, 22, 8, 5, 180).Grow(2);
        Sticker.Body(c, top, Palette.Leaf, rim: 3.5f, gloss: false);
        Sticker.Body(c, Shape.Segment(64, 32, 66, 18, 3), Color.FromHex("4A9A3E"), rim: 3, gloss: false);
    }

    public static void Pear(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Segment(64, 32, 68, 14, 3.5f), Stalk, rim: 3.5f, gloss: false);
        Sticker.Body(c, Shape.Circle(64, 76, 27).Blend(Shape.Circle(64, 44, 15), 22), Color.FromHex("AFCF3D"));
        Sticker.Body(c, Forms.Leaf(68, 24, 92, 28, 11), Palette.Leaf, rim: 3.5f, gloss: false);
    }

    public static void Watermelon(PixelCanvas c)
    {
        // Keeps the part below y = 38, so the cut side is on top.
        Shape Slice(float r) => Shape.Circle(64, 38, r).Intersect(Shape.Rect(0, 38, 128, 128), 6);
        Sticker.Body(c, Slice(46), Color.FromHex("3BA55C"), gloss: false);
        Sticker.Mark(c, Slice(39), Color.FromHex("D9F2C4"));
        Sticker.Mark(c, Slice(35), Color.FromHex("FF5C74"));
        // Each pip's tip is 5 px above its centre; Forms.Drop takes the arc cosine of radius over
        // that distance, so it must stay above the radius of 2.6.
        foreach (var (x, y) in new[] { (46f, 48f), (64f, 54f), (82f, 48f), (56f, 64f), (72f, 64f) })
            Sticker.Mark(c, Forms.Drop(x, y + 1, 2.6f, x, y - 4), Palette.Ink);
        Sticker.Gloss(c, Slice(35));
    }

    public static void Banana(PixelCanvas c)
    {
        var color = Color.FromHex("FFCB3A");
        // Cutting the second circle from the first leaves a crescent about 21 px thick at its
        // widest. The stalk is given in final coordinates, so it must be moved by hand if this
        // turn or shift changes.
        var body = Shape.Circle(62, 32, 40).Subtract(Shape.Circle(70, 10, 42), 12).Rotate(-30, 64, 58).Translate(8, 8);
        Sticker.Body(c, Shape.Segment(98, 38, 106, 24, 4.5f), Color.FromHex("B5A046"), rim: 3.5f, gloss: false);
        Sticker.Body(c, body, color);
    }

    public static void Mushroom(PixelCanvas c)
    {
        Sticker.Body(c, Shape.RoundRect(49, 56, 30, 42, 13), Color.FromHex("F4E4C9"));
        // The cap is cut off at y = 64 and the stem starts at 56, so the cap, painted later, hides
        // the stem's top.
        var cap = Shape.Ellipse(64, 56, 44, 34).Intersect(Shape.Rect(0, 0, 128, 64), 10);
        Sticker.Body(c, cap, Color.FromHex("5E3FB5"));
        foreach (var (x, y, r) in new[] { (44f, 44f, 6f), (70f, 34f, 7f), (88f, 50f, 5f), (62f, 54f, 4f) })
            Sticker.Mark(c, Shape.Circle(x, y, r), Color.FromHex("F4F7FF"));
    }
}
