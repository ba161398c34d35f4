using System.Runtime.CompilerServices;

namespace Pairu.Game.Art;

/// <summary>
/// A small room: damped feedback combs in parallel, then two all-passes to blur the echoes (a simple Schroeder
/// reverb), mixed under the dry sound. On a loop it first runs over the end, so the start already carries the
/// ringing of the end.
/// </summary>
internal static class Reverb
{
    private static readonly int[] Combs = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPasses = [556, 441];
    private const float Damping = 0.4f;
    private const float AllPassGain = 0.5f;

    /// <param name="samples">Mixed with their room in place.</param>
    /// <param name="warmup">Samples from the end to run through first on a loop (0 for a one-shot); the room
    /// should have rung down by then.</param>
    /// <param name="size">Comb feedback, below 1: larger rings longer.</param>
    /// <param name="wet">Level of the room under the dry sound.</param>
    /// <param name="scratch">A spent buffer as long as the sound to hold the room in, or null for a new one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] samples, int warmup, float size, float wet, float[]? scratch = null)
    {
        warmup = Math.Min(warmup, samples.Length);
        var room = scratch ?? new float[samples.Length];
        if (room.Length != samples.Length) throw new ArgumentException("the scratch must be as long as the sound", nameof(scratch));
        Array.Clear(room);
        foreach (int delay in Combs)
        {
            var line = new float[delay];
            float damped = 0;
            int position = 0;
            for (int k = -warmup; k < samples.Length; k++)
            {
                float output = line[position];
                damped += (1 - Damping) * (output - damped);
                line[position] = samples[k < 0 ? k + samples.Length : k] + damped * size;
                if (++position == delay) position = 0;
                if (k >= 0) room[k] += output / Combs.Length;
            }
        }
        foreach (int delay in AllPasses) Diffuse(room, delay, warmup);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * room[i];
    }

    // In place: the warm-up reads the end of the buffer before anything is written there.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Diffuse(float[] room, int delay, int warmup)
    {
        var line = new float[delay];
        int position = 0;
        for (int k = -warmup; k < room.Length; k++)
        {
            float delayed = line[position];
            float input = room[k < 0 ? k + room.Length : k] + AllPassGain * delayed;
            line[position] = input;
            if (k >= 0) room[k] = delayed - AllPassGain * input;
            if (++position == delay) position = 0;
        }
    }
}
