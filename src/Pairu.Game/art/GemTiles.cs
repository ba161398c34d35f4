/*
 * Paints gems onto the caller's canvas in layers: a slightly grown silhouette, then flat facets,
 * then a white sparkle on top. Facets takes a list of tones and corners and passes each polygon to
 * Tone, which turns the tone into a shade and draws the edge. Facet corners reuse the points of
 * the silhouette, so the pieces meet without gaps, while the growth leaves a border around them.
 * Heart is the exception, a single glossy body without facets.
 */
using System.Numerics;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Tile pictures of cut gems; facets are flat tones of the gem's colour, drawn around (64, 58).</summary>
internal static class GemTiles
{
    public static void Brilliant(PixelCanvas c)
    {
        var color = Color.FromHex("3EC3F0");
        // The four points at y 48 split the crown from the lower part. The facets below share
        // these corners, so a point can be moved here without opening a seam.
        Vector2 a = new(42, 26), b = new(86, 26), l = new(20, 48), m1 = new(48, 48), m2 = new(80, 48), r = new(108, 48), t = new(64, 100);
        Sticker.Body(c, Shape.Polygon(a, b, r, t, l).Grow(2), color, gloss: false);
        Facets(c, color, (0.45f, [a, b, m2, m1]), (0.25f, [a, m1, l]), (0.1f, [b, r, m2]),
            (0.0f, [l, m1, t]), (0.3f, [m1, m2, t]), (-0.2f, [m2, r, t]));
        Sparkle(c, 50, 34);
    }

    /// <summary>A tall step-cut gem: an octagon with a flat table and four bands of facets.</summary>
    public static void EmeraldCut(PixelCanvas c)
    {
        var color = Color.FromHex("1DB88A");
        var outer = Octagon(34, 14, 94, 102, 15);
        var inner = Octagon(49, 31, 79, 85, 7);
        Sticker.Body(c, Shape.Polygon(outer).Grow(2), color, gloss: false);
        // Tones follow the octagon's edges clockwise from the top: index 0 is the top edge, 2 the
        // right, 4 the bottom and darkest, 6 the left.
        var tones = new[] { 0.35f, 0.2f, 0.1f, -0.1f, -0.25f, -0.1f, 0.0f, 0.25f };
        for (int i = 0; i < 8; i++)
        {
            // Wraps round so that the last facet joins corner 7 back to corner 0.
            int j = (i + 1) % 8;
            Tone(c, color, tones[i], Shape.Polygon(outer[i], outer[j], inner[j], inner[i]));
        }
        Tone(c, color, 0.5f, Shape.Polygon(inner));
        Sparkle(c, 56, 40);
    }

    /// <summary>
    /// Lists corners clockwise from the left end of the top edge. EmeraldCut pairs the outer and
    /// inner corners by index, so the order must stay the same for both. The cut must not exceed
    /// half the shorter side, or the corners cross over.
    /// </summary>
    private static Vector2[] Octagon(float left, float top, float right, float bottom, float cut) =>
    [
        new(left + cut, top), new(right - cut, top), new(right, top + cut), new(right, bottom - cut),
        new(right - cut, bottom), new(left + cut, bottom), new(left, bottom - cut), new(left, top + cut),
    ];

    public static void Heart(PixelCanvas c)
    {
        Sticker.Body(c, Shape.Heart(64, 60, 80), Color.FromHex("FF4D7E"));
    }

    public static void Triangle(PixelCanvas c)
    {
        var color = Color.FromHex("FF9500");
        Vector2 a = new(64, 18), b = new(104, 90), d = new(24, 90);
        Sticker.Body(c, Shape.Polygon(a, b, d).Grow(3), color, gloss: false);
        var centre = (a + b + d) / 3;
        // Pulls a corner towards the centroid, keeping 42% of its distance. With the centre at
        // (64, 66), the top corner (64, 18) lands at about (64, 45.8).
        Vector2 In(Vector2 p) => centre + (p - centre) * 0.42f;
        Facets(c, color, (0.3f, [a, b, In(b), In(a)]), (-0.2f, [b, d, In(d), In(b)]), (0.1f, [d, a, In(a), In(d)]),
            (0.5f, [In(a), In(b), In(d)]));
        Sparkle(c, 56, 48);
    }

    public static void Rhombus(PixelCanvas c)
    {
        var color = Color.FromHex("3A6FF7");
        Vector2 top = new(64, 12), right = new(104, 58), bottom = new(64, 104), left = new(24, 58), mid = new(64, 58);
        Sticker.Body(c, Shape.Polygon(top, right, bottom, left).Grow(2), color, gloss: false);
        Facets(c, color, (0.45f, [top, mid, left]), (0.15f, [top, right, mid]), (0.0f, [left, mid, bottom]), (-0.25f, [mid, right, bottom]));
        Sparkle(c, 48, 42);
    }

    public static void Crystals(PixelCanvas c)
    {
        var color = Color.FromHex("FFB020");
        Shape Prism(float x, float top, float bottom, float half) =>
            Shape.Polygon(new(x, top), new(x + half, top + half * 1.3f), new(x + half, bottom), new(x - half, bottom), new(x - half, top + half * 1.3f));
        // The leaning crystals come first so the upright one stands in front. Each face rectangle
        // ends at x 64, the prism's axis, and turns by the same angle about the same pivot, so the
        // intersection is exactly the prism's left half.
        foreach (var (shape, face) in new[]
        {
            (Prism(64, 36, 96, 11).Rotate(-28, 64, 98), Shape.Rect(0, 0, 64, 128).Rotate(-28, 64, 98)),
            (Prism(64, 40, 96, 10).Rotate(30, 64, 98), Shape.Rect(0, 0, 64, 128).Rotate(30, 64, 98)),
            (Prism(64, 14, 98, 14), Shape.Rect(0, 0, 64, 128)),
        })
        {
            Sticker.Body(c, shape.Grow(1.5f), color, rim: 4, gloss: false);
            Tone(c, color, 0.35f, shape.Intersect(face));
        }
        Sparkle(c, 58, 36);
    }

    private static void Facets(PixelCanvas c, Color color, params (float tone, Vector2[] corners)[] facets)
    {
        foreach (var (tone, corners) in facets) Tone(c, color, tone, Shape.Polygon(corners));
    }

    /// <summary>A facet: lighter for a positive tone, darker for a negative one, with a faint bright edge.</summary>
    private static void Tone(PixelCanvas c, Color color, float tone, Shape facet)
    {
        // The sign picks the direction and the negation keeps the amount positive: -0.25 darkens
        // by 0.25, while 0 goes through Lighten with no amount.
        var shade = tone >= 0 ? Palette.Lighten(color, tone) : Palette.Darken(color, -tone);
        Sticker.Mark(c, facet, shade);
        Sticker.Mark(c, facet.Outline(1.6f), Color.White, 0.35f);
    }

    private static void Sparkle(PixelCanvas c, float x, float y)
    {
        // Called after the facets, which would otherwise paint over the star.
        c.Fill(Shape.Star(x, y, 8, 2, 4).Grow(0.6f), Color.White, opacity: 0.95f);
    }
}
