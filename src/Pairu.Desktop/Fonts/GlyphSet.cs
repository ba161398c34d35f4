namespace Pairu.Desktop.Fonts;

/// <summary>
/// The characters an atlas is rasterised with. Raylib loads only what it is given, so a set grows when a
/// text brings a new character, and the atlases made from an older version are rebuilt before the next
/// frame. The set for text sizes starts with printable ASCII and the few other characters the game writes;
/// the set for display sizes starts almost empty and takes in only what is drawn that large.
/// </summary>
public sealed class GlyphSet
{
    /// <summary>Beyond ASCII: signs, arrows, quotes and marks the game's texts use.</summary>
    public const string Extras = "×−–—…•·°±←→↑↓★☆♪♫’‘“”«»éèêàçöüñ";

    /// <summary>Every set has the space, which wrapping measures, and the '?' that stands in for a missing character.</summary>
    private const string Always = " ?";

    private readonly HashSet<int> codepoints = new();
    private int[]? array;

    private GlyphSet(bool ascii, string extras)
    {
        if (ascii)
        {
            for (int c = 32; c < 127; c++) codepoints.Add(c);
        }
        foreach (var rune in (Always + extras).EnumerateRunes()) codepoints.Add(rune.Value);
    }

    /// <summary>Printable ASCII and <see cref="Extras"/>: what texts of ordinary sizes are likely to need.</summary>
    public static GlyphSet ForText() => new(ascii: true, Extras);

    /// <summary>Only the space and '?': display sizes are few and short, and every glyph at them is costly.</summary>
    public static GlyphSet ForDisplay() => new(ascii: false, "");

    /// <summary>Grows by one with every addition; an atlas built from an older version lacks something.</summary>
    public int Version { get; private set; }

    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Notes a character a text uses; control characters are never drawn.</summary>
    public void Note(int codepoint)
    {
        if (codepoint < 32 || codepoint == 127 || !codepoints.Add(codepoint)) return;
        array = null;
        Version++;
    }

    /// <summary>Notes every character of a text.</summary>
    public void NoteAll(string text)
    {
        foreach (var rune in text.EnumerateRunes()) Note(rune.Value);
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
}
