using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Ui;

/// <summary>
/// Routes taps to buttons: the topmost raycast target under the pointer decides. If it belongs to a button
/// (itself or an ancestor) that button is pressed; otherwise the tap stops there, so an open panel blocks
/// what lies under it.
/// </summary>
public sealed class UiInput
{
    private Button? hovered;
    private Button? pressed;

    /// <summary>The button a tap at this screen point would press, or null.</summary>
    public static Button? ButtonAt(DrawList list, Vector2 screenPoint)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref list[i];
            if (item.component is not Graphic g || !g.raycastTarget) continue;
            if (!DrawList.QuadOf(g, item.matrix).Contains(screenPoint)) continue;
            var b = g.GetComponentInParentButton();
            return b is not null && b.interactable && b.isActiveAndEnabled ? b : null;
        }
        return null;
    }

    /// <summary>Updates hover and press looks from the pointer.</summary>
    internal void Track(DrawList list, Vector2? pointer, bool down)
    {
        var over = pointer is { } p ? ButtonAt(list, p) : null;
        if (!ReferenceEquals(over, hovered))
        {
            if (hovered is not null) hovered.isHovered = false;
            hovered = over;
            if (over is not null) over.isHovered = true;
        }
        var nowPressed = down ? over : null;
        if (!ReferenceEquals(nowPressed, pressed))
        {
            if (pressed is not null) pressed.isPressed = false;
            pressed = nowPressed;
            if (nowPressed is not null) nowPressed.isPressed = true;
        }
    }

    /// <summary>Delivers one tap; returns the button it pressed, if any.</summary>
    internal static Button? Tap(DrawList list, Vector2 screenPoint)
    {
        var b = ButtonAt(list, screenPoint);
        return b is not null && b.Click() ? b : null;
    }
}

internal static class GraphicExtensions
{
    public static Button? GetComponentInParentButton(this Graphic g)
    {
        for (var t = g.transform; t is not null; t = t.parent)
        {
            var b = t.gameObject.GetComponent<Button>();
            if (b is not null) return b;
            if (t.gameObject.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }
}
