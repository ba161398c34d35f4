using Pairu.Platform.Audio;

namespace Pairu.Game.Art;

/// <summary>The game's sound effects, synthesised at first use. Each clip is named after its field.</summary>
public static class SoundArt
{
    public static readonly AudioClip correct = Effect(nameof(correct), 0.6, Correct);
    public static readonly AudioClip pick = Effect(nameof(pick), 0.16, Pick);
    public static readonly AudioClip wrong = Effect(nameof(wrong), 0.45, Wrong);
    public static readonly AudioClip winning = Effect(nameof(winning), 2.2, Winning);
    public static readonly AudioClip swap = Effect(nameof(swap), 0.5, Swap);
    public static readonly AudioClip timerOut = Effect(nameof(timerOut), 1, TimerOut, loop: true);
    public static readonly AudioClip gameover = Effect(nameof(gameover), 2.2, Gameover);
    public static readonly AudioClip unlock = Effect(nameof(unlock), 0.7, Unlock);
    public static readonly AudioClip soundClick = Effect(nameof(soundClick), 0.07, SoundClick);
    public static readonly AudioClip soundReward = Effect(nameof(soundReward), 0.7, SoundReward);

    /// <summary>Every effect, in declaration order.</summary>
    public static readonly IReadOnlyList<AudioClip> All =
        [correct, pick, wrong, winning, swap, timerOut, gameover, unlock, soundClick, soundReward];

    /// <summary>
    /// An effect of this length, rendered the first time its samples are read: by the warm-up where there is
    /// a sound device, never in a run without one.
    /// </summary>
    private static AudioClip Effect(string name, double seconds, Action<SynthBuffer> draw, bool loop = false) =>
        new(name, SynthBuffer.SampleCount(seconds), () =>
        {
            var mix = new SynthBuffer(seconds, loop);
            draw(mix);
            return mix.Finish(Loudness.Effect);
        }, SynthBuffer.SampleRate);

    /// <summary>
    /// Brightness 1 puts the low-pass cutoff at the frequency passed to Play, so that number sets
    /// how bright the tick is: 3000 in Pick is duller than 6000 in SoundClick.
    /// </summary>
    private static Voice Tick(float decay, float gain) =>
        new(Waveform.Noise, new Envelope(0.0005f, decay, 0, 0.005f), gain) { Brightness = 1 };

    /// <summary>Two bell strokes a fourth apart.</summary>
    private static void Correct(SynthBuffer mix)
    {
        Instruments.Bell.Play(mix, 0, Pitch.Hz("G5"), 0.3);
        Instruments.Bell.Play(mix, 0.09, Pitch.Hz("C6"), 0.35);
        mix.Reverb(0.7f, 0.2f);
    }

    /// <summary>A bubble pop: a rising blip with a soft tick on its front.</summary>
    private static void Pick(SynthBuffer mix)
    {
        mix.Play(new Voice(Waveform.Sine, new Envelope(0.002f, 0.022f, 0, 0.02f)) { Bend = 1.7f, BendTime = 0.04f }, 0, 480);
        mix.Play(Tick(0.004f, 0.3f), 0, 3000);
    }

    /// <summary>Two low, drooping bonks: soft enough not to scold.</summary>
    private static void Wrong(SynthBuffer mix)
    {
        var bend = new Voice(Waveform.Triangle, new Envelope(0.004f, 0.08f, 0, 0.04f)) { Bend = 0.8f, BendTime = 0.12f };
        var bonk = new Instrument((bend, 1f), (bend with { Waveform = Waveform.Square, Gain = 0.35f, Brightness = 2.5f }, 1f));
        bonk.Play(mix, 0, 220, 0.2);
        bonk.Play(mix, 0.13, 165, 0.25);
    }

