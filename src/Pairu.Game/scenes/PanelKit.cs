using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>The parts most panels share: the opening motion, a picture in a disc, a message, a column of buttons.</summary>
internal static class PanelKit
{
    public const float Width = 840f;

    /// <summary>Space between a window's bottom edge and its lowest button.</summary>
    public const float Bottom = 56f;

    /// <summary>Builds an inactive panel that fades in whenever it is shown.</summary>
    public static UiPanel Panel(Transform parent, string name, string? title, float height)
    {
        var panel = UiTheme.Panel(parent, name, title, new Vector2(Width, height));
        Appear(panel.root, panel.window);
        panel.root.SetActive(false);
        return panel;
    }

    /// <summary>A short fade each time the object is shown, the window growing in with it.</summary>
    public static PanelAppear Appear(GameObject root, Transform? window)
    {
        var appear = root.AddComponent<PanelAppear>();
        appear.window = window;
        return appear;
    }

    /// <summary>
    /// An emblem centred at a distance below the window's top: a dark glyph inside a gold ring, flat, so it
    /// never passes for a button.
    /// </summary>
    public static Image Art(RectTransform window, IconKind icon, float fromTop, float size = 190f)
    {
        var ring = UiTheme.Picture(window, "Art", GameArt.ComboRing, UiTheme.Focus);
        UiTheme.Place(ring.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(size, size), new Vector2(0.5f, 1f));
        var glyph = UiTheme.Picture(ring.transform, "Glyph", GameArt.Icon(icon), UiTheme.Ink);
        glyph.rectTransform.Stretch(size * 0.22f, size * 0.22f, size * 0.22f, size * 0.22f);
        return glyph;
    }

    /// <summary>Two matching tiles leaning together, their tops at a distance below the parent's top, their centres a spread apart.</summary>
    public static void Pair(RectTransform parent, Sprite picture, float fromTop, float size, float spread)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var frame = UiTheme.Picture(parent, side < 0 ? "LeftTile" : "RightTile", GameArt.TileFrame);
            UiTheme.Place(frame.rectTransform, new Vector2(0.5f, 1f), new Vector2(side * spread / 2f, -fromTop), new Vector2(size, size), new Vector2(0.5f, 1f));
            frame.transform.localRotation = -side * 10f;
            UiTheme.Picture(frame.transform, "Picture", picture).rectTransform.Stretch();
        }
    }

    /// <summary>Body text centred across the window, its top at a distance below the window's top.</summary>
    public static Text Message(RectTransform window, string name, string text, float fromTop, float height, float size = UiTheme.Body, Color? color = null)
    {
        var label = UiTheme.Label(window, name, text, size, color ?? UiTheme.Ink);
        UiTheme.Place(label.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(Width - 2f * UiTheme.SpaceXL, height), new Vector2(0.5f, 1f));
        label.lineSpacing = 1.25f;
        return label;
    }

    /// <summary>Stacks buttons at the bottom of the window, the first on top.</summary>
    public static void Column(RectTransform window, float bottom, params Button[] buttons) =>
        Column(window, bottom, new Vector2(560f, UiTheme.ButtonHeight), buttons);

    /// <summary>Stacks buttons of one size at the bottom of the window, the first on top.</summary>
    public static void Column(RectTransform window, float bottom, Vector2 size, params Button[] buttons)
    {
        var y = bottom;
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var rt = buttons[i].gameObject.rectTransform;
            UiTheme.Place(rt, new Vector2(0.5f, 0f), new Vector2(0f, y), size, new Vector2(0.5f, 0f));
            y += size.Y + UiTheme.SpaceM;
        }
    }

    /// <summary>Marks what Enter and Escape press on this page.</summary>
    public static void Keys(GameObject page, Button? enter, Button? escape)
    {
        var keys = page.AddComponent<KeyPage>();
        keys.defaultButton = enter;
        keys.backButton = escape;
    }

    /// <summary>A button that clicks, then runs the given actions in order.</summary>
    public static void OnClick(Button button, params Action[] actions)
    {
        button.AddListener(ClickSound.Play);
        foreach (var a in actions) button.AddListener(a);
    }

    /// <summary>
    /// A dark pill with one line, hidden until a button has something to say (<see cref="HomeNotice"/>), centred
    /// on a point of its parent.
    /// </summary>
    public static HomeNotice Notice(RectTransform parent, string name, Vector2 anchor, Vector2 offset, float width)
    {
        var pill = UiTheme.Picture(parent, name, GameArt.ButtonSecondary, UiTheme.BadgeTint);
        UiTheme.Place(pill.rectTransform, anchor, offset, new Vector2(width, 90f), new Vector2(0.5f, 0.5f));
        var notice = pill.gameObject.AddComponent<HomeNotice>();
        notice.line = UiTheme.Label(pill.transform, name + "Line", "", UiTheme.Caption, UiTheme.OnDark, bold: true);
        notice.line.rectTransform.Stretch(UiTheme.SpaceM, 4f, UiTheme.SpaceM, 0f);
        pill.gameObject.SetActive(false);
        return notice;
    }

    /// <summary>
    /// A window's notice: one bold line, hidden until a button has something to say, its middle at a distance
    /// below the window's top. Plain text, so it never passes for one of the window's buttons.
    /// </summary>
    public static HomeNotice Notice(RectTransform window, string name, float fromTop)
    {
        var node = UiTheme.Node(window, name);
        UiTheme.Place(node, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(Width - 2f * UiTheme.SpaceXL, 60f), new Vector2(0.5f, 0.5f));
        var notice = node.gameObject.AddComponent<HomeNotice>();
        notice.line = UiTheme.Label(node, name + "Line", "", UiTheme.Body, UiTheme.Ink, bold: true);
        notice.line.rectTransform.Stretch();
        node.gameObject.SetActive(false);
        return notice;
    }

    /// <summary>A round close button on the window's top-right corner.</summary>
    public static Button CloseButton(RectTransform window, string name)
    {
        var close = UiTheme.IconButton(window, name, IconKind.Close, 104f);
        UiTheme.Place(close.gameObject.rectTransform, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(104f, 104f), new Vector2(0.5f, 0.5f));
        return close;
    }
}
