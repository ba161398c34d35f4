using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Overlays drawn over a tile on the same 128 px rectangle: the lock and the explosion badge.</summary>
internal static class MarkArt
{
    public static Sprite Lock()
    {
        var canvas = new PixelCanvas(TileArt.Size, TileArt.Size);
        // A frosty veil over the face shows the tile cannot be picked; the picture stays readable under it.
        var face = Shape.RoundRect(5, 3, 118, 110, 22);
        canvas.Fill(face, Paint.Vertical(3, 113, Color.FromHex("DCEBFF").WithAlpha(0.45f), Color.FromHex("B8D2F5").WithAlpha(0.3f)));
        canvas.Fill(face.Outline(3), Color.FromHex("8FB3E8"), opacity: 0.8f);
        Padlock(canvas, 98, 90, 0.9f);
        return canvas.ToSprite("lockMark");
    }

    public static Sprite Explosion()
    {
        var canvas = new PixelCanvas(TileArt.Size, TileArt.Size);
        Bomb(canvas, 99, 30, 0.85f);
        return canvas.ToSprite("explosionMark");
    }

    /// <summary>A gold padlock centred on (x, y); 1 is about 40 px tall.</summary>
    private static void Padlock(PixelCanvas canvas, float x, float y, float scale)
    {
        float s = scale;
        var shackle = Shape.Arc(x, y - 8 * s, 10 * s, 6 * s, 180, 360)
            .Union(Shape.Segment(x - 10 * s, y - 8 * s, x - 10 * s, y, 3 * s))
            .Union(Shape.Segment(x + 10 * s, y - 8 * s, x + 10 * s, y, 3 * s));
        Sticker.Body(canvas, shackle, Color.FromHex("C9CFE0"), rim: 3.5f * s, gloss: false);
        var body = Shape.RoundRect(x - 17 * s, y - 4 * s, 34 * s, 26 * s, 7 * s);
        Sticker.Body(canvas, body, Palette.Gold, rim: 3.5f * s);
        var hole = Shape.Circle(x, y + 6 * s, 4 * s).Union(Shape.Segment(x, y + 6 * s, x, y + 13 * s, 2 * s));
        canvas.Fill(hole, Palette.Darken(Palette.Gold, 0.7f));
    }

    /// <summary>A round bomb with a lit fuse centred on (x, y); 1 is about 44 px across.</summary>
    private static void Bomb(PixelCanvas canvas, float x, float y, float scale)
    {
        float s = scale;
        var fuse = Shape.Path(2.5f * s, new(x + 9 * s, y - 10 * s), new(x + 14 * s, y - 17 * s), new(x + 20 * s, y - 18 * s));
        Sticker.Body(canvas, Shape.RoundRect(x + 4 * s, y - 16 * s, 11 * s, 9 * s, 2 * s).Rotate(40, x + 9 * s, y - 12 * s), Color.FromHex("6B6485"), rim: 3 * s, gloss: false);
        canvas.Fill(fuse, Color.FromHex("C89B6D"));
        Sticker.Body(canvas, Shape.Circle(x - 2 * s, y + 3 * s, 15 * s), Color.FromHex("454060"), rim: 3.5f * s);
        float fx = x + 21 * s, fy = y - 19 * s;
        canvas.Glow(Shape.Circle(fx, fy, 3 * s), 9 * s, Color.FromHex("FFB02E"), 0.9f);
        canvas.Fill(Shape.Star(fx, fy, 9 * s, 3 * s, 4), Color.FromHex("FFE27A"));
        canvas.Fill(Shape.Star(fx, fy, 5 * s, 1.5f * s, 4, 45), Color.White);
    }
}
