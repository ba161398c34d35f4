using System.Numerics;

namespace Pairu.Platform.Physics;

/// <summary>
/// One ray cast in progress: the nearest collider met so far. Colliders can be offered in any order and
/// more than once; among equally near ones the earliest added wins, as in a scan of them all in that order.
/// </summary>
internal struct RayQuery(Vector2 origin, Vector2 direction, float maxDistance, long stamp)
{
    private readonly Vector2 origin = origin;

    /// <summary>Unit length.</summary>
    private readonly Vector2 direction = direction;

    public BoxCollider2D? best;

    /// <summary>Distance of the best hit, or the most a hit may be when there is none yet (never reached).</summary>
    public float bestDistance = maxDistance;

    public void Offer(BoxCollider2D c)
    {
        if (c.lastRay == stamp) return;
        c.lastRay = stamp;
        var min = c.min;
        var max = c.max;
        // A ray along an axis misses a box beside it without any division.
        if (direction.X == 0f && !(origin.X >= min.X && origin.X <= max.X)) return;
        if (direction.Y == 0f && !(origin.Y >= min.Y && origin.Y <= max.Y)) return;
        if (origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y) return;
        if (!Slab(origin.X, direction.X, min.X, max.X, out var t0x, out var t1x)) return;
        if (!Slab(origin.Y, direction.Y, min.Y, max.Y, out var t0y, out var t1y)) return;
        var tEnter = MathF.Max(t0x, t0y);
        var tExit = MathF.Min(t1x, t1y);
        if (tEnter > tExit || tExit < 0f || tEnter < 0f) return;
        if (tEnter < bestDistance || (tEnter == bestDistance && best is not null && c.sequence < best.sequence))
        {
            bestDistance = tEnter;
            best = c;
        }
    }

    public readonly RaycastHit2D Hit => best is null ? default : new RaycastHit2D(best, origin + direction * bestDistance, bestDistance);

    private static bool Slab(float o, float d, float min, float max, out float t0, out float t1)
    {
        if (d == 0f)
        {
            t0 = float.NegativeInfinity;
            t1 = float.PositiveInfinity;
            return o >= min && o <= max;
        }
        var a = (min - o) / d;
        var b = (max - o) / d;
        t0 = MathF.Min(a, b);
        t1 = MathF.Max(a, b);
        return true;
    }
}
