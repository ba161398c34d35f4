/*
 * Checks that the tile pictures are numerous enough, sized and named by index, distinct in outline
 * and reproducible. Silhouette reduces each one to a 32 by 32 grid for the coverage and likeness
 * tests.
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
            Assert.Equal($"tile{i:00}", tile.Name);
            Assert.Equal((128, 128), (tile.Width, tile.Height));
            // The four corner pixels must be fully transparent.
            foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127) })
                Assert.Equal(0, tile.Pixels[(y * 128 + x) * 4 + 3]);
            // 1024 is 32 * 32 cells, so the range below allows 123 to 614 covered cells.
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

    [Fact]
    public void A_tile_is_drawn_the_same_every_time()
    {
        // Takes the first, one between and the last, and builds each again to compare pixels.
        foreach (var i in new[] { 0, 17, GameArt.Tiles.Count - 1 })
            Assert.Equal(GameArt.Tiles[i].Pixels, TileArt.Build(i).Pixels);
    }
}
