/*
 * Checks the order and number of life-cycle calls on components, and how activity, destruction and
 * searches treat the object tree. `Probe` components write each call to a journal as `tag.Method`;
 * tests build a scene, step the host and compare the journal, often clearing it first so that only
 * the later calls count.
 */
using Pairu.Platform.Core;

namespace Pairu.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void ComponentLifeRunsInOrder()
    {
        Probe? p = null;
        using var host = TestScenes.Host(() => p = new GameObject("A").AddComponent<Probe>());
        // Awake and OnEnable have run by the time the scene is built; Start waits for the first
        // frame.
        Assert.Equal(["p.Awake", "p.OnEnable"], p!.journal);
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.OnGUI"], p.journal);
        p.journal.Clear();
        // Activity changes call back at once. Setting `enabled` to false already brings OnDisable,
        // so the destruction after it adds only OnDestroy, and Start isn't repeated on
        // reactivation.
        p.gameObject.SetActive(false);
        p.gameObject.SetActive(true);
        p.enabled = false;
        EngineObject.Destroy(p.gameObject);
        host.Step();
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.OnDisable", "p.OnDestroy"], p.journal);
    }

    [Fact]
    public void ObjectCreatedDuringFrameStartsBeforeItsFirstUpdate()
    {
        Probe? spawner = null;
        Probe? spawned = null;
        var journal = new List<string>();
        using var host = TestScenes.Host(() => spawner = new GameObject("Spawner").AddComponent<Probe>());
        // Both probes write to one journal, so their calls can be compared by position.
        spawner!.journal = journal;
        spawner.onUpdate = () =>
        {
            // Runs on each update, so the guard keeps it to one spawned object over the two steps.
            if (spawned != null) return;
            spawned = new GameObject("Spawned").AddComponent<Probe>();
            spawned.tag = "q";
            spawned.journal = journal;
        };
        host.Step(2);
        var first = journal.IndexOf("q.Start");
        Assert.True(first >= 0);
        // `IndexOf` gives -1 for a missing entry, so these comparisons also prove that FixedUpdate
        // and Update did run.
        Assert.True(first < journal.IndexOf("q.FixedUpdate"));
        Assert.True(first < journal.IndexOf("q.Update"));
        Assert.Single(journal, "q.Start");
    }

    [Fact]
    public void InactiveObjectIsAwakenedWhenFirstActivated()
    {
        Probe? p = null;
        using var host = TestScenes.Host(() =>
        {
            var go = new GameObject("Hidden");
            p = go.AddComponent<Probe>();
            // The component is added while the object is still active, yet Awake must not run: it
            // is held back until the scene is built, and by then the object is inactive.
            go.SetActive(false);
        });
        host.Step();
        Assert.Empty(p!.journal);
        p.gameObject.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], p.journal);
        host.Step();
        Assert.Contains("p.Start", p.journal);
    }

    [Fact]
    public void ChildrenFollowTheirParentsActivity()
    {
        Probe? child = null;
        GameObject? parent = null;
        using var host = TestScenes.Host(() =>
        {
            parent = new GameObject("Parent");
            var c = new GameObject("Child");
            c.transform.SetParent(parent.transform);
            child = c.AddComponent<Probe>();
        });
        child!.journal.Clear();
        parent!.SetActive(false);
        // Only the effective state follows the parent. The child's own `activeSelf` stays true,
        // which is why it comes back with the parent.
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        parent.SetActive(true);
        Assert.Equal(["p.OnDisable", "p.OnEnable"], child.journal);
    }

    [Fact]
    public void DestroyedObjectsCountAsNoneAndDelayedDestroyWaits()
    {
        GameObject? a = null;
        GameObject? b = null;
        using var host = TestScenes.Host(() =>
        {
            a = new GameObject("A");
            b = new GameObject("B");
        });
        EngineObject.Destroy(a);
        EngineObject.Destroy(b, 0.5f);
        // Destroy takes effect during the step, not at the call. After that the reference compares
        // equal to null although the variable still holds it.
        Assert.True(a != null);
        host.Step();
        Assert.True(a == null);
        Assert.True(b != null);
        // The delay counts game time: one step alone left B alive, and a further 0.5 s passes its
        // limit.
        host.Advance(0.5f);
        Assert.True(b == null);
        Assert.Null(GameObject.Find("B"));
    }

    [Fact]
    public void ChangesToTheTreeDuringAnUpdateSkipAndDoubleNothing()
    {
        var journal = new List<string>();
        var probes = new List<Probe>();
        using var host = TestScenes.Host(() =>
        {
            for (var i = 0; i < 4; i++)
            {
                var p = new GameObject($"P{i}").AddComponent<Probe>();
                p.tag = $"p{i}";
                p.journal = journal;
                probes.Add(p);
            }
        });
        // p0 destroys p1 and creates another during its update
        probes[0].onUpdate = () =>
        {
            // p1 is destroyed before its turn in this frame but still gets its Update, because
            // destruction waits until later in the step.
            EngineObject.Destroy(probes[1].gameObject);
            var extra = new GameObject("Extra").AddComponent<Probe>();
            extra.tag = "x";
            extra.journal = journal;
            // Runs once only; otherwise the second step would create another `x`.
            probes[0].onUpdate = null;
        };
        host.Step();
        foreach (var tag in new[] { "p0", "p1", "p2", "p3" }) Assert.Single(journal, $"{tag}.Update");
        journal.Clear();
        host.Step();
        Assert.DoesNotContain("p1.Update", journal);
        // The new object's Update is checked in the second frame only, where it must come exactly
        // once.
        Assert.Single(journal, "x.Update");
        Assert.Single(journal, "p2.Update");
    }

    [Fact]
    public void FindAndEnumerationUseHierarchyOrderAndInterfaces()
    {
        using var host = TestScenes.Host(() =>
        {
            var root = new GameObject("Root");
            for (var i = 0; i < 3; i++)
            {
                var c = new GameObject($"C{i}");
                c.transform.SetParent(root.transform);
                c.AddComponent<Probe>().tag = $"c{i}";
            }
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Probe>().tag = "h";
            hidden.SetActive(false);
        });
        // Results follow the tree, and inactive objects are left out unless asked for. Searching
        // by the base type `Behaviour` finds the probes too.
        Assert.Equal(["c0", "c1", "c2"], GameObject.FindObjectsOfType<Probe>().Select(p => p.tag));
        Assert.Equal(["c0", "c1", "c2", "h"], GameObject.FindObjectsOfType<Behaviour>(includeInactive: true).OfType<Probe>().Select(p => p.tag));
        Assert.NotNull(GameObject.Find("C1"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Equal(3, GameObject.Find("Root")!.GetComponentsInChildren<Probe>().Length);
    }
}
