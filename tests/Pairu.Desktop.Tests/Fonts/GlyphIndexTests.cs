/*
 * Checks GlyphIndex against raylib's own GetGlyphIndex on small hand-made glyph tables, so
 * raylib's answer is the expected value.
 */
using Pairu.Desktop.Fonts;
using Raylib_cs;

namespace Pairu.Desktop.Tests.Fonts;

public sealed unsafe class GlyphIndexTests
{
    /// <summary>
    /// The rows cover repeated characters, a table without '?' and one that starts with it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 'A', '?', 'B', 'A', '?', 'C' })]
    [InlineData(new[] { ' ', 'x', 'y' })]
    [InlineData(new[] { '?', ' ', '?' })]
    public void Finds_the_glyph_raylib_finds_for_every_character_present_or_not(char[] values)
    {
        var glyphs = new GlyphInfo[values.Length];
        for (int i = 0; i < values.Length; i++) glyphs[i].Value = values[i];
        // The font holds a raw pointer to the array, so it stays pinned until the last lookup.
        fixed (GlyphInfo* data = glyphs)
        {
            var font = new Font { GlyphCount = glyphs.Length, Glyphs = data };
            var index = new GlyphIndex(font);
            // 0x1D11E exceeds the char range, so no row can contain it.
            foreach (int codepoint in new[] { 'A', 'B', 'C', '?', ' ', 'x', 'y', 'z', 0x1D11E })
                Assert.Equal(Raylib.GetGlyphIndex(font, codepoint), index.Of(codepoint));
        }
    }
}
