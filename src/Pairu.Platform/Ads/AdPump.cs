/*
 * Keeps callbacks with a due time on the frame clock and runs the due ones each frame, in the
 * order they were added rather than by due time.
 */
using Pairu.Platform.Core;

namespace Pairu.Platform.Ads;

/// <summary>Runs the stand-in networks' pending work (finished loads, deferred events) from the game's frame.</summary>
internal sealed class AdPump : Behaviour
{
    private readonly List<(float At, Action Work)> pending = new();

    public void After(float seconds, Action work) => pending.Add((Engine.Current.Time.frameTime + seconds, work));

    protected override void Update()
    {
        if (pending.Count == 0) return;
        var now = Engine.Current.Time.frameTime;
        for (var i = 0; i < pending.Count;)
        {
            if (pending[i].At > now)
            {
                i++;
                continue;
            }
            // Removed before it runs, so work that throws is not repeated, and work that calls
            // After only appends behind i.
            var work = pending[i].Work;
            pending.RemoveAt(i);
            work();
        }
    }
}
