/*
 * Draws shapes into a float buffer and converts the result to a byte sprite. The public drawing
 * methods differ in how they turn distance into coverage, and they all end in Cover, which walks
 * the shape's box in blocks and passes each covered pixel to Put for blending. Each call
 * composites over what earlier calls left, so drawing order decides what ends up on top. ToSprite
 * reads the buffer without changing it, undoes the premultiplication and lets BleedIntoClear
 * colour the nearby empty pixels.
 */
using System.Runtime.CompilerServices;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// A picture being drawn: premultiplied float RGBA, filled with shapes whose edges are anti-aliased
/// from their signed distance. Coordinates are pixels, y grows downwards, pixel centres at +0.5.
/// Per-pixel code is marked for full optimisation at once: the art is drawn during start-up, before
/// tiered compilation would get round to speeding it up.
/// </summary>
internal sealed class PixelCanvas
{
    // Fills covering this many pixels run in parallel; smaller ones are cheaper on one thread.
    private const int ParallelArea = 1 << 16;
    private const int Block = 8;

    /// <summary>
    /// Ordered-dither thresholds for a 4 by 4 tile, row by row; ToSprite repeats the tile across
    /// the picture.
    /// </summary>
    private static readonly float[] Bayer =
        [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>
    /// Row by row, four floats per pixel, colour already multiplied by alpha. A new array is all
    /// zeros, so the canvas starts transparent.
    /// </summary>
    private readonly float[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Blur is the full width of the soft edge, centred on the outline: with blur 6 coverage is 1
    /// at 3 pixels inside, 0.5 on the edge and 0 at 3 pixels outside.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float blur = 0, float opacity = 1, BlendMode mode = BlendMode.Over)
    {
        if (blur <= 0)
        {
            // A ramp one pixel wide: a pixel centre half a pixel inside is fully covered, one on
            // the edge gets 0.5, one half a pixel outside gets nothing.
            Cover(shape, paint, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (d) => Math.Clamp(0.5f - d, 0, 1), 1, opacity, mode);
            return;
        }
        float half = blur / 2;
        Cover(shape, paint, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (d) => 1 - SmoothStep(-half, half, d), half, opacity, mode);
    }

    /// <summary>A soft light around the shape that fades to nothing <paramref name="radius"/> pixels out.</summary>
    public void Glow(Shape shape, float radius, Paint paint, float opacity = 1)
    {
        Cover(shape, paint, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (d) =>
        {
            // Inside the shape the clamp gives full strength. Squaring makes the light drop
            // quickly: halfway out it is down to 0.25.
            float t = 1 - Math.Clamp(d / radius, 0, 1);
            return t * t;
        }, radius, opacity, BlendMode.Over);
    }

    /// <summary>A soft shadow of the shape, moved and blurred.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color) =>
        Fill(shape.Translate(dx, dy), color, blur);

    public void FillAll(Paint paint) =>
        Cover(Shape.Rect(0, 0, Width, Height), paint, _ => 1, 0, 1, BlendMode.Over);

    /// <summary>Draws a sprite stretched over a rectangle, averaging several taps when it shrinks.</summary>
    public void Draw(Sprite sprite, float left, float top, float width, float height, float opacity = 1)
    {
        float sx = sprite.Width / width, sy = sprite.Height / height;
        // Taps per axis follow the stronger shrink: 100 sprite pixels drawn 40 wide give 2.5, so 3
        // taps each way and 9 samples per pixel. Enlarging uses a single tap at the pixel centre.
        int taps = Math.Clamp((int)MathF.Ceiling(MathF.Max(sx, sy)), 1, 8);
        var area = Shape.Rect(left, top, left + width, top + height);
        Cover(area, Paint.From((x, y) =>
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int j = 0; j < taps; j++)
                for (int i = 0; i < taps; i++)
                {
                    float u = (x - 0.5f + (i + 0.5f) / taps - left) * sx;
                    float v = (y - 0.5f + (j + 0.5f) / taps - top) * sy;
                    var (tr, tg, tb, ta) = Bilinear(sprite, u, v);
                    r += tr; g += tg; b += tb; a += ta;
                }
            float n = taps * taps;
            a /= n;
            // The sums are premultiplied, but Put multiplies by alpha itself, so the colour is
            // divided by alpha here. The zero test avoids dividing by nothing.
            return a <= 0 ? Color.Clear : new Color(r / n / a, g / n / a, b / n / a, a);
        }), d => Math.Clamp(0.5f - d, 0, 1), 1, opacity, BlendMode.Over);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sprite ToSprite(string name, (int left, int top, int right, int bottom) border = default)
    {
        var rgba = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                float a = pixels[i + 3];
                // Alpha this low would round to 0. Skipping it also keeps the division by alpha
                // below from meeting zero.
                if (a <= 0.5f / 255) continue;
                // Shifts each channel by less than half a level before rounding, which breaks up
                // banding in gradients: a value of 100.3 becomes 101 in 5 of every 16 pixels and
                // 100 in the rest.
                float dither = (Bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16 - 0.5f;
                for (int c = 0; c < 3; c++)
                    rgba[i + c] = ToByte(pixels[i + c] / a * 255 + dither);
                rgba[i + 3] = ToByte(a * 255);
            }
        // Has to follow the loop, because it tells picture from empty space by the finished alpha
        // bytes.
        BleedIntoClear(rgba);
        return new Sprite(name, Width, Height, rgba) { Border = border };
    }

    /// <summary>
    /// The coverage function must be zero farther out than reach and constant deeper in than reach,
    /// since whole blocks are skipped or filled on the strength of one distance.
    /// </summary>
    private void Cover(Shape shape, Paint paint, Func<float, float> coverage, float reach, float opacity, BlendMode mode)
    {
        var box = shape.Bounds.Expand(reach + 1);
        int x0 = Math.Max(0, (int)MathF.Floor(box.Left)), x1 = Math.Min(Width, (int)MathF.Ceiling(box.Right));
        int y0 = Math.Max(0, (int)MathF.Floor(box.Top)), y1 = Math.Min(Height, (int)MathF.Ceiling(box.Bottom));
        if (x1 <= x0 || y1 <= y0) return;

        // Distances change by at most one per pixel, so one sample at a block's centre tells whether the
        // whole block lies clear outside the shape (skipped) or deep inside it (no per-pixel distance).
        float margin = reach + Block * 0.71f + 2;
        // With a reach of 1 the margin is 8.68: the reach, about 5.68 from a block's centre to its
        // corner, and 2 spare. One coverage value then serves every pixel of a deep block.
        float deepCover = coverage(-margin) * opacity;
        int blocksAcross = (x1 - x0 + Block - 1) / Block, blocksDown = (y1 - y0 + Block - 1) / Block;
        // Each call writes its own band of canvas rows, so parallel calls never blend into the
        // same pixel. The shape and paint functions may run on several threads at once.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void BlockRow(int by)
        {
            int top = y0 + by * Block, bottom = Math.Min(y1, top + Block);
            for (int bx = 0; bx < blocksAcross; bx++)
            {
                int left = x0 + bx * Block, right = Math.Min(x1, left + Block);
                float d = shape.Distance((left + right) / 2f, (top + bottom) / 2f);
                if (d > margin) continue;
                bool deep = d < -margin;
                for (int y = top; y < bottom; y++)
                    for (int x = left; x < right; x++)
                    {
                        float cover = deep ? deepCover : coverage(shape.Distance(x + 0.5f, y + 0.5f)) * opacity;
                        if (cover > 0) Put(x, y, paint, cover, mode);
                    }
            }
        }

        if ((x1 - x0) * (y1 - y0) >= ParallelArea) Parallel.For(0, blocksDown, BlockRow);
        else for (int by = 0; by < blocksDown; by++) BlockRow(by);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Put(int x, int y, Paint paint, float cover, BlendMode mode)
    {
        var c = paint.Flat ?? paint.At(x + 0.5f, y + 0.5f);
        float a = c.A * cover;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        switch (mode)
        {
            case BlendMode.Over:
                pixels[i] = c.R * a + pixels[i] * (1 - a);
                pixels[i + 1] = c.G * a + pixels[i + 1] * (1 - a);
                pixels[i + 2] = c.B * a + pixels[i + 2] * (1 - a);
                pixels[i + 3] = a + pixels[i + 3] * (1 - a);
                break;
            // Paint is scaled by the alpha already there and that alpha is left alone, so shading
            // stays within what has been drawn and empty pixels stay empty.
            case BlendMode.Atop:
                float under = pixels[i + 3];
                pixels[i] = c.R * a * under + pixels[i] * (1 - a);
                pixels[i + 1] = c.G * a * under + pixels[i + 1] * (1 - a);
                pixels[i + 2] = c.B * a * under + pixels[i + 2] * (1 - a);
                break;
        }
    }

    /// <summary>Premultiplied bilinear sample; outside the sprite is clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float r, float g, float b, float a) Bilinear(Sprite sprite, float u, float v)
    {
        // Texel centres lie at +0.5: u = 2.5 reads texel 2 alone, while u = 3 mixes texels 2 and 3
        // equally.
        float fx = u - 0.5f, fy = v - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (int j = 0; j < 2; j++)
            for (int i = 0; i < 2; i++)
            {
                int x = ix + i, y = iy + j;
                if (x < 0 || y < 0 || x >= sprite.Width || y >= sprite.Height) continue;
                float w = (i == 0 ? 1 - tx : tx) * (j == 0 ? 1 - ty : ty);
                int k = (y * sprite.Width + x) * 4;
                float pa = sprite.Pixels[k + 3] / 255f * w;
                r += sprite.Pixels[k] / 255f * pa;
                g += sprite.Pixels[k + 1] / 255f * pa;
                b += sprite.Pixels[k + 2] / 255f * pa;
                a += pa;
            }
        return (r, g, b, a);
    }

    /// <summary>
    /// Gives clear pixels next to the picture the colour of their neighbours, so filtering the
    /// texture does not pull a dark fringe in from the transparent black around it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BleedIntoClear(byte[] rgba)
    {
        var known = new bool[Width * Height];
        for (int p = 0; p < known.Length; p++) known[p] = rgba[p * 4 + 3] > 0;
        var grown = new List<int>();
        for (int pass = 0; pass < 3; pass++)
        {
            // New pixels are marked known after the scan, so each pass grows the colour by exactly
            // one pixel in all directions instead of smearing it along the scan order.
            grown.Clear();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int p = y * Width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
                        for (int nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
                        {
                            int q = ny * Width + nx;
                            if (!known[q]) continue;
                            r += rgba[q * 4]; g += rgba[q * 4 + 1]; b += rgba[q * 4 + 2]; n++;
                        }
                    if (n == 0) continue;
                    // Alpha stays 0, so the borrowed colour is invisible until filtering mixes it
                    // in.
                    rgba[p * 4] = (byte)(r / n);
                    rgba[p * 4 + 1] = (byte)(g / n);
                    rgba[p * 4 + 2] = (byte)(b / n);
                    grown.Add(p);
                }
            if (grown.Count == 0) break;
            foreach (var p in grown) known[p] = true;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
