namespace Pairu.Platform.Audio;

/// <summary>
/// A sound made by the game: mono float PCM samples in [-1, 1]. A clip may be made before its samples are:
/// its length is known at once and the samples are rendered the first time they are read, so a clip that
/// is never heard (headless, no sound device) costs neither the time nor the memory of rendering it.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, samples.Length, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <param name="name">The clip's name.</param>
    /// <param name="sampleCount">The number of samples <paramref name="render"/> returns.</param>
    /// <param name="render">Makes the samples, on whichever thread reads them first; the others wait for it.</param>
    /// <param name="sampleRate">Samples a second, above 0.</param>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = 44100)
        : this(name, sampleCount, new Lazy<float[]>(() => Checked(name, sampleCount, render()), LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    {
    }

    private AudioClip(string name, int sampleCount, Lazy<float[]> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        this.samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    /// <summary>The samples, rendered now if they have not been yet.</summary>
    public float[] Samples => samples.Value;

    public int SampleCount { get; }

    public int SampleRate { get; }

    public int Id { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsRendered => samples.IsValueCreated;

    public override string ToString() => Name;

    private static float[] Checked(string name, int count, float[] rendered) =>
        rendered.Length == count
            ? rendered
            : throw new InvalidOperationException($"clip {name} rendered {rendered.Length} samples, not the {count} it announced");
}
