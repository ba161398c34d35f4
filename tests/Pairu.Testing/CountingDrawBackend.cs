/*
 * Tallies draw calls by kind so a test can see how much was drawn. Nothing resets the counts, so
 * to measure one frame compare the totals before and after it.
 */
using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Testing;

/// <summary>A drawing backend that only counts what it is handed, allocating nothing.</summary>
public sealed class CountingDrawBackend : IDrawBackend
{
    public int Images { get; private set; }

    public int Texts { get; private set; }

    public int Lines { get; private set; }

    public int Commands => Images + Texts + Lines;

    public void DrawImage(Image image, in ScreenQuad quad, Color color, Button? button) => Images++;

    public void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color) => Texts++;

    /// <summary>
    /// Counts one per line, however many points it has.
    /// </summary>
    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha) => Lines++;
}
