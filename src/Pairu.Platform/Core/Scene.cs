namespace Pairu.Platform.Core;

/// <summary>A loaded scene: its root objects and the behaviours that live in it.</summary>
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

    internal void Register(Behaviour b) => behaviours.Add(b);

    internal void Unregister(Behaviour b)
    {
        var i = behaviours.IndexOf(b);
        if (i < 0) return;
        behaviours[i] = null;
        needsCompaction = true;
    }

    /// <summary>Drops the holes left by removed behaviours; only between walks.</summary>
    internal void Compact()
    {
        if (!needsCompaction) return;
        behaviours.RemoveAll(b => b is null);
        needsCompaction = false;
    }
}
