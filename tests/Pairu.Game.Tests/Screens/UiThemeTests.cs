/*
 * Holds the theme's text and focus colours to contrast floors against the art they are drawn on:
 * 4.5:1 for text, 3:1 for the focus ring. Each surface is first reduced to one colour, either a
 * single sprite pixel or the average of a whole backdrop, then compared through Surface.Contrast.
 * No host is started, so the results depend only on UiTheme and the sprites' pixels.
 */
using Pairu.Game.Art;
using Pairu.Game.Scenes;
using Pairu.Game.Tests.Ui;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Screens;

public class UiThemeTests
{
    /// <summary>
    /// Where a row multiplies the sampled pixel by a tint, the product is the surface colour
    /// tested. The first string serves only the failure message.
    /// </summary>
    public static TheoryData<string, Color, Color> TextOnSurface => new()
    {
        { "text on panels and cards", UiTheme.Ink, Centre(GameArt.Panel) },
        { "secondary text on panels", UiTheme.InkMuted, Centre(GameArt.Panel) },
        { "labels on green buttons", UiTheme.Ink, Centre(GameArt.ButtonPrimary) },
        { "labels on violet buttons and ribbons", UiTheme.OnDark, Centre(GameArt.ButtonSecondary) * UiTheme.SecondaryTint },
        { "counts on their badges, over the pill's light top", UiTheme.OnDark, Top(GameArt.ButtonSecondary) * UiTheme.BadgeTint },
        { "the combo count on its orange disc", UiTheme.Ink, Centre(GameArt.ButtonRound) },
        { "the loading overlay", UiTheme.OnDark, UiTheme.Night },
    };

    [Theory]
    [MemberData(nameof(TextOnSurface))]
    public void Every_text_colour_reads_at_four_and_a_half_to_one_on_its_surface(string use, Color text, Color surface) =>
        Assert.True(Contrast(text, surface) >= 4.5, $"{use}: {Contrast(text, surface):0.00}:1");

    /// <summary>The ring is gold edged in ink: one of the two stands out at 3:1 on whatever lies around a button.</summary>
    [Fact]
    public void The_focus_ring_stands_out_on_panels_dark_screens_and_every_backdrop()
    {
        var surfaces = new[] { Centre(GameArt.Panel), UiTheme.Night }
            .Concat(GameArt.Backgrounds.Concat(GameArt.LandscapeBackgrounds).Concat(GameArt.PlayBackgrounds).Select(Mean));
        // The better of the two contrasts counts: ink at 1.4:1 passes if gold reaches 3:1.
        foreach (var surface in surfaces)
            Assert.True(Math.Max(Contrast(UiTheme.Ink, surface), Contrast(UiTheme.Focus, surface)) >= 3.0, surface.ToString());
    }

    [Fact]
    public void Texts_drawn_straight_on_the_backdrops_read_on_every_backdrop()
    {
        foreach (var backdrop in GameArt.Backgrounds.Concat(GameArt.LandscapeBackgrounds))
        {
            var mean = Mean(backdrop);
            Assert.True(Contrast(UiTheme.Ink, mean) >= 4.5, backdrop.Name);
            Assert.True(Contrast(UiTheme.InkMuted, mean) >= 4.5, $"{backdrop.Name}: {Contrast(UiTheme.InkMuted, mean):0.00}:1");
        }
    }

    private static double Contrast(Color a, Color b) => Surface.Contrast(a, b);

    // Where a label sits on the picture.
    private static Color Centre(Sprite sprite)
    {
        // Pixels are stored row by row, four bytes each: a 10 by 8 sprite gives (4 * 10 + 5) * 4 =
        // 180.
        var i = (sprite.Height / 2 * sprite.Width + sprite.Width / 2) * 4;
        var px = sprite.Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2]);
    }

    // A quarter of the way down the middle column, where a small pill's label lands.
    private static Color Top(Sprite sprite)
    {
        var i = (sprite.Height / 4 * sprite.Width + sprite.Width / 2) * 4;
        var px = sprite.Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2]);
    }

    private static Color Mean(Sprite sprite)
    {
        double r = 0, g = 0, b = 0;
        var px = sprite.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            r += px[i];
            g += px[i + 1];
            b += px[i + 2];
        }
        // Pixel count times 255, so one division both averages and scales to 0..1: four pixels
        // whose reds sum to 510 give 510 / 1020 = 0.5. Alpha is left out.
        var n = px.Length / 4 * 255.0;
        return new Color((float)(r / n), (float)(g / n), (float)(b / n));
    }
}
