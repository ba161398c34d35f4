using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Physics;

/// <summary>
/// The live colliders of the loaded scenes and the ray cast over them. Colliders are indexed in a grid and
/// re-listed lazily: a collider whose transform or box changed is queued, and the queue is worked off by
/// the next ray cast, so moving tiles cost nothing until someone casts and are found mid-slide.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<BoxCollider2D> colliders = new();
    private readonly List<BoxCollider2D> moved = new();
    private readonly ColliderStore store = new();
    private readonly ColliderGrid grid;
    private long added;
    private bool laidOut;

    public PhysicsWorld() => grid = new ColliderGrid(store);

    public int Count => colliders.Count;

    /// <summary>
    /// Moves on whenever a collider is added, removed, moved or resized: while it stands still every ray
    /// answers as it did, so what was worked out from the colliders still holds.
    /// </summary>
    public int Changes { get; private set; }

    internal void Add(BoxCollider2D c)
    {
        Changes++;
        colliders.Add(c);
        c.world = this;
        c.body = c.transform;
        c.slot = store.Add(c, ++added);
        c.body.Watch(c);
        Moved(c);
    }

    internal void Remove(BoxCollider2D c)
    {
        if (!ReferenceEquals(c.world, this)) return;
        Changes++;
        colliders.RemoveReference(c);
        // Casts may be rare: a queue that only they empty must not hold what has left.
        if (c.queued)
        {
            moved.RemoveReference(c);
            c.queued = false;
        }
        c.world = null;
        c.transform.Unwatch(c);
        grid.Remove(c);
        store.Remove(c.slot);
        c.slot = -1;
        // The next scene's colliders get a grid of their own.
        if (colliders.Count == 0) laidOut = false;
    }

    internal void Moved(BoxCollider2D c)
    {
        // Counted even when already queued: nothing may have cast since, and a cache may have read it.
        Changes++;
        if (c.queued) return;
        c.queued = true;
        moved.Add(c);
    }

    /// <summary>
    /// The first collider along the ray from origin in direction (unbounded unless a distance is given),
    /// never one that contains the origin. Of colliders met at the same distance, the one enabled first wins.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        var len = direction.Length();
        if (len == 0f) return default;
        var d = direction / len;
        if (!laidOut || moved.Count > 0) Sync();
        if (float.IsFinite(origin.X) && float.IsFinite(origin.Y) && float.IsFinite(d.X) && float.IsFinite(d.Y))
            return grid.Cast(origin, d, maxDistance);
        // No walk through cells from a point at infinity or along a broken direction.
        var query = new RayQuery(store.entries, origin, d, maxDistance);
        foreach (var c in colliders) query.Offer(c.slot);
        return query.Hit(store);
    }

    private void Sync()
    {
        if (!laidOut)
        {
            foreach (var c in moved) c.queued = false;
            moved.Clear();
            foreach (var c in colliders)
            {
                ref var e = ref store.entries[c.slot];
                (e.min, e.max) = c.Corners();
            }
            grid.Rebuild(colliders);
            laidOut = colliders.Count > 0;
            return;
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.queued = false;
            if (!ReferenceEquals(c.world, this)) continue;
            var (min, max) = c.Corners();
            ref var e = ref store.entries[c.slot];
            e.min = min;
            e.max = max;
            grid.Move(c, min, max);
        }
        moved.Clear();
        if (grid.NeedsRebuild(colliders.Count)) grid.Rebuild(colliders);
    }
}
