using Raylib_cs;

namespace Pairu.Desktop.Fonts;

/// <summary>
/// Where a font's glyph for a character is, as raylib's GetGlyphIndex finds it (the first glyph of the
/// character, else the last '?', else the first glyph), without its walk over every glyph per character.
/// </summary>
public sealed unsafe class GlyphIndex
{
    private readonly Dictionary<int, int> indices;
    private readonly int fallback;

    public GlyphIndex(Font font)
    {
        indices = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            indices.TryAdd(value, i);
            if (value == '?') fallback = i;
        }
    }

    public int Of(int codepoint) => indices.TryGetValue(codepoint, out int index) ? index : fallback;
}