    /// <summary>A rising run into a held major chord, with bells sparkling over it.</summary>
    private static void Winning(SynthBuffer mix)
    {
        string[] run = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) Instruments.Brass.Play(mix, i * 0.11, Pitch.Hz(run[i]), 0.09);
        foreach (string note in (string[])["C5", "E5", "G5", "C6"]) Instruments.Brass.Play(mix, 0.5, Pitch.Hz(note), 1.1, 0.6f);
        string[] sparkle = ["E6", "G6", "C7"];
        for (int i = 0; i < sparkle.Length; i++) Instruments.Bell.Play(mix, 0.5 + i * 0.15, Pitch.Hz(sparkle[i]), 0.6, 0.5f);
        mix.Reverb(0.82f, 0.3f);
    }

    /// <summary>A swell of noise sweeping upward, with tile flicks riding on it.</summary>
    private static void Swap(SynthBuffer mix)
    {
        var whoosh = new Voice(Waveform.Noise, new Envelope(0.16f, 0.1f, 0, 0.12f)) { Brightness = 1, Bend = 6, BendTime = 0.3f };
        mix.Play(whoosh, 0, 500, 0.28);
        for (int i = 0; i < 4; i++) mix.Play(Tick(0.006f, 0.5f), 0.06 + i * 0.07, 2500 + 400 * i);
    }

    /// <summary>One second of tick-tock with a soft pip on the downbeat, made to loop.</summary>
    private static void TimerOut(SynthBuffer mix)
    {
        var tick = new Instrument(
            (new Voice(Waveform.Sine, new Envelope(0.0005f, 0.012f, 0, 0.01f)), 1f),
            (new Voice(Waveform.Triangle, new Envelope(0.0005f, 0.02f, 0, 0.01f), 0.5f), 0.5f));
        tick.Play(mix, 0, 1900);
        tick.Play(mix, 0.25, 1900, volume: 0.45f);
        tick.Play(mix, 0.5, 1500);
        tick.Play(mix, 0.75, 1900, volume: 0.45f);
        mix.Play(new Voice(Waveform.Sine, new Envelope(0.005f, 0.06f, 0.3f, 0.04f), 0.35f), 0, 880, 0.09);
        mix.Reverb(0.6f, 0.15f);
    }

    /// <summary>A slow falling phrase settling on a minor chord.</summary>
    private static void Gameover(SynthBuffer mix)
    {
        string[] phrase = ["C5", "A4", "F4"];
        for (int i = 0; i < phrase.Length; i++) Instruments.Lead.Play(mix, i * 0.27, Pitch.Hz(phrase[i]), 0.2);
        Instruments.Lead.Play(mix, 0.81, Pitch.Hz("E4"), 0.75);
        foreach (string note in (string[])["A3", "C4", "E4"]) Instruments.Pad.Play(mix, 0.81, Pitch.Hz(note), 0.6, 0.8f);
        mix.Reverb(0.8f, 0.25f);
    }

    /// <summary>A latch snapping open (inharmonic partials over a noise tick), then a beating shimmer.</summary>
    private static void Unlock(SynthBuffer mix)
    {
        var latch = new Instrument(
            (new Voice(Waveform.Sine, new Envelope(0.0005f, 0.015f, 0, 0.01f), 0.6f), 1f),
            (new Voice(Waveform.Sine, new Envelope(0.0005f, 0.01f, 0, 0.01f), 0.4f), 1.59f),
            (new Voice(Waveform.Sine, new Envelope(0.0005f, 0.007f, 0, 0.01f), 0.3f), 2.43f),
            (Tick(0.004f, 0.4f), 2f));
        var shimmer = new Voice(Waveform.Sine, new Envelope(0.02f, 0.2f, 0, 0.15f), 0.3f);
        latch.Play(mix, 0, 2100, volume: 0.6f);
        latch.Play(mix, 0.055, 1700, volume: 0.45f);
        mix.Play(shimmer, 0.08, 2637, 0.35);
        mix.Play(shimmer, 0.08, 2651, 0.35);
        mix.Play(shimmer with { Gain = 0.12f }, 0.1, 5274, 0.25);
        mix.Reverb(0.75f, 0.25f);
    }

    /// <summary>A short, bright, falling tick.</summary>
    private static void SoundClick(SynthBuffer mix)
    {
        var tap = new Voice(Waveform.Triangle, new Envelope(0.0005f, 0.008f, 0, 0.01f)) { Bend = 0.7f, BendTime = 0.015f };
        mix.Play(tap, 0, 1300);
        mix.Play(Tick(0.003f, 0.35f), 0, 6000);
    }

    /// <summary>A two-step coin blip and a rising trail of sparkles.</summary>
    private static void SoundReward(SynthBuffer mix)
    {
        var coin = new Voice(Waveform.Square, new Envelope(0.002f, 0.12f, 0.2f, 0.08f), 0.5f) { Brightness = 3 };
        mix.Play(coin, 0, Pitch.Hz("E6"), 0.06);
        mix.Play(coin, 0.07, Pitch.Hz("B6"), 0.3);
        string[] sparkle = ["E7", "G#7", "B7"];
        for (int i = 0; i < sparkle.Length; i++)
            Instruments.Bell.Play(mix, 0.12 + i * 0.065, Pitch.Hz(sparkle[i]), 0.2, 0.4f - 0.05f * i);
        mix.Reverb(0.7f, 0.2f);
    }
}
