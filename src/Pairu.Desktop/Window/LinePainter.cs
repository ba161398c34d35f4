using System.Numerics;
using Pairu.Platform.Rendering;
using Raylib_cs;
using Color = Pairu.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Pairu.Desktop.Window;

/// <summary>
/// Draws line renderers as strips: the width and colour run from start to end along the line's length,
/// joints are rounded, and a textured line is drawn with its picture across its width (the picture carries
/// its own glow and edge).
/// </summary>
public sealed class LinePainter
{
    private readonly TextureCache textures;
    private readonly QuadBatch batch;
    private float[] along = new float[16];

    public LinePainter(TextureCache textures, QuadBatch batch)
    {
        this.textures = textures;
        this.batch = batch;
    }

    public void Draw(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha)
    {
        if (points.Length < 2 || alpha <= 0f) return;
        if (along.Length < points.Length) along = new float[points.Length * 2];
        along[0] = 0f;
        for (int i = 1; i < points.Length; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        float total = along[points.Length - 1];
        if (total <= 0f) return;
        for (int i = 0; i < points.Length; i++) along[i] /= total;

        var look = new Stroke(line.startColor, line.endColor, startWidth, endWidth, alpha);
        if (line.texture is { } sprite)
        {
            var (texture, source) = textures.Get(sprite);
            var uv = new Rectangle(
                source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
            Strip(points, look, texture, uv, capped: true);
        }
        else
        {
            var shapes = Raylib.GetShapesTexture();
            var texel = Raylib.GetShapesTextureRectangle();
            var uv = new Rectangle(
                (texel.X + texel.Width / 2f) / shapes.Width, (texel.Y + texel.Height / 2f) / shapes.Height, 0f, 0f);
            Strip(points, look, shapes, uv, capped: false);
        }
    }

    /// <summary>
    /// One pass along the line. Texture coordinates run across the width (top edge, middle, bottom edge of
    /// <paramref name="uv"/>); discs at the joints, and at the ends when capped, round the corners off.
    /// </summary>
    private void Strip(ReadOnlySpan<Vector2> points, in Stroke look, Texture2D texture, Rectangle uv, bool capped)
    {
        float u = uv.X + uv.Width / 2f;
        float top = uv.Y, middle = uv.Y + uv.Height / 2f, bottom = uv.Y + uv.Height;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            float length = d.Length();
            if (length < 1e-4f) continue;
            var normal = new Vector2(-d.Y, d.X) / length;
            var na = normal * (look.WidthAt(along[i]) / 2f);
            var nb = normal * (look.WidthAt(along[i + 1]) / 2f);
            var ca = look.ColorAt(along[i]);
            var cb = look.ColorAt(along[i + 1]);
            var q = batch.Quad(texture.Id);
            q[0] = new QuadBatch.Vertex(a + na, new Vector2(u, top), ca);
            q[1] = new QuadBatch.Vertex(a - na, new Vector2(u, bottom), ca);
            q[2] = new QuadBatch.Vertex(b - nb, new Vector2(u, bottom), cb);
            q[3] = new QuadBatch.Vertex(b + nb, new Vector2(u, top), cb);
        }
        int first = capped ? 0 : 1, last = capped ? points.Length - 1 : points.Length - 2;
        for (int i = first; i <= last; i++)
            Disc(points[i], look.WidthAt(along[i]) / 2f, look.ColorAt(along[i]), texture, u, middle, top);
    }

    /// <summary>A disc whose texture runs from the middle of the stroke at its centre to the edge at its rim.</summary>
    private void Disc(Vector2 centre, float radius, RlColor color, Texture2D texture, float u, float middle, float edge)
    {
        if (radius <= 0.25f) return;
        int segments = Math.Clamp((int)(radius / 2f), 8, 32);
        var previous = centre + new Vector2(radius, 0f);
        for (int s = 1; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(s * MathF.Tau / segments);
            var next = centre + new Vector2(cos * radius, sin * radius);
            // A triangle of the fan, as a quad with its last corner doubled.
            var q = batch.Quad(texture.Id);
            q[0] = new QuadBatch.Vertex(centre, new Vector2(u, middle), color);
            q[1] = new QuadBatch.Vertex(previous, new Vector2(u, edge), color);
            q[2] = new QuadBatch.Vertex(next, new Vector2(u, edge), color);
            q[3] = q[2];
            previous = next;
        }
    }

    /// <summary>How a pass looks along the line, from its start (0) to its end (1).</summary>
    private readonly record struct Stroke(Color StartColor, Color EndColor, float StartWidth, float EndWidth, float Alpha)
    {
        public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * t;

        public RlColor ColorAt(float t)
        {
            var c = Color.Lerp(StartColor, EndColor, t);
            return Premultiplied.Of(c.WithAlpha(c.A * Alpha));
        }
    }
}
