using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pairu.Platform.Physics;

/// <summary>
/// One ray cast in progress: the nearest collider met so far, by slot in the store. Colliders can be offered
/// in any order and more than once (a second offer changes nothing, so none are marked); among equally near
/// ones the earliest added wins, as in a scan of them all in that order.
/// </summary>
internal struct RayQuery(ColliderStore.Entry[] entries, Vector2 origin, Vector2 direction, float maxDistance)
{
    private readonly ColliderStore.Entry[] entries = entries;
    private readonly Vector2 origin = origin;

    /// <summary>Unit length.</summary>
    private readonly Vector2 direction = direction;

    /// <summary>Slot of the best hit, or -1.</summary>
    public int best = -1;

    /// <summary>Distance of the best hit, or the most a hit may be when there is none yet (never reached).</summary>
    public float bestDistance = maxDistance;

    // The quick refusals in line at every offer, the slab test out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Offer(int slot)
    {
        ref readonly var e = ref entries[slot];
        // A ray along an axis misses a box beside it without any division.
        if (direction.X == 0f && !(origin.X >= e.min.X && origin.X <= e.max.X)) return;
        if (direction.Y == 0f && !(origin.Y >= e.min.Y && origin.Y <= e.max.Y)) return;
        Test(in e, slot);
    }

    private void Test(in ColliderStore.Entry e, int slot)
    {
        var min = e.min;
        var max = e.max;
        if (origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y) return;
        float tEnter, tExit;
        // Along an axis the other axis' slab is the whole line (the offer checked the box lies across it):
        // Max with -inf and Min with +inf would hand back this axis' own entry and exit.
        if (direction.X == 0f)
        {
            Slab(origin.Y, direction.Y, min.Y, max.Y, out tEnter, out tExit);
        }
        else if (direction.Y == 0f)
        {
            Slab(origin.X, direction.X, min.X, max.X, out tEnter, out tExit);
        }
        else
        {
            Slab(origin.X, direction.X, min.X, max.X, out var t0x, out var t1x);
            Slab(origin.Y, direction.Y, min.Y, max.Y, out var t0y, out var t1y);
            tEnter = MathF.Max(t0x, t0y);
            tExit = MathF.Min(t1x, t1y);
        }
        if (tEnter > tExit || tExit < 0f || tEnter < 0f) return;
        if (tEnter < bestDistance || (tEnter == bestDistance && best >= 0 && e.sequence < entries[best].sequence))
        {
            bestDistance = tEnter;
            best = slot;
        }
    }

    public readonly RaycastHit2D Hit(ColliderStore store) =>
        best < 0 ? default : new RaycastHit2D(store.owners[best], origin + direction * bestDistance, bestDistance);

    /// <summary>Where the ray enters and leaves the band between min and max on one axis (d is not 0).</summary>
    private static void Slab(float o, float d, float min, float max, out float t0, out float t1)
    {
        var a = (min - o) / d;
        var b = (max - o) / d;
        t0 = MathF.Min(a, b);
        t1 = MathF.Max(a, b);
    }
}
