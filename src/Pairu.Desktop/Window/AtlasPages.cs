using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// The atlas pages of the window, opened as pictures need room. The first page also holds a white patch
/// that plain colours and raylib's own shapes are drawn from, so they need no texture of their own either.
/// Owns the pages and unloads them.
/// </summary>
public sealed class AtlasPages : IDisposable
{
    private const int PageWidth = 2048;
    private const int PageHeight = 1024;
    private const int WhiteSide = AtlasPage.Padding;

    private readonly List<AtlasPage> pages = new();

    /// <summary>Whether pictures can be put in pages here (the mipmap levels can be written).</summary>
    public static bool Available => GlLevels.Available;

    /// <summary>The largest picture a page can take, a side.</summary>
    public static int Largest => PageHeight - 2 * AtlasPage.Padding;

    /// <summary>Copies a premultiplied picture into the first page with room, opening one if none has; false when it is too large.</summary>
    public bool TryAdd(PixelBlock picture, out TextureRegion region)
    {
        region = default;
        if (!Available || picture.Width > Largest || picture.Height > Largest) return false;
        foreach (var page in pages)
        {
            if (!page.TryAdd(picture, out var source)) continue;
            region = new TextureRegion(page.Texture, source);
            return true;
        }
        var fresh = new AtlasPage(PageWidth, PageHeight);
        if (pages.Count == 0) UseForShapes(fresh);
        pages.Add(fresh);
        if (!fresh.TryAdd(picture, out var placed)) return false;
        region = new TextureRegion(fresh.Texture, placed);
        return true;
    }

    /// <summary>Gives back the room of a picture <see cref="TryAdd"/> placed.</summary>
    public void Remove(TextureRegion region)
    {
        foreach (var page in pages)
            if (page.Texture.Id == region.Texture.Id) page.Remove(region.Source);
    }

    public void Dispose()
    {
        if (pages.Count > 0) Raylib.SetShapesTexture(default, default);
        foreach (var page in pages) page.Dispose();
        pages.Clear();
    }

    private static void UseForShapes(AtlasPage page)
    {
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        if (page.TryAdd(new PixelBlock(WhiteSide, WhiteSide, white), out var patch)) Raylib.SetShapesTexture(page.Texture, patch);
    }
}
