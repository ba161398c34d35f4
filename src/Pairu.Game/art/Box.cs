/*
 * Derives sizes, distances and combined boxes from four edges, with y growing downward. Every
 * operation returns a new box, and nothing checks that the edges are in order.
 */
using System.Numerics;

namespace Pairu.Game.Art;

/// <summary>An axis-aligned rectangle in pixels, used to bound the work of a fill.</summary>
internal readonly record struct Box(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;

    /// <summary>Distance from a point to the box, zero inside it.</summary>
    public float DistanceTo(float x, float y)
    {
        float dx = MathF.Max(MathF.Max(Left - x, x - Right), 0), dy = MathF.Max(MathF.Max(Top - y, y - Bottom), 0);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public Box Union(Box other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>
    /// Boxes that do not overlap give inverted edges, not a zero box: 0 to 10 with 20 to 30 yields
    /// Left 20, Right 10, Width -10.
    /// </summary>
    public Box Intersect(Box other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    public Box Expand(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    public Box Offset(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    /// <summary>
    /// Needs at least one point, since points[0] throws on an empty span.
    /// </summary>
    public static Box Around(ReadOnlySpan<Vector2> points)
    {
        var box = new Box(points[0].X, points[0].Y, points[0].X, points[0].Y);
        foreach (var p in points) box = box.Union(new Box(p.X, p.Y, p.X, p.Y));
        return box;
    }
}
