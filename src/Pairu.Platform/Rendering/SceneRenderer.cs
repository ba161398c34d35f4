/*
 * Turns each draw list entry into at most one backend call, chosen by the component's type. Quads
 * come from the list but line points are mapped here, so the list must have been built with the
 * same mapping.
 */
using System.Numerics;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Rendering;

/// <summary>Hands the frame's draw list to a backend, in order.</summary>
public sealed class SceneRenderer
{
    /// <summary>
    /// Reused for each line, so a backend must copy any points it keeps past the call.
    /// </summary>
    private Vector2[] linePoints = new Vector2[16];

    public void Render(DrawList list, ScreenMapping mapping, IDrawBackend backend)
    {
        var toScreen = mapping.WorldToScreenMatrix;
        var ppu = mapping.pixelsPerUnit;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            switch (item.component)
            {
                case Image img:
                    backend.DrawImage(img, list.QuadAt(i), img.color.WithAlpha(img.color.A * item.alpha), list.ButtonAt(i));
                    break;
                case Text txt when txt.text.Length > 0:
                    // The row's length is the vertical scale in pixels, whatever the rotation: (0,
                    // -50) gives 50, so font size 2 becomes 100 pixels.
                    var scaleY = new Vector2(item.matrix.M21, item.matrix.M22).Length();
                    backend.DrawText(txt, list.QuadAt(i), txt.fontSize * scaleY, txt.color.WithAlpha(txt.color.A * item.alpha));
                    break;
                // A line's points may come and go without a change of the tree: one point or none draws nothing.
                case LineRenderer line when line.positionCount >= 2:
                    var pts = line.Positions;
                    if (linePoints.Length < pts.Length) linePoints = new Vector2[pts.Length * 2];
                    // Points are already in world space, so the entry's own matrix is left out.
                    for (var k = 0; k < pts.Length; k++) linePoints[k] = Vector2.Transform(new Vector2(pts[k].X, pts[k].Y), toScreen);
                    backend.DrawLine(line, linePoints.AsSpan(0, pts.Length), line.startWidth * ppu, line.endWidth * ppu, item.alpha);
                    break;
            }
        }
    }
}
