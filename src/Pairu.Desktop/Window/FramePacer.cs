using System.Diagnostics;

namespace Pairu.Desktop.Window;

/// <summary>
/// Holds the loop to a frame rate by sleeping, never spinning. The wait is cut into short slices with an
/// input poll after each: raylib keeps only the latest button state per poll, so where the click hook cannot
/// be installed a click pressed and released between two polls is lost, and short slices make that rare.
/// </summary>
public sealed class FramePacer
{
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(2);

    private readonly Action poll;
    private long deadline;

    public FramePacer(Action poll) => this.poll = poll;

    public void Wait(int framesPerSecond)
    {
        long period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        long now = Stopwatch.GetTimestamp();
        // Late (vertical sync waited, or the frame was slow): start afresh rather than rush to catch up.
        deadline = Math.Max(deadline + period, now);
        while (true)
        {
            long remaining = deadline - Stopwatch.GetTimestamp();
            if (remaining <= 0) break;
            var left = TimeSpan.FromSeconds((double)remaining / Stopwatch.Frequency);
            Thread.Sleep(left < Slice ? left : Slice);
            poll();
        }
    }
}
