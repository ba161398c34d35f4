using Pairu.Platform.Core;

namespace Pairu.Platform.Tests.Core;

/// <summary>
/// An idle behaviour is passed by in the Update walk, but keeps its place: woken, it is met where it always
/// was, as if it had been called all along and had found nothing to do.
/// </summary>
public class IdleUpdateTests
{
    [Fact]
    public void OneWokenDuringTheWalkIsMetInItsPlace()
    {
        var s = new Sleeper[4];
        var journal = new List<string>();
        using var host = TestScenes.Host(() => Build(s, journal));
        s[0].stayAwake = true;
        s[0].Wake();
        s[0].onUpdate = () => s[2].Wake();
        // Woken by s2: s1 is behind the walk, so it waits a frame; s3 is ahead.
        s[2].onUpdate = () =>
        {
            s[1].Wake();
            s[3].Wake();
        };
        host.Step();
        Assert.Equal(["s0", "s2", "s3"], journal);
        journal.Clear();
        s[0].onUpdate = null;
        host.Step();
        Assert.Equal(["s0", "s1"], journal);
    }

    [Fact]
    public void PlacesHoldAfterAnEarlierOneIsDestroyed()
    {
        var s = new Sleeper[4];
        var journal = new List<string>();
        using var host = TestScenes.Host(() => Build(s, journal));
        EngineObject.Destroy(s[0].gameObject);
        host.Step();
        s[3].Wake();
        s[3].onUpdate = () => s[1].Wake();
        host.Step();
        Assert.Equal(["s3"], journal);
        journal.Clear();
        s[1].Wake();
        s[2].Wake();
        host.Step();
        Assert.Equal(["s1", "s2"], journal);
    }

    // The walk meets the behaviours in the order they were added; each starts idle.
    private static void Build(Sleeper[] sleepers, List<string> journal)
    {
        for (var i = 0; i < sleepers.Length; i++)
        {
            var s = new GameObject($"s{i}").AddComponent<Sleeper>();
            s.tag = $"s{i}";
            s.journal = journal;
            s.Sleep();
            sleepers[i] = s;
        }
    }

    private sealed class Sleeper : Behaviour
    {
        public List<string> journal = new();
        public string tag = "";
        public Action? onUpdate;
        public bool stayAwake;

        public void Wake() => updateIdle = false;

        public void Sleep() => updateIdle = true;

        protected override void Update()
        {
            journal.Add(tag);
            onUpdate?.Invoke();
            if (!stayAwake) updateIdle = true;
        }
    }
}
