using System.Numerics;

namespace Pairu.Game.Art;

/// <summary>Compound shapes that several pictures share.</summary>
internal static class Forms
{
    /// <summary>A pointed leaf (two circle arcs) from a to b, <paramref name="width"/> across at its widest.</summary>
    public static Shape Leaf(float ax, float ay, float bx, float by, float width)
    {
        float dx = bx - ax, dy = by - ay, length = MathF.Sqrt(dx * dx + dy * dy);
        float half = length / 2, sag = width / 2;
        float radius = (half * half + sag * sag) / (2 * sag), offset = radius - sag;
        float nx = -dy / length, ny = dx / length, mx = (ax + bx) / 2, my = (ay + by) / 2;
        return Shape.Circle(mx + nx * offset, my + ny * offset, radius)
            .Intersect(Shape.Circle(mx - nx * offset, my - ny * offset, radius));
    }

    /// <summary>A round drop whose point is at (tipX, tipY).</summary>
    public static Shape Drop(float cx, float cy, float radius, float tipX, float tipY)
    {
        var centre = new Vector2(cx, cy);
        var toTip = new Vector2(tipX - cx, tipY - cy);
        float reach = toTip.Length();
        var dir = toTip / reach;
        float turn = MathF.Acos(radius / reach);
        Vector2 Touch(float a) => centre + radius * new Vector2(
            dir.X * MathF.Cos(a) - dir.Y * MathF.Sin(a), dir.X * MathF.Sin(a) + dir.Y * MathF.Cos(a));
        return Shape.Circle(cx, cy, radius).Union(Shape.Polygon(new Vector2(tipX, tipY), Touch(turn), Touch(-turn)));
    }

    /// <summary>Copies of a shape turned evenly around a centre.</summary>
    public static Shape Around(Shape shape, int count, float cx, float cy, float startDegrees = 0)
    {
        var parts = new Shape[count];
        for (int i = 0; i < count; i++) parts[i] = shape.Rotate(startDegrees + 360f * i / count, cx, cy);
        return Shape.UnionOf(parts);
    }
}
