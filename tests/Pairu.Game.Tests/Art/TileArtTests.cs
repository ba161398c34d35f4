/*
 * Checks the tile pictures in GameArt.Tiles: their size, coverage and repeatability, and whether
 * players can tell them apart. Silhouette turns each picture into an opacity grid, and
 * ColourVision measures how far mean colours lie apart. The two pairwise tests overlap: one
 * demands a minimum difference in outline for all pairs, the other demands distinct colours where
 * outlines are still close.
 */
using Pairu.Game.Art;

namespace Pairu.Game.Tests.Art;

public class TileArtTests
{
    [Fact]
    public void There_are_enough_tiles_each_a_full_square_on_a_clear_background()
    {
        var tiles = GameArt.Tiles;
        Assert.True(tiles.Count >= 36, $"only {tiles.Count} tile pictures");
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            // The two-digit format pins name to index: the picture at index 5 must be called
            // tile05.
            Assert.Equal($"tile{i:00}", tile.Name);
            Assert.Equal((128, 128), (tile.Width, tile.Height));
            foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127) })
                Assert.Equal(0, tile.Pixels[(y * 128 + x) * 4 + 3]);
            // Silhouette.Of defaults to 32 by 32 cells, hence 1024. The range therefore admits 123
            // to 614 mostly opaque cells; changing the default grid means changing this divisor.
            double covered = Silhouette.Of(tile).Count(c => c) / 1024.0;
            Assert.InRange(covered, 0.12, 0.6);
        }
    }

    [Fact]
    public void Tiles_differ_by_shape_and_not_only_by_colour()
    {
        var (first, second, difference) = Silhouette.ClosestPair(GameArt.Tiles);
        Assert.True(difference > 0.1, $"tiles {first} and {second} have nearly the same outline ({difference:P0} apart)");
    }

    /// <summary>
    /// Two pictures of nearly the same outline must at least differ in colour for every player: under each
    /// full dichromacy their mean colours lie 10 or more apart in CIEDE2000.
    /// </summary>
    [Fact]
    public void Tiles_of_nearly_one_outline_stay_apart_in_colour_for_colour_blind_players()
    {
        var tiles = GameArt.Tiles;
        var masks = tiles.Select(t => Silhouette.Of(t)).ToArray();
        var means = tiles.Select(ColourVision.MeanLinear).ToArray();
        // Collects the pairs that fail under each deficiency, so one failing run lists them
        // together instead of stopping at the first.
        var alike = new List<string>();
        foreach (var kind in Enum.GetValues<ColourVision.Deficiency>())
        {
            var seen = means.Select(m => ColourVision.Lab(ColourVision.Simulate(m, kind))).ToArray();
            for (int i = 0; i < tiles.Count; i++)
                for (int j = i + 1; j < tiles.Count; j++)
                {
                    double overlap = 1 - Silhouette.Difference(masks[i], masks[j]);
                    double apart = ColourVision.DeltaE2000(seen[i], seen[j]);
                    // An overlap above 0.8 is a Difference below 0.2, while the outline test
                    // already demands more than 0.1. A pair 0.15 apart thus passes there but needs
                    // a colour distance of at least 10 here.
                    if (overlap > 0.8 && apart < 10) alike.Add($"{i} and {j} under {kind}: {overlap:P0} one outline, {apart:0.0} apart");
                }
        }
        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }

    // Reference pairs of Sharma, Wu and Dalal (2005), the usual check of a CIEDE2000 implementation.
    [Theory]
    [InlineData(50.0, 2.6772, -79.7751, 50.0, 0.0, -82.7485, 2.0425)]
    [InlineData(50.0, 2.5, 0.0, 73.0, 25.0, -18.0, 27.1492)]
    [InlineData(50.0, 2.5, 0.0, 50.0, 0.0, -2.5, 4.3065)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(90.8027, -2.0831, 1.441, 91.1528, -1.6435, 0.0447, 1.4441)]
    public void The_colour_difference_matches_its_published_reference(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColourVision.DeltaE2000((l1, a1, b1), (l2, a2, b2)), 4);

    [Fact]
    public void A_tile_is_drawn_the_same_every_time()
    {
        foreach (var i in new[] { 0, 17, GameArt.Tiles.Count - 1 })
            Assert.Equal(GameArt.Tiles[i].Pixels, TileArt.Build(i).Pixels);
    }
}
