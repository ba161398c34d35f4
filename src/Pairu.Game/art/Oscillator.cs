using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>
/// One running waveform. Square edges are smoothed (PolyBLEP) so high notes do not alias; noise comes from a
/// seeded xorshift so every render is the same.
/// </summary>
internal struct Oscillator(Waveform waveform, uint seed)
{
    private double phase;
    private uint noise = seed | 1;

    /// <param name="step">The frequency divided by the sample rate.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double step)
    {
        float t = (float)phase;
        float value = waveform switch
        {
            Waveform.Sine => Sine(t),
            // Shifted a quarter turn so the wave starts at zero, like the sine.
            Waveform.Triangle => 4 * MathF.Abs(Wrap(t + 0.75f) - 0.5f) - 1,
            Waveform.Square => Square(t, (float)step),
            _ => NextNoise(),
        };
        phase += step;
        if (phase >= 1) phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>sin(2πt) for t in [0, 1), folded to a quarter turn and summed as a short Taylor series: within
    /// -100 dB of the true sine and much cheaper than the library call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float t)
    {
        float x = t < 0.5f ? t : t - 1;
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float z = 2 * MathF.PI * x;
        float z2 = z * z;
        return z * (1 + z2 * (-1f / 6 + z2 * (1f / 120 + z2 * (-1f / 5040 + z2 * (1f / 362880)))));
    }

    private static float Square(float t, float dt)
    {
        float value = t < 0.5f ? 1 : -1;
        return value + Blep(t, dt) - Blep(Wrap(t + 0.5f), dt);
    }

    private static float Wrap(float t) => t >= 1 ? t - 1 : t;

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / 2147483648f;
    }
}
