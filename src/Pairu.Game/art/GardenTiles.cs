/*
 * Paints six plant pictures onto a canvas supplied by the caller. The methods don't depend on one
 * another; the one field they share is the stem colour. Pictures are built back to front, bodies
 * first and then any thin marks, so the order of the calls decides what hides what. Coordinates
 * are literal pixels with y growing downwards.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Tile pictures of flowers and plants, drawn around (64, 58).</summary>
internal static class GardenTiles
{
    private static readonly Color Stem = Color.FromHex("4A9A3E");

    public static void Daisy(PixelCanvas c)
    {
        var petal = Shape.Circle(64, 33, 14).Blend(Shape.Circle(64, 50, 5), 10);
        Sticker.Body(c, Forms.Around(petal, 6, 64, 58), Color.FromHex("FF8FB8"), gloss: false);
        // Painted last so the disc, y 44 to 72, covers the inner petal ends where the six copies
        // crowd together.
        Sticker.Body(c, Shape.Circle(64, 58, 14), Color.FromHex("FFC83D"));
    }

    public static void Tulip(PixelCanvas c)
    {
        // The stem starts at y 70, inside the cup painted over it later, so no gap shows at the
        // join.
        Sticker.Body(c, Shape.Segment(64, 70, 64, 104, 4), Stem, rim: 3.5f, gloss: false);
        Sticker.Body(c, Forms.Leaf(66, 102, 92, 72, 14), Palette.Leaf, rim: 3.5f, gloss: false);
        var crown = Shape.Polygon(new(40, 28), new(52, 42), new(64, 22), new(76, 42), new(88, 28), new(88, 62), new(40, 62)).Grow(2);
        var cup = crown.Blend(Shape.Ellipse(64, 60, 25, 20), 10);
        var color = Color.FromHex("E2559B");
        Sticker.Body(c, cup, color);
        Sticker.Mark(c, Shape.Path(1.8f, new(52, 44), new(56, 62), new(64, 70)), Palette.Darken(color, 0.3f), 0.6f);
        Sticker.Mark(c, Shape.Path(1.8f, new(76, 44), new(72, 62), new(64, 70)), Palette.Darken(color, 0.3f), 0.6f);
    }

    public static void BigLeaf(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Segment(40, 88, 26, 104, 4), Stem, rim: 3.5f, gloss: false);
        var color = Color.FromHex("4FB556");
        Sticker.Body(c, Forms.Leaf(38, 90, 98, 22, 46), color);
        var vein = Palette.Lighten(color, 0.45f);
        Sticker.Mark(c, Shape.Segment(40, 88, 90, 31, 2.2f), vein);
        foreach (var t in new[] { 0.3f, 0.5f, 0.7f })
        {
            // Steps along the mid vein from (40, 88) to (90, 31): t = 0.5 gives (65, 59.5), with
            // side veins ending at (51, 50.5) and (75, 71.5). If the mid vein moves, these
            // constants must follow.
            float x = 40 + 50 * t, y = 88 - 57 * t;
            Sticker.Mark(c, Shape.Segment(x, y, x - 14, y - 9, 1.8f), vein);
            Sticker.Mark(c, Shape.Segment(x, y, x + 10, y + 12, 1.8f), vein);
        }
    }

    public static void Clover(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Path(4, new(64, 60), new(74, 84), new(86, 102)), Stem, rim: 3.5f, gloss: false);
        var leaf = Shape.Heart(64, 40, 36);
        Sticker.Body(c, Forms.Around(leaf, 4, 64, 58, 45), Color.FromHex("1B8A57"));
        // The hub repeats the leaf's hex value, so recolouring the clover means changing both
        // lines.
        Sticker.Mark(c, Shape.Circle(64, 58, 4), Palette.Lighten(Color.FromHex("1B8A57"), 0.4f));
    }

    public static void Pine(PixelCanvas c)
    {
        Sticker.Body(c, Shape.RoundRect(56, 84, 16, 20, 3), Palette.Bark, gloss: false);
        // Joining the tiers first lets them be painted as one body. The lowest tier reaches below
        // y 84 and so covers the top of the trunk.
        var tree = Shape.UnionOf(
            Shape.Polygon(new(64, 14), new(86, 42), new(42, 42)).Grow(4),
            Shape.Polygon(new(64, 28), new(94, 64), new(34, 64)).Grow(4),
            Shape.Polygon(new(64, 46), new(102, 86), new(26, 86)).Grow(4));
        Sticker.Body(c, tree, Color.FromHex("4DBF6A"));
        foreach (var (x, y, col) in new[] { (52f, 56f, "FF5C74"), (76f, 74f, "FFC83D"), (48f, 80f, "5FB8FF"), (70f, 40f, "FFC83D") })
            Sticker.Mark(c, Shape.Circle(x, y, 4), Color.FromHex(col));
    }

    public static void Acorn(PixelCanvas c)
    {
        var nut = Shape.Ellipse(64, 70, 22, 28).Blend(Shape.Circle(64, 96, 3), 14);
        Sticker.Body(c, nut, Color.FromHex("D99A57"));
        var capColor = Color.FromHex("8A5A3C");
        Sticker.Body(c, Shape.Segment(64, 32, 70, 18, 3.5f), capColor, rim: 3.5f, gloss: false);
        // The rectangle ends at y 58 and trims the ellipse to a flat-bottomed cap, which then
        // hides the nut's top and the stalk's lower end.
        var cap = Shape.Ellipse(64, 50, 44, 20).Intersect(Shape.Rect(0, 0, 128, 58), 8);
        Sticker.Body(c, cap, capColor, gloss: false);
        var hatch = Palette.Lighten(capColor, 0.3f);
        for (int i = -3; i <= 3; i++)
        {
            // Each pair of strokes crosses at (64 + 11i, 46), so the crossings run from x 31 to x
            // 97.
            Sticker.Mark(c, Shape.Segment(64 + i * 11 - 10, 34, 64 + i * 11 + 10, 58, 1.4f), hatch, 0.7f);
            Sticker.Mark(c, Shape.Segment(64 + i * 11 + 10, 34, 64 + i * 11 - 10, 58, 1.4f), hatch, 0.7f);
        }
    }
}
