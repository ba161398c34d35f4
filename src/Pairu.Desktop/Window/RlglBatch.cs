using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Textured geometry in raylib's batch. A change of drawing mode starts a batch entry with the default
/// texture, so the texture is set after the mode; and everything goes in quads, raylib's own mode for
/// pictures, so a picture drawn after these needs no new entry either.
/// </summary>
public static class RlglBatch
{
    public static void BeginQuads(Texture2D texture)
    {
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
