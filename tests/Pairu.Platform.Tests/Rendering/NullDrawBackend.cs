/*
 * Lets drawing code run without a screen: each draw call adds one to Commands whatever its
 * arguments, and the count runs for the object's lifetime since nothing resets it.
 */
using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Rendering;

/// <summary>Counts the drawing commands and draws nothing.</summary>
internal sealed class NullDrawBackend : IDrawBackend
{
    public int Commands { get; private set; }

    public void DrawImage(Image image, in ScreenQuad quad, Color color) => Commands++;

    public void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color) => Commands++;

    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha) => Commands++;
}
