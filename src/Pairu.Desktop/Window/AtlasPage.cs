using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// One atlas texture holding many pictures, so that a frame's pictures are drawn from few textures and
/// reach the graphics driver in few draw calls. Each picture brings its own mipmap levels, padded with its
/// edge texels (<see cref="PaddedLevels"/>), down to an eighth of its size: pictures shown smaller than
/// that are filtered from the eighth. Places are on an 8-texel grid, so every level's place is whole.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    public const int Levels = 4;
    public const int Padding = 1 << (Levels - 1);

    private readonly SkylinePacker packer;
    private readonly Dictionary<(int X, int Y), PackedSlot> slots = new();

    public AtlasPage(int width, int height)
    {
        packer = new SkylinePacker(width, height, Padding);
        // Raylib uploads every level from one buffer; zeros keep the unused space clear.
        nuint bytes = 0;
        for (int k = 0; k < Levels; k++) bytes += (nuint)((width >> k) * (height >> k) * 4);
        void* zeros = NativeMemory.AllocZeroed(bytes);
        uint id;
        try
        {
            id = Rlgl.LoadTexture(zeros, width, height, PixelFormat.UncompressedR8G8B8A8, Levels);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
        Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        GlLevels.UseLevelsUpTo(id, Levels - 1);
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>Copies a premultiplied picture in; false when the page has no room for it.</summary>
    public bool TryAdd(PixelBlock picture, out Rectangle source)
    {
        source = default;
        if (!packer.TryPlace(picture.Width + 2 * Padding, picture.Height + 2 * Padding, out var slot)) return false;
        var levels = PaddedLevels.Of(picture, Levels, Padding);
        for (int k = 0; k < Levels; k++) GlLevels.Write(Texture.Id, k, slot.X >> k, slot.Y >> k, levels[k]);
        slots.Add((slot.X + Padding, slot.Y + Padding), slot);
        source = new Rectangle(slot.X + Padding, slot.Y + Padding, picture.Width, picture.Height);
        return true;
    }

    /// <summary>Gives a picture's room back for a later one; what it drew may stay until that one covers it.</summary>
    public void Remove(Rectangle source)
    {
        if (slots.Remove(((int)source.X, (int)source.Y), out var slot)) packer.Release(slot);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
