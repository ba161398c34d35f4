/*
 * Maps a position to a colour by finding the first stop at or beyond it and blending from the stop
 * before; positions outside the stops take the nearest end colour.
 */
using System.Runtime.CompilerServices;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Colours at positions from 0 to 1, blended in between.</summary>
internal sealed class Gradient
{
    /// <summary>
    /// Needs at least one stop, in ascending order, since Sample reads the first unconditionally
    /// and scans forward.
    /// </summary>
    private readonly (float at, Color color)[] stops;

    public Gradient(params (float at, Color color)[] stops) => this.stops = stops;

    public Gradient(Color from, Color to) : this((0f, from), (1f, to)) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color Sample(float t)
    {
        if (t <= stops[0].at) return stops[0].color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].at)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                return Color.Lerp(ca, cb, b > a ? (t - a) / (b - a) : 1);
            }
        }
        return stops[^1].color;
    }
}
