namespace Pairu.Platform.Animation;

/// <summary>Easing curves over t in [0, 1].</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }

    public static float InCubic(float t) => t * t * t;

    public static float InOutSine(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    /// <summary>Overshoots a little before settling: a pop.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
