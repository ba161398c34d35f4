namespace Pairu.Game.Art;

/// <summary>A stack of voices sounding together, each at its own ratio of the played frequency.</summary>
internal sealed class Instrument(params (Voice Voice, float Ratio)[] layers)
{
    public Instrument(Voice voice) : this((voice, 1f))
    {
    }

    /// <param name="buffer">The buffer the voices are mixed into.</param>
    /// <param name="at">Seconds from the buffer's start.</param>
    /// <param name="frequency">The played frequency in hertz.</param>
    /// <param name="hold">Seconds before the release; by default each voice rings out.</param>
    /// <param name="volume">Scales every layer's level.</param>
    public void Play(SynthBuffer buffer, double at, float frequency, double? hold = null, float volume = 1)
    {
        foreach (var (voice, ratio) in layers) buffer.Play(voice, at, frequency * ratio, hold, volume);
    }
}
