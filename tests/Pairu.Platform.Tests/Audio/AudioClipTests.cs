/*
 * Checks that a clip built from a render function knows its length from the announced sample
 * count, renders at the first read of Samples and keeps the result.
 */
using Pairu.Platform.Audio;

namespace Pairu.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_before_its_samples_knows_its_length_and_renders_once_when_read()
    {
        var renders = 0;
        var clip = new AudioClip("song", 44100 * 2, () =>
        {
            renders++;
            return new float[44100 * 2];
        });

        // 88200 samples at the default rate of 44100 a second make 2 s.
        Assert.Equal(2f, clip.Length);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsRendered);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_render_of_another_length_than_announced_is_refused()
    {
        // The mismatch, 9 samples for 10, surfaces only when Samples is read, not here.
        var clip = new AudioClip("song", 10, () => new float[9]);

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
