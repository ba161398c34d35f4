namespace Pairu.Desktop.Fonts;

/// <summary>
/// The characters the fonts are rasterised with. Raylib loads only what it is given, so the set starts
/// with printable ASCII and the few other characters the game writes, and grows when a text brings a new
/// one; the fonts are then rebuilt before the next frame.
/// </summary>
public sealed class GlyphSet
{
    /// <summary>Beyond ASCII: signs, arrows, quotes and marks the game's texts use.</summary>
    public const string Extras = "×−–—…•·°±←→↑↓★☆♪♫’‘“”«»éèêàçöüñ";

    private readonly HashSet<int> codepoints = new();
    private int[]? array;

    public GlyphSet()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var rune in Extras.EnumerateRunes()) codepoints.Add(rune.Value);
    }

    /// <summary>True when characters were added since the fonts were last built.</summary>
    public bool Changed { get; private set; }

    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Notes a character a text uses; control characters are never drawn.</summary>
    public void Note(int codepoint)
    {
        if (codepoint < 32 || codepoint == 127 || !codepoints.Add(codepoint)) return;
        array = null;
        Changed = true;
    }

    /// <summary>The set in ascending order, for loading a font.</summary>
    public int[] ToArray()
    {
        if (array is null)
        {
            array = codepoints.ToArray();
            Array.Sort(array);
        }
        return array;
    }

    /// <summary>The fonts were dropped for rebuilding with the whole set.</summary>
    public void Acknowledge() => Changed = false;
}
