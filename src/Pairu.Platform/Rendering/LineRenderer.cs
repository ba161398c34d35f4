using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Rendering;

/// <summary>A polyline in world space, drawn while enabled on an active object. Widths are world units.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] points = new Vector3[4];
    private int count;
    private int order = 10;

    public int positionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = p;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    public ReadOnlySpan<Vector3> Positions => points.AsSpan(0, count);

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public Color startColor { get; set; } = Color.White;

    public Color endColor { get; set; } = Color.White;

    /// <summary>Drawn along the line (a soft glow, a bolt); null for a plain stroke.</summary>
    public Sprite? texture { get; set; }

    /// <summary>Drawing order when the line is not under a canvas.</summary>
    public int sortingOrder
    {
        get => order;
        set => Engine.Current.Scenes.SetDrawOrder(ref order, value);
    }
}
