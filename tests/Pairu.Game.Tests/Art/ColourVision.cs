/*
 * Reduces pictures to colour numbers that can be compared as a colour-blind player would see them.
 * The steps chain: MeanLinear boils a sprite down to one linear RGB colour, Simulate passes that
 * through a deficiency's matrix, Lab converts the result, and DeltaE2000 measures two such Lab
 * colours. Simulate and Lab expect linear channels, so sprite bytes must go through Linear first.
 * No call changes any state.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

/// <summary>
/// How a picture's colour looks to a player with one kind of colour blindness, and how far apart two colours
/// look: the full-strength dichromacy matrices of Machado, Oliveira and Fernandes (2009), applied to linear
/// RGB, and the CIEDE2000 difference of the results in CIELAB (D65).
/// </summary>
internal static class ColourVision
{
    public enum Deficiency { Protanopia, Deuteranopia, Tritanopia }

    /// <summary>
    /// Three weights per output channel, row after row. The weights of a row sum to 1 within
    /// rounding, so greys keep their colour; an edited row must keep that sum.
    /// </summary>
    private static readonly Dictionary<Deficiency, double[]> Matrices = new()
    {
        [Deficiency.Protanopia] = [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998],
        [Deficiency.Deuteranopia] = [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881],
        [Deficiency.Tritanopia] = [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900],
    };

    /// <summary>The mean of the picture's colours in linear RGB, each pixel weighted by its opacity.</summary>
    public static (double R, double G, double B) MeanLinear(Sprite sprite)
    {
        double r = 0, g = 0, b = 0, weight = 0;
        var px = sprite.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            double a = px[i + 3] / 255.0;
            if (a == 0) continue;
            r += Linear(px[i]) * a;
            g += Linear(px[i + 1]) * a;
            b += Linear(px[i + 2]) * a;
            weight += a;
        }
        // An opaque red pixel and a white one of alpha 51 (0.2) give green 0.2 / 1.2 = 0.17. A
        // fully transparent picture has no weight and yields black, not NaN.
        return weight == 0 ? (0, 0, 0) : (r / weight, g / weight, b / weight);
    }

    /// <summary>A linear RGB colour as seen with the deficiency.</summary>
    public static (double R, double G, double B) Simulate((double R, double G, double B) c, Deficiency kind)
    {
        var m = Matrices[kind];
        return (Clamp(m[0] * c.R + m[1] * c.G + m[2] * c.B), Clamp(m[3] * c.R + m[4] * c.G + m[5] * c.B), Clamp(m[6] * c.R + m[7] * c.G + m[8] * c.B));

        // The weights can overshoot: pure green under protanopia gives red 1.052583, cut to 1.
        static double Clamp(double v) => Math.Clamp(v, 0, 1);
    }

    /// <summary>A linear RGB colour in CIELAB under D65.</summary>
    public static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        // The divisors equal the sums of the X and Z weights, so white (1, 1, 1) becomes x = y = z
        // = 1, which is L 100 with A and B 0.
        double x = (0.4124564 * c.R + 0.3575761 * c.G + 0.1804375 * c.B) / 0.95047;
        double y = 0.2126729 * c.R + 0.7151522 * c.G + 0.0721750 * c.B;
        double z = (0.0193339 * c.R + 0.1191920 * c.G + 0.9503041 * c.B) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    }

    /// <summary>The CIEDE2000 colour difference (kL = kC = kH = 1).</summary>
    public static double DeltaE2000((double L, double A, double B) x, (double L, double A, double B) y)
    {
        double c1 = Math.Sqrt(x.A * x.A + x.B * x.B), c2 = Math.Sqrt(y.A * y.A + y.B * y.B);
        double cMean7 = Math.Pow((c1 + c2) / 2, 7);
        double g = 0.5 * (1 - Math.Sqrt(cMean7 / (cMean7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * x.A, a2 = (1 + g) * y.A;
        double cp1 = Math.Sqrt(a1 * a1 + x.B * x.B), cp2 = Math.Sqrt(a2 * a2 + y.B * y.B);
        double h1 = Hue(x.B, a1), h2 = Hue(y.B, a2);

        double dL = y.L - x.L, dC = cp2 - cp1;
        // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20. A grey
        // has no hue, so its difference counts as 0.
        double dh = cp1 * cp2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Radians(dh / 2));

        double lMean = (x.L + y.L) / 2, cMean = (cp1 + cp2) / 2;
        // Mean hue on the same short arc: 350 and 20 give 5, 200 and 10 give 285. With a grey,
        // whose Hue is 0, the sum is simply the other colour's hue.
        double hMean = cp1 * cp2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(hMean - 30)) + 0.24 * Math.Cos(Radians(2 * hMean))
                   + 0.32 * Math.Cos(Radians(3 * hMean + 6)) - 0.20 * Math.Cos(Radians(4 * hMean - 63));
        double sL = 1 + 0.015 * (lMean - 50) * (lMean - 50) / Math.Sqrt(20 + (lMean - 50) * (lMean - 50));
        double sC = 1 + 0.045 * cMean, sH = 1 + 0.015 * cMean * t;
        double cMeanP7 = Math.Pow(cMean, 7);
        double rT = -2 * Math.Sqrt(cMeanP7 / (cMeanP7 + Math.Pow(25, 7)))
                    * Math.Sin(Radians(60 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2))));
        double l = dL / sL, c = dC / sC, h = dH / sH;
        return Math.Sqrt(l * l + c * c + h * h + rT * c * h);

        static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
        static double Radians(double degrees) => degrees * Math.PI / 180;
    }

    private static double Linear(byte v)
    {
        // Undoes the sRGB curve: bytes up to 10 fall on its straight part, higher ones on the
        // power part.
        double c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
