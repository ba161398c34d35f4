using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Platform.Ui;

/// <summary>
/// Routes presses to buttons: the topmost raycast target under the pointer decides. If it belongs to a
/// button (itself or an ancestor) that button takes the press; otherwise the press stops there, so an open
/// panel blocks what lies under it. A button acts when the press is released over it again (or at once, if
/// it acts on press); while the press is held, it alone answers the pointer.
/// </summary>
public sealed class UiInput
{
    private Button? hovered;
    private Button? pressed;
    private Button? held;
    private PointerShape shape;

    /// <summary>The button a tap at this screen point would press, or null.</summary>
    public static Button? ButtonAt(DrawList list, Vector2 screenPoint)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref list[i];
            if (item.component is not Graphic g || !g.raycastTarget) continue;
            if (!list.QuadAt(i).Contains(screenPoint)) continue;
            var b = g.GetComponentInParentButton();
            return b is not null && b.interactable && b.isActiveAndEnabled ? b : null;
        }
        return null;
    }

    /// <summary>Takes one press or release; returns the button it made act, if any.</summary>
    internal Button? Deliver(DrawList list, PointerEvent e)
    {
        if (e.isDown)
        {
            held = e.point is { } p ? ButtonAt(list, p) : null;
            return held is { actOnPress: true } now && now.Click() ? now : null;
        }
        var pressedOn = held;
        held = null;
        if (pressedOn is null || pressedOn.actOnPress || e.point is not { } at || !ReferenceEquals(ButtonAt(list, at), pressedOn)) return null;
        return pressedOn.Click() ? pressedOn : null;
    }

    /// <summary>
    /// Updates hover and press looks and the pointer's shape from the pointer; true when a look changed.
    /// While the button is held, only the button it went down on is lit.
    /// </summary>
    internal bool Track(DrawList list, Vector2? pointer, bool down, IPlatformServices services)
    {
        var over = pointer is { } p ? ButtonAt(list, p) : null;
        if (down && !ReferenceEquals(over, held)) over = null;
        var changed = false;
        if (!ReferenceEquals(over, hovered))
        {
            if (hovered is not null) hovered.isHovered = false;
            hovered = over;
            if (over is not null) over.isHovered = true;
            changed = true;
        }
        var nowPressed = down ? over : null;
        if (!ReferenceEquals(nowPressed, pressed))
        {
            if (pressed is not null) pressed.isPressed = false;
            pressed = nowPressed;
            if (nowPressed is not null) nowPressed.isPressed = true;
            changed = true;
        }
        var wanted = over is null ? PointerShape.Arrow : PointerShape.Hand;
        if (wanted != shape)
        {
            shape = wanted;
            services.SetPointerShape(wanted);
        }
        return changed;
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
