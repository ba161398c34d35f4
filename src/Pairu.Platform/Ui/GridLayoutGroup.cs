using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Ui;

/// <summary>
/// Places the active children row by row from the top-left cell, with a fixed column count, centred in its
/// rectangle. Switched off, children keep their positions and can be moved one by one.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    /// <summary>The fixed number of columns.</summary>
    public int constraintCount { get; set; } = 1;

    protected override void OnEnable() => Engine.Current.Layout.Add(this);

    protected override void OnDisable() => Engine.Current.Layout.Remove(this);

    internal void Arrange()
    {
        var cols = Math.Max(1, constraintCount);
        var kids = transform.children;
        var n = 0;
        foreach (var k in kids)
            if (k.gameObject.activeSelf && k is RectTransform) n++;
        if (n == 0) return;
        var rows = (n + cols - 1) / cols;
        var usedCols = Math.Min(cols, n);
        var pitch = cellSize + spacing;
        var blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        var blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var i = 0;
        foreach (var k in kids)
        {
            if (!k.gameObject.activeSelf || k is not RectTransform rt) continue;
            var row = i / cols;
            var col = i % cols;
            rt.anchor = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = cellSize;
            var x = -blockW / 2f + col * pitch.X + cellSize.X / 2f;
            var y = blockH / 2f - row * pitch.Y - cellSize.Y / 2f;
            // anchored at the parent's centre, so the anchored position is the offset from it
            rt.anchoredPosition = new Vector2(x, y);
            i++;
        }
    }
}
