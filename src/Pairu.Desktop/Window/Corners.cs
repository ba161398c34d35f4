using System.Numerics;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// The four corners of a rectangle placed as raylib places a picture: its top-left corner at (X, Y) less
/// the origin, then turned by the rotation (degrees, clockwise on screen) about (X, Y).
/// </summary>
public readonly record struct Corners(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    public static Corners Of(Rectangle dest, Vector2 origin, float rotation)
    {
        if (rotation == 0f)
        {
            float x = dest.X - origin.X, y = dest.Y - origin.Y;
            return new Corners(
                new Vector2(x, y), new Vector2(x, y + dest.Height),
                new Vector2(x + dest.Width, y + dest.Height), new Vector2(x + dest.Width, y));
        }
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var pivot = new Vector2(dest.X, dest.Y);
        float left = -origin.X, top = -origin.Y, right = left + dest.Width, bottom = top + dest.Height;
        Vector2 Turned(float dx, float dy) => pivot + new Vector2(dx * cos - dy * sin, dx * sin + dy * cos);
        return new Corners(Turned(left, top), Turned(left, bottom), Turned(right, bottom), Turned(right, top));
    }
}
