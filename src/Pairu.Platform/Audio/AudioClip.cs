namespace Pairu.Platform.Audio;

/// <summary>
/// A sound made by the game: mono float PCM samples in [-1, 1]. A clip may be made before its samples are:
/// its length is known at once and the samples are rendered the first time they are read, so a clip that
/// is never heard (headless, no sound device) costs neither the time nor the memory of rendering it. A
/// backend that keeps the sound in a form of its own lets go of a rendered clip's samples, so that they are
/// kept once; they are rendered again if read again.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;

    private readonly Func<float[]>? render;
    private readonly Lock gate = new();
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, samples.Length, samples, null, sampleRate)
    {
    }

    /// <param name="name">The clip's name.</param>
    /// <param name="sampleCount">The number of samples <paramref name="render"/> returns.</param>
    /// <param name="render">Makes the samples, on whichever thread reads them first; the others wait for it.</param>
    /// <param name="sampleRate">Samples a second, above 0.</param>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = 44100)
        : this(name, sampleCount, null, render, sampleRate)
    {
    }

    private AudioClip(string name, int sampleCount, float[]? samples, Func<float[]>? render, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        this.samples = samples;
        this.render = render;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    /// <summary>The samples, rendered now if they have not been yet.</summary>
    public float[] Samples
    {
        get
        {
            if (Volatile.Read(ref samples) is { } ready) return ready;
            lock (gate) return samples ??= Checked(Name, SampleCount, render!());
        }
    }

    public int SampleCount { get; }

    public int SampleRate { get; }

    public int Id { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsRendered => Volatile.Read(ref samples) is not null;

    /// <summary>Lets go of the samples of a clip that renders them, for a reader that has made its own copy.</summary>
    public void ReleaseSamples()
    {
        if (render is null) return;
        lock (gate) samples = null;
    }

    public override string ToString() => Name;

    private static float[] Checked(string name, int count, float[] rendered) =>
        rendered.Length == count
            ? rendered
            : throw new InvalidOperationException($"clip {name} rendered {rendered.Length} samples, not the {count} it announced");
}
