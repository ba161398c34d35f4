namespace Pairu.Platform.Services;

/// <summary>One seeded stream of random numbers.</summary>
public interface IRandomSource
{
    /// <summary>Uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    float Range(float min, float max);
}
