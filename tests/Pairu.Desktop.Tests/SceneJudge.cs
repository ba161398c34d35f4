using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Desktop.Tests;

/// <summary>
/// Judges a screenshot of the window against the same moment of the game, built by the headless host at the
/// view's size. Every picture the host draws must show where the host puts it, in its own colours times its
/// tint, at the points where it is opaque and flat (where filtering cannot blur it). A point under a later
/// plain veil (the scrim behind a panel) is expected in the veiled colour; a point under anything else drawn
/// later is skipped. Bordered (nine-slice) pictures are judged in their stretched middle.
/// </summary>
internal static class SceneJudge
{
    private const int Grid = 16;
    private const int Tolerance = 28;
    private const double Share = 0.85;

    /// <summary>What matched: the pictures compared, and those that did not show where they should.</summary>
    public sealed record Verdict(IReadOnlyList<string> Compared, IReadOnlyList<string> Failures)
    {
        public bool Holds(int atLeast) => Compared.Count >= atLeast && Failures.Count == 0;

        public override string ToString() =>
            $"{Compared.Count} pictures compared ({string.Join(", ", Compared)})"
            + (Failures.Count == 0 ? "" : "; not shown where the scene puts them: " + string.Join("; ", Failures));
    }

    /// <summary>Pictures in the subtree of an object of this name.</summary>
    public static Func<Component, bool> Under(string name) => c =>
    {
        for (var t = c.transform; t is not null; t = t.parent)
            if (t.gameObject.name == name) return true;
        return false;
    };

    /// <param name="shot">The window's screenshot.</param>
    /// <param name="view">Where the game's view lies in the screenshot.</param>
    /// <param name="host">The same moment of the game, built headless at the view's size.</param>
    /// <param name="include">Which pictures to judge; all when null. Every picture still counts as cover.</param>
    public static Verdict Judge(PngImage shot, LetterboxView view, HeadlessHost host, Func<Component, bool>? include = null)
    {
        host.Engine.MakeCurrent();
        var list = host.Engine.DrawList;
        var failures = new List<string>();
        var compared = new List<string>();
        for (int index = 0; index < list.Count; index++)
        {
            ref readonly var item = ref list[index];
            if (item.component is not Image { sprite: { } sprite } picture || (include is not null && !include(picture))
                || picture.preserveAspect || picture.fillMethod != FillMethod.None || picture.color.A < 1f || item.alpha < 1f) continue;
            var quad = DrawList.QuadOf(picture, item.matrix);
            if (quad.rotation != 0f || quad.size.X < 8f || quad.size.Y < 8f) continue;
            // Borders are drawn at the picture's scale on screen, as the window's painter does.
            float rectWidth = picture.rectTransform.rect.width;
            float scale = rectWidth > 0f ? quad.size.X / rectWidth : 1f;
            var (sampled, matching) = Compare(shot, view, list, index, quad, sprite, picture.color, scale);
            if (sampled < 8) continue;
            string name = $"{picture.transform.parent?.gameObject.name}/{picture.gameObject.name}";
            compared.Add(name);
            if (matching < sampled * Share) failures.Add($"{name} ({sprite.Name}): {matching} of {sampled}");
        }
        return new Verdict(compared, failures);
    }

    private static (int Sampled, int Matching) Compare(
        PngImage shot, LetterboxView view, DrawList list, int index, ScreenQuad quad, Sprite sprite, Color tint, float borderScale)
    {
        var (left, top, right, bottom) = sprite.Border;
        bool sliced = (left, top, right, bottom) != (0, 0, 0, 0);
        // The stretched middle of a bordered picture, in screen pixels from the quad's corner.
        float x0 = sliced ? left * borderScale + 1f : 0f, y0 = sliced ? top * borderScale + 1f : 0f;
        float x1 = quad.size.X - (sliced ? right * borderScale + 1f : 0f), y1 = quad.size.Y - (sliced ? bottom * borderScale + 1f : 0f);
        if (x1 - x0 < 4f || y1 - y0 < 4f) return (0, 0);
        int radius = sliced ? 1 : (int)MathF.Ceiling(sprite.Width / quad.size.X) + 1;
        int sampled = 0, matching = 0;
        for (int j = 0; j < Grid; j++)
        {
            for (int i = 0; i < Grid; i++)
            {
                float u = (i + 0.5f) / Grid, v = (j + 0.5f) / Grid;
                var offset = new Vector2(x0 + u * (x1 - x0), y0 + v * (y1 - y0));
                var point = quad.center - quad.size / 2f + offset;
                int tx = sliced ? left + (int)(u * (sprite.Width - left - right)) : (int)(u * sprite.Width);
                int ty = sliced ? top + (int)(v * (sprite.Height - top - bottom)) : (int)(v * sprite.Height);
                if (!Flat(sprite, tx, ty, radius, out var texel)) continue;
                var expected = new Vector3(texel.R * tint.R, texel.G * tint.G, texel.B * tint.B);
                if (!Veiled(list, index, point, ref expected)) continue;
                int px = (int)(view.X + point.X), py = (int)(view.Y + point.Y);
                if (px < 0 || py < 0 || px >= shot.Width || py >= shot.Height) continue;
                var actual = shot[px, py];
                sampled++;
                if (Math.Abs(actual.R - expected.X) <= Tolerance && Math.Abs(actual.G - expected.Y) <= Tolerance
                    && Math.Abs(actual.B - expected.Z) <= Tolerance) matching++;
            }
        }
        return (sampled, matching);
    }

    /// <summary>
    /// Lays over the expected colour every plain veil drawn later at the point; false when something else
    /// covers it.
    /// </summary>
    private static bool Veiled(DrawList list, int index, Vector2 point, ref Vector3 expected)
    {
        for (int later = index + 1; later < list.Count; later++)
        {
            ref readonly var item = ref list[later];
            if (item.component is not Graphic g)
                return false; // lines and effects: too thin to reckon with, so count them as cover
            if (!DrawList.QuadOf(g, item.matrix).Contains(point)) continue;
            if (g is not Image { sprite: null } veil || veil.fillMethod != FillMethod.None) return false;
            float a = veil.color.A * item.alpha;
            expected = expected * (1f - a) + new Vector3(veil.color.R, veil.color.G, veil.color.B) * 255f * a;
        }
        return true;
    }

    /// <summary>The texel, when every texel around it is opaque and of about its colour.</summary>
    private static bool Flat(Sprite sprite, int x, int y, int radius, out (int R, int G, int B) texel)
    {
        (int R, int G, int B, int A) At(int px, int py)
        {
            int i = (Math.Clamp(py, 0, sprite.Height - 1) * sprite.Width + Math.Clamp(px, 0, sprite.Width - 1)) * 4;
            return (sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
        }
        var centre = At(x, y);
        texel = (centre.R, centre.G, centre.B);
        for (int dy = -radius; dy <= radius; dy++)
        {
            for (int dx = -radius; dx <= radius; dx++)
            {
                var p = At(x + dx, y + dy);
                if (p.A < 255 || Math.Abs(p.R - centre.R) + Math.Abs(p.G - centre.G) + Math.Abs(p.B - centre.B) > 24) return false;
            }
        }
        return true;
    }
}
