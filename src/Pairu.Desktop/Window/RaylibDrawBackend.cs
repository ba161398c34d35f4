using System.Numerics;
using Pairu.Desktop.Fonts;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using UiImage = Pairu.Platform.Ui.Image;
using UiText = Pairu.Platform.Ui.Text;

namespace Pairu.Desktop.Window;

/// <summary>
/// Draws the scene renderer's list through raylib, in the window's premultiplied blending. Pictures and
/// texts are drawn from shared atlas pages, so a frame reaches the graphics driver in a few draw calls.
/// Owns the textures and fonts it makes and unloads them on dispose; every call runs on the window's
/// thread, between its begin and end of frame.
/// </summary>
public sealed class RaylibDrawBackend : IDrawBackend, IDisposable
{
    private readonly AtlasPages pages = new();
    private readonly TextureCache textures;
    private readonly FontCopies fontCopies;
    private readonly FontLibrary fonts;
    private readonly ImageReplay images;
    private readonly TextPainter texts;
    private readonly LinePainter lines;
    private readonly QuadBatch batch = new();

    public RaylibDrawBackend(FontFaces faces, Action<string> log)
    {
        textures = new TextureCache(pages);
        fontCopies = new FontCopies(pages);
        fonts = new FontLibrary(faces, log, batch.Flush);
        images = new ImageReplay(new ImagePainter(textures, batch), batch);
        texts = new TextPainter(fonts, fontCopies, batch);
        lines = new LinePainter(textures, batch);
    }

    /// <summary>
    /// Call before the frame's first drawing, with where the scene's (0, 0) is in the window: fonts are
    /// rebuilt here, never where queued glyphs still use the old atlas.
    /// </summary>
    public void BeginFrame(Vector2 origin)
    {
        fonts.BeginFrame();
        fontCopies.BeginFrame();
        images.BeginFrame();
        batch.Origin = origin;
    }

    /// <summary>Sends the frame's drawing to the driver.</summary>
    public void EndFrame() => batch.Flush();

    public void DrawImage(UiImage image, in ScreenQuad quad, Color color, Button? button) => images.Draw(image, quad, color, button);

    public void DrawText(UiText text, in ScreenQuad quad, float fontPixels, Color color) => texts.Draw(text, quad, fontPixels, color);

    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha) =>
        lines.Draw(line, points, startWidth, endWidth, alpha);

    public void Dispose()
    {
        batch.Dispose();
        fontCopies.Dispose();
        textures.Dispose();
        pages.Dispose();
        fonts.Dispose();
    }
}
