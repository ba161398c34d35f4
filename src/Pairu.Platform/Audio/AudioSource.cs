using Pairu.Platform.Core;

namespace Pairu.Platform.Audio;

/// <summary>
/// A sound source on an object: one main clip (optionally looping) and any number of overlapping one-shots.
/// One-shots are heard at the source's volume times their own scale.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(int Voice, float Scale)> oneShots = new();
    private int mainVoice;
    private float vol = 1f;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            var audio = Engine.Current.Audio;
            if (mainVoice != 0) audio.SetVolume(mainVoice, vol);
            foreach (var (v, s) in oneShots) audio.SetVolume(v, vol * s);
        }
    }

    public bool isPlaying => mainVoice != 0 && Engine.Current.Audio.IsPlaying(mainVoice);

    /// <summary>Plays the main clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (clip is null) return;
        mainVoice = Engine.Current.Audio.Play(clip, vol, loop);
    }

    public void Stop()
    {
        if (mainVoice == 0) return;
        Engine.Current.Audio.Stop(mainVoice);
        mainVoice = 0;
    }

    /// <summary>Plays a clip once over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        var audio = Engine.Current.Audio;
        oneShots.RemoveAll(o => !audio.IsPlaying(o.Voice));
        oneShots.Add((audio.Play(shot, vol * volumeScale, false), volumeScale));
    }

    protected override void OnDisable()
    {
        var audio = Engine.Current.Audio;
        Stop();
        foreach (var (v, _) in oneShots) audio.Stop(v);
        oneShots.Clear();
    }
}
