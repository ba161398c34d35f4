using System.Numerics;
using Pairu.Platform.Animation;

namespace Pairu.Game.Effects;

/// <summary>
/// A hop, then a rest, once per clip: the drawing swells (a little taller than wide, as if it jumped) over
/// the first part of the clip and lands with a small squash. It never fades, so a marked tile stays plain to
/// see on any ground.
/// </summary>
public sealed class HopClip(float height) : AnimClip
{
    // Share of the clip spent in the air; the rest is the landing and the pause before the next hop.
    private const float Air = 0.45f;
    private const float Landing = 0.2f;

    public override void Apply(ref AnimPose pose, float t)
    {
        if (t < Air)
        {
            var lift = MathF.Sin(MathF.PI * t / Air);
            pose.scale *= new Vector2(1f + height * 0.7f * lift, 1f + height * lift);
        }
        else if (t < Air + Landing)
        {
            var squash = 0.3f * height * MathF.Sin(MathF.PI * (t - Air) / Landing);
            pose.scale *= new Vector2(1f + squash, 1f - squash);
        }
    }
}
