namespace Pairu.Game.Art;

/// <summary>A chord symbol as the band reads it: "C", "Am", "G7", "Fmaj7", "Dm7".</summary>
internal readonly record struct Chord(int Root, bool Minor, int Seventh)
{
    public static Chord Parse(string symbol)
    {
        int root = (Pitch.Semitone(symbol, out int length) + 12) % 12;
        string quality = symbol[length..];
        int seventh = quality.EndsWith("maj7", StringComparison.Ordinal) ? 11 : quality.EndsWith('7') ? 10 : 0;
        bool minor = quality.StartsWith('m') && !quality.StartsWith("maj", StringComparison.Ordinal);
        return new Chord(root, minor, seventh);
    }

    public int Third => Minor ? 3 : 4;

    /// <summary>The chord's notes as semitones above the root.</summary>
    public IEnumerable<int> Tones => Seventh == 0 ? [0, Third, 7] : [0, Third, 7, Seventh];

    /// <summary>Semitones above the root of a degree in a written figure: 1, 3, 5, 7, 8 (the octave) or 10
    /// (the third an octave up). A chord without a seventh plays its octave for 7.</summary>
    public int Interval(int degree) => degree switch
    {
        1 => 0,
        3 => Third,
        5 => 7,
        7 => Seventh == 0 ? 12 : Seventh,
        8 => 12,
        10 => 12 + Third,
        _ => throw new FormatException($"Not a chord degree: {degree}"),
    };
}
