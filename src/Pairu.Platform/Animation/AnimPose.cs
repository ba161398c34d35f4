using System.Numerics;

namespace Pairu.Platform.Animation;

/// <summary>What clips change on an object's drawing: size, turn and opacity.</summary>
public struct AnimPose
{
    public Vector2 scale;
    public float rotation;
    public float alpha;

    public static AnimPose Identity => new() { scale = Vector2.One, rotation = 0f, alpha = 1f };
}
