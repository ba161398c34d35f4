using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// The block every tile picture sits on, in its normal and picked looks, and the cell left behind when a
/// tile goes. All are 128 px; the face of the block is centred on (64, 58), where the pictures are drawn.
/// </summary>
internal static class FrameArt
{
    public const int Size = TileArt.Size;
    private const float Radius = 22;

    private static readonly Shape Face = Shape.RoundRect(5, 3, 118, 110, Radius);
    private static readonly Shape Block = Shape.RoundRect(5, 3, 118, 119, Radius);

    public static Sprite Normal() => Frame("tileFrame", Color.FromHex("FFFDF6"), Color.FromHex("FFF0D8"), Color.FromHex("E8C9A0"), Color.FromHex("B99A7A"));

    public static Sprite Picked()
    {
        var canvas = new PixelCanvas(Size, Size);
        Draw(canvas, Color.FromHex("FFF5C4"), Color.FromHex("FFD86A"), Color.FromHex("F0A23C"), Color.FromHex("D9752A"));
        // A bright inner ring says "picked" even to someone who cannot tell the yellow apart.
        canvas.Fill(Face.Grow(-3).Outline(4), Color.White, blur: 2, opacity: 0.9f, mode: BlendMode.Atop);
        return canvas.ToSprite("tileFramePicked");
    }

    /// <summary>
    /// The keyboard's ring round a tile: a gold band between plum edges, so it reads on light and dark
    /// backdrops alike. 160 px, the tile's 128 px square centred in it.
    /// </summary>
    public static Sprite Cursor()
    {
        const int margin = (CursorSize - Size) / 2;
        var canvas = new PixelCanvas(CursorSize, CursorSize);
        var path = Block.Translate(margin, margin).Grow(7);
        canvas.Glow(path.Outline(16), 3, Palette.Ink, 0.4f);
        canvas.Fill(path.Outline(16), Palette.Ink, blur: 1);
        canvas.Fill(path.Outline(9), Palette.Gold, blur: 1);
        canvas.Fill(path.Grow(-2f).Outline(2f), Palette.Lighten(Palette.Gold, 0.6f), blur: 1, opacity: 0.9f);
        return canvas.ToSprite("tileCursor");
    }

    /// <summary>The side of the cursor ring's picture.</summary>
    public const int CursorSize = 160;

    public static Sprite Empty()
    {
        var canvas = new PixelCanvas(Size, Size);
        var cell = Shape.RoundRect(6, 6, 116, 116, Radius);
        canvas.Fill(cell, Palette.Ink.WithAlpha(0.16f));
        canvas.Fill(cell.Subtract(cell.Translate(0, 6)), Palette.Ink.WithAlpha(0.22f), blur: 5, mode: BlendMode.Atop);
        canvas.Fill(cell.Subtract(cell.Translate(0, -3)), Color.White.WithAlpha(0.35f), blur: 2, mode: BlendMode.Atop);
        return canvas.ToSprite("emptyCell");
    }

    private static Sprite Frame(string name, Color top, Color bottom, Color side, Color rim)
    {
        var canvas = new PixelCanvas(Size, Size);
        Draw(canvas, top, bottom, side, rim);
        return canvas.ToSprite(name);
    }

    private static void Draw(PixelCanvas canvas, Color top, Color bottom, Color side, Color rim)
    {
        canvas.Shadow(Block, 0, 2.5f, 5, Palette.Shadow.WithAlpha(0.25f));
        canvas.Fill(Block.Grow(1.5f), rim);
        canvas.Fill(Block, Paint.Vertical(90, 122, side, Palette.Darken(side, 0.15f)));
        canvas.Fill(Face, Paint.Vertical(3, 113, top, bottom));
        canvas.Fill(Face.Subtract(Face.Translate(0, 3)).Grow(-1), Color.White, blur: 2, opacity: 0.9f, mode: BlendMode.Atop);
        canvas.Fill(Face.Subtract(Face.Translate(0, -4)), Palette.Darken(bottom, 0.12f), blur: 3, opacity: 0.6f, mode: BlendMode.Atop);
    }
}
