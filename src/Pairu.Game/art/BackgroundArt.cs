using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// Full-screen backdrops: soft gradients with gentle shapes, quiet enough that tiles and text stay in front.
/// Scattered shapes come from a fixed hash, so every build draws the same picture. Each is drawn when first
/// shown: a run shows one or two of the five, and a backdrop held undrawn costs 2 MB.
/// </summary>
internal static class BackgroundArt
{
    public const int ShortSide = 540, LongSide = 960;

    // Pink sky over lilac and mint hills, the sun to the right.
    private static readonly MeadowColours Dawn = new(
        new Gradient((0f, Color.FromHex("FFD3E6")), (0.5f, Color.FromHex("E2D3FF")), (1f, Color.FromHex("C3DAFF"))),
        Color.FromHex("FFF6D8"), 0.78f, Color.FromHex("C9BAF7"), Color.FromHex("B8A6F0"), Color.FromHex("9EE0C0"));

    // Peach sky over rose and lilac hills, the sun low to the left.
    private static readonly MeadowColours Dusk = new(
        new Gradient((0f, Color.FromHex("FFE2C2")), (0.5f, Color.FromHex("FFD2DC")), (1f, Color.FromHex("E4D6FA"))),
        Color.FromHex("FFF1C9"), 0.2f, Color.FromHex("F4BCD2"), Color.FromHex("D2BDF5"), Color.FromHex("B3E3CB"));

    public static Sprite Home() => Later("backgroundHome", ShortSide, LongSide, canvas => Meadow(canvas, Dawn));

    public static Sprite Landscape() => Later("backgroundLandscape", LongSide, ShortSide, canvas => Meadow(canvas, Dawn));

    public static Sprite LandscapeDusk() => Later("backgroundLandscapeDusk", LongSide, ShortSide, canvas => Meadow(canvas, Dusk));

    public static Sprite PlayCool() => Later("backgroundPlayCool", ShortSide, LongSide, Cool);

    public static Sprite PlayWarm() => Later("backgroundPlayWarm", ShortSide, LongSide, Warm);

    private static Sprite Later(string name, int width, int height, Action<PixelCanvas> paint) =>
        new(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            return canvas.ToSprite(name).Pixels;
        });

    /// <summary>Cool blue to lilac with a faint lattice of rounded diamonds.</summary>
    private static void Cool(PixelCanvas canvas)
    {
        canvas.FillAll(Paint.Vertical(0, LongSide, new Gradient(
            (0f, Color.FromHex("8FC3F7")), (0.55f, Color.FromHex("B6B8F5")), (1f, Color.FromHex("D7BDF2")))));
        for (int row = -1; row <= LongSide / 120 + 1; row++)
            for (int col = -1; col <= ShortSide / 120 + 1; col++)
            {
                float x = col * 120 + (row % 2 == 0 ? 0 : 60), y = row * 120;
                canvas.Fill(Shape.RegularPolygon(x, y, 34, 4).Grow(8), Color.White, opacity: 0.07f);
            }
        Bokeh(canvas, 14, 11, 0.16f);
        Twinkles(canvas, 16, 5);
    }

    /// <summary>Warm peach to pink with soft clouds near the top.</summary>
    private static void Warm(PixelCanvas canvas)
    {
        canvas.FillAll(Paint.Vertical(0, LongSide, new Gradient(
            (0f, Color.FromHex("FFD9A8")), (0.5f, Color.FromHex("FFC2B4")), (1f, Color.FromHex("F5A9C8")))));
        foreach (var (x, y, s) in new[] { (90f, 130f, 1f), (430f, 240f, 0.8f), (250f, 60f, 0.6f), (470f, 720f, 0.7f), (60f, 820f, 0.9f) })
            canvas.Fill(Cloud(x, y, s), Color.White, blur: 10, opacity: 0.35f);
        Bokeh(canvas, 12, 23, 0.18f);
        Twinkles(canvas, 12, 9);
    }

    /// <summary>A soft sky over three rounded hills, with a low sun, floating light and twinkles.</summary>
    private static void Meadow(PixelCanvas canvas, MeadowColours colours)
    {
        int width = canvas.Width, height = canvas.Height;
        canvas.FillAll(Paint.Vertical(0, height, colours.Sky));
        canvas.Glow(Shape.Circle(width * colours.SunX, height * 0.16f, height * 0.05f), height * 0.22f, colours.Sun, 0.8f);
        Bokeh(canvas, width * height / 24000, 3, 0.2f);
        Twinkles(canvas, width * height / 26000, 7);

        float h = height, w = width;
        Hill(canvas, Shape.Circle(w * 0.15f, h * 1.25f, h * 0.5f), colours.LeftHill);
        Hill(canvas, Shape.Circle(w * 0.95f, h * 1.3f, h * 0.55f), colours.RightHill);
        Hill(canvas, Shape.Circle(w * 0.5f, h * 1.55f, h * 0.7f), colours.FrontHill);
    }

    private sealed record MeadowColours(Gradient Sky, Color Sun, float SunX, Color LeftHill, Color RightHill, Color FrontHill);

    /// <summary>A rounded hill, lighter along its crest.</summary>
    private static void Hill(PixelCanvas canvas, Shape hill, Color color)
    {
        var top = MathF.Max(hill.Bounds.Top, 0);
        canvas.Fill(hill, Paint.Vertical(top, canvas.Height, Palette.Lighten(color, 0.15f), Palette.Darken(color, 0.08f)), blur: 3);
        canvas.Fill(hill.Subtract(hill.Translate(0, 10)), Color.White, blur: 6, opacity: 0.35f, mode: BlendMode.Atop);
    }

    private static Shape Cloud(float x, float y, float scale) =>
        Shape.UnionOf(Shape.Circle(x - 50, y + 10, 34), Shape.Circle(x, y - 12, 48), Shape.Circle(x + 52, y + 8, 32))
            .Union(Shape.RoundRect(x - 84, y + 6, 168, 40, 20))
            .Scale(scale, x, y);

    private static void Bokeh(PixelCanvas canvas, int count, int seed, float opacity)
    {
        for (int i = 0; i < count; i++)
        {
            float x = Hash(seed, i, 0) * canvas.Width, y = Hash(seed, i, 1) * canvas.Height;
            float r = 14 + Hash(seed, i, 2) * 46;
            canvas.Fill(Shape.Circle(x, y, r), Color.White, blur: r * 0.5f, opacity: opacity * (0.5f + Hash(seed, i, 3)));
        }
    }

    private static void Twinkles(PixelCanvas canvas, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float x = Hash(seed, i, 4) * canvas.Width, y = Hash(seed, i, 5) * canvas.Height * 0.8f;
            float r = 5 + Hash(seed, i, 6) * 8;
            canvas.Fill(Shape.Star(x, y, r, r * 0.22f, 4), Color.White, blur: 1, opacity: 0.55f + 0.4f * Hash(seed, i, 7));
        }
    }

    /// <summary>A fixed pseudo-random number in [0, 1) for the given inputs.</summary>
    private static float Hash(int seed, int index, int channel)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(index * 19349663) ^ (uint)(channel * 83492791);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
