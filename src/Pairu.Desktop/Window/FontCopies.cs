using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Texts drawn from the atlas pages. The first time a font is drawn its glyph texture is copied into a
/// page, and from then on the font is handed out with the page as its texture and its glyph rectangles
/// moved to match: a frame's texts and pictures share one texture, so raylib keeps them in one draw call
/// while each is still drawn in its turn. A font the pages cannot take is handed out as it is. A copy is
/// checked against its font at every use, since a rebuilt font may come back under its old texture's
/// number; a copy left unused for <see cref="IdleFrames"/> frames (a dropped font's, most often) gives its
/// room back at <see cref="BeginFrame"/>, and is made again if its font is drawn after all.
/// </summary>
public sealed unsafe class FontCopies : IDisposable
{
    public const int IdleFrames = 600;

    private readonly AtlasPages pages;
    private readonly Dictionary<uint, Copy> copies = new();
    private readonly List<uint> idle = new();
    private int frame;

    /// <summary>Copies fonts into these pages.</summary>
    public FontCopies(AtlasPages pages) => this.pages = pages;

    /// <summary>Call before a frame draws: gives back the room of copies left unused for long.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var (id, copy) in copies)
            if (frame - copy.LastUse > IdleFrames) idle.Add(id);
        foreach (var id in idle)
        {
            Drop(copies[id]);
            copies.Remove(id);
        }
        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values) Drop(copy);
        copies.Clear();
    }

    /// <summary>The font to draw with: its copy in the window's atlas, where there is one.</summary>
    public Font InAtlas(Font font)
    {
        if (font.Texture.Id == 0 || font.Recs is null) return font;
        if (copies.TryGetValue(font.Texture.Id, out var copy))
        {
            if (copy.Original.Recs == font.Recs && copy.Original.Glyphs == font.Glyphs && copy.Original.GlyphCount == font.GlyphCount)
            {
                copy.LastUse = frame;
                return copy.Moved;
            }
            Drop(copy);
            copies.Remove(font.Texture.Id);
        }
        copy = Make(font);
        copy.LastUse = frame;
        copies.Add(font.Texture.Id, copy);
        return copy.Moved;
    }

    private Copy Make(Font font)
    {
        var texture = font.Texture;
        if (texture.Width > AtlasPages.Largest || texture.Height > AtlasPages.Largest) return new Copy(font, font, null);
        var image = Raylib.LoadImageFromTexture(texture);
        byte[] rgba;
        try
        {
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // The font's texels are premultiplied already.
        if (!pages.TryAdd(new PixelBlock(texture.Width, texture.Height, rgba), out var region)) return new Copy(font, font, null);
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)font.GlyphCount, (nuint)sizeof(Rectangle));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            recs[i] = new Rectangle(r.X + region.Source.X, r.Y + region.Source.Y, r.Width, r.Height);
        }
        var moved = font;
        moved.Texture = region.Texture;
        moved.Recs = recs;
        return new Copy(font, moved, region);
    }

    private void Drop(Copy copy)
    {
        if (copy.Region is not { } region) return;
        pages.Remove(region);
        NativeMemory.Free(copy.Moved.Recs);
    }

    /// <summary>A font as it came, as it is drawn, its room in the pages (none when it is drawn as it came), and the frame it was last drawn in.</summary>
    private sealed record Copy(Font Original, Font Moved, TextureRegion? Region)
    {
        public int LastUse { get; set; }
    }
}
