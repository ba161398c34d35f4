using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>
/// A mono mix being rendered. A looping buffer wraps whatever runs past its end back onto its start, so the
/// clip plays on from its last sample into its first without a seam.
/// </summary>
internal sealed class SynthBuffer(double seconds, bool loop = false)
{
    public const int SampleRate = 44100;
    private const float VibratoRate = 5.5f;

    public float[] Samples { get; } = new float[SampleCount(seconds)];

    /// <summary>The length of a buffer of <paramref name="seconds"/>.</summary>
    public static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <param name="voice">The sound and envelope of the note.</param>
    /// <param name="at">Seconds from the buffer's start; a loop wraps the note round to its start.</param>
    /// <param name="frequency">The note's frequency in hertz.</param>
    /// <param name="hold">Seconds before the release; by default the envelope rings out.</param>
    /// <param name="volume">Scales the voice's own gain.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Voice voice, double at, float frequency, double? hold = null, float volume = 1)
    {
        var envelope = voice.Envelope;
        // A note without sustain is inaudible (-80 dB) after nine time constants, however long it is held.
        double audible = envelope.Sustain > 0 ? double.MaxValue : envelope.Attack + 9 * envelope.Decay;
        double held = Math.Min(hold ?? envelope.Ring, audible);
        int start = (int)Math.Round(at * SampleRate);
        int count = (int)((held + envelope.Release) * SampleRate);
        if (loop) count = Math.Min(count, Samples.Length);
        else count = Math.Min(count, Samples.Length - start);

        var oscillator = new Oscillator(voice.Waveform, (uint)start * 2654435761u ^ (uint)frequency);
        var level = envelope.Start(held, SampleRate);
        var filter = new LowPass();
        int bendSamples = (int)(voice.BendTime * SampleRate);
        double bendStep = bendSamples > 0 ? Math.Pow(voice.Bend, 1.0 / bendSamples) : 1;
        double step = frequency / (double)SampleRate;
        float brightness = voice.Brightness;
        float vibrato = voice.Vibrato;
        float coefficient = LowPass.Coefficient(frequency * brightness, SampleRate);
        float gain = voice.Gain * volume;
        float vibratoStep = VibratoRate / SampleRate;
        float vibratoPhase = 0;
        var samples = Samples;

        int index = start % samples.Length;
        for (int i = 0; i < count; i++)
        {
            double now = step;
            if (vibrato > 0)
            {
                now *= 1 + vibrato * Oscillator.Sine(vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1) vibratoPhase -= 1;
            }
            float sample = oscillator.Next(now);
            if (brightness > 0)
            {
                // Vibrato is too slight to move the filter; a bend is not.
                if (i < bendSamples) coefficient = LowPass.Coefficient(now * SampleRate * brightness, SampleRate);
                sample = filter.Next(sample, coefficient);
            }
            samples[index] += sample * gain * level.Next();
            if (i < bendSamples) step *= bendStep;
            if (++index == samples.Length) index = 0;
        }
    }

    public void Add(SynthBuffer other)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] += other.Samples[i];
    }

    /// <summary>Adds the sound of a room to the samples.</summary>
    /// <param name="size">Comb feedback, below 1: larger rings longer.</param>
    /// <param name="wet">Level of the room under the dry sound.</param>
    /// <param name="scratch">A spent buffer of the same length to hold the room, so a long mix needs no third one.</param>
    public void Reverb(float size, float wet, SynthBuffer? scratch = null) =>
        Art.Reverb.Apply(Samples, loop ? 2 * SampleRate : 0, size, wet, scratch?.Samples);

    /// <summary>Levels the mix to <paramref name="rms"/> and hands its samples over. A one-shot fades out over
    /// its last few milliseconds so a cut reverb tail cannot click.</summary>
    public float[] Finish(float rms)
    {
        if (!loop)
        {
            int fade = Math.Min(Samples.Length, SampleRate / 100);
            for (int i = 0; i < fade; i++) Samples[Samples.Length - 1 - i] *= i / (float)fade;
        }
        Loudness.Normalise(Samples, SampleRate, rms);
        return Samples;
    }
}
