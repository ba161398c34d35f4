using System.Numerics;

namespace Pairu.Platform.Animation;

/// <summary>Scales the drawing from one size to another.</summary>
public sealed class ScaleClip(float from, float to, Func<float, float>? ease = null) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t)
    {
        var k = from + (to - from) * (ease ?? Ease.OutCubic)(t);
        pose.scale *= new Vector2(k, k);
    }
}

/// <summary>Fades the drawing between two opacities.</summary>
public sealed class FadeClip(float from, float to, Func<float, float>? ease = null) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t) => pose.alpha *= from + (to - from) * (ease ?? Ease.Linear)(t);
}

/// <summary>Breathes the size up and back, once per clip duration.</summary>
public sealed class PulseClip(float amplitude) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t)
    {
        var k = 1f + amplitude * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t));
        pose.scale *= new Vector2(k, k);
    }
}

/// <summary>Turns the drawing through an angle (degrees) over the clip.</summary>
public sealed class SpinClip(float degrees, Func<float, float>? ease = null) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t) => pose.rotation += degrees * (ease ?? Ease.InOutSine)(t);
}

/// <summary>Several clips played together over one duration.</summary>
public sealed class CompositeClip(params AnimClip[] parts) : AnimClip
{
    public override void Apply(ref AnimPose pose, float t)
    {
        foreach (var p in parts) p.Apply(ref pose, t);
    }
}
