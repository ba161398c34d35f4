/*
 * Checks when a sprite holds its pixels, when it lets them go and when it draws them again. The
 * draws counter in each test shows how often the drawing function really ran.
 */
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Released_pixels_are_drawn_again_when_read_and_a_sprite_that_cannot_redraw_keeps_them()
    {
        var draws = 0;
        var sprite = new Sprite("dot", 1, 1, [1, 2, 3, 4]);
        // Without a drawing function the pixels could not be recovered, so the release leaves them
        // in place.
        sprite.ReleasePixels();
        Assert.True(sprite.HasPixels);

        sprite.RedrawWith(() => { draws++; return [1, 2, 3, 4]; });
        sprite.ReleasePixels();
        Assert.False(sprite.HasPixels);
        Assert.Equal([1, 2, 3, 4], sprite.Pixels);
        // Repeated reads return the same array, and the count stays at one.
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.Equal(1, draws);

        // A 1 by 1 sprite needs 4 bytes; the wrong length is reported on reading, not on release.
        sprite.RedrawWith(() => new byte[8]);
        sprite.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
    }

    [Fact]
    public void A_picture_drawn_when_first_read_holds_nothing_until_then_and_can_let_go_again()
    {
        var draws = 0;
        var sprite = new Sprite("later", 1, 1, () => { draws++; return [5, 6, 7, 8]; });
        Assert.False(sprite.HasPixels);
        Assert.Equal(0, draws);

        Assert.Equal([5, 6, 7, 8], sprite.Pixels);
        Assert.Equal(1, draws);
        sprite.ReleasePixels();
        Assert.False(sprite.HasPixels);
        Assert.Equal([5, 6, 7, 8], sprite.Pixels);
        Assert.Equal(2, draws);
    }
}
