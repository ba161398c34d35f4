using System.Numerics;
using System.Runtime.CompilerServices;
using Pairu.Platform.Core;

namespace Pairu.Platform.Physics;

/// <summary>An axis-aligned box that rays can hit while it is enabled on an active object.</summary>
public sealed class BoxCollider2D : Behaviour, Transform.IWatcher
{
    private Vector2 boxSize = Vector2.One;
    private Vector2 boxOffset;

    // Kept by the physics world while the collider is in it.
    internal PhysicsWorld? world;
    internal Transform? body;
    internal int slot = -1;
    internal bool queued;
    internal GridSpan span;
    internal bool placed;

    /// <summary>Size in the object's local units (layout units on UI objects).</summary>
    public Vector2 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            world?.Moved(this);
        }
    }

    public Vector2 offset
    {
        get => boxOffset;
        set
        {
            boxOffset = value;
            world?.Moved(this);
        }
    }

    protected override void OnEnable() => Engine.Current.Physics.Add(this);

    protected override void OnDisable() => Engine.Current.Physics.Remove(this);

    void Transform.IWatcher.TransformChanged() => world?.Moved(this);

    /// <summary>World-space bounds: centre and half extents.</summary>
    public (Vector2 center, Vector2 half) bounds => BoundsOn(transform);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (Vector2 center, Vector2 half) BoundsOn(Transform t)
    {
        var c = t.TransformPoint(new Vector3(boxOffset, 0f));
        var s = t.lossyScale;
        // Halved by a multiply: the same number as a division by 2, without its wait.
        return (new Vector2(c.X, c.Y), new Vector2(MathF.Abs(boxSize.X * s.X), MathF.Abs(boxSize.Y * s.Y)) * 0.5f);
    }

    /// <summary>The corners a ray is tested against, from the current bounds (while in a world).</summary>
    internal (Vector2 min, Vector2 max) Corners()
    {
        var (center, half) = BoundsOn(body!);
        return (center - half, center + half);
    }
}
