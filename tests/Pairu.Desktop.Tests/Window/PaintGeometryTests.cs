/*
 * Pins the arithmetic that turns rectangles, fills and colours into what is drawn, using numbers
 * worked out by hand, with no window or scene. Nine-slice splitting and the radial rim write into
 * a span the caller provides, sized by their own maximum, and return how many entries they filled;
 * entries past that count mean nothing. Clipping, premultiplying and corner placement return their
 * results directly.
 */
using System.Numerics;
using Pairu.Desktop.Window;
using Raylib_cs;

namespace Pairu.Desktop.Tests.Window;

public sealed class PaintGeometryTests
{
    [Fact]
    public void Nine_slice_corners_keep_their_scaled_size_and_the_middle_stretches()
    {
        // Pieces come row by row, so 0 is the top-left corner, 4 the middle and 8 the
        // bottom-right. The scale of 0.5 applies to the destination only: a 16 by 8 border draws
        // as 8 by 4, leaving 200 - 16 = 184 by 100 - 8 = 92 for the middle, while the source
        // middle is 64 - 32 = 32 by 64 - 16 = 48.
        Span<Piece> pieces = stackalloc Piece[NineSlice.MaxPieces];
        int count = NineSlice.Split(new Rectangle(0, 0, 200, 100), new Rectangle(0, 0, 64, 64), (16, 8, 16, 8), 0.5f, pieces);

        Assert.Equal(9, count);
        Assert.Equal(new Rectangle(0, 0, 8, 4), pieces[0].Dest);
        Assert.Equal(new Rectangle(0, 0, 16, 8), pieces[0].Source);
        Assert.Equal(new Rectangle(8, 4, 184, 92), pieces[4].Dest);
        Assert.Equal(new Rectangle(16, 8, 32, 48), pieces[4].Source);
        Assert.Equal(new Rectangle(192, 96, 8, 4), pieces[8].Dest);
        Assert.Equal(new Rectangle(48, 56, 16, 8), pieces[8].Source);
    }

    [Fact]
    public void Borders_too_wide_for_the_rectangle_shrink_together_and_the_empty_middle_goes()
    {
        // Left 30 and right 10 need 40 where only 20 is available, so both are halved to 15 and 5.
        // The middle column is then empty and its three pieces are left out, which makes piece 1
        // the top-right corner.
        Span<Piece> pieces = stackalloc Piece[NineSlice.MaxPieces];
        int count = NineSlice.Split(new Rectangle(0, 0, 20, 100), new Rectangle(0, 0, 64, 64), (30, 10, 10, 10), 1f, pieces);

        Assert.Equal(6, count);
        Assert.Equal(15f, pieces[0].Dest.Width);
        Assert.Equal(5f, pieces[1].Dest.Width);
        Assert.Equal(20f, pieces[0].Dest.Width + pieces[1].Dest.Width);
    }

    [Fact]
    public void A_clipped_piece_takes_the_matching_part_of_its_source()
    {
        // The source has two pixels for each destination unit. Clipping at x 35 leaves 25 of the
        // width, hence 50 of the source; keeping y 40 to 50 takes source rows 80 to 100. The piece
        // ends at x 110, so a clip starting at 120 misses it.
        var piece = new Piece(new Rectangle(10, 0, 100, 50), new Rectangle(0, 0, 200, 100));

        Assert.True(piece.Clip(new Rectangle(0, 0, 35, 50), out var left));
        Assert.Equal(new Rectangle(10, 0, 25, 50), left.Dest);
        Assert.Equal(new Rectangle(0, 0, 50, 100), left.Source);
        Assert.True(piece.Clip(new Rectangle(0, 40, 200, 10), out var bottom));
        Assert.Equal(new Rectangle(0, 80, 200, 20), bottom.Source);
        Assert.False(piece.Clip(new Rectangle(120, 0, 10, 10), out _));
    }

