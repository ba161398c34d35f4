/*
 * Steps a headless host frame by frame and reads a probe's journal to check when coroutines,
 * delayed calls and fixed steps run. Most tests get their host from One(), which has already run
 * one frame and emptied the journal, so frame times count on from 0.02. Whoever receives the host
 * disposes it.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Platform.Tests.Core;

public class TimeAndRoutineTests
{
    private static (HeadlessHost Host, Probe Probe) One()
    {
        Probe? p = null;
        var host = TestScenes.Host(() => p = new GameObject("A").AddComponent<Probe>());
        host.Step();
        p!.journal.Clear();
        return (host, p);
    }

    [Theory]
    [InlineData(1f, 1.02f)]
    [InlineData(0.5f, 0.52f)]
    [InlineData(0.01f, 0.04f)] // resumes on the first frame at or after the time, never the same frame
    public void RoutinesResumeOnTheFirstFrameAtOrAfterTheirTime(float wait, float expected)
    {
        var (host, p) = One();
        using var _ = host;
        p.StartCoroutine(p.WaitThenNote(wait));
        host.Advance(2f);
        var line = Assert.Single(p.journal, l => l.StartsWith("p.Waited"));
        Assert.Equal($"p.Waited@{expected:0.00}", line); // started at 0.02
    }

    [Fact]
    public void DeactivatingAnObjectEndsItsRoutinesAndSceneLoadsEndTheScenes()
    {
        var (host, p) = One();
        using var _ = host;
        p.StartCoroutine(p.EveryFrame());
        host.Step(3);
        // The start itself runs the routine to its first tick and each of the three frames adds
        // one: 1 + 3 = 4.
        Assert.Equal(4, p.journal.Count(l => l == "p.Tick"));
        p.gameObject.SetActive(false);
        // Switching the object back on must not revive the routine, so the count below stays at 4.
        p.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(4, p.journal.Count(l => l == "p.Tick"));
        p.StartCoroutine(p.EveryFrame());
        host.Engine.Scenes.ReloadActive();
        host.Step(3);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void DelayedCallsRunByNameAndDieWithTheirObject()
    {
        var (host, p) = One();
        using var _ = host;
        p.Invoke(nameof(Probe.Called), 0.5f);
        // 0.48 stops short of the half second; the 0.04 added below goes past it.
        host.Advance(0.48f);
        Assert.DoesNotContain("p.Called", p.journal);
        host.Advance(0.04f);
        Assert.Single(p.journal, "p.Called");
        p.Invoke(nameof(Probe.Called), 0.5f);
        // The second call is still pending here, so the one entry found at the end is that of the
        // first call.
        EngineObject.Destroy(p.gameObject);
        host.Advance(1f);
        Assert.Single(p.journal, "p.Called");
    }

    [Fact]
    public void FixedStepsAreTwoHundredthsAndALongStallIsCapped()
    {
        Probe? p = null;
        using var host = TestScenes.Host(() => p = new GameObject("A").AddComponent<Probe>());
        host.Advance(1f);
        Assert.Equal(50, p!.journal.Count(l => l == "p.FixedUpdate"));
        Assert.Equal(1f, host.Engine.Time.fixedTime, 4);
        p.journal.Clear();
        host.Loop.RunFrame(10f); // a stalled window
        var steps = p.journal.Count(l => l == "p.FixedUpdate");
        Assert.Equal(host.Loop.maxFixedStepsPerFrame, steps);
        p.journal.Clear();
        // Time beyond the cap is dropped. Ten seconds hold 500 steps of 0.02, and an ordinary
        // frame afterwards runs one step rather than working off the rest.
        host.Loop.RunFrame(0.02f);
        Assert.Single(p.journal, "p.FixedUpdate");
    }
}
