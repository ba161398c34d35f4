namespace Pairu.Platform.Audio;

/// <summary>
/// Plays clips. Each play returns a voice handle; a looping voice plays until stopped. The desktop backend
/// plays through the sound device, the headless one only records.
/// </summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    float MasterVolume { get; set; }

    /// <summary>Called once per frame with the frame's game time.</summary>
    void Update(float deltaTime);
}
