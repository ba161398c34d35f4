using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Cuts a bordered picture into nine pieces: corners keep their size, edges stretch one way, the middle
/// both. Borders are sprite pixels, drawn at the UI's scale, and shrink together when the rectangle is
/// too small to hold them.
/// </summary>
public static class NineSlice
{
    public const int MaxPieces = 9;

    /// <summary>Writes the non-empty pieces; returns how many.</summary>
    public static int Split(
        Rectangle dest, Rectangle source, (int left, int top, int right, int bottom) border, float scale, Span<Piece> pieces)
    {
        var (l, r) = Fit(border.left * scale, border.right * scale, dest.Width);
        var (t, b) = Fit(border.top * scale, border.bottom * scale, dest.Height);
        Span<float> dx = [dest.X, dest.X + l, dest.X + dest.Width - r, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + t, dest.Y + dest.Height - b, dest.Y + dest.Height];
        Span<float> sx = [source.X, source.X + border.left, source.X + source.Width - border.right, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + border.top, source.Y + source.Height - border.bottom, source.Y + source.Height];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = dx[column + 1] - dx[column], h = dy[row + 1] - dy[row];
                if (w <= 0f || h <= 0f) continue;
                pieces[count++] = new Piece(
                    new Rectangle(dx[column], dy[row], w, h),
                    new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]));
            }
        }
        return count;
    }

    private static (float First, float Second) Fit(float first, float second, float room)
    {
        float total = first + second;
        if (total <= room || total <= 0f) return (first, second);
        float k = room / total;
        return (first * k, second * k);
    }
}
