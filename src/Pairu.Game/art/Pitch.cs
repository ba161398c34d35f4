namespace Pairu.Game.Art;

/// <summary>Note names in equal temperament: "A4" is MIDI 69 at 440 Hz; "F#5" and "Bb3" take accidentals.</summary>
internal static class Pitch
{
    private const string Letters = "C.D.EF.G.A.B";

    /// <summary>Semitone of a letter with an optional accidental, counted from C; returns how many characters it took.</summary>
    public static int Semitone(string name, out int length)
    {
        int semitone = Letters.IndexOf(name[0]);
        if (semitone < 0 || name[0] == '.') throw new FormatException($"Not a note: {name}");
        length = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            length = 2;
        }
        return semitone;
    }

    public static int Midi(string name)
    {
        int semitone = Semitone(name, out int length);
        return 12 * (int.Parse(name.AsSpan(length)) + 1) + semitone;
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));
}
