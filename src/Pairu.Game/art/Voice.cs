namespace Pairu.Game.Art;

/// <summary>One synthesised sound: a waveform through an envelope, optionally bent in pitch, darkened and wavering.</summary>
internal sealed record Voice(Waveform Waveform, Envelope Envelope, float Gain = 1)
{
    /// <summary>The frequency ratio reached, by an exponential glide, after <see cref="BendTime"/> seconds.</summary>
    public float Bend { get; init; } = 1;

    public float BendTime { get; init; }

    /// <summary>Low-pass cutoff as a multiple of the (bent) frequency; 0 leaves the voice open. Noise is
    /// shaped by this alone, so for noise the frequency names the band.</summary>
    public float Brightness { get; init; }

    /// <summary>Vibrato depth as a frequency ratio, at a gentle 5.5 Hz.</summary>
    public float Vibrato { get; init; }
}
