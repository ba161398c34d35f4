using Raylib_cs;

namespace Pairu.FrameRatio;

/// <summary>
/// The yardstick: raylib alone drawing a frame's worth of textured quads and text runs, as placed by the
/// game's frame, with one font and either one texture for every quad or, to show what changing textures
/// costs the driver, one texture per picture of the frame in the frame's order.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly FrameTally frame;
    private readonly Texture2D[] textures;
    private readonly bool perPicture;
    private readonly Font font;

    public BareLoop(FrameTally frame, string? fontFile, bool perPicture)
    {
        this.frame = frame;
        this.perPicture = perPicture;
        textures = new Texture2D[perPicture ? frame.PictureCount : 1];
        var picture = Raylib.GenImageChecked(128, 128, 16, 16, Raylib_cs.Color.White, Raylib_cs.Color.SkyBlue);
        for (var i = 0; i < textures.Length; i++) textures[i] = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        font = fontFile is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontFile, 48, null, 0);
    }

    /// <summary>The frame's drawing calls; <see cref="Flush"/> then sends the batch to the driver.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, 128, 128);
        for (var i = 0; i < frame.Quads.Count; i++)
        {
            var quad = frame.Quads[i];
            var texture = textures[perPicture ? frame.Pictures[i] : 0];
            var target = new Rectangle(quad.center.X, quad.center.Y, quad.size.X, quad.size.Y);
            Raylib.DrawTexturePro(texture, source, target, quad.size / 2f, quad.rotation, Raylib_cs.Color.White);
        }
        foreach (var (text, position, pixels) in frame.Texts)
            Raylib.DrawTextEx(font, text, position, pixels, 1f, Raylib_cs.Color.White);
    }

    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>Shows the frame (the swap, not measured).</summary>
    public static void Present() => Raylib.EndDrawing();

    public void Dispose()
    {
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }
}
