namespace Pairu.Game.Art;

/// <summary>Measures and sets the level of a clip, so effects sound equally loud and nothing clips.</summary>
internal static class Loudness
{
    /// <summary>Highest peak allowed: -1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Level of every effect: -16 dBFS.</summary>
    public const float Effect = 0.158f;

    /// <summary>Music sits under the effects: -21 dBFS.</summary>
    public const float Music = 0.089f;

    private const int BlocksPerSecond = 100;
    private const float Gate = 0.01f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>RMS over the 10 ms blocks within 20 dB of the loudest one, so a short click and a long phrase
    /// are both judged on the part that is heard.</summary>
    public static float GatedRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        int size = Math.Max(1, sampleRate / BlocksPerSecond);
        var blocks = new List<double>();
        for (int start = 0; start < samples.Length; start += size)
        {
            var block = samples.Slice(start, Math.Min(size, samples.Length - start));
            double sum = 0;
            foreach (float s in block) sum += s * s;
            blocks.Add(sum / block.Length);
        }
        if (blocks.Count == 0) return 0;
        double loudest = blocks.Max();
        var heard = blocks.Where(b => b >= loudest * Gate).ToList();
        return (float)Math.Sqrt(heard.Average());
    }

    /// <summary>Scales to the target level, or less where the peak would pass the ceiling.</summary>
    public static void Normalise(float[] samples, int sampleRate, float rms)
    {
        float peak = Peak(samples);
        if (peak == 0) return;
        float scale = Math.Min(rms / GatedRms(samples, sampleRate), Ceiling / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
