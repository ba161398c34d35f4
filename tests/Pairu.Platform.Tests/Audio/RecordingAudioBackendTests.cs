/*
 * Checks that the recorder keeps only the newest `RecentPlays.Capacity` plays while `Total` counts
 * them all.
 */
using Pairu.Platform.Audio;

namespace Pairu.Platform.Tests.Audio;

public class RecordingAudioBackendTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(RecentPlays.Capacity)]
    [InlineData(RecentPlays.Capacity * 2 + 5)]
    public void The_recent_plays_are_kept_oldest_first_and_every_play_counted(int plays)
    {
        var audio = new RecordingAudioBackend();
        for (var i = 0; i < plays; i++) audio.Play(new AudioClip($"clip{i}", [0f]), 1f, loop: false);

        // With Capacity * 2 + 5 plays, Capacity are kept, and the oldest of them is number
        // Capacity + 5.
        var kept = Math.Min(plays, RecentPlays.Capacity);
        Assert.Equal(plays, audio.Played.Total);
        Assert.Equal(kept, audio.Played.Count);
        Assert.Equal(Enumerable.Range(plays - kept, kept).Select(i => $"clip{i}"), audio.Played.Select(p => p.Clip));
        Assert.Equal($"clip{plays - 1}", audio.Played[^1].Clip);
    }
}
