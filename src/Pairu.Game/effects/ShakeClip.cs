using Pairu.Platform.Animation;

namespace Pairu.Game.Effects;

/// <summary>A quick no-no: the drawing rocks from side to side, each swing smaller, and comes to rest.</summary>
public sealed class ShakeClip(float degrees, int swings) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t) =>
        pose.rotation += degrees * (1f - t) * MathF.Sin(MathF.PI * swings * t);
}
