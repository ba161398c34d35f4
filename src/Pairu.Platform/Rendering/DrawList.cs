using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Rendering;

/// <summary>
/// Everything visible in the loaded scenes, in drawing order: by canvas sorting order, then hierarchy order.
/// The walk of the tree (which objects hold what is drawn, and in what order) is kept until the tree
/// changes; a frame only works out again where each thing lies and how opaque it is, into reused storage,
/// so a quiet frame allocates nothing. Each entry comes with the button of its object, and its quad on
/// screen is worked out when first asked for after it moved (a headless run asks only for what it taps),
/// so drawing and hit tests need not go back to the objects for them.
/// </summary>
public sealed class DrawList
{
    private Entry[] items = new Entry[256];
    private int count;
    // The kept walk: every object on the way to something drawn, each after its parent, with its button ...
    private Node[] nodes = new Node[256];
    private Button?[] buttons = new Button?[256];
    private int nodeCount;
    // ... and what they draw, in drawing order, with their quads as last worked out (and from which placing).
    // What a frame reads of each is kept small; the rest lies apart until asked for.
    private Slot[] slots = new Slot[256];
    private ScreenQuad[] quads = new ScreenQuad[256];
    private long[] quadPlacings = new long[256];
    private int slotCount;
    // Numbers every placing of a node, never the same twice, so a kept quad knows whether it is current.
    private long placings;
    private int walkedVersion = -1;
    private Matrix3x2 placedRoot;
    // A cached delegate: sorting through an IComparer wraps it in a new one on every call.
    private static readonly Comparison<Slot> ByOrder =
        (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence);

    public int Count => count;

    public ref readonly Entry this[int index] => ref items[index];

    /// <summary>The quad on screen of the graphic at <paramref name="index"/>.</summary>
    public ScreenQuad QuadAt(int index)
    {
        int slot = items[index].slot;
        ref readonly var s = ref slots[slot];
        ref readonly var n = ref nodes[s.node];
        if (quadPlacings[slot] != n.placing)
        {
            quads[slot] = QuadOf((Graphic)s.component, n.matrix);
            quadPlacings[slot] = n.placing;
        }
        return quads[slot];
    }

    /// <summary>The button on the object of the entry at <paramref name="index"/>, if any.</summary>
    public Button? ButtonAt(int index) => buttons[slots[items[index].slot].node];

    public void Build(SceneManager scenes, ScreenMapping mapping)
    {
        var walked = walkedVersion != scenes.treeVersion;
        if (walked)
        {
            Walk(scenes);
            walkedVersion = scenes.treeVersion;
        }
        var root = mapping.WorldToScreenMatrix;
        // A fresh walk is collected even when nothing is left to place: an emptied tree draws nothing.
        if (Place(root, walked || root != placedRoot) || walked) Collect();
        placedRoot = root;
    }

    private void Walk(SceneManager scenes)
    {
        nodeCount = 0;
        slotCount = 0;
        var seq = 0;
        foreach (var go in scenes.active.roots) Visit(go, -1, 0, ref seq);
        foreach (var go in scenes.persistent.roots) Visit(go, -1, 0, ref seq);
        // The walk usually meets the canvases in order already; then there is nothing to sort.
        if (!InOrder()) slots.AsSpan(0, slotCount).Sort(ByOrder);
        if (items.Length < slotCount)
        {
            items = new Entry[slots.Length];
            quads = new ScreenQuad[slots.Length];
            quadPlacings = new long[slots.Length];
        }
    }

    private bool InOrder()
    {
        for (var i = 1; i < slotCount; i++)
            if (slots[i].order < slots[i - 1].order) return false;
        return true;
    }

