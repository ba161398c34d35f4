/*
 * Checks `AudioSource` playback against the host's recording of plays: two sources on one object
 * play, overlap and keep their own volumes.
 */
using Pairu.Platform.Audio;
using Pairu.Platform.Core;

namespace Pairu.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Short = new("short", new float[4410]); // 0.1 s
    private static readonly AudioClip Music = new("music", new float[44100]);

    [Fact]
    public void SourcesLoopOverlapAndFollowTheirVolume()
    {
        AudioSource? music = null;
        AudioSource? fx = null;
        using var host = TestScenes.Host(() =>
        {
            var go = new GameObject("Sound");
            music = go.AddComponent<AudioSource>();
            fx = go.AddComponent<AudioSource>();
        });
        music!.clip = Music;
        music.loop = true;
        music.volume = 0.7f;
        music.Play();
        fx!.volume = 0.5f;
        fx.PlayOneShot(Short, 0.5f);
        fx.PlayOneShot(Short);
        // A one-shot's volume is the source's volume times its scale: 0.5 * 0.5 = 0.25, and 0.5
        // when no scale is given.
        Assert.Equal([("music", 0.7f, true), ("short", 0.25f, false), ("short", 0.5f, false)],
            host.Audio.Played.Select(p => (p.Clip, p.Volume, p.Loop)));
        // The clip lasts one second, so after two only looping keeps it playing.
        host.Advance(2f);
        Assert.True(music.isPlaying);
        music.Stop();
        Assert.False(music.isPlaying);
    }
}
