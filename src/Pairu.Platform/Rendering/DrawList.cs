using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Rendering;

/// <summary>
/// Everything visible in the loaded scenes, in drawing order: by canvas sorting order, then hierarchy order.
/// Rebuilt every frame into reused storage, so a quiet frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private Entry[] items = new Entry[256];
    private int count;
    // A cached delegate: sorting through an IComparer wraps it in a new one on every call.
    private static readonly Comparison<Entry> ByOrder =
        (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence);

    public int Count => count;

    public ref readonly Entry this[int index] => ref items[index];

    public void Build(SceneManager scenes, ScreenMapping mapping)
    {
        count = 0;
        var root = mapping.WorldToScreenMatrix;
        var seq = 0;
        Walk(scenes.active, root, ref seq);
        Walk(scenes.persistent, root, ref seq);
        // The walk usually meets the canvases in order already; then there is nothing to sort.
        if (!InOrder()) items.AsSpan(0, count).Sort(ByOrder);
    }

    private bool InOrder()
    {
        for (var i = 1; i < count; i++)
            if (items[i].order < items[i - 1].order) return false;
        return true;
    }

    private void Walk(Scene scene, in Matrix3x2 root, ref int seq)
    {
        foreach (var go in scene.roots) Visit(go, root, 0, 1f, ref seq);
    }

    private void Visit(GameObject go, in Matrix3x2 parent, int order, float alpha, ref int seq)
    {
        if (go.IsDestroyed || !go.activeSelf) return;
        var t = go.transform;
        var scale = t.localScale;
        var visual = t.visualScale;
        var at = t.localPosition;
        var angle = t.localRotation + t.visualRotation;
        // Most objects are not turned: skip the trigonometry (a turn under a thousandth of a degree is none).
        var local = angle == 0f
            ? new Matrix3x2(scale.X * visual.X, 0f, 0f, scale.Y * visual.Y, at.X, at.Y)
            : Matrix3x2.CreateScale(scale.X * visual.X, scale.Y * visual.Y)
              * Matrix3x2.CreateRotation(angle * MathF.PI / 180f)
              * Matrix3x2.CreateTranslation(at.X, at.Y);
        var m = local * parent;
        alpha *= t.visualAlpha;
        foreach (var c in go.components)
        {
            switch (c)
            {
                case Canvas canvas:
                    order = canvas.sortingOrder;
                    break;
                case Graphic g when g.isActiveAndEnabled && alpha > 0f:
                    Add(new Entry(g, m, order, seq++, alpha));
                    break;
                case LineRenderer l when l.isActiveAndEnabled && l.positionCount >= 2 && alpha > 0f:
                    Add(new Entry(l, m, UnderCanvas(go) ? order : l.sortingOrder, seq++, alpha));
                    break;
            }
        }
        foreach (var child in t.children) Visit(child.gameObject, m, order, alpha, ref seq);
    }

    private static bool UnderCanvas(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    private void Add(in Entry item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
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

    public readonly record struct Entry(Component component, Matrix3x2 matrix, int order, int sequence, float alpha);
}
