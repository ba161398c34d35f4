namespace Pairu.Platform.Services;

/// <summary>
/// One seeded sequence of random numbers (xoshiro128**). Written here rather than taken from
/// System.Random so that a seed gives the same game on every runtime version.
/// </summary>
public sealed class RandomStream : IRandomSource
{
    private uint s0, s1, s2, s3;

    /// <summary>Starts a sequence from a 64-bit seed, spread over the state with SplitMix64.</summary>
    public RandomStream(ulong seed)
    {
        ulong a = SplitMix64(ref seed), b = SplitMix64(ref seed);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // An all-zero state would give zeros for ever.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>A float from 0 (inclusive) to 1 (exclusive), in steps of 2^-24.</summary>
    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> less one;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        // Lemire's multiply-and-reject: no modulo bias, rarely more than one draw.
        uint span = (uint)((long)maxExclusive - minInclusive);
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (0u - span) % span;
            while ((uint)product < threshold) product = (ulong)NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A float from <paramref name="min"/> towards <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public uint NextUInt()
    {
        uint result = BitRotate(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    private static uint BitRotate(uint value, int bits) => (value << bits) | (value >> (32 - bits));

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
