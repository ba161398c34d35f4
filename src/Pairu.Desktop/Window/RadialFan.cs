using System.Numerics;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// The part of a rectangle swept clockwise from twelve o'clock, as a fan about its centre: the rim runs
/// from the top middle through every corner passed to where the sweep ends, so the fan is exact.
/// </summary>
public static class RadialFan
{
    public const int MaxRim = 6;

    /// <summary>Writes the rim points for a sweep of <paramref name="fill"/> (0 to 1) of the full turn; returns how many.</summary>
    public static int Rim(Rectangle area, float fill, Span<Vector2> rim)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill <= 0f) return 0;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        float hw = area.Width / 2f, hh = area.Height / 2f;
        float end = fill * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        int count = 0;
        rim[count++] = new Vector2(centre.X, area.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        Span<Vector2> cornerPoints =
        [
            new(area.X + area.Width, area.Y), new(area.X + area.Width, area.Y + area.Height),
            new(area.X, area.Y + area.Height), new(area.X, area.Y),
        ];
        for (int i = 0; i < corners.Length; i++)
            if (corners[i] < end) rim[count++] = cornerPoints[i];
        rim[count++] = centre + Edge(end, hw, hh);
        return count;
    }

    /// <summary>Where a ray from the centre at this angle (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 Edge(float angle, float hw, float hh)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var d = new Vector2(sin, -cos);
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.PositiveInfinity;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.PositiveInfinity;
        return d * MathF.Min(tx, ty);
    }
}
