namespace Pairu.Desktop.Fonts;

/// <summary>
/// The fonts of the window: a regular and a bold face, each rasterised at a few sizes when first needed.
/// A text uses the smallest size at least as large as it is drawn, so it is scaled down, never blurred up
/// (but past the largest size). Text sizes hold every character the game is likely to write; display
/// sizes hold only the characters drawn at them, since a full set that large costs a quarter of a second
/// and tens of megabytes for a title of a few letters. Without a usable face every text uses raylib's
/// built-in font, and the log says so once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel sizes the faces are rasterised at.</summary>
    public static readonly int[] Sizes = [24, 48, 96, 192];

    /// <summary>The index in <see cref="Sizes"/> of the first display size.</summary>
    public const int FirstDisplaySize = 2;

    private readonly byte[]? regularFile;
    private readonly byte[]? boldFile;
    private readonly AtlasFont?[] regular = new AtlasFont?[Sizes.Length];
    private readonly AtlasFont?[] bold = new AtlasFont?[Sizes.Length];
    private readonly Action<string> log;
    private readonly Action drawQueued;
    private AtlasFont? builtIn;

    /// <summary>Fonts of the faces; <paramref name="drawQueued"/> draws what is queued, before an atlas it may use is dropped.</summary>
    public FontLibrary(FontFaces faces, Action<string> log, Action drawQueued)
    {
        this.log = log;
        this.drawQueued = drawQueued;
        regularFile = Read(faces.Regular);
        boldFile = Read(faces.Bold);
        if (regularFile is null && boldFile is null)
            log("No TrueType font found (fontconfig's fc-match gave none); texts use raylib's built-in font");
    }

    /// <summary>The characters of the text sizes.</summary>
    public GlyphSet Glyphs { get; } = GlyphSet.ForText();

    /// <summary>The characters of the display sizes.</summary>
    public GlyphSet DisplayGlyphs { get; } = GlyphSet.ForDisplay();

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
        DropStale(regular);
        DropStale(bold);
    }

    /// <summary>The atlas for a text drawn this large; a display size takes in the text's characters first.</summary>
    public AtlasFont Pick(bool isBold, float pixels, string text)
    {
        int i = SizeIndex(pixels);
        if (i >= FirstDisplaySize) TakeIn(text);
        if (isBold && boldFile is not null) return bold[i] ??= LoadOrBuiltIn(boldFile, i);
        if (regularFile is not null) return regular[i] ??= LoadOrBuiltIn(regularFile, i);
        if (boldFile is not null) return bold[i] ??= LoadOrBuiltIn(boldFile, i);
        return BuiltIn;
    }

    public void Dispose()
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            Drop(regular, i);
            Drop(bold, i);
        }
    }

    private AtlasFont BuiltIn => builtIn ??= AtlasFont.BuiltIn();

    /// <summary>
    /// Adds a display text's characters to the display set. Display atlases are small and their texts come
    /// one at a time, so one that now lacks a character is rebuilt before the text draws (once what is
    /// queued with it is drawn) rather than showing '?' for a frame.
    /// </summary>
    private void TakeIn(string text)
    {
        int version = DisplayGlyphs.Version;
        DisplayGlyphs.NoteAll(text);
        if (DisplayGlyphs.Version == version) return;
        drawQueued();
        DropStale(regular);
        DropStale(bold);
    }

    private AtlasFont LoadOrBuiltIn(byte[] file, int sizeIndex)
    {
        var font = AtlasFont.Load(file, Sizes[sizeIndex], sizeIndex >= FirstDisplaySize ? DisplayGlyphs : Glyphs);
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

    private void DropStale(AtlasFont?[] fonts)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i] is { IsCurrent: false }) Drop(fonts, i);
    }

    private void Drop(AtlasFont?[] fonts, int i)
    {
        if (!ReferenceEquals(fonts[i], builtIn)) fonts[i]?.Dispose();
        fonts[i] = null;
    }
}
