using System.Numerics;

namespace Pairu.Platform.Physics;

/// <summary>The live colliders of the loaded scenes and the ray cast over them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<BoxCollider2D> colliders = new();

    public int Count => colliders.Count;

    internal void Add(BoxCollider2D c) => colliders.Add(c);

    internal void Remove(BoxCollider2D c) => colliders.Remove(c);

    /// <summary>
    /// The first collider along the ray from origin in direction (unbounded unless a distance is given),
    /// never one that contains the origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        var len = direction.Length();
        if (len == 0f) return default;
        var d = direction / len;
        BoxCollider2D? best = null;
        var bestT = maxDistance;
        foreach (var c in colliders)
        {
            var (center, half) = c.bounds;
            var min = center - half;
            var max = center + half;
            if (origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y) continue;
            if (!Slab(origin.X, d.X, min.X, max.X, out var t0x, out var t1x)) continue;
            if (!Slab(origin.Y, d.Y, min.Y, max.Y, out var t0y, out var t1y)) continue;
            var tEnter = MathF.Max(t0x, t0y);
            var tExit = MathF.Min(t1x, t1y);
            if (tEnter > tExit || tExit < 0f || tEnter < 0f) continue;
            if (tEnter < bestT)
            {
                bestT = tEnter;
                best = c;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + d * bestT, bestT);
    }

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
