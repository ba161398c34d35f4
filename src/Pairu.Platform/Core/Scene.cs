namespace Pairu.Platform.Core;

/// <summary>A loaded scene: its root objects and the behaviours that live in it with a per-frame call.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal readonly List<Behaviour?> behaviours = new();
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

    // Only behaviours with a per-frame call are walked; most (images, buttons, colliders) have none.
    internal void Register(Behaviour b)
    {
        if (b.mask != LifecycleMask.None) behaviours.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.mask == LifecycleMask.None) return;
        // By reference and from the end: IndexOf would call the engine objects' own Equals on every entry of
        // a list that holds the whole scene, and what is destroyed most (effects, removed tiles) came last.
        for (var i = behaviours.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(behaviours[i], b)) continue;
            behaviours[i] = null;
            needsCompaction = true;
            return;
        }
    }

    /// <summary>Drops the holes left by removed behaviours; only between walks.</summary>
    internal void Compact()
    {
        if (!needsCompaction) return;
        behaviours.RemoveAll(b => b is null);
        needsCompaction = false;
    }
}
