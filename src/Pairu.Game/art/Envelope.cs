using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>
/// Attack, decay, sustain, release. The decay falls exponentially toward the sustain level, <see cref="Decay"/>
/// being its time constant; the release is a linear fade after the hold, so every note ends exactly at silence.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hold long enough for a note without sustain to ring out (to about -50 dB).</summary>
    public float Ring => Attack + 6 * Decay;

    public Cursor Start(double hold, int sampleRate) => new(this, hold, sampleRate);

    /// <summary>Walks the envelope one sample at a time, by steps and products rather than an exponential each.</summary>
    public struct Cursor(Envelope envelope, double hold, int sampleRate)
    {
        private readonly int attackEnd = (int)(envelope.Attack * sampleRate);
        private readonly int holdEnd = (int)(hold * sampleRate);
        private readonly float fallFactor = (float)Math.Exp(-1.0 / (envelope.Decay * sampleRate));
        private readonly float fadeStep = 1f / Math.Max(1, envelope.Release * sampleRate);
        private int index;
        private float fall = 1;
        private float fade = 1;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            float level;
            if (index < attackEnd) level = index / (float)attackEnd;
            else
            {
                level = envelope.Sustain + (1 - envelope.Sustain) * fall;
                fall *= fallFactor;
            }
            if (index >= holdEnd)
            {
                level *= fade;
                fade = Math.Max(0, fade - fadeStep);
            }
            index++;
            return level;
        }
    }
}
