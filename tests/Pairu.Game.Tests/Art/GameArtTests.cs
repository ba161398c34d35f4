/*
 * Checks the pictures GameArt hands out: their sizes, opaque backgrounds, usable nine-slice
 * borders and icons that can be told apart. Theories pass property names, which Named turns into
 * sprites by reflection. Shape comparison is left to Silhouette and the overview picture to
 * ContactSheet, whose result is written to disk only when an environment variable names a folder.
 */
using Pairu.Game.Art;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// Holds names instead of sprites, so each case shows up readably; nameof makes a renamed
    /// property a compile error here.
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

    [Fact]
    public void Backgrounds_are_opaque_pictures_of_their_shape_with_a_choice_in_each()
    {
        Assert.True(GameArt.Backgrounds.Count >= 3);
        Assert.True(GameArt.LandscapeBackgrounds.Count >= 2);
        // The first portrait background is kept out of play, and the rest must appear in the same
        // order.
        Assert.Equal(GameArt.Backgrounds.Skip(1), GameArt.PlayBackgrounds);
        var all = GameArt.Backgrounds.Select(b => (b, 540, 960)).Concat(GameArt.LandscapeBackgrounds.Select(b => (b, 960, 540)));
        foreach (var (background, width, height) in all)
        {
            Assert.Equal((width, height), (background.Width, background.Height));
            // Pixels are four bytes each with alpha last, so starting at 3 and stepping by 4
            // visits the alpha bytes.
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
        // Strictly less, so at least one source pixel per axis is left to stretch.
        Assert.True(left + right < sprite.Width && top + bottom < sprite.Height, $"{name} border {sprite.Border} leaves no middle");
    }

    [Fact]
    public void Every_icon_has_its_own_glyph()
    {
        var icons = Enum.GetValues<IconKind>().Select(GameArt.Icon).ToList();
        Assert.All(icons, icon => Assert.Equal((128, 128), (icon.Width, icon.Height)));
        Assert.Equal(icons.Count, icons.Select(i => i.Name).Distinct().Count());
        // Returns positions in the list. The casts in the message name the right icons as long as
        // IconKind's values run from 0 without gaps.
        var (first, second, difference) = Silhouette.ClosestPair(icons);
        // Of the grid cells covered by either icon, more than a tenth must belong to just one:
        // with 100 covered, 11 differing cells pass and 10 fail.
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
        // Without a folder the test ends here, having checked the rendering and its size.
        if (string.IsNullOrEmpty(folder)) return;
        var path = Path.Combine(folder, "contact.png");
        PngWriter.Save(path, sheet);
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    /// <summary>
    /// Finds public static properties; a name that belongs to a field would give null here and fail
    /// the test.
    /// </summary>
    private static Sprite Named(string name) =>
        (Sprite)typeof(GameArt).GetProperty(name)!.GetValue(null)!;
}
