/*
 * Checks properties of the game's drawn art that other code can rely on: picture sizes, opaque
 * backgrounds, usable stretch borders, and icons that can be told apart. The theories receive
 * property names and fetch the sprite through Named, while the facts read GameArt's collections
 * directly. Pixel checks index the RGBA bytes, four to a pixel, row by row. The last test renders
 * the whole ContactSheet, so an exception while drawing any part of it fails here.
 */
using Pairu.Game.Art;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// Names stand in for the sprites so that a failing case shows which picture it was; Named
    /// turns them back into sprites.
    /// </summary>
    public static TheoryData<string, int, int> Sizes => new()
    {
        { nameof(GameArt.TileFrame), 128, 128 },
        { nameof(GameArt.TileFramePicked), 128, 128 },
        { nameof(GameArt.EmptyCell), 128, 128 },
        { nameof(GameArt.Lock), 128, 128 },
        { nameof(GameArt.Explosion), 128, 128 },
        { nameof(GameArt.Star), 128, 128 },
        { nameof(GameArt.StarOff), 128, 128 },
        { nameof(GameArt.AppIcon), 256, 256 },
        { nameof(GameArt.HomeBackground), 540, 960 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Pictures_have_their_sizes(string name, int width, int height)
    {
        var sprite = Named(name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    /// <summary>
    /// Across each edge of a focus outline: ink, gold, ink, then nothing over the button; its corners are
    /// cut round and kept whole by its border, so stretched to any button it stays round.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameArt.FocusRing))]
    [InlineData(nameof(GameArt.FocusRingRound))]
    public void A_focus_outline_is_a_rounded_band_of_gold_edged_in_ink(string name)
    {
        // The probes go inwards from the edge: ink at depth 1, gold at depth 7, clear at depth 18.
        // A change to the band's thickness has to move these depths with it.
        var ring = Named(name);
        (int R, int G, int B, int A) At(int x, int y)
        {
            int i = (y * ring.Width + x) * 4;
            return (ring.Pixels[i], ring.Pixels[i + 1], ring.Pixels[i + 2], ring.Pixels[i + 3]);
        }
        // Also serves as the y of the left and right probes, so it has to fall on the straight
        // part of those sides too.
        int middle = ring.Width / 2;
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(middle, ring.Height / 2).A);
        // The far sides mirror the near ones: Height - 2 is one pixel in from the last row, just
        // as 1 is from the first.
        foreach (var (x, y) in new[] { (middle, 1), (middle, ring.Height - 2), (1, middle), (ring.Width - 2, middle) })
            Assert.True(At(x, y) is { A: 255, R: < 80 }, $"{name}: no ink edge at {x},{y}");
        foreach (var (x, y) in new[] { (middle, 7), (middle, ring.Height - 8), (7, middle), (ring.Width - 8, middle) })
            Assert.True(At(x, y) is { A: 255, R: > 230, G: > 170, B: < 120 }, $"{name}: no gold at {x},{y}");
        Assert.Equal(0, At(middle, 18).A);
        var (left, top, right, bottom) = ring.Border;
        // Probes the outer ink where the stretched middle begins and ends. If a border were
        // narrower than its rounded corner, the curve would still be running there and the pixel
        // would not be fully opaque.
        Assert.True(At(left, 1).A == 255 && At(1, top).A == 255 && At(ring.Width - 1 - right, 1).A == 255 && At(1, ring.Height - 1 - bottom).A == 255,
            $"{name}: its border {ring.Border} cuts through a corner");
    }

    [Fact]
    public void Backgrounds_are_opaque_pictures_of_their_shape_with_a_choice_in_each()
    {
        Assert.True(GameArt.Backgrounds.Count >= 3);
        Assert.True(GameArt.LandscapeBackgrounds.Count >= 2);
        // The play backgrounds must be the portrait list without its first picture, in the same
        // order.
        Assert.Equal(GameArt.Backgrounds.Skip(1), GameArt.PlayBackgrounds);
        var all = GameArt.Backgrounds.Select(b => (b, 540, 960)).Concat(GameArt.LandscapeBackgrounds.Select(b => (b, 960, 540)));
        foreach (var (background, width, height) in all)
        {
            Assert.Equal((width, height), (background.Width, background.Height));
            // Starts at 3 and steps by 4 to visit just the alpha bytes; a single see-through pixel
            // fails.
            for (int i = 3; i < background.Pixels.Length; i += 4) Assert.Equal(255, background.Pixels[i]);
        }
        Assert.Equal(GameArt.LandscapeBackgrounds.Count, GameArt.LandscapeBackgrounds.Select(b => b.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(nameof(GameArt.Panel))]
    [InlineData(nameof(GameArt.ButtonPrimary))]
    [InlineData(nameof(GameArt.ButtonSecondary))]
    [InlineData(nameof(GameArt.ButtonRound))]
    [InlineData(nameof(GameArt.BarBack))]
    [InlineData(nameof(GameArt.BarFill))]
    public void Stretchable_pictures_keep_a_middle_between_their_borders(string name)
    {
        var sprite = Named(name);
        var (left, top, right, bottom) = sprite.Border;
        Assert.All([left, top, right, bottom], b => Assert.True(b > 0));
        // The strict comparison demands at least one pixel between opposite borders. With none, a
        // nine-slice renderer would have nothing to stretch.
        Assert.True(left + right < sprite.Width && top + bottom < sprite.Height, $"{name} border {sprite.Border} leaves no middle");
    }

    [Fact]
    public void Every_icon_has_its_own_glyph()
    {
        var icons = Enum.GetValues<IconKind>().Select(GameArt.Icon).ToList();
        Assert.All(icons, icon => Assert.Equal((128, 128), (icon.Width, icon.Height)));
        // Distinct names catch two kinds that return the same picture; the silhouette check after
        // it catches different pictures with nearly the same shape.
        Assert.Equal(icons.Count, icons.Select(i => i.Name).Distinct().Count());
        var (first, second, difference) = Silhouette.ClosestPair(icons);
        // The positions in the list are cast back to kinds for the message, which names the right
        // icons as long as the enum's values run from 0 without gaps.
        Assert.True(difference > 0.1, $"icons {(IconKind)first} and {(IconKind)second} look alike");
    }

    /// <summary>
    /// Every picture on one sheet. A plain run only renders it; PAIRU_ART_SHEET=DIR also writes it to
    /// DIR/contact.png, to look at the art side by side.
    /// </summary>
    [Fact]
    public void Contact_sheet_renders_and_is_written_on_request()
    {
        var sheet = ContactSheet.Render();
        Assert.True(sheet.Width > 1000 && sheet.Height > 1000, $"sheet {sheet.Width}x{sheet.Height}");
        var folder = Environment.GetEnvironmentVariable("PAIRU_ART_SHEET");
        // Without the variable the test passes here, having checked just the rendering and the
        // sheet's size.
        if (string.IsNullOrEmpty(folder)) return;
        var path = Path.Combine(folder, "contact.png");
        PngWriter.Save(path, sheet);
        // A size floor, so that an empty or cut-off file does not pass as a written sheet.
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    /// <summary>
    /// Looks up a public static property of GameArt by name. A name that matches none throws here,
    /// before any assertion runs, so callers use nameof to have the compiler check it.
    /// </summary>
    private static Sprite Named(string name) =>
        (Sprite)typeof(GameArt).GetProperty(name)!.GetValue(null)!;
}
