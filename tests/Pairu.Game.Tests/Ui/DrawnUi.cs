using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>One drawn graphic: where it sits in the drawing order, on which canvas, and its box on screen.</summary>
internal sealed record DrawnItem(int index, Graphic graphic, ScreenQuad quad, float alpha, string canvas)
{
    public string name => graphic.gameObject.name;

    public Box box => Box.Around(quad);
}

/// <summary>An axis-aligned box on screen, pixels, y down.</summary>
internal readonly record struct Box(float left, float top, float right, float bottom)
{
    public static Box Around(ScreenQuad q)
    {
        var (sin, cos) = MathF.SinCos(q.rotation * MathF.PI / 180f);
        var hw = (MathF.Abs(q.size.X * cos) + MathF.Abs(q.size.Y * sin)) / 2f;
        var hh = (MathF.Abs(q.size.X * sin) + MathF.Abs(q.size.Y * cos)) / 2f;
        return new Box(q.center.X - hw, q.center.Y - hh, q.center.X + hw, q.center.Y + hh);
    }

    public Box Union(Box o) => new(Math.Min(left, o.left), Math.Min(top, o.top), Math.Max(right, o.right), Math.Max(bottom, o.bottom));

    /// <summary>Whether the two share more than a sliver (a pixel of slack for rounding).</summary>
    public bool Overlaps(Box o) =>
        Math.Min(right, o.right) - Math.Max(left, o.left) > 1f && Math.Min(bottom, o.bottom) - Math.Max(top, o.top) > 1f;

    public bool Inside(float width, float height) => left >= -1f && top >= -1f && right <= width + 1f && bottom <= height + 1f;

    public override string ToString() => $"({left:0},{top:0})-({right:0},{bottom:0})";
}

/// <summary>
/// What the player sees now, read from the draw list: the graphics of the topmost layer (everything drawn
/// after the last screen-covering scrim or overlay, or everything when none is open), and the widgets of
/// that layer that must keep clear of each other: each button with all it holds, each text outside a button
/// (as far as its letters reach), and the board as one block.
/// </summary>
internal sealed class DrawnUi
{
    private const string Backdrop = "Background";
    private const string Board = "BoardCanvas";

    public readonly List<DrawnItem> all = new();
    public readonly List<DrawnItem> top = new();
    public readonly float width;
    public readonly float height;

    public DrawnUi()
    {
        var engine = Engine.Current;
        width = engine.Screen.width;
        height = engine.Screen.height;
        var list = engine.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var entry = ref list[i];
            if (entry.component is not Graphic g) continue;
            all.Add(new DrawnItem(i, g, DrawList.QuadOf(g, entry.matrix), entry.alpha, CanvasOf(g.transform)));
        }
        var cover = all.FindLastIndex(d => d.canvas != Backdrop && d.graphic is Image { raycastTarget: true } && CoversScreen(d.box));
        top.AddRange(all.Skip(cover + 1).Where(d => d.canvas != Backdrop));
    }

    /// <summary>The widgets of the topmost layer, named, with the boxes they take.</summary>
    public List<(string name, Box box)> Widgets()
    {
        var widgets = new List<(string, Box)>();
        var buttons = new Dictionary<Button, Box>();
        Box? board = null;
        foreach (var d in top)
        {
            if (d.canvas == Board)
            {
                board = board is { } b ? b.Union(d.box) : d.box;
                continue;
            }
            var button = d.graphic.gameObject.GetComponentInParent<Button>();
            if (button != null)
            {
                var box = d.graphic is Text label ? TextInk.Of(label, d.quad) : d.box;
                buttons[button] = buttons.TryGetValue(button, out var was) ? was.Union(box) : box;
            }
            else if (d.graphic is Text t && t.text.Length > 0)
            {
                widgets.Add((d.name, TextInk.Of(t, d.quad)));
            }
        }
        foreach (var (button, box) in buttons) widgets.Add((button.gameObject.name, box));
        if (board is { } blocks) widgets.Add(("the board", blocks));
        return widgets;
    }

    /// <summary>Buttons whose own label runs into a picture inside them (its glyph, a count badge).</summary>
    public List<string> CrowdedButtons()
    {
        var crowded = new List<string>();
        foreach (var label in top)
        {
            if (label.graphic is not Text { text.Length: > 0 } text || label.graphic.transform.parent is not { } parent) continue;
            var button = parent.gameObject.GetComponent<Button>();
            if (button == null) continue;
            var ink = TextInk.Of(text, label.quad);
            foreach (var d in top)
            {
                if (d.graphic is not Image || ReferenceEquals(d.graphic.gameObject, button.gameObject)) continue;
                if (d.graphic.gameObject.GetComponentInParent<Button>() != button) continue;
                if (ink.Overlaps(d.box)) crowded.Add($"{button.gameObject.name}: {label.name} {ink} / {d.name} {d.box}");
            }
        }
        return crowded;
    }

    private bool CoversScreen(Box b) => b.left <= 1f && b.top <= 1f && b.right >= width - 1f && b.bottom >= height - 1f;

    private static string CanvasOf(Transform t)
    {
        while (t.parent != null) t = t.parent;
        return t.gameObject.name;
    }
}
