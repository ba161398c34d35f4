namespace Pairu.Platform.Audio;

/// <summary>
/// The headless backend: no device, a record of the recent plays (and a count of all), and voices that end after their clip's length
/// of game time, so tests can hear what a player would.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly RecentPlays played = new();
    private int nextVoice;
    // Double: a float clock of a long run stops moving by single fixed steps.
    private double now;

    public RecentPlays Played => played;

    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++nextVoice;
        voices[id] = new Voice(clip, volume, loop, now);
        played.Add(new PlayedSound(clip.Name, volume, loop, (float)now));
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>Current volume of a voice, or null once it has ended.</summary>
    public float? VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void Update(float deltaTime)
    {
        now += deltaTime;
        if (voices.Count == 0) return;
        List<int>? ended = null;
        foreach (var (id, v) in voices)
            if (!v.Loop && now - v.Started >= v.Clip.Length) (ended ??= new()).Add(id);
        if (ended is null) return;
        foreach (var id in ended) voices.Remove(id);
    }

    public void Clear() => played.Clear();

    private sealed class Voice(AudioClip clip, float volume, bool loop, double started)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
        public bool Loop { get; } = loop;
        public double Started { get; } = started;
    }
}

/// <summary>One recorded play: the clip's name, its volume at the start, whether it loops, and when.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, float Time);