    /// <summary>Adds the object and what lies under it; returns whether any of it draws, else takes it back.</summary>
    private bool Visit(GameObject go, int parent, int order, ref int seq)
    {
        if (go.IsDestroyed || !go.activeSelf) return false;
        var node = nodeCount;
        var firstSlot = slotCount;
        Grow(ref nodes, nodeCount);
        Grow(ref buttons, nodeCount);
        nodes[nodeCount++] = new Node(go.transform, parent);
        Button? button = null;
        foreach (var c in go.components)
        {
            switch (c)
            {
                case Canvas canvas:
                    order = canvas.sortingOrder;
                    break;
                case Button b when button is null && !b.destroyed:
                    button = b;
                    break;
                case Graphic g when g.isActiveAndEnabled:
                    AddSlot(new Slot(g, node, order, seq++));
                    break;
                case LineRenderer l when l.isActiveAndEnabled:
                    AddSlot(new Slot(l, node, UnderCanvas(go) ? order : l.sortingOrder, seq++));
                    break;
            }
        }
        buttons[node] = button;
        var draws = slotCount > firstSlot;
        foreach (var child in go.transform.children) draws |= Visit(child.gameObject, node, order, ref seq);
        if (!draws) nodeCount = node;
        return draws;
    }

    private void AddSlot(in Slot slot)
    {
        Grow(ref slots, slotCount);
        slots[slotCount++] = slot;
    }

    private static void Grow<T>(ref T[] array, int used)
    {
        if (used == array.Length) Array.Resize(ref array, array.Length * 2);
    }

    /// <summary>
    /// Works out again where the kept objects lie on screen and how opaque they are, for those that (or
    /// whose ancestors) changed; returns whether any did.
    /// </summary>
    private bool Place(in Matrix3x2 root, bool all)
    {
        var any = false;
        for (var i = 0; i < nodeCount; i++)
        {
            ref var n = ref nodes[i];
            var t = n.transform;
            n.moved = all || t.drawStamp != n.stamp || (n.parent >= 0 && nodes[n.parent].moved);
            if (!n.moved) continue;
            any = true;
            // Read first: working out a stale transform may mark it again.
            var local = LocalMatrix(t);
            n.stamp = t.drawStamp;
            n.matrix = local * (n.parent < 0 ? root : nodes[n.parent].matrix);
            n.alpha = (n.parent < 0 ? 1f : nodes[n.parent].alpha) * t.visualAlpha;
            n.placing = ++placings;
        }
        return any;
    }

    /// <summary>The entries, from the kept slots and their objects' placing.</summary>
    private void Collect()
    {
        count = 0;
        for (var i = 0; i < slotCount; i++)
        {
            ref readonly var s = ref slots[i];
            ref readonly var n = ref nodes[s.node];
            if (n.alpha <= 0f) continue;
            items[count++] = new Entry(s.component, n.matrix, s.order, s.sequence, n.alpha) { slot = i };
        }
    }

    private static Matrix3x2 LocalMatrix(Transform t)
    {
        var scale = t.localScale;
        var visual = t.visualScale;
        var at = t.localPosition;
        var angle = t.localRotation + t.visualRotation;
        // Most objects are not turned: skip the trigonometry.
        return angle == 0f
            ? new Matrix3x2(scale.X * visual.X, 0f, 0f, scale.Y * visual.Y, at.X, at.Y)
            : Matrix3x2.CreateScale(scale.X * visual.X, scale.Y * visual.Y)
              * Matrix3x2.CreateRotation(angle * MathF.PI / 180f)
              * Matrix3x2.CreateTranslation(at.X, at.Y);
    }

    private static bool UnderCanvas(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    /// <summary>The quad a graphic covers on screen.</summary>
    public static ScreenQuad QuadOf(Graphic g, in Matrix3x2 m)
    {
        var r = g.rectTransform.rect;
        var center = Vector2.Transform(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f), m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var size = new Vector2(r.width * ax.Length(), r.height * ay.Length());
        // Unturned (the usual case) needs no arc tangent: the angle is the zero of M12, sign and all.
        var rotation = ax.Y == 0f && ax.X > 0f ? ax.Y : MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        return new ScreenQuad(center, size, rotation);
    }

    public readonly record struct Entry(Component component, Matrix3x2 matrix, int order, int sequence, float alpha)
    {
        // Where its quad and button are kept.
        internal int slot { get; init; }
    }

    private struct Node(Transform transform, int parent)
    {
        public readonly Transform transform = transform;
        public readonly int parent = parent;
        public Matrix3x2 matrix;
        public float alpha;
        public int stamp;
        public bool moved;
        // The number of its last placing, so a quad knows whether it was worked out from it.
        public long placing;
    }

    private readonly record struct Slot(Component component, int node, int order, int sequence);
}
