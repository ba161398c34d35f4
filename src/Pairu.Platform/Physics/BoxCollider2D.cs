using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Physics;

/// <summary>An axis-aligned box that rays can hit while it is enabled on an active object.</summary>
public sealed class BoxCollider2D : Behaviour, Transform.IWatcher
{
    private Vector2 boxSize = Vector2.One;
    private Vector2 boxOffset;

    // Kept by the physics world while the collider is in it.
    internal PhysicsWorld? world;
    internal long sequence;
    internal bool queued;
    internal long lastRay;
    internal Vector2 min;
    internal Vector2 max;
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
    public (Vector2 center, Vector2 half) bounds
    {
        get
        {
            var c = transform.TransformPoint(new Vector3(offset, 0f));
            var s = transform.lossyScale;
            return (new Vector2(c.X, c.Y), new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) / 2f);
        }
    }

    /// <summary>Takes the corners a ray is tested against from the current bounds.</summary>
    internal void RefreshCorners()
    {
        var (center, half) = bounds;
        min = center - half;
        max = center + half;
    }
}
