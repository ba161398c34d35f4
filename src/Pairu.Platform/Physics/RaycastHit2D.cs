using System.Numerics;

namespace Pairu.Platform.Physics;

/// <summary>What a ray cast met; <see cref="collider"/> is null when it met nothing.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D? collider, Vector2 point, float distance)
{
    public Core.Transform? transform => collider?.transform;
}
