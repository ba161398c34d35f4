using Pairu.Game.Flow;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game.Effects;

/// <summary>
/// The scene's sound: background music, the looping timer warning and overlapping one-shot effects, each on
/// its own source, with class-level operations so any code can play an effect or set a volume. With no
/// sound manager in the scene the operations do nothing (the name look-ups say so in the log).
/// </summary>
public sealed class SoundManager : Behaviour
{
    private const string NoManager = "No SoundManager found";
    private const string NoAudio = "No audio found, check the name correctly";

    /// <summary>The sound manager created last.</summary>
    public static SoundManager? instance => EngineSlot.Get<SoundManager>();

    /// <summary>Background tracks; one is chosen at random when the scene starts.</summary>
    public List<AudioClip> musics = new();

    /// <summary>The configured music level; a music volume of 1 means this.</summary>
    public float musicVolume = 0.7f;

    /// <summary>Effects played by name.</summary>
    public List<AudioClip> sounds = new();

    public AudioClip? correct;
    public AudioClip? pick;
    public AudioClip? wrong;
    public AudioClip? winning;
    public AudioClip? swap;
    public AudioClip? timerOut;
    public AudioClip? gameover;
    public AudioClip? unlock;
    public AudioClip? soundClick;

    private AudioSource musicAudio = null!;
    private AudioSource soundFx = null!;
    private AudioSource timerOutSource = null!;

    /// <summary>The music source's volume; writing 1 sets <see cref="musicVolume"/>, any other value as it is.</summary>
    public static float MusicVolume
    {
        get => instance is { } s ? s.musicAudio.volume : 0f;
        set
        {
            if (instance is not { } s) return;
            s.musicAudio.volume = value == 1f ? s.musicVolume : value;
        }
    }

    /// <summary>The effects' volume, shared by the one-shots and the timer warning.</summary>
    public static float SoundVolume
    {
        get => instance is { } s ? s.soundFx.volume : 0f;
        set
        {
            if (instance is not { } s) return;
            s.soundFx.volume = value;
            s.timerOutSource.volume = value;
        }
    }

    protected override void Awake()
    {
        EngineSlot.Set(this);
        musicAudio = gameObject.AddComponent<AudioSource>();
        musicAudio.loop = true;
        musicAudio.volume = musicVolume;
        timerOutSource = gameObject.AddComponent<AudioSource>();
        timerOutSource.loop = true;
        timerOutSource.volume = musicVolume;
        timerOutSource.clip = timerOut;
        soundFx = gameObject.AddComponent<AudioSource>();
        if (!GlobalValue.isMusic) musicAudio.volume = 0f;
        if (!GlobalValue.isSound)
        {
            soundFx.volume = 0f;
            timerOutSource.volume = 0f;
        }
        if (musics.Count > 0) PlayMusic(musics[GameRandom.music.Range(0, musics.Count)], musicVolume);
    }

    protected override void Start() => AudioListener.volume = 1f;

    /// <summary>
    /// Whatever stops play or its clock (pause, time-out, a lost board, a panel or an ad over the board, a
    /// cleared board) silences the warning.
    /// </summary>
    protected override void FixedUpdate()
    {
        var game = GameManager.Instance;
        if (game == null || !timerOutSource.isPlaying) return;
        if (!game.PlayRuns || game.State == GameState.GameSuccess) timerOutSource.Stop();
    }

    public static void PlaySfx(AudioClip? clip)
    {
        if (instance is { } s && clip is not null) s.PlaySound(clip, s.soundFx);
    }

    public static void PlaySfx(AudioClip? clip, float volume)
    {
        if (instance is { } s && clip is not null) s.PlaySound(clip, s.soundFx, volume);
    }

    public static void PlaySfx(string nameSound)
    {
        if (instance is not { } s)
        {
            Log.Write(NoManager);
            return;
        }
        s.PlaySound(nameSound, s.sounds, s.soundFx);
    }

    public static void PlayMusic(string nameMusic)
    {
        if (instance is not { } s)
        {
            Log.Write(NoManager);
            return;
        }
        s.PlaySound(nameMusic, s.musics, s.musicAudio);
    }

    /// <summary>Starts a track from its beginning; the music source keeps its volume.</summary>
    public static void PlayMusic(AudioClip? clip, float volume)
    {
        if (instance is { } s && clip is not null) s.PlaySound(clip, s.musicAudio, volume);
    }

    /// <summary>Loops the warning while <paramref name="timer"/> is below <paramref name="low"/>; a running loop is not restarted.</summary>
    public void TimerSound(float timer, int low)
    {
        var playing = timerOutSource.isPlaying;
        if (timer < low)
        {
            if (!playing) timerOutSource.Play();
        }
        else if (playing)
        {
            timerOutSource.Stop();
        }
    }

    private void PlaySound(AudioClip clip, AudioSource audioOut) => PlaySound(clip, audioOut, 1f);

    private void PlaySound(AudioClip clip, AudioSource audioOut, float volume)
    {
        if (audioOut == musicAudio)
        {
            musicAudio.clip = clip;
            musicAudio.Play();
            return;
        }
        audioOut.PlayOneShot(clip, soundFx.volume * volume);
    }

    private void PlaySound(string name, List<AudioClip> pool, AudioSource audio)
    {
        foreach (var clip in pool)
        {
            if (!string.Equals(clip.Name, name, StringComparison.Ordinal)) continue;
            PlaySound(clip, audio);
            return;
        }
        Log.Write(NoAudio);
    }
}
