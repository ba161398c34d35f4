using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Ui;

/// <summary>
/// A UI rectangle placed by anchors in its parent's rectangle. The anchored position is the distance from the
/// anchor point to the pivot, in layout units; moving the object by world position updates it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchoredPos;
    private float z;
    private Vector2 minAnchor = new(0.5f, 0.5f);
    private Vector2 maxAnchor = new(0.5f, 0.5f);
    private Vector2 pivotPoint = new(0.5f, 0.5f);
    private Vector2 delta = new(100f, 100f);

    // Worked out with the world values, from the parent's rectangle.
    private Vector2 cachedSize;
    private Vector2 cachedAnchor;

    public Vector2 anchorMin
    {
        get => minAnchor;
        set => Change(ref minAnchor, value, reshapes: true);
    }

    public Vector2 anchorMax
    {
        get => maxAnchor;
        set => Change(ref maxAnchor, value, reshapes: true);
    }

    public Vector2 pivot
    {
        get => pivotPoint;
        set => Change(ref pivotPoint, value, reshapes: true);
    }

    public Vector2 sizeDelta
    {
        get => delta;
        set => Change(ref delta, value, reshapes: true);
    }

    public Vector2 anchoredPosition
    {
        get => anchoredPos;
        set => Change(ref anchoredPos, value, reshapes: false);
    }

    /// <summary>Both anchors at one point.</summary>
    public Vector2 anchor
    {
        set
        {
            anchorMin = value;
            anchorMax = value;
        }
    }

    // The layout writes the same values every frame; only a real change moves anything.
    private void Change(ref Vector2 field, Vector2 value, bool reshapes)
    {
        if (Same(field, value)) return;
        field = value;
        if (reshapes) shapeStale = true;
        Invalidate();
    }

    /// <summary>Anchors spanning the whole parent with no margin.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    public Vector2 size
    {
        get
        {
            Refresh();
            return cachedSize;
        }
    }

    /// <summary>The rectangle in its own local space: (x, y) is the bottom-left corner.</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            Refresh();
            return RectOf(cachedSize);
        }
    }

    private (float x, float y, float width, float height) RectOf(Vector2 s) => (-pivotPoint.X * s.X, -pivotPoint.Y * s.Y, s.X, s.Y);

    private protected override Vector3 RefreshLocal(Transform? freshParent)
    {
        // A destroyed object is off its tree: no word of its parent's changes reaches it.
        if (!shapeStale && !destroyed) return Local();
        if (freshParent is RectTransform p)
        {
            cachedSize = p.cachedSize * (maxAnchor - minAnchor) + delta;
            var pr = p.RectOf(p.cachedSize);
            var pmin = new Vector2(pr.x, pr.y);
            var psize = new Vector2(pr.width, pr.height);
            var aMin = pmin + psize * minAnchor;
            var aMax = pmin + psize * maxAnchor;
            cachedAnchor = aMin + (aMax - aMin) * pivotPoint;
        }
        else
        {
            cachedSize = delta;
            cachedAnchor = Vector2.Zero;
        }
        return Local();
    }

    private Vector3 Local()
    {
        var a = cachedAnchor + anchoredPos;
        return new Vector3(a.X, a.Y, z);
    }

    public override Vector3 localPosition
    {
        get
        {
            Refresh();
            return Local();
        }
        set
        {
            Refresh();
            var a = new Vector2(value.X, value.Y) - cachedAnchor;
            if (Same(a, anchoredPos) && Same(value.Z, z)) return;
            anchoredPos = a;
            z = value.Z;
            Invalidate();
        }
    }

    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0f));
        corners[1] = TransformPoint(new Vector3(r.x, r.y + r.height, 0f));
        corners[2] = TransformPoint(new Vector3(r.x + r.width, r.y + r.height, 0f));
        corners[3] = TransformPoint(new Vector3(r.x + r.width, r.y, 0f));
    }

    /// <summary>World centre of the rectangle (not of the pivot).</summary>
    public Vector3 worldCenter
    {
        get
        {
            var r = rect;
            return TransformPoint(new Vector3(r.x + r.width / 2f, r.y + r.height / 2f, 0f));
        }
    }
}
