using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>
/// Repeats a key while it is held, from the keyboard or a pad alike: the first repeat after a pause, then
/// steadily. At most one repeat a frame, so that a slow frame never sends the cursor several cells at once.
/// </summary>
public sealed class KeyRepeat
{
    /// <summary>Seconds held before the first repeat.</summary>
    public const double Delay = 0.4;

    /// <summary>Seconds between later repeats.</summary>
    public const double Interval = 0.08;

    private readonly double[] heldFor = new double[Enum.GetValues<Key>().Length];
    private readonly double[] nextAt = new double[Enum.GetValues<Key>().Length];

    public KeyRepeat() => Array.Fill(nextAt, Delay);

    /// <summary>Whether a repeat of the key is due this frame, given whether it is held and the seconds since the last frame.</summary>
    public bool Due(Key key, bool held, double seconds)
    {
        var k = (int)key;
        if (!held)
        {
            heldFor[k] = 0;
            nextAt[k] = Delay;
            return false;
        }
        heldFor[k] += seconds;
        if (heldFor[k] < nextAt[k]) return false;
        // Behind after a stall: carry on from now rather than catch up.
        nextAt[k] = heldFor[k] - nextAt[k] > Interval ? heldFor[k] + Interval : nextAt[k] + Interval;
        return true;
    }
}
