using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Physics;

/// <summary>An axis-aligned box that rays can hit while it is enabled on an active object.</summary>
public sealed class BoxCollider2D : Behaviour
{
    /// <summary>Size in the object's local units (layout units on UI objects).</summary>
    public Vector2 size { get; set; } = Vector2.One;

    public Vector2 offset { get; set; }

    protected override void OnEnable() => Engine.Current.Physics.Add(this);

    protected override void OnDisable() => Engine.Current.Physics.Remove(this);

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
}
