using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>Takes the drawing commands and does nothing with them, so a frame is measured without the GPU.</summary>
public sealed class NoDrawBackend : IDrawBackend
{
    public int Commands { get; private set; }

    public void DrawImage(Image image, in ScreenQuad quad, Color color, Button? button) => Commands++;

    public void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color) => Commands++;

    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha) => Commands++;
}
