using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>A rectangle of a picture (in texture pixels) and where it goes (in the quad's own pixels).</summary>
public readonly record struct Piece(Rectangle Dest, Rectangle Source)
{
    /// <summary>The part of the piece inside a clip rectangle, with the matching part of its source.</summary>
    public bool Clip(Rectangle clip, out Piece clipped)
    {
        float x0 = MathF.Max(Dest.X, clip.X), x1 = MathF.Min(Dest.X + Dest.Width, clip.X + clip.Width);
        float y0 = MathF.Max(Dest.Y, clip.Y), y1 = MathF.Min(Dest.Y + Dest.Height, clip.Y + clip.Height);
        if (x1 <= x0 || y1 <= y0)
        {
            clipped = default;
            return false;
        }
        float sx = Source.Width / Dest.Width, sy = Source.Height / Dest.Height;
        clipped = new Piece(
            new Rectangle(x0, y0, x1 - x0, y1 - y0),
            new Rectangle(Source.X + (x0 - Dest.X) * sx, Source.Y + (y0 - Dest.Y) * sy, (x1 - x0) * sx, (y1 - y0) * sy));
        return true;
    }
}
