using Raylib_cs;

namespace Pairu.Desktop.Fonts;

/// <summary>
/// One face rasterised at one size into a texture, or raylib's built-in font. The atlas is premultiplied
/// and mipmapped, so drawn smaller than its size it stays smooth, and it blends like the game's pictures.
/// </summary>
public sealed unsafe class AtlasFont : IGlyphMetrics, IDisposable
{
    private const int Padding = 4;

    /// <summary>Raylib's built-in font spaces its characters by a tenth of the size.</summary>
    private const float BuiltInSpacing = 1f;

    private readonly GlyphSet? glyphs;
    private readonly int builtAt;
    private readonly bool owned;
    private GlyphIndex? index;

    private AtlasFont(Font font, GlyphSet? glyphs, bool owned, float spacing)
    {
        Font = font;
        this.glyphs = glyphs;
        builtAt = glyphs?.Version ?? 0;
        this.owned = owned;
        Spacing = spacing;
    }

    public Font Font { get; }

    public int BaseSize => Font.BaseSize;

    public float Spacing { get; }

    /// <summary>Where each character's glyph is; copies of the font in an atlas share its glyphs and their order.</summary>
    public GlyphIndex Glyphs => index ??= new GlyphIndex(Font);

    /// <summary>False once its glyph set has grown past what it was rasterised with.</summary>
    public bool IsCurrent => glyphs is null || glyphs.Version == builtAt;

    /// <summary>The built-in font: ASCII only, pixel-sharp at its 10 px size.</summary>
    public static AtlasFont BuiltIn() => new(Raylib.GetFontDefault(), null, owned: false, BuiltInSpacing);

    /// <summary>Rasterises a TrueType or OpenType file's glyphs of the set; null when raylib cannot read it.</summary>
    public static AtlasFont? Load(byte[] file, int size, GlyphSet glyphs)
    {
        int[] codepoints = glyphs.ToArray();
        GlyphInfo* info;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            info = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        }
        if (info is null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(info, &recs, codepoints.Length, size, Padding, 1);
        // Drawing reads the atlas alone; the glyphs' own bitmaps would stay in memory for nothing.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(info[i].Image);
            info[i].Image = default;
        }
        PremultiplyWhite(atlas);
        // The smaller levels are made here rather than by the driver, whose first mipmap generation compiles
        // a shader (70 ms under a software renderer, on the first frame).
        Raylib.ImageMipmaps(&atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = info,
        };
        return new AtlasFont(font, glyphs, owned: true, spacing: 0f);
    }

    public float Advance(int codepoint)
    {
        // A character the atlas lacks is drawn as '?' this frame and properly once the atlas is rebuilt.
        if (glyphs is not null && !glyphs.Contains(codepoint)) glyphs.Note(codepoint);
        int at = Glyphs.Of(codepoint);
        var glyph = Font.Glyphs[at];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[at].Width + glyph.OffsetX;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    /// <summary>
    /// The atlas comes as white with coverage in alpha, two bytes a texel; premultiplied, white is the coverage
    /// itself, so the grey byte takes the alpha and the atlas keeps half the memory of a colour one.
    /// </summary>
    private static void PremultiplyWhite(Image atlas)
    {
        var texels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int i = 0; i < texels.Length; i += 2) texels[i] = texels[i + 1];
    }
}
