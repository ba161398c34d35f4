namespace Pairu.Platform.Services;

/// <summary>
/// The run's random sources: one stream per use, each derived from the run's seed and its own number,
/// so draws for music or scenery never shift the deals of the same seed.
/// </summary>
public sealed class RandomStreams
{
    private RandomStreams(int seed)
    {
        Seed = seed;
        Deal = Derive(seed, 1);
        Music = Derive(seed, 2);
        Scenery = Derive(seed, 3);
        Ads = Derive(seed, 4);
        Loading = Derive(seed, 5);
        Misc = Derive(seed, 6);
    }

    public int Seed { get; }

    /// <summary>The deal and the reshuffles.</summary>
    public RandomStream Deal { get; }

    public RandomStream Music { get; }

    /// <summary>Backgrounds and other looks.</summary>
    public RandomStream Scenery { get; }

    /// <summary>The stand-in ad networks' delays.</summary>
    public RandomStream Ads { get; }

    /// <summary>The loading scene's wait.</summary>
    public RandomStream Loading { get; }

    public RandomStream Misc { get; }

    public static RandomStreams FromSeed(int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seed);
        return new RandomStreams(seed);
    }

    /// <summary>
    /// A seed drawn from the runtime's shared source, which the operating system seeds, 0 to
    /// <see cref="int.MaxValue"/>, for runs given none. (The cryptographic one would load a library of about
    /// 1.5 MB that stays resident for the run.)
    /// </summary>
    public static int NewSeed() => Random.Shared.Next(int.MinValue, int.MaxValue) & int.MaxValue;

    private static RandomStream Derive(int seed, uint stream) => new(((ulong)stream << 32) | (uint)seed);
}
