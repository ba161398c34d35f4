/*
 * Checks how a pixel size selects a font atlas, which characters a glyph set holds and when its
 * version moves, and which font paths are refused. The glyph set tests read the version, note
 * characters, then compare, so the order of those calls matters.
 */
using Pairu.Desktop.Fonts;

namespace Pairu.Desktop.Tests.Fonts;

public sealed class FontLibraryTests
{
    /// <summary>
    /// A size between two atlases goes up, so 24.5 takes 48; a size past the largest is held there,
    /// so 400 takes 192.
    /// </summary>
    [Theory]
    [InlineData(1f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 48)]
    [InlineData(80f, 96)]
    [InlineData(150f, 192)]
    [InlineData(400f, 192)]
    public void Text_uses_the_smallest_atlas_at_least_its_size(float pixels, int atlas) =>
        Assert.Equal(atlas, FontLibrary.Sizes[FontLibrary.SizeIndex(pixels)]);

    [Fact]
    public void The_text_set_holds_ascii_and_the_games_extras_and_grows_with_new_characters()
    {
        var glyphs = GlyphSet.ForText();
        Assert.True(glyphs.Contains('A') && glyphs.Contains('~') && glyphs.Contains('×') && glyphs.Contains('★'));

        // A character already held and a line break both leave the version alone; only the new Ω
        // moves it.
        int version = glyphs.Version;
        glyphs.Note('A');
        glyphs.Note('\n');
        Assert.Equal(version, glyphs.Version);
        int before = glyphs.Count;
        glyphs.Note('Ω');
        Assert.NotEqual(version, glyphs.Version);
        Assert.Equal(before + 1, glyphs.Count);
        Assert.Contains((int)'Ω', glyphs.ToArray());
        Assert.True(glyphs.ToArray().SequenceEqual(glyphs.ToArray().Order()));
    }

    [Fact]
    public void The_display_set_holds_only_what_is_drawn_at_display_sizes()
    {
        var glyphs = GlyphSet.ForDisplay();
        Assert.Equal(new int[] { ' ', '?' }, glyphs.ToArray());

        // The tab is left out, and the surrogate pair counts as one code point, 0x1D11E.
        glyphs.NoteAll("Pairu\t𝄞");
        int version = glyphs.Version;
        glyphs.NoteAll("ruPai");
        Assert.Equal(version, glyphs.Version);
        Assert.Equal(new int[] { ' ', '?', 'P', 'a', 'i', 'r', 'u', 0x1D11E }, glyphs.ToArray());
        Assert.True(FontLibrary.SizeIndex(100f) >= FontLibrary.FirstDisplaySize && FontLibrary.SizeIndex(48f) < FontLibrary.FirstDisplaySize);
    }

    [Theory]
    [InlineData("/usr/share/fonts/x.pfb")]
    [InlineData("/usr/share/fonts/x.ttc")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_single_truetype_or_opentype_files_are_used(string? path) => Assert.False(FontFinder.IsUsable(path));
}
