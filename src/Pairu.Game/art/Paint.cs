/*
 * Gives fills a colour for any point, from either a fixed colour or a function of x and y. The
 * private constructors set exactly one of the two, and At relies on that; the factories wrap a
 * Gradient by turning a point into a position along it.
 */
using System.Runtime.CompilerServices;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>What a fill puts down at each point: one colour or a gradient.</summary>
internal sealed class Paint
{
    private readonly Func<float, float, Color>? at;

    private Paint(Color flat) => Flat = flat;

    private Paint(Func<float, float, Color> at) => this.at = at;

    /// <summary>Set when the paint is one colour everywhere, so fills can skip the per-pixel call.</summary>
    public Color? Flat { get; }

    public Color At(float x, float y) => at is null ? Flat!.Value : at(x, y);

    public static implicit operator Paint(Color color) => new(color);

    public static Paint From(Func<float, float, Color> at) => new(at);

    public static Paint Linear(float x0, float y0, float x1, float y1, Gradient gradient)
    {
        // Projects the point onto the line, giving 0 at the start and 1 at the end, which must
        // differ. For Vertical from 16 to 112, y = 64 gives 0.5.
        float dx = x1 - x0, dy = y1 - y0, length2 = dx * dx + dy * dy;
        return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => gradient.Sample(((x - x0) * dx + (y - y0) * dy) / length2));
    }

    public static Paint Vertical(float top, float bottom, Color from, Color to) =>
        Linear(0, top, 0, bottom, new Gradient(from, to));

    public static Paint Vertical(float top, float bottom, Gradient gradient) => Linear(0, top, 0, bottom, gradient);

    /// <summary>
    /// Position is distance over radius, so the radius must be positive.
    /// </summary>
    public static Paint Radial(float cx, float cy, float radius, Gradient gradient) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => gradient.Sample(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius));

    public static Paint Radial(float cx, float cy, float radius, Color inner, Color outer) =>
        Radial(cx, cy, radius, new Gradient(inner, outer));
}
