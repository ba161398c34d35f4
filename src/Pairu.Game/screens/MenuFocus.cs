using System.Numerics;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Which button the keyboard is on. Moving walks the buttons that could be tapped now, in reading order (top
/// to bottom, then left to right); a focus that became covered or hidden is simply not shown.
/// </summary>
internal sealed class MenuFocus
{
    private readonly List<Button> candidates = new();

    public Button? Current { get; private set; }

    public void Move(int direction)
    {
        candidates.Clear();
        foreach (var b in GameObject.FindObjectsOfType<Button>())
        {
            if (KeyboardNavigation.CanTap(b)) candidates.Add(b);
        }
        if (candidates.Count == 0)
        {
            Current = null;
            return;
        }
        candidates.Sort(ReadingOrder);
        var at = Current == null ? -1 : candidates.IndexOf(Current);
        at = at < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (at + direction + candidates.Count) % candidates.Count;
        Current = candidates[at];
    }

    /// <summary>Leaves the buttons: the next move starts from the first or the last.</summary>
    public void Clear() => Current = null;

    /// <summary>Puts the ring around the focused button, or hides it when there is nothing to show; true when shown.</summary>
    public bool Place(RectTransform? ring)
    {
        if (ring == null) return false;
        var show = KeyboardNavigation.CanTap(Current);
        if (ring.gameObject.activeSelf != show) ring.gameObject.SetActive(show);
        if (!show) return false;
        var face = ring.gameObject.GetComponent<Image>();
        var shape = UiTheme.FocusRingFor(Current!);
        if (face != null && face.sprite != shape) face.sprite = shape;
        var target = Current!.gameObject.rectTransform;
        var size = target.size * (target.lossyScale.X / ring.lossyScale.X);
        ring.sizeDelta = size + new Vector2(2f * UiTheme.FocusReach, 2f * UiTheme.FocusReach);
        ring.position = target.worldCenter;
        return true;
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var pa = a.gameObject.rectTransform.worldCenter;
        var pb = b.gameObject.rectTransform.worldCenter;
        // Buttons within a small band count as one row.
        if (MathF.Abs(pa.Y - pb.Y) > 0.15f) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    }
}
