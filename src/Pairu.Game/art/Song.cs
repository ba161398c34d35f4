using Pairu.Platform.Audio;

namespace Pairu.Game.Art;

/// <summary>
/// A looping piece in 4/4 written as text. <see cref="Chords"/> holds one chord per bar; <see cref="Melody"/>
/// runs the whole piece in eighth notes, note names with "-" to hold and "." to rest. The bass and arpeggio are
/// one-bar figures of chord degrees in eighths, the drums a one-bar line in sixteenths (k kick, s snare, h hat),
/// all repeated on every bar. "|" may mark bars anywhere.
/// </summary>
internal sealed record Song(string Name, double Tempo, string Chords, string Melody)
{
    public Instrument Lead { get; init; } = Instruments.Marimba;
    public string Bass { get; init; } = "1 . 5 . 8 . 5 .";
    public string Arpeggio { get; init; } = ". . . . . . . .";
    public string Drums { get; init; } = "k . h . s . h . k . h . s . h .";

    /// <summary>The samples a render gives: one bar per chord, as many eighths in a bar as the tempo says.</summary>
    public int SampleCount => SynthBuffer.SampleCount(Tokens(Chords, 0).Length * BarSeconds);

    private double BarSeconds => 8 * (30 / Tempo);

    public AudioClip Render() => new(Name, Mix(), SynthBuffer.SampleRate);

    /// <summary>The clip, rendered the first time its samples are read.</summary>
    public AudioClip Clip() => new(Name, SampleCount, Mix, SynthBuffer.SampleRate);

    private float[] Mix()
    {
        var chords = Tokens(Chords, 0).Select(Chord.Parse).ToArray();
        var melody = Tokens(Melody, chords.Length * 8);
        var bass = Tokens(Bass, 8);
        var arpeggio = Tokens(Arpeggio, 8);
        var drums = Tokens(Drums, 16);
        double eighth = 30 / Tempo;
        double bar = BarSeconds;

        // The pad renders beside the other parts, which take about as long together: each group plays into a
        // buffer of its own, in a fixed order, and the two are summed, so the result never depends on the
        // threads and a track needs two buffers as long as itself, not one a part.
        Action<SynthBuffer>[][] groups =
        [
            [
                mix => PlayBars(chords, bar, (chord, at, pad, _) =>
                {
                    foreach (int tone in chord.Tones) Instruments.Pad.Play(mix, at, Pitch.Hz(pad + tone), bar * 0.85);
                }),
            ],
            [
                mix => PlayBars(chords, bar, (chord, at, pad, low) =>
                {
                    PlayLine(mix, bass, at, eighth, Instruments.Bass, 1f, d => Pitch.Hz(low + chord.Interval(int.Parse(d))));
                    PlayLine(mix, arpeggio, at, eighth, Instruments.Bell, 0.22f,
                        d => Pitch.Hz(pad + 12 + chord.Interval(int.Parse(d))));
                    for (int i = 0; i < drums.Length; i++) Drum(mix, drums[i], at + i * eighth / 2);
                }),
                mix => PlayLine(mix, melody, 0, eighth, Lead, 0.9f, Pitch.Hz),
            ],
        ];
        var rendered = groups.AsParallel().AsOrdered().Select(group =>
        {
            var buffer = new SynthBuffer(chords.Length * bar, loop: true);
            foreach (var part in group) part(buffer);
            return buffer;
        }).ToArray();
        var (song, others) = (rendered[0], rendered[1]);
        song.Add(others);
        // The summed group is spent: its buffer holds the room, which is as long as the song.
        song.Reverb(0.8f, 0.3f, scratch: others);
        return song.Finish(Loudness.Music);
    }

    /// <summary>Calls <paramref name="play"/> for each bar with its chord, its start, and the MIDI roots to voice
    /// it from: around G3..F#4 for the chord and E2..D#3 for the bass, so chord changes move by small steps.</summary>
    private static void PlayBars(Chord[] chords, double bar, Action<Chord, double, int, int> play)
    {
        for (int b = 0; b < chords.Length; b++)
        {
            var chord = chords[b];
            play(chord, b * bar, 55 + (chord.Root + 5) % 12, 40 + (chord.Root + 8) % 12);
        }
    }

    /// <param name="text">Steps separated by spaces, bars by "|".</param>
    /// <param name="count">The number of steps the text must hold; 0 takes any.</param>
    private string[] Tokens(string text, int count)
    {
        var tokens = text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (count > 0 && tokens.Length != count)
            throw new FormatException($"{Name}: \"{text}\" has {tokens.Length} steps, not {count}");
        return tokens;
    }

    private static void PlayLine(SynthBuffer mix, string[] steps, double at, double step, Instrument instrument,
        float volume, Func<string, float> frequency)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".") continue;
            int length = 1;
            while (i + length < steps.Length && steps[i + length] == "-") length++;
            instrument.Play(mix, at + i * step, frequency(steps[i]), length * step * 0.9, volume);
        }
    }

    private static void Drum(SynthBuffer mix, string hit, double at)
    {
        switch (hit)
        {
            case "k": Instruments.Kick.Play(mix, at, 150, volume: 0.6f); break;
            case "s": Instruments.Snare.Play(mix, at, 2400, volume: 0.45f); break;
            case "h": Instruments.Hat.Play(mix, at, 9000, volume: 0.22f); break;
            case ".": break;
            default: throw new FormatException($"Not a drum: {hit}");
        }
    }
}
