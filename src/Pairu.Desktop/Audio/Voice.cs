using Pairu.Platform.Audio;
using Raylib_cs;

namespace Pairu.Desktop.Audio;

/// <summary>
/// One play of a clip: a sound slot of its clip for a one-shot, its own music stream for a loop. Silent,
/// it only keeps the game time it ends at.
/// </summary>
public sealed class Voice(int id, AudioClip clip, bool loop, float endsAt)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    /// <summary>Game time a silent one-shot ends at.</summary>
    public float EndsAt { get; } = endsAt;

    public ClipSounds? Sounds { get; set; }

    /// <summary>The sound slot of a one-shot; -1 for none.</summary>
    public int Slot { get; set; } = -1;

    public Music? Music { get; set; }

    /// <summary>Stopped, finished, or its sound taken over by a newer play.</summary>
    public bool Ended { get; private set; }

    public void End() => Ended = true;
}
