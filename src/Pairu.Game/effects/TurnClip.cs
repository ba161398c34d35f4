using System.Numerics;
using Pairu.Platform.Animation;

namespace Pairu.Game.Effects;

/// <summary>
/// Turns the drawing half a turn about its upright axis, lifting it a little on the way: it narrows to
/// edge-on at the middle of the clip and widens again. Whatever changes on its face while it is edge-on
/// changes unseen.
/// </summary>
public sealed class TurnClip(float lift) : AnimClip
{
    /// <summary>Share of the clip at which the drawing is edge-on.</summary>
    public const float EdgeOn = 0.5f;

    public override void Apply(ref AnimPose pose, float t)
    {
        var angle = MathF.PI * Ease.InOutSine(t);
        var k = 1f + lift * MathF.Sin(angle);
        pose.scale *= new Vector2(MathF.Abs(MathF.Cos(angle)) * k, k);
    }
}
