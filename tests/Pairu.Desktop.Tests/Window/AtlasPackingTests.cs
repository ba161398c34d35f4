/*
 * Checks how rectangles are given places in a texture area and how a picture is turned into
 * smaller levels with a border. The packing tests drive one SkylinePacker through TryPlace and
 * Release, first with random sizes and then with small areas whose layout can be worked out by
 * hand. The level tests read single texels out of what PaddedLevels.Of returns, through the Texel
 * helper.
 */
using CsCheck;
using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

public sealed class AtlasPackingTests
{
    /// <summary>Whatever comes, and whatever is given back and placed again, places stay inside, on the grid and apart.</summary>
    [Fact]
    public void Places_never_overlap_leave_the_area_or_the_grid()
    {
        var runs =
            from sizes in Gen.Select(Gen.Int[1, 300], Gen.Int[1, 300], Gen.Bool).Array[1, 60]
            select sizes;
        runs.Sample(sizes =>
        {
            // The lambda runs once per random sample, so the packer and the list are made inside
            // it and no sample sees another's places.
            var packer = new SkylinePacker(512, 256, 8);
            var held = new List<PackedSlot>();
            foreach (var (width, height, giveBack) in sizes)
            {
                // Releasing comes before placing, so the new rectangle may take the freed area.
                // The slot must leave the list too, or reusing its area would count as an overlap.
                if (giveBack && held.Count > 0)
                {
                    packer.Release(held[0]);
                    held.RemoveAt(0);
                }
                // A refusal is legitimate here: heights run up to 300 in an area 256 high, and the
                // area also fills up.
                if (!packer.TryPlace(width, height, out var slot)) continue;
                Assert.True(slot.Width >= width && slot.Height >= height, $"{slot} is smaller than {width}x{height}");
                Assert.True(slot.X >= 0 && slot.Y >= 0 && slot.X + slot.Width <= 512 && slot.Y + slot.Height <= 256, $"{slot} leaves the area");
                Assert.True(slot.X % 8 == 0 && slot.Y % 8 == 0 && slot.Width % 8 == 0 && slot.Height % 8 == 0, $"{slot} is off the grid");
                foreach (var other in held)
                {
                    // Touching edges count as apart. Checking each new slot against those still
                    // held is enough to keep all held pairs disjoint.
                    bool apart = slot.X >= other.X + other.Width || other.X >= slot.X + slot.Width
                        || slot.Y >= other.Y + other.Height || other.Y >= slot.Y + slot.Height;
                    Assert.True(apart, $"{slot} overlaps {other}");
                }
                held.Add(slot);
            }
        }, iter: 300);
    }

    [Fact]
    public void A_row_fills_from_the_left_before_the_next_starts_and_a_full_area_says_no()
    {
        var packer = new SkylinePacker(256, 256, 8);
        var places = new List<(int, int)>();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(packer.TryPlace(100, 120, out var slot));
            places.Add((slot.X, slot.Y));
        }

        // On the grid of 8 a width of 100 takes 104, while 120 fits exactly. Two places use 208 of
        // 256, so the third starts a row at y = 120.
        Assert.Equal([(0, 0), (104, 0), (0, 120), (104, 120)], places);
        Assert.False(packer.TryPlace(200, 20, out _));
        // The rows end at x = 208, which leaves a strip exactly 48 wide over the full height.
        Assert.True(packer.TryPlace(48, 256, out var strip));
        Assert.Equal(208, strip.X);
    }

    [Fact]
    public void A_place_given_back_goes_whole_to_the_next_rectangle_it_holds()
    {
        var packer = new SkylinePacker(128, 128, 8);
        Assert.True(packer.TryPlace(128, 64, out var top));
        Assert.True(packer.TryPlace(128, 64, out _));
        packer.Release(top);

        Assert.False(packer.TryPlace(128, 72, out _));
        Assert.True(packer.TryPlace(60, 60, out var again));
        Assert.Equal(top, again);
        // The 60 x 60 request took the whole 128 x 64 place, so not even one grid cell is left.
        Assert.False(packer.TryPlace(8, 8, out _));
    }

    [Fact]
    public void Every_level_halves_the_picture_alone_and_repeats_its_own_edge_outward()
    {
        // A 4 x 2 picture: an opaque red left half, a clear right half.
        var red = new byte[] { 255, 0, 0, 255 };
        var clear = new byte[4];
        var picture = new PixelBlock(4, 2, [.. red, .. red, .. clear, .. clear, .. red, .. red, .. clear, .. clear]);

        var levels = PaddedLevels.Of(picture, levels: 3, padding: 4);

        // The padding halves with the picture, 4, 2, 1: widths are 4 + 8, 2 + 4 and 1 + 2. The
        // height stays at one texel once it gets there.
        Assert.Equal([(12, 10), (6, 5), (3, 3)], levels.Select(l => (l.Width, l.Height)));
        Assert.Equal(red, Texel(levels[0], 0, 0));
        Assert.Equal(red, Texel(levels[0], 5, 9));
        Assert.Equal(clear, Texel(levels[0], 11, 0));
        Assert.Equal(red, Texel(levels[1], 0, 4));
        Assert.Equal(clear, Texel(levels[1], 5, 4));
        // The last level is one texel of half red, bordered by itself.
        var half = new byte[] { 128, 0, 0, 128 };
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(half, Texel(levels[2], i % 3, i / 3)));
    }

    [Fact]
    public void Levels_whose_border_would_be_less_than_a_texel_are_refused()
    {
        var picture = new PixelBlock(8, 8, new byte[8 * 8 * 4]);

        // Padding 4 gives borders of 4, 2 and 1, so a fourth level would have half a texel.
        Assert.Throws<ArgumentOutOfRangeException>(() => PaddedLevels.Of(picture, levels: 4, padding: 4));
    }

    private static byte[] Texel(PixelBlock block, int x, int y) => block.Rgba[((y * block.Width + x) * 4)..((y * block.Width + x) * 4 + 4)];
}
