using System.Runtime.InteropServices;

namespace Pairu.Desktop.Window;

/// <summary>
/// The OpenGL calls raylib does not offer: writing into one mipmap level of a texture, and capping how many
/// levels a texture uses. They are OpenGL 1.1 and 1.2, exported by the system's OpenGL library on every
/// desktop; where that library cannot be found, <see cref="Available"/> is false. Calls run on the window's thread.
/// </summary>
public static unsafe class GlLevels
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint TextureMaxLevel = 0x813D;

    private static readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private static readonly delegate* unmanaged<uint, uint, int, void> texParameteri;

    static GlLevels()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var sub)
            || !NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter)) return;
        bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)parameter;
        Available = true;
    }

    public static bool Available { get; }

    /// <summary>Writes RGBA pixels into a level of a texture, at a place given in that level's texels.</summary>
    public static void Write(uint texture, int level, int x, int y, PixelBlock block)
    {
        bindTexture(Texture2D, texture);
        fixed (byte* data = block.Rgba) texSubImage2D(Texture2D, level, x, y, block.Width, block.Height, Rgba, UnsignedByte, data);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Makes a texture sample only its levels up to this one.</summary>
    public static void UseLevelsUpTo(uint texture, int level)
    {
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, TextureMaxLevel, level);
        bindTexture(Texture2D, 0);
    }
}
