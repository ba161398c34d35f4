namespace Pairu.Platform.Audio;

/// <summary>A sound made by the game: mono float PCM samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private static int nextId;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Id { get; }
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
