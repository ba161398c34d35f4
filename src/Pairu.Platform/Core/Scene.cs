namespace Pairu.Platform.Core;

/// <summary>A loaded scene: its root objects and the behaviours that live in it with a per-frame call.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    private readonly List<Behaviour?> fixedUpdates = new();
    private readonly List<Behaviour?> updates = new(); // what the walk meets: null where removed or idle
    private readonly List<Behaviour?> updaters = new(); // who holds each place of it: null where removed
    private readonly List<Behaviour?> guis = new();
    private bool needsCompaction;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position of the scene in the registration order; -1 for the keep-across-loads scene.</summary>
    public int buildIndex { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    // One list per kind of per-frame call, so a walk meets only the behaviours it calls; most (images,
    // buttons, colliders) have none.
    internal List<Behaviour?> Walked(LifecycleMask kind) => kind switch
    {
        LifecycleMask.FixedUpdate => fixedUpdates,
        LifecycleMask.Update => updates,
        _ => guis,
    };

    internal void Register(Behaviour b)
    {
        if ((b.mask & LifecycleMask.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((b.mask & LifecycleMask.Update) != 0)
        {
            b.updatePlace = updaters.Count;
            updaters.Add(b);
            updates.Add(b.idleInUpdate ? null : b);
        }
        if ((b.mask & LifecycleMask.OnGUI) != 0) guis.Add(b);
    }

    // An idle behaviour leaves a hole in its place, so that woken mid-walk it is still met where it always was.
    internal void IdleChanged(Behaviour b)
    {
        var place = b.updatePlace;
        if (place < updaters.Count && ReferenceEquals(updaters[place], b)) updates[place] = b.idleInUpdate ? null : b;
    }

    internal void Unregister(Behaviour b)
    {
        if ((b.mask & LifecycleMask.FixedUpdate) != 0) Drop(fixedUpdates, b);
        if ((b.mask & LifecycleMask.Update) != 0) DropUpdater(b);
        if ((b.mask & LifecycleMask.OnGUI) != 0) Drop(guis, b);
    }

    // By reference and from the end: IndexOf would call the engine objects' own Equals on every entry, and
    // what is destroyed most (effects, removed tiles) came last.
    private void Drop(List<Behaviour?> list, Behaviour b)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], b)) continue;
            list[i] = null;
            needsCompaction = true;
            return;
        }
    }

    private void DropUpdater(Behaviour b)
    {
        var place = b.updatePlace;
        if (place < 0 || place >= updaters.Count || !ReferenceEquals(updaters[place], b)) return;
        updaters[place] = null;
        updates[place] = null;
        b.updatePlace = -1;
        needsCompaction = true;
    }

    internal void ClearBehaviours()
    {
        fixedUpdates.Clear();
        foreach (var b in updaters)
            if (b is not null) b.updatePlace = -1;
        updaters.Clear();
        updates.Clear();
        guis.Clear();
    }

    /// <summary>Drops the holes left by removed behaviours; only between walks.</summary>
    internal void Compact()
    {
        if (!needsCompaction) return;
        fixedUpdates.RemoveAll(b => b is null);
        CompactUpdates();
        guis.RemoveAll(b => b is null);
        needsCompaction = false;
    }

    private void CompactUpdates()
    {
        var kept = 0;
        for (var i = 0; i < updaters.Count; i++)
        {
            var b = updaters[i];
            if (b is null) continue;
            b.updatePlace = kept;
            updaters[kept] = b;
            updates[kept] = updates[i];
            kept++;
        }
        updaters.RemoveRange(kept, updaters.Count - kept);
        updates.RemoveRange(kept, updates.Count - kept);
    }
}
