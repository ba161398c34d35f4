/*
 * Checks when an `AudioClip` renders its samples: on the first read, once, and again only after a
 * release. A counter in the render callback shows how often it ran.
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

        Assert.Equal(2f, clip.Length);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);
        // Two reads must return the same array, so the count below stays at 1.
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsRendered);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void Released_samples_are_rendered_again_when_read_and_given_ones_are_kept()
    {
        var renders = 0;
        // The first sample carries the number of earlier renders, so 0 and then 1 tell the first
        // render from the second.
        var rendered = new AudioClip("song", 3, () => [renders++, 0.5f, 1f]);
        Assert.Equal([0f, 0.5f, 1f], rendered.Samples);

        rendered.ReleaseSamples();
        Assert.False(rendered.IsRendered);
        Assert.Equal([1f, 0.5f, 1f], rendered.Samples);

        var given = new AudioClip("tick", [0.25f]);
        given.ReleaseSamples();
        Assert.True(given.IsRendered);
        Assert.Equal([0.25f], given.Samples);
    }

    [Fact]
    public void A_render_of_another_length_than_announced_is_refused()
    {
        var clip = new AudioClip("song", 10, () => new float[9]);

        // The mismatch, 9 samples for an announced 10, surfaces on reading, not on construction.
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
