using Pairu.Desktop.Fonts;

namespace Pairu.Desktop.Tests.Fonts;

public sealed class FontLibraryTests
{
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
    public void The_glyph_set_holds_ascii_and_the_games_extras_and_grows_with_new_characters()
    {
        var glyphs = new GlyphSet();
        Assert.True(glyphs.Contains('A') && glyphs.Contains('~') && glyphs.Contains('×') && glyphs.Contains('★'));
        Assert.False(glyphs.Changed);

        glyphs.Note('A');
        glyphs.Note('\n');
        Assert.False(glyphs.Changed);
        int before = glyphs.Count;
        glyphs.Note('Ω');
        Assert.True(glyphs.Changed);
        Assert.Equal(before + 1, glyphs.Count);
        Assert.Contains((int)'Ω', glyphs.ToArray());
        Assert.True(glyphs.ToArray().SequenceEqual(glyphs.ToArray().Order()));

        glyphs.Acknowledge();
        Assert.False(glyphs.Changed);
    }

    [Theory]
    [InlineData("/usr/share/fonts/x.pfb")]
    [InlineData("/usr/share/fonts/x.ttc")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_single_truetype_or_opentype_files_are_used(string? path) => Assert.False(FontFinder.IsUsable(path));
}
