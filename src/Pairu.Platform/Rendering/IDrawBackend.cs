using System.Numerics;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Rendering;

/// <summary>
/// Draws what the scene renderer hands it, in screen pixels, in order (later on top). The components are
/// passed so that a backend can keep per-component caches (textures, encoded text).
/// </summary>
public interface IDrawBackend
{
    /// <summary>An image; <paramref name="button"/> is the button on its object, whose state may show in it.</summary>
    void DrawImage(Image image, in ScreenQuad quad, Color color, Button? button);

    void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color);

    /// <summary>Points are screen pixels; widths are pixels at the start and end of the line.</summary>
    void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha);
}