    /// <summary>
    /// Each list starts at the top centre, adds the corners passed and finishes where the sweep
    /// stops; the centre of the fan is not in it. At 0.125 the sweep stops exactly on a corner,
    /// which must appear once, not twice. A full turn ends on its starting point again, giving six
    /// points.
    /// </summary>
    public static TheoryData<float, Vector2[]> Sweeps => new()
    {
        { 0.125f, [new(50, 0), new(100, 0)] },
        { 0.25f, [new(50, 0), new(100, 0), new(100, 50)] },
        { 0.5f, [new(50, 0), new(100, 0), new(100, 100), new(50, 100)] },
        { 0.75f, [new(50, 0), new(100, 0), new(100, 100), new(0, 100), new(0, 50)] },
        { 1f, [new(50, 0), new(100, 0), new(100, 100), new(0, 100), new(0, 0), new(50, 0)] },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_radial_fill_sweeps_clockwise_from_twelve_through_every_corner_it_passes(float fill, Vector2[] expected)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFan.MaxRim];
        int count = RadialFan.Rim(new Rectangle(0, 0, 100, 100), fill, rim);

        Assert.Equal(expected.Length, count);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(expected[i].X, rim[i].X, 3);
            Assert.Equal(expected[i].Y, rim[i].Y, 3);
        }
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing()
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFan.MaxRim];
        // The count is 0, not 1: the starting point alone is not reported.
        Assert.Equal(0, RadialFan.Rim(new Rectangle(0, 0, 100, 40), 0f, rim));
    }

    [Fact]
    public void Pictures_are_premultiplied_so_clear_pixels_carry_no_colour()
    {
        // Three RGBA pixels: alpha 0 wipes out the white, alpha 128 turns 200 into 200 * 128 / 255
        // = 100, and alpha 255 changes nothing.
        byte[] straight = [255, 255, 255, 0, 200, 100, 50, 128, 10, 20, 30, 255];

        Assert.Equal(new byte[] { 0, 0, 0, 0, 100, 50, 25, 128, 10, 20, 30, 255 }, Premultiplied.Pixels(straight));
        // Channels are rounded, not cut off: 0.5 * 255 = 127.5 gives 128, and 0.5 * 0.5 * 255 =
        // 63.75 gives 64.
        var c = Premultiplied.Of(new Pairu.Platform.Rendering.Color(1f, 0.5f, 0f, 0.5f));
        Assert.Equal((128, 64, 0, 128), (c.R, c.G, c.B, c.A));
    }

    /// <summary>Corners in the order the batch draws them: top-left, bottom-left, bottom-right, top-right.</summary>
    [Theory]
    // Unturned: the corner at the pivot less the origin.
    [InlineData(0f, 100f, 50f, 40f, 20f, 10f, 5f, 90f, 45f, 90f, 65f, 130f, 65f, 130f, 45f)]
    // A quarter turn about the pivot, clockwise on screen (y down): the top-left corner goes to the right.
    [InlineData(90f, 100f, 50f, 40f, 20f, 20f, 10f, 110f, 30f, 90f, 30f, 90f, 70f, 110f, 70f)]
    // Half a turn about the centre of the rectangle swaps opposite corners.
    [InlineData(180f, 0f, 0f, 40f, 20f, 20f, 10f, 20f, 10f, 20f, -10f, -20f, -10f, -20f, 10f)]
    public void A_picture_is_placed_less_its_origin_and_turned_about_its_pivot(
        float rotation, float x, float y, float w, float h, float ox, float oy,
        float tlx, float tly, float blx, float bly, float brx, float bry, float trx, float try_)
    {
        // The rectangle's x and y are the pivot, not its top-left corner. In the quarter turn the
        // top-left lies at (-20, -10) from the pivot, which turns into (10, -20) and lands on
        // (110, 30).
        var c = Corners.Of(new Rectangle(x, y, w, h), new Vector2(ox, oy), rotation);
        var expected = new[] { (tlx, tly), (blx, bly), (brx, bry), (trx, try_) };
        var actual = new[] { c.TopLeft, c.BottomLeft, c.BottomRight, c.TopRight };
        for (int i = 0; i < 4; i++)
        {
            // Compared to three decimals, as the sine and cosine of these turns are not exact in
            // floating point.
            Assert.Equal(expected[i].Item1, actual[i].X, 3);
            Assert.Equal(expected[i].Item2, actual[i].Y, 3);
        }
    }
}
