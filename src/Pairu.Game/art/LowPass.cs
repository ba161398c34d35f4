using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>Two cascaded one-pole low-pass stages: a gentle 12 dB per octave roll-off above the cutoff.</summary>
internal struct LowPass
{
    private float first;
    private float second;

    public static float Coefficient(double cutoff, int sampleRate) =>
        (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float input, float coefficient)
    {
        first += coefficient * (input - first);
        second += coefficient * (first - second);
        return second;
    }
}
