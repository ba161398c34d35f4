using Pairu.Platform.Rendering;

namespace Pairu.Platform.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Released_pixels_are_drawn_again_when_read_and_a_sprite_that_cannot_redraw_keeps_them()
    {
        var draws = 0;
        var sprite = new Sprite("dot", 1, 1, [1, 2, 3, 4]);
        sprite.ReleasePixels();
        Assert.True(sprite.HasPixels);

        sprite.RedrawWith(() => { draws++; return [1, 2, 3, 4]; });
        sprite.ReleasePixels();
        Assert.False(sprite.HasPixels);
        Assert.Equal([1, 2, 3, 4], sprite.Pixels);
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.Equal(1, draws);

        sprite.RedrawWith(() => new byte[8]);
        sprite.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
    }
}
