using Pairu.Platform.Core;

namespace Pairu.Platform.Audio;

/// <summary>The master volume of everything the game plays.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Engine.Current.Audio.MasterVolume;
        set => Engine.Current.Audio.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
