namespace Pairu.Desktop.Fonts;

/// <summary>
/// The fonts of the window: a regular and a bold face, each rasterised at a few sizes when first needed.
/// A text uses the smallest size at least as large as it is drawn, so it is scaled down, never blurred up
/// (but past the largest size). Without a usable face every text uses raylib's built-in font, and the log
/// says so once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel sizes the faces are rasterised at.</summary>
    public static readonly int[] Sizes = [24, 48, 96, 192];

    private readonly byte[]? regularFile;
    private readonly byte[]? boldFile;
    private readonly AtlasFont?[] regular = new AtlasFont?[Sizes.Length];
    private readonly AtlasFont?[] bold = new AtlasFont?[Sizes.Length];
    private readonly Action<string> log;
    private AtlasFont? builtIn;

    public FontLibrary(FontFaces faces, Action<string> log)
    {
        this.log = log;
        regularFile = Read(faces.Regular);
        boldFile = Read(faces.Bold);
        if (regularFile is null && boldFile is null)
            log("No TrueType font found (fontconfig's fc-match gave none); texts use raylib's built-in font");
    }

    public GlyphSet Glyphs { get; } = new();

    /// <summary>The index in <see cref="Sizes"/> of the atlas for text drawn this many pixels high.</summary>
    public static int SizeIndex(float pixels)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (pixels <= Sizes[i]) return i;
        return Sizes.Length - 1;
    }

    /// <summary>Drops atlases that lack characters found since they were made; call before a frame draws.</summary>
    public void BeginFrame()
    {
        if (!Glyphs.Changed) return;
        Glyphs.Acknowledge();
        Unload(regular);
        Unload(bold);
    }

    public AtlasFont Pick(bool isBold, float pixels)
    {
        int i = SizeIndex(pixels);
        if (isBold && boldFile is not null) return bold[i] ??= LoadOrBuiltIn(boldFile, i);
        if (regularFile is not null) return regular[i] ??= LoadOrBuiltIn(regularFile, i);
        if (boldFile is not null) return bold[i] ??= LoadOrBuiltIn(boldFile, i);
        return BuiltIn;
    }

    public void Dispose()
    {
        Unload(regular);
        Unload(bold);
    }

    private AtlasFont BuiltIn => builtIn ??= AtlasFont.BuiltIn();

    private AtlasFont LoadOrBuiltIn(byte[] file, int sizeIndex)
    {
        var font = AtlasFont.Load(file, Sizes[sizeIndex], Glyphs);
        if (font is not null) return font;
        if (builtIn is null) log("The TrueType font could not be read; texts use raylib's built-in font");
        return BuiltIn;
    }

    private static byte[]? Read(string? path)
    {
        if (path is null) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Unload(AtlasFont?[] fonts)
    {
        for (int i = 0; i < fonts.Length; i++)
        {
            if (!ReferenceEquals(fonts[i], builtIn)) fonts[i]?.Dispose();
            fonts[i] = null;
        }
    }
}
