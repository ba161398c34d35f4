namespace Pairu.Game.Art;

/// <summary>The sounds the music and the effects are played on.</summary>
internal static class Instruments
{
    /// <summary>Struck bar: a sine with a faint, quickly dying fourth partial.</summary>
    public static readonly Instrument Marimba = new(
        (new Voice(Waveform.Sine, new Envelope(0.003f, 0.22f, 0.05f, 0.06f), 0.8f), 1f),
        (new Voice(Waveform.Sine, new Envelope(0.001f, 0.035f, 0, 0.02f), 0.12f), 3.93f));

    /// <summary>Bell: sine partials, the upper ones slightly out of tune and fading first.</summary>
    public static readonly Instrument Bell = new(
        (new Voice(Waveform.Sine, new Envelope(0.002f, 0.45f, 0, 0.1f), 0.7f), 1f),
        (new Voice(Waveform.Sine, new Envelope(0.002f, 0.2f, 0, 0.08f), 0.25f), 2.01f),
        (new Voice(Waveform.Sine, new Envelope(0.001f, 0.08f, 0, 0.05f), 0.1f), 3.02f));

    /// <summary>Soft lead: a darkened square with a little vibrato, and a sine under it for body.</summary>
    public static readonly Instrument Lead = new(
        (new Voice(Waveform.Square, new Envelope(0.03f, 0.4f, 0.55f, 0.12f), 0.18f) { Brightness = 2.2f, Vibrato = 0.004f }, 1f),
        (new Voice(Waveform.Sine, new Envelope(0.02f, 0.5f, 0.6f, 0.12f), 0.3f), 1f));

    /// <summary>Warm pad: two triangles a few cents apart, slow to swell.</summary>
    public static readonly Instrument Pad = new(
        (new Voice(Waveform.Triangle, new Envelope(0.35f, 1.2f, 0.7f, 0.6f), 0.1f) { Brightness = 3 }, 0.9965f),
        (new Voice(Waveform.Triangle, new Envelope(0.35f, 1.2f, 0.7f, 0.6f), 0.1f) { Brightness = 3 }, 1.0035f));

    /// <summary>Round bass: a triangle with a touch of darkened square for definition.</summary>
    public static readonly Instrument Bass = new(
        (new Voice(Waveform.Triangle, new Envelope(0.006f, 0.35f, 0.45f, 0.06f), 0.4f), 1f),
        (new Voice(Waveform.Square, new Envelope(0.006f, 0.15f, 0.2f, 0.06f), 0.12f) { Brightness = 2 }, 1f));

    /// <summary>Bright brass-like stab for fanfares.</summary>
    public static readonly Instrument Brass = new(
        (new Voice(Waveform.Square, new Envelope(0.02f, 0.3f, 0.6f, 0.2f), 0.3f) { Brightness = 3, Vibrato = 0.003f }, 1f),
        (new Voice(Waveform.Triangle, new Envelope(0.015f, 0.4f, 0.5f, 0.2f), 0.3f), 2f));

    /// <summary>Kick: a sine falling two octaves in a blink. Played at 150 Hz.</summary>
    public static readonly Instrument Kick = new(
        new Voice(Waveform.Sine, new Envelope(0.001f, 0.09f, 0, 0.03f)) { Bend = 0.3f, BendTime = 0.06f });

    /// <summary>Soft snare: a band of noise with a short tone under it. Played at 2400 Hz.</summary>
    public static readonly Instrument Snare = new(
        (new Voice(Waveform.Noise, new Envelope(0.001f, 0.05f, 0, 0.03f), 0.6f) { Brightness = 1 }, 1f),
        (new Voice(Waveform.Triangle, new Envelope(0.001f, 0.04f, 0, 0.02f), 0.4f), 0.08f));

    /// <summary>Closed hat: a tick of bright noise. Played at 9000 Hz.</summary>
    public static readonly Instrument Hat = new(
        new Voice(Waveform.Noise, new Envelope(0.001f, 0.015f, 0, 0.01f)) { Brightness = 1 });
}
