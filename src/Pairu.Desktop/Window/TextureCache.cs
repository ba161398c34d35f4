using Raylib_cs;
using Pairu.Platform.Rendering;

namespace Pairu.Desktop.Window;

/// <summary>
/// One texture per game picture, made the first time it is drawn: premultiplied, mipmapped and filtered,
/// so pictures stay smooth when the window shows them smaller than they were drawn. Owns and unloads them.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var texture)) return texture;
        var pixels = Premultiplied.Pixels(sprite.Pixels);
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(sprite.Id, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
