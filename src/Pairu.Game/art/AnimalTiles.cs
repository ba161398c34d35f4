/*
 * Paints each animal by stacking shapes on the canvas it is given; a later call covers an earlier
 * one, so the order of statements is the depth order, back to front. Parts that should seem to
 * grow out of a body are painted before it, so the body hides their roots, and markings and faces
 * come after. Coordinates are pixels on the 128 px tile with y growing downward. Symmetrical parts
 * are given for the left side and mirrored about x = 64, so x becomes 128 - x. Nothing is kept
 * between calls.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Tile pictures of animals built from round and pointed forms, drawn around (64, 58).</summary>
internal static class AnimalTiles
{
    public static void Cat(PixelCanvas c)
    {
        var color = Color.FromHex("A7AFC4");
        var ear = Shape.Polygon(new(30, 52), new(34, 16), new(58, 36)).Grow(3);
        var head = Shape.Ellipse(64, 66, 38, 32).Blend(ear.MirrorX(64), 8);
        Sticker.Body(c, head, color);
        // A smaller triangle lying inside the ear above; its points are separate numbers, so
        // moving the ear means moving these too.
        var inner = Shape.Polygon(new(36, 42), new(38, 24), new(50, 36)).Grow(1.5f).MirrorX(64);
        Sticker.Mark(c, inner, Color.FromHex("FFB3C1"));
        // Three forehead stripes that draw together downward: for dx = -8 the top is at x = 56 and
        // the bottom at 64 - 5.6 = 58.4.
        foreach (var dx in new[] { -8f, 0f, 8f })
            Sticker.Mark(c, Shape.Segment(64 + dx, 36, 64 + dx * 0.7f, 46, 2.4f), Palette.Darken(color, 0.25f));
        Sticker.Eye(c, 50, 64, 5);
        Sticker.Eye(c, 78, 64, 5);
        c.Fill(Shape.Polygon(new(60, 72), new(68, 72), new(64, 77)).Grow(1.2f), Color.FromHex("FF6F91"));
        // Angles 20 to 160 take the lower part of each circle, since y grows downward; with radius
        // 4 the two arcs come together at x = 64, under the nose.
        c.Fill(Shape.Arc(60, 78, 4, 2.2f, 20, 160).Union(Shape.Arc(68, 78, 4, 2.2f, 20, 160)), Palette.Ink);
        Sticker.Cheek(c, 40, 76, 6);
        Sticker.Cheek(c, 88, 76, 6);
    }

    public static void Fish(PixelCanvas c)
    {
        var color = Color.FromHex("FF7B54");
        // The fin goes first so the body covers its root: at x = 50 the body starts near y = 35,
        // just above the fin's end at 36.
        Sticker.Body(c, Forms.Leaf(50, 36, 76, 28, 14), Palette.Darken(color, 0.1f), rim: 3.5f, gloss: false);
        // The tail's point at x = 84 lies inside the ellipse, which reaches 56 + 36 = 92, so the
        // two fuse into one outline.
        var body = Shape.Ellipse(56, 60, 36, 25).Blend(Shape.Polygon(new(84, 60), new(108, 38), new(108, 82)).Grow(3), 8);
        Sticker.Body(c, body, color);
        var stripe = Palette.Lighten(color, 0.4f);
        // Centred on 180 degrees, the arc bulges toward the head, its leftmost point at 96 - 24 =
        // 72; the next stripe repeats it 8 px further back.
        Sticker.Mark(c, Shape.Arc(96, 60, 24, 4, 150, 210), stripe);
        Sticker.Mark(c, Shape.Arc(104, 60, 24, 4, 150, 210), stripe);
        Sticker.Eye(c, 40, 55, 5);
        c.Fill(Shape.Arc(24, 66, 5, 2.4f, -60, 40), Palette.Ink);
    }

    public static void Bird(PixelCanvas c)
    {
        var color = Color.FromHex("4D8BFF");
        Sticker.Body(c, Forms.Leaf(56, 30, 50, 12, 9).Union(Forms.Leaf(60, 30, 66, 12, 9)), Palette.Darken(color, 0.1f), rim: 3.5f, gloss: false);
        // The body reaches x = 62 + 32 = 94, so it covers the beak's flat back edge at 88.
        Sticker.Body(c, Shape.Polygon(new(88, 52), new(108, 60), new(88, 70)).Grow(2), Color.FromHex("FFB230"), rim: 3.5f, gloss: false);
        Sticker.Body(c, Shape.Circle(62, 62, 32).Blend(Shape.Polygon(new(34, 60), new(18, 48), new(22, 74)).Grow(2), 8), color);
        Sticker.Mark(c, Shape.Ellipse(66, 78, 20, 13), Palette.Lighten(color, 0.55f));
        // Painted after the belly patch because the wing's tip at (68, 72) lies over it.
        Sticker.Body(c, Forms.Leaf(36, 62, 68, 72, 18), Palette.Darken(color, 0.15f), rim: 3, gloss: false);
        Sticker.Eye(c, 74, 52, 5);
        Sticker.Cheek(c, 84, 66, 5);
    }

    public static void Bunny(PixelCanvas c)
    {
        var color = Color.FromHex("FFC2D6");
        // The pivot is near the foot of the ear, so the tilt swings the tip and leaves the root in
        // the head. Rotating before mirroring makes the ears lean opposite ways.
        var ears = Shape.Ellipse(48, 32, 10, 25).Rotate(-12, 48, 56).MirrorX(64);
        var head = Shape.Circle(64, 72, 30).Blend(ears, 8);
        Sticker.Body(c, head, color);
        // Uses the ear's own centre, angle and pivot; change them together or the inner ear slips
        // off.
        Sticker.Mark(c, Shape.Ellipse(48, 32, 4.5f, 17).Rotate(-12, 48, 56).MirrorX(64), Color.FromHex("FF8FB1"));
        Sticker.Eye(c, 53, 70, 4.5f);
        Sticker.Eye(c, 75, 70, 4.5f);
        c.Fill(Shape.Ellipse(64, 79, 4, 3), Color.FromHex("FF6F91"));
        c.Fill(Shape.Segment(64, 81, 64, 86, 1.3f).Union(Shape.Arc(60, 86, 4, 2.2f, 20, 160)).Union(Shape.Arc(68, 86, 4, 2.2f, 20, 160)), Palette.Ink);
        Sticker.Cheek(c, 44, 82, 6);
        Sticker.Cheek(c, 84, 82, 6);
    }

    public static void Bear(PixelCanvas c)
    {
        var color = Color.FromHex("B07A4F");
        var head = Shape.Circle(64, 64, 34).Union(Shape.Circle(34, 34, 13).MirrorX(64));
        // Head and ears are one shape here, so a single rim runs round them all.
        Sticker.Body(c, head, color);
        Sticker.Mark(c, Shape.Circle(34, 34, 6.5f).MirrorX(64), Palette.Lighten(color, 0.35f));
        Sticker.Mark(c, Shape.Ellipse(64, 78, 17, 13), Palette.Lighten(color, 0.45f));
        c.Fill(Shape.Ellipse(64, 72, 6, 4.5f), Palette.Ink);
        c.Fill(Shape.Arc(60, 80, 4, 2.2f, 20, 160).Union(Shape.Arc(68, 80, 4, 2.2f, 20, 160)), Palette.Ink);
        Sticker.Eye(c, 50, 58, 4.5f);
        Sticker.Eye(c, 78, 58, 4.5f);
    }

    public static void Ladybug(PixelCanvas c)
    {
        // The roots at (58, 26) are 10 px from the head's centre, inside its radius of 16, so the
        // head covers them.
        var antenna = Shape.Path(2.2f, new(58, 26), new(50, 14), new(44, 14)).MirrorX(64);
        c.Fill(antenna, Palette.Ink);
        Sticker.Body(c, Shape.Circle(64, 34, 16), Color.FromHex("3A3155"), gloss: false);
        var color = Color.FromHex("E63946");
        Sticker.Body(c, Shape.Circle(64, 66, 34), color);
        // Runs the full height of the body circle, 66 - 34 = 32 to 66 + 34 = 100.
        Sticker.Mark(c, Shape.Segment(64, 32, 64, 100, 2), Palette.Ink);
        foreach (var (x, y, r) in new[] { (46f, 56f, 7f), (48f, 82f, 6f), (38f, 70f, 4f) })
            Sticker.Mark(c, Shape.Circle(x, y, r).MirrorX(64), Palette.Ink);
        // Comes after the line and spots, which would otherwise cover the shine.
        Sticker.Gloss(c, Shape.Circle(64, 66, 34));
        c.Fill(Shape.Circle(58, 26, 3).MirrorX(64), Color.White);
    }

    public static void Snail(PixelCanvas c)
    {
        var foot = Color.FromHex("A8D67E");
        var body = Shape.RoundRect(20, 78, 90, 20, 10).Blend(Shape.Segment(34, 86, 30, 58, 11), 8);
        var stalks = Shape.Segment(26, 52, 18, 32, 2.5f).Union(Shape.Segment(36, 52, 40, 32, 2.5f));
        Sticker.Body(c, stalks, foot, rim: 3, gloss: false);
        Sticker.Body(c, body, foot, gloss: false);
        // The eyes sit on the upper ends of the stalks, (18, 32) and (40, 32).
        Sticker.Eye(c, 18, 32, 4);
        Sticker.Eye(c, 40, 32, 4);
        var shell = Color.FromHex("E9A23B");
        Sticker.Body(c, Shape.Circle(74, 56, 31), shell);
        var curl = Palette.Darken(shell, 0.35f);
        // Three arcs of shrinking radius, 21, 12 and 4, suggest the spiral. The second ends at
        // 450, which is 90 plus a full turn, so its sweep from 180 stays rising and covers 270
        // degrees.
        Sticker.Mark(c, Shape.Arc(74, 56, 21, 4.5f, -90, 180), curl);
        Sticker.Mark(c, Shape.Arc(70, 60, 12, 4.5f, 180, 450), curl);
        Sticker.Mark(c, Shape.Arc(74, 60, 4, 4.5f, 0, 180), curl);
        Sticker.Gloss(c, Shape.Circle(74, 56, 31));
    }

    public static void Butterfly(PixelCanvas c)
    {
        var color = Color.FromHex("B46CFF");
        // Each wing turns about its own centre, so it tilts without moving; mirroring last gives
        // the right pair the opposite tilt.
        var wings = Shape.Ellipse(42, 42, 22, 19).Rotate(-25, 42, 42)
            .Union(Shape.Ellipse(46, 78, 16, 14).Rotate(25, 46, 78))
            .MirrorX(64);
        Sticker.Body(c, wings, color, gloss: false);
        var spot = Color.FromHex("FFD1F0");
        Sticker.Mark(c, Shape.Circle(38, 40, 8).Union(Shape.Circle(44, 80, 5.5f)).MirrorX(64), spot);
        var antennae = Shape.Path(2, new(62, 30), new(56, 16), new(50, 14)).MirrorX(64);
        c.Fill(antennae, Palette.Ink);
        c.Fill(Shape.Circle(50, 14, 3.5f).MirrorX(64), Palette.Ink);
        // Painted last to cover the seam at x = 64, where the left and right wings meet.
        Sticker.Body(c, Shape.Segment(64, 34, 64, 92, 6), Color.FromHex("3A3155"), rim: 2.5f, gloss: false);
    }

    public static void Frog(PixelCanvas c)
    {
        var color = Color.FromHex("8CC83C");
        var head = Shape.Ellipse(64, 70, 42, 28).Blend(Shape.Circle(42, 42, 15).MirrorX(64), 10);
        Sticker.Body(c, head, color);
        // Looped rather than mirrored so both pupils shift the same way: they land at 43 and 87,
        // where a mirror would give 43 and 85 and a squint.
        foreach (var x in new[] { 42f, 86f })
        {
            c.Fill(Shape.Circle(x, 42, 10), Color.White);
            Sticker.Eye(c, x + 1, 43, 6);
        }
        c.Fill(Shape.Arc(64, 66, 18, 3, 30, 150), Palette.Ink);
        Sticker.Cheek(c, 36, 76, 7);
        Sticker.Cheek(c, 92, 76, 7);
    }
}
