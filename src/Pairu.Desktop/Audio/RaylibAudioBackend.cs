using Pairu.Platform.Audio;
using Raylib_cs;

namespace Pairu.Desktop.Audio;

/// <summary>
/// Plays the game's clips on the sound device: one-shots on a small pool of sounds per clip so they can
/// overlap, loops on music streams that wrap without a gap. With no device it runs silent, keeping each
/// voice's length in game time so the game hears the same answers. Main thread only.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly bool silent;
    private readonly Dictionary<int, ClipSounds> clips = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<Voice> live = new();
    private int nextVoice;
    private float now;
    private float master = 1f;

    private RaylibAudioBackend(bool silent) => this.silent = silent;

    /// <summary>Opens the sound device; without one the game runs silent and the log says so once.</summary>
    public static RaylibAudioBackend Open(Action<string> log)
    {
        NativeStderr.Muted(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(silent: false);
        log("No sound device could be opened; the game runs silent");
        return new RaylibAudioBackend(silent: true);
    }

    public bool IsSilent => silent;

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            if (!silent) Raylib.SetMasterVolume(master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(++nextVoice, clip, loop, now + clip.Length);
        if (!silent && clip.SampleCount > 0) Start(voice, volume);
        voices.Add(voice.Id, voice);
        live.Add(voice);
        return voice.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Sounds is null) return;
        if (v.Music is { } music) Raylib.SetMusicVolume(music, volume);
        else if (!v.Ended) Raylib.SetSoundVolume(v.Sounds.SoundAt(v.Slot), volume);
    }

    public void Stop(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Finish(v);
        live.Remove(v);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Sounding(v);

    public void Update(float deltaTime)
    {
        now += deltaTime;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var v = live[i];
            if (v.Music is { } music) Raylib.UpdateMusicStream(music);
            if (Sounding(v)) continue;
            Finish(v);
            live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var v in live) Finish(v);
        live.Clear();
        foreach (var sounds in clips.Values) sounds.Dispose();
        clips.Clear();
        if (!silent) Raylib.CloseAudioDevice();
    }

    private void Start(Voice voice, float volume)
    {
        if (!clips.TryGetValue(voice.Clip.Id, out var sounds))
        {
            sounds = new ClipSounds(voice.Clip);
            clips.Add(voice.Clip.Id, sounds);
        }
        if (voice.Loop)
        {
            var music = sounds.OpenMusic();
            // A clip the device cannot take is timed like a silent one.
            if (!Raylib.IsMusicValid(music)) return;
            voice.Sounds = sounds;
            voice.Music = music;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            return;
        }
        int slot = sounds.TakeSound(voice);
        if (slot < 0) return;
        voice.Sounds = sounds;
        voice.Slot = slot;
        var sound = sounds.SoundAt(slot);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    private bool Sounding(Voice v)
    {
        if (v.Ended) return false;
        if (v.Sounds is null) return v.Loop || now < v.EndsAt;
        if (v.Music is { } music) return Raylib.IsMusicStreamPlaying(music);
        return Raylib.IsSoundPlaying(v.Sounds.SoundAt(v.Slot));
    }

    /// <summary>Stops the voice on the device and forgets it; the caller takes it off the live list.</summary>
    private void Finish(Voice v)
    {
        if (v.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            v.Music = null;
        }
        else if (v.Sounds is not null && v.Slot >= 0)
        {
            v.Sounds.Release(v.Slot, v);
        }
        v.End();
        voices.Remove(v.Id);
    }
}
