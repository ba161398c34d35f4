using System.Numerics;

namespace Pairu.Platform.Rendering;

/// <summary>A rectangle on screen in pixels (y down): centre, size, and clockwise rotation in degrees.</summary>
public readonly record struct ScreenQuad(Vector2 center, Vector2 size, float rotation)
{
    public bool Contains(Vector2 p)
    {
        var d = p - center;
        if (rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(-rotation * MathF.PI / 180f);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return MathF.Abs(d.X) <= size.X / 2f && MathF.Abs(d.Y) <= size.Y / 2f;
    }
}
