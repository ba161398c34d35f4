using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>
/// A region given by its signed distance in pixels (negative inside) and a box that holds it.
/// Distances near the edge are what matter: they turn into anti-aliased coverage.
/// </summary>
internal sealed class Shape
{
    private readonly Func<float, float, float> distance;

    public Shape(Func<float, float, float> distance, Box bounds)
    {
        this.distance = distance;
        Bounds = bounds;
    }

    public Box Bounds { get; }

    public float Distance(float x, float y) => distance(x, y);

    public static Shape Circle(float cx, float cy, float r) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Length(x - cx, y - cy) - r, new Box(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = Length(px, py), k1 = Length(px / rx, py / ry);
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }, new Box(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape Rect(float left, float top, float right, float bottom) =>
        RoundRect(left, top, right - left, bottom - top, 0);

    public static Shape RoundRect(float left, float top, float width, float height, float radius)
    {
        float cx = left + width / 2, cy = top + height / 2;
        float hx = width / 2 - radius, hy = height / 2 - radius;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            return Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, new Box(left, top, left + width, top + height));
    }

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float radius)
    {
        float dx = bx - ax, dy = by - ay, length2 = dx * dx + dy * dy;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float px = x - ax, py = y - ay;
            float h = length2 > 0 ? Math.Clamp((px * dx + py * dy) / length2, 0, 1) : 0;
            return Length(px - dx * h, py - dy * h) - radius;
        }, new Box(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by)).Expand(radius));
    }

    /// <summary>Segments joining the points in turn, like a pen stroke.</summary>
    public static Shape Path(float radius, params Vector2[] points)
    {
        var shape = Segment(points[0].X, points[0].Y, points[1].X, points[1].Y, radius);
        for (int i = 2; i < points.Length; i++)
            shape = shape.Union(Segment(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, radius));
        return shape;
    }

    public static Shape Polygon(params Vector2[] points)
    {
        var v = points.ToArray();
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var p = new Vector2(x, y);
            float d = Vector2.DistanceSquared(p, v[0]);
            float sign = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, Box.Around(v));
    }

    /// <summary>A regular polygon; the first corner points up, turned by <paramref name="turnDegrees"/>.</summary>
    public static Shape RegularPolygon(float cx, float cy, float radius, int sides, float turnDegrees = 0) =>
        Polygon(RingPoints(cx, cy, sides, turnDegrees, _ => radius));

    public static Shape Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = 0) =>
        Polygon(RingPoints(cx, cy, points * 2, turnDegrees, i => i % 2 == 0 ? outer : inner));

    /// <summary>A heart <paramref name="size"/> pixels tall, centred on (cx, cy).</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        float scale = size / 1.1f, tipY = cy + size / 2;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float px = MathF.Abs(x - cx) / scale, py = (tipY - y) / scale;
            if (py + px > 1)
                return (Length(px - 0.25f, py - 0.75f) - MathF.Sqrt(2) / 4) * scale;
            float m = 0.5f * MathF.Max(px + py, 0);
            float d = MathF.Sqrt(MathF.Min(px * px + (py - 1) * (py - 1), (px - m) * (px - m) + (py - m) * (py - m)));
            return d * MathF.Sign(px - py) * scale;
        }, new Box(cx - size * 0.56f, cy - size * 0.51f, cx + size * 0.56f, cy + size / 2));
    }

    /// <summary>
    /// A round-ended arc of a circle from one angle to another, clockwise on screen; 0 degrees points right.
    /// </summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        float half = (toDegrees - fromDegrees) / 2 * MathF.PI / 180;
        float mid = (fromDegrees + toDegrees) / 2 * MathF.PI / 180;
        float ux = MathF.Cos(mid), uy = MathF.Sin(mid), s = MathF.Sin(half), c = MathF.Cos(half);
        float r = thickness / 2;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float px = x - cx, py = y - cy;
            float along = px * ux + py * uy, across = MathF.Abs(px * -uy + py * ux);
            return (c * across > s * along ? Length(across - s * radius, along - c * radius) : MathF.Abs(Length(across, along) - radius)) - r;
        }, new Box(cx - radius, cy - radius, cx + radius, cy + radius).Expand(r));
    }

    /// <summary>
    /// The same shape read from a grid of its distances, worked out once over its box plus
    /// <paramref name="margin"/>. Drawing one shape in many passes (shadow, rim, body, shading) then costs a
    /// lookup per pixel instead of walking the whole shape again. Blocks well clear of the edge hold one
    /// value that never overstates how far they are from it, which is all a fill needs there.
    /// </summary>
    public Shape Sampled(float margin)
    {
        const int block = 8;
        const float clear = 24;
        var box = Bounds.Expand(margin);
        int left = (int)MathF.Floor(box.Left), top = (int)MathF.Floor(box.Top);
        int width = (int)MathF.Ceiling(box.Right) - left + 1, height = (int)MathF.Ceiling(box.Bottom) - top + 1;
        var grid = new float[width * height];
        for (int by = 0; by < height; by += block)
            for (int bx = 0; bx < width; bx += block)
            {
                int right = Math.Min(width, bx + block), bottom = Math.Min(height, by + block);
                float centre = distance(left + (bx + right) / 2f, top + (by + bottom) / 2f);
                bool far = MathF.Abs(centre) > clear;
                float bound = centre - MathF.Sign(centre) * block * 0.71f;
                for (int y = by; y < bottom; y++)
                    for (int x = bx; x < right; x++)
                        grid[y * width + x] = far ? bound : distance(left + x + 0.5f, top + y + 0.5f);
            }

        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float fx = x - 0.5f - left, fy = y - 0.5f - top;
            // Off the grid the shape is at least the margin away.
            if (fx < 0 || fy < 0 || fx >= width - 1 || fy >= height - 1) return box.DistanceTo(x, y) + margin;
            int ix = (int)fx, iy = (int)fy;
            float tx = fx - ix, ty = fy - iy;
            int i = iy * width + ix;
            float upper = grid[i] + (grid[i + 1] - grid[i]) * tx;
            float lower = grid[i + width] + (grid[i + width + 1] - grid[i + width]) * tx;
            return upper + (lower - upper) * ty;
        }, Bounds);
    }

    public Shape Union(Shape other)
    {
        var box = other.Bounds;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            // Outside its box, the other shape is at least as far as the box: skip it when that is farther.
            float a = distance(x, y), away = box.DistanceTo(x, y);
            return away > 0 && away >= a ? a : MathF.Min(a, other.distance(x, y));
        }, Bounds.Union(other.Bounds));
    }

    public static Shape UnionOf(params Shape[] shapes) => shapes.Skip(1).Aggregate(shapes[0], (a, b) => a.Union(b));

    /// <summary>Union with a fillet of about <paramref name="k"/> pixels where the two meet.</summary>
    public Shape Blend(Shape other, float k) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => -SmoothMax(-distance(x, y), -other.distance(x, y), k), Bounds.Union(other.Bounds).Expand(k / 4));

    public Shape Subtract(Shape other) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(distance(x, y), -other.distance(x, y)), Bounds);

    /// <summary>Subtraction that rounds the new corners by about <paramref name="k"/> pixels.</summary>
    public Shape Subtract(Shape other, float k) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => SmoothMax(distance(x, y), -other.distance(x, y), k), Bounds);

    public Shape Intersect(Shape other) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(distance(x, y), other.distance(x, y)), Bounds.Intersect(other.Bounds));

    /// <summary>Intersection that rounds the new corners by about <paramref name="k"/> pixels.</summary>
    public Shape Intersect(Shape other, float k) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => SmoothMax(distance(x, y), other.distance(x, y), k), Bounds.Intersect(other.Bounds));

    /// <summary>Moves the edge outwards (or inwards for a negative amount), rounding corners on the way out.</summary>
    public Shape Grow(float by) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(x, y) - by, by > 0 ? Bounds.Expand(by) : Bounds);

    /// <summary>A band <paramref name="width"/> wide centred on the edge.</summary>
    public Shape Outline(float width) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(distance(x, y)) - width / 2, Bounds.Expand(width / 2));

    public Shape Translate(float dx, float dy) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(x - dx, y - dy), Bounds.Offset(dx, dy));

    public Shape Rotate(float degrees, float cx, float cy)
    {
        float a = degrees * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector2 Turn(float x, float y, float s) =>
            new(cx + (x - cx) * cos - (y - cy) * s, cy + (x - cx) * s + (y - cy) * cos);
        var b = Bounds;
        Span<Vector2> corners = [Turn(b.Left, b.Top, sin), Turn(b.Right, b.Top, sin), Turn(b.Left, b.Bottom, sin), Turn(b.Right, b.Bottom, sin)];
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var p = Turn(x, y, -sin);
            return distance(p.X, p.Y);
        }, Box.Around(corners));
    }

    public Shape Scale(float factor, float cx, float cy)
    {
        var b = Bounds;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(cx + (x - cx) / factor, cy + (y - cy) / factor) * factor,
            new Box(cx + (b.Left - cx) * factor, cy + (b.Top - cy) * factor, cx + (b.Right - cx) * factor, cy + (b.Bottom - cy) * factor));
    }

    /// <summary>This shape together with its mirror image across the vertical line x = <paramref name="axis"/>.</summary>
    public Shape MirrorX(float axis) => Union(new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => distance(2 * axis - x, y),
        new Box(2 * axis - Bounds.Right, Bounds.Top, 2 * axis - Bounds.Left, Bounds.Bottom)));

    /// <summary>Points around a centre, the first straight up (turned by <paramref name="turnDegrees"/>), each at its own radius.</summary>
    private static Vector2[] RingPoints(float cx, float cy, int count, float turnDegrees, Func<int, float> radius)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = (turnDegrees - 90 + 360f * i / count) * MathF.PI / 180;
            points[i] = new Vector2(cx + radius(i) * MathF.Cos(a), cy + radius(i) * MathF.Sin(a));
        }
        return points;
    }

    private static float SmoothMax(float a, float b, float k)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0) / k;
        return MathF.Max(a, b) + h * h * k / 4;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
