using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Physics;

/// <summary>Ray casts as game code calls them.</summary>
public static class Physics2D
{
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        Engine.Current.Physics.Raycast(origin, direction, distance);
}
