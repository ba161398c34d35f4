/*
 * Paints the icon back to front on one canvas: gradient plate, pale glow, top highlight, golden
 * link, then the two tiles. The order matters, because the Atop highlight lands only on what is
 * already painted.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>The application icon: two matching tiles joined by a glowing path, on a rounded plum square.</summary>
internal static class AppIconArt
{
    public const int Size = 256;

    public static Sprite Build(Sprite frame, Sprite picture)
    {
        var canvas = new PixelCanvas(Size, Size);
        var plate = Shape.RoundRect(8, 8, 240, 240, 56);
        canvas.Fill(plate, Paint.Linear(0, 8, 0, 248, new Gradient(
            (0f, Color.FromHex("9D7BFF")), (1f, Color.FromHex("F27BB8")))));
        canvas.Glow(Shape.Circle(128, 90, 30), 140, Color.White, 0.35f);
        canvas.Fill(plate.Subtract(plate.Translate(0, 6)), Color.White, blur: 4, opacity: 0.5f, mode: BlendMode.Atop);

        var link = Shape.Path(5, new(70, 150), new(70, 58), new(186, 58), new(186, 150));
        canvas.Glow(link, 18, Palette.Gold, 0.9f);
        canvas.Fill(link, Color.FromHex("FFF3C4"));

        // The tiles span x 22 to 118 and 138 to 234, so their centres, 70 and 186, match the
        // link's ends.
        foreach (var x in new[] { 22f, 138f })
        {
            canvas.Draw(frame, x, 112, 96, 96);
            canvas.Draw(picture, x, 112, 96, 96);
        }
        return canvas.ToSprite("appIcon");
    }
}
