using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>The colours every picture shares, so the set reads as one family.</summary>
internal static class Palette
{
    /// <summary>Deep plum used for rims, eyes and shading instead of black.</summary>
    public static readonly Color Ink = Color.FromHex("2E2448");
    public static readonly Color Shadow = Ink.WithAlpha(0.30f);
    public static readonly Color Gold = Color.FromHex("FFC83D");
    public static readonly Color Leaf = Color.FromHex("5DBB4F");
    public static readonly Color Bark = Color.FromHex("8A5A3C");
    public static readonly Color Blush = Color.FromHex("FF7FA0").WithAlpha(0.55f);
    public static readonly Color Sky = Color.FromHex("3FA7F5");

    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    public static Color Darken(Color c, float t) => Color.Lerp(c, Ink.WithAlpha(c.A), t);
}
