using Pairu.Platform.Audio;
using Raylib_cs;

namespace Pairu.Desktop.Audio;

/// <summary>
/// One clip on the sound device: its samples as a 16-bit WAV in a pinned buffer that lives as long as
/// this does (music streams read it while they play), a sound made from it, and aliases of that sound so
/// the clip can overlap itself.
/// </summary>
public sealed unsafe class ClipSounds : IDisposable
{
    /// <summary>The most copies of one clip sounding at once; another steals the oldest.</summary>
    public const int MaxOverlap = 8;

    private const int WavHeaderSize = 44;

    private readonly byte[] wav;
    private readonly AudioClip clip;
    private readonly List<Sound> sounds = new(1);
    private readonly List<Voice?> owners = new(1);

    public ClipSounds(AudioClip clip)
    {
        this.clip = clip;
        wav = GC.AllocateUninitializedArray<byte>(WavHeaderSize + clip.SampleCount * 2, pinned: true);
        using (var stream = new MemoryStream(wav)) WavWriter.Write(stream, clip);
        // The device plays from the WAV alone; a track's float samples are twice its size.
        clip.ReleaseSamples();
    }

    /// <summary>
    /// A sound of this clip no voice is playing, made when all are busy, or the oldest one taken over;
    /// -1 when the device refuses the clip.
    /// </summary>
    public int TakeSound(Voice voice)
    {
        int slot = FreeSlot();
        if (slot < 0 && sounds.Count < MaxOverlap) slot = AddSound();
        if (slot < 0 && sounds.Count == 0) return -1;
        if (slot < 0) slot = OldestSlot();
        owners[slot]?.End();
        Raylib.StopSound(sounds[slot]);
        owners[slot] = voice;
        return slot;
    }

    public Sound SoundAt(int slot) => sounds[slot];

    /// <summary>Stops the voice's sound and frees its slot, unless a newer play has taken it over.</summary>
    public void Release(int slot, Voice voice)
    {
        if (!ReferenceEquals(owners[slot], voice)) return;
        Raylib.StopSound(sounds[slot]);
        owners[slot] = null;
    }

    /// <summary>A stream reading the clip from the pinned buffer, for a voice that loops without a gap.</summary>
    public Music OpenMusic()
    {
        fixed (byte* data = wav)
        {
            var type = ".wav\0"u8;
            fixed (byte* fileType = type)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, data, wav.Length);
                music.Looping = true;
                return music;
            }
        }
    }

    public void Dispose()
    {
        for (int i = sounds.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(sounds[i]);
        if (sounds.Count > 0) Raylib.UnloadSound(sounds[0]);
        sounds.Clear();
        owners.Clear();
    }

    private int FreeSlot()
    {
        for (int i = 0; i < sounds.Count; i++)
            if ((owners[i] is null || owners[i]!.Ended) && !Raylib.IsSoundPlaying(sounds[i])) return i;
        return -1;
    }

    private int OldestSlot()
    {
        int oldest = 0;
        for (int i = 1; i < owners.Count; i++)
            if (owners[i] is { } v && (owners[oldest] is not { } o || v.Id < o.Id)) oldest = i;
        return oldest;
    }

    private int AddSound()
    {
        Sound sound;
        if (sounds.Count == 0)
        {
            fixed (byte* data = wav)
            {
                sound = Raylib.LoadSoundFromWave(new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data + WavHeaderSize,
                });
            }
        }
        else
        {
            sound = Raylib.LoadSoundAlias(sounds[0]);
        }
        if (!Raylib.IsSoundValid(sound)) return -1;
        sounds.Add(sound);
        owners.Add(null);
        return sounds.Count - 1;
    }
}
