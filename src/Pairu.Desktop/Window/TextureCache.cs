using Pairu.Platform.Rendering;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Where each game picture is drawn from, settled the first time it is drawn. Pictures up to
/// <see cref="LargestInAtlas"/> texels a side share the atlas pages, so a frame changes texture rarely;
/// larger ones (the backdrops) get a page of their own. Either way a picture comes with its own padded
/// mipmap levels, so it stays smooth when shown smaller than drawn and never takes in its neighbours'
/// texels. Where the levels cannot be written, every picture gets a plain texture that raylib mipmaps.
/// The game makes its pictures once and keeps them for the whole run, so nothing here is freed before
/// the end: the pages and textures hold at most every picture the game has. Owns what it makes.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int LargestInAtlas = 256;

    /// <summary>Upload scratch (a premultiplied copy and the padded levels, about three pictures' worth) between collections.</summary>
    private const long ScratchBetweenCollections = 6 * 1024 * 1024;

    private readonly AtlasPages pages;
    private readonly Dictionary<int, TextureRegion> regions = new();
    private readonly List<AtlasPage> ownPages = new();
    private readonly List<Texture2D> ownTextures = new();

    private long scratchSinceCollection;

    public TextureCache(AtlasPages pages) => this.pages = pages;

    public TextureRegion Get(Sprite sprite)
    {
        if (regions.TryGetValue(sprite.Id, out var region)) return region;
        var picture = new PixelBlock(sprite.Width, sprite.Height, Premultiplied.Pixels(sprite.Pixels));
        bool small = sprite.Width <= LargestInAtlas && sprite.Height <= LargestInAtlas;
        if (!small || !pages.TryAdd(picture, out region)) region = AtlasPages.Available ? OwnPage(picture) : OwnTexture(picture);
        regions.Add(sprite.Id, region);
        // The texture holds the picture now; a game picture can be drawn again should it be read.
        sprite.ReleasePixels();
        ReclaimScratch(picture.Rgba.Length);
        return region;
    }

    /// <summary>
    /// A scene's first frame uploads many pictures and no collection runs meanwhile; collecting every few
    /// megabytes of scratch lets the next uploads reuse the same memory instead of touching fresh pages.
    /// </summary>
    private void ReclaimScratch(int pictureBytes)
    {
        scratchSinceCollection += pictureBytes * 3L;
        if (scratchSinceCollection < ScratchBetweenCollections) return;
        scratchSinceCollection = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    public void Dispose()
    {
        foreach (var page in ownPages) page.Dispose();
        foreach (var texture in ownTextures) Raylib.UnloadTexture(texture);
        ownPages.Clear();
        ownTextures.Clear();
        regions.Clear();
    }

    private TextureRegion OwnPage(PixelBlock picture)
    {
        var page = new AtlasPage(Fit(picture.Width), Fit(picture.Height));
        ownPages.Add(page);
        if (!page.TryAdd(picture, out var source)) throw new InvalidOperationException("a page made for a picture has no room for it");
        return new TextureRegion(page.Texture, source);
    }

    /// <summary>A page side that holds a picture side with its padding, on the page's grid.</summary>
    private static int Fit(int side) => (side + 2 * AtlasPage.Padding + AtlasPage.Padding - 1) / AtlasPage.Padding * AtlasPage.Padding;

    private TextureRegion OwnTexture(PixelBlock picture)
    {
        Texture2D texture;
        fixed (byte* data = picture.Rgba)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        ownTextures.Add(texture);
        return new TextureRegion(texture, new Rectangle(0f, 0f, picture.Width, picture.Height));
    }
}
