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

    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    public Vector2 anchoredPosition
    {
        get => anchoredPos;
        set => anchoredPos = value;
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

    /// <summary>Anchors spanning the whole parent with no margin.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPos = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    private RectTransform? ParentRect => parent as RectTransform;

    public Vector2 size
    {
        get
        {
            var p = ParentRect;
            if (p is null) return sizeDelta;
            return p.size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rectangle in its own local space: (x, y) is the bottom-left corner.</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            var s = size;
            return (-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p is null) return Vector2.Zero;
        var pr = p.rect;
        var pmin = new Vector2(pr.x, pr.y);
        var psize = new Vector2(pr.width, pr.height);
        var aMin = pmin + psize * anchorMin;
        var aMax = pmin + psize * anchorMax;
        return aMin + (aMax - aMin) * pivot;
    }

    public override Vector3 localPosition
    {
        get
        {
            var a = AnchorReference() + anchoredPos;
            return new Vector3(a.X, a.Y, z);
        }
        set
        {
            anchoredPos = new Vector2(value.X, value.Y) - AnchorReference();
            z = value.Z;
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
