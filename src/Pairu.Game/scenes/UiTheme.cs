using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The game's one visual language: the palette (every text colour reads at 4.5:1 or better on the surface it
/// is used on), the type scale, the spacing units, and builders for the widgets every screen is made of.
/// Sizes are layout units of the 1080-wide portrait canvas.
/// </summary>
public static class UiTheme
{
    // Palette.
    /// <summary>Text and glyphs on light surfaces.</summary>
    public static readonly Color Ink = Color.FromHex("2E2448");

    /// <summary>Secondary text on light surfaces.</summary>
    public static readonly Color InkMuted = Color.FromHex("52466F");

    /// <summary>Text on the violet and dark surfaces.</summary>
    public static readonly Color OnDark = Color.White;

    /// <summary>The light surface of panels and chips (the face of the panel picture).</summary>
    public static readonly Color Paper = Color.FromHex("FFF8EC");

    /// <summary>Dark surfaces: the title ribbons' shade, the loading screen.</summary>
    public static readonly Color Night = Color.FromHex("2E2448");

    /// <summary>Lays over the game behind an open panel.</summary>
    public static readonly Color Scrim = Color.FromHex("2E2448").WithAlpha(0.62f);

    /// <summary>Soft shadow under texts drawn straight on the backdrops.</summary>
    public static readonly Color TextShadow = Color.White.WithAlpha(0.55f);

    /// <summary>The outline of the keyboard focus.</summary>
    public static readonly Color Focus = Color.FromHex("FFC83D");

    /// <summary>The secondary (violet) button is drawn a shade darker so white labels keep their contrast.</summary>
    public static readonly Color SecondaryTint = new(0.82f, 0.82f, 0.82f);

    /// <summary>Counter badges are small enough that their digits sit on the pill's light top; darker still.</summary>
    public static readonly Color BadgeTint = new(0.62f, 0.62f, 0.62f);

    // Type scale.
    public const float Small = 26f;
    public const float Caption = 30f;
    public const float Body = 40f;
    public const float LabelSize = 48f;
    public const float Heading = 60f;
    public const float Title = 84f;
    /// <summary>The game's name on the title.</summary>
    public const float Display = 200f;

    // Spacing units.
    public const float SpaceXS = 8f;
    public const float SpaceS = 16f;
    public const float SpaceM = 24f;
    public const float SpaceL = 40f;
    public const float SpaceXL = 64f;

    /// <summary>Height of the standard text button; also the smallest comfortable tap target.</summary>
    public const float ButtonHeight = 128f;

    public const float ButtonWidth = 520f;

    /// <summary>Side of a round icon button.</summary>
    public const float IconButtonSize = 136f;

    /// <summary>An empty UI rectangle under a parent.</summary>
    public static RectTransform Node(Transform parent, string name) => GameObject.CreateUi(name, parent).rectTransform;

    /// <summary>Places a rectangle by one anchor point, an offset from it and a size; the pivot defaults to the anchor.</summary>
    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        rt.anchor = anchor;
        rt.pivot = pivot ?? anchor;
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A picture, or a plain coloured rectangle without one.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Color? color = null, bool blocksTaps = false)
    {
        var image = GameObject.CreateUi(name, parent).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        image.raycastTarget = blocksTaps;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? shadow = null)
    {
        var label = GameObject.CreateUi(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.shadow = shadow;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text FillLabel(Transform parent, string name, string text, float size, Color color, bool bold = false)
    {
        var label = Label(parent, name, text, size, color, TextAnchor.MiddleCenter, bold);
        label.rectTransform.Stretch();
        return label;
    }

    /// <summary>
    /// A modal panel: a scrim over the whole screen that catches taps and a window of the panel picture in its
    /// middle, with a title ribbon when a title is given.
    /// </summary>
    public static UiPanel Panel(Transform parent, string name, string? title, Vector2 size)
    {
        var scrim = Picture(parent, name, null, Scrim, blocksTaps: true);
        scrim.rectTransform.Stretch();
        var window = Picture(scrim.transform, "Window", GameArt.Panel, blocksTaps: true).rectTransform;
        Place(window, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        if (title is not null) Ribbon(window, title);
        return new UiPanel(scrim.gameObject, window);
    }

    private const float RibbonHeight = 132f;
    private const float RibbonRise = 20f;

    /// <summary>How far a title ribbon reaches above the top edge of its window.</summary>
    public const float RibbonOverhang = RibbonRise + RibbonHeight / 2f;

    /// <summary>A violet ribbon across the top edge of a window or page, carrying its title (the child "Title").</summary>
    public static Text Ribbon(RectTransform window, string title)
    {
        // Wide enough for the longest mode name with room before the rounded ends.
        var width = Math.Min(window.size.X - 80f, 720f);
        var ribbon = Picture(window, "Ribbon", GameArt.ButtonSecondary, SecondaryTint).rectTransform;
        Place(ribbon, new Vector2(0.5f, 1f), new Vector2(0f, RibbonRise), new Vector2(width, RibbonHeight), new Vector2(0.5f, 0.5f));
        var text = Label(ribbon, "Title", title, Heading, OnDark, bold: true, shadow: Ink.WithAlpha(0.5f));
        text.rectTransform.Stretch(0f, 8f, 0f, 0f);
        return text;
    }

    /// <summary>The main action of a page: a green pill with a dark label.</summary>
    public static Button PrimaryButton(Transform parent, string name, string label, IconKind? icon = null) =>
        TextButton(parent, name, label, GameArt.ButtonPrimary, Color.White, Ink, icon);

    /// <summary>Other actions: a violet pill with a white label.</summary>
    public static Button SecondaryButton(Transform parent, string name, string label, IconKind? icon = null) =>
        TextButton(parent, name, label, GameArt.ButtonSecondary, SecondaryTint, OnDark, icon);

    // Where a text button's label starts when a glyph comes before it.
    private const float IconInset = SpaceL + 84f;

    // The face sits above the picture's lip, so labels are centred a little high.
    private const float LabelRise = ButtonHeight * 0.05f;

    private static Button TextButton(Transform parent, string name, string label, Sprite face, Color tint, Color ink, IconKind? icon)
    {
        var image = Picture(parent, name, face, tint, blocksTaps: true);
        image.rectTransform.sizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        var button = MakeButton(image);
        var text = Label(image.transform, "Label", label, LabelSize, ink, bold: true);
        const float rise = LabelRise;
        if (icon is { } kind)
        {
            var glyph = Picture(image.transform, "Icon", GameArt.Icon(kind), ink == Ink ? Ink : Color.White);
            Place(glyph.rectTransform, new Vector2(0f, 0.5f), new Vector2(SpaceL, rise), new Vector2(84f, 84f), new Vector2(0f, 0.5f));
            text.rectTransform.Stretch(IconInset, rise, SpaceL, -rise);
        }
        else
        {
            text.rectTransform.Stretch(SpaceM, rise, SpaceM, -rise);
        }
        return button;
    }

    /// <summary>A round orange button with a white glyph; the glyph's image is the child "Icon".</summary>
    public static Button IconButton(Transform parent, string name, IconKind icon, float size = IconButtonSize)
    {
        var image = Picture(parent, name, GameArt.ButtonRound, blocksTaps: true);
        image.rectTransform.sizeDelta = new Vector2(size, size);
        var button = MakeButton(image);
        var glyph = Picture(image.transform, "Icon", GameArt.Icon(icon));
        glyph.rectTransform.Stretch(size * 0.2f, size * 0.24f, size * 0.2f, size * 0.16f);
        return button;
    }

    /// <summary>The glyph of an icon button, to swap its picture (music and sound switches).</summary>
    public static Image IconOf(Button button) => button.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;

    private static Button MakeButton(Image face)
    {
        var button = face.gameObject.AddComponent<Button>();
        button.tintOnHover = true;
        face.gameObject.AddComponent<PressFeedback>();
        return button;
    }

    /// <summary>
    /// A main-action button that also shows a count: glyph, word, and the count in a small dark pill at its
    /// right end, all inside its edges (the Hint and Swap buttons). The count's text is named after the button.
    /// </summary>
    public static Button CounterButton(Transform parent, string name, string label, IconKind icon, out Text count)
    {
        const float badgeWidth = 84f;
        var button = PrimaryButton(parent, name, label, icon);
        const float rise = LabelRise;
        var badge = Picture(button.transform, name + "CountBadge", GameArt.ButtonSecondary, BadgeTint);
        Place(badge.rectTransform, new Vector2(1f, 0.5f), new Vector2(-SpaceM, rise), new Vector2(badgeWidth, 64f), new Vector2(1f, 0.5f));
        count = Label(badge.transform, name + "Count", "0", Caption, OnDark, bold: true);
        count.rectTransform.Stretch(4f, 6f, 4f, 0f);
        var word = button.transform.Find("Label")!.gameObject.rectTransform;
        word.Stretch(IconInset, rise, SpaceM + badgeWidth + SpaceS, -rise);
        return button;
    }

    /// <summary>A bar: its back, and a fill that empties from the right (returned).</summary>
    public static Image Bar(Transform parent, string name, Vector2 size)
    {
        var back = Picture(parent, name, GameArt.BarBack);
        back.rectTransform.sizeDelta = size;
        var fill = Picture(back.transform, "Fill", GameArt.BarFill);
        fill.rectTransform.Stretch();
        fill.fillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A light rounded card for numbers shown over the backdrop.</summary>
    public static Image Card(Transform parent, string name, Vector2 size)
    {
        var card = Picture(parent, name, GameArt.Panel);
        card.rectTransform.sizeDelta = size;
        return card;
    }

    /// <summary>
    /// The keyboard focus outline: a gold band edged in ink, so it stands out on the light panels as on the
    /// dark backdrops; on a canvas of its own above everything. Its picture follows the focused button's
    /// shape (<see cref="FocusRingFor"/>).
    /// </summary>
    public static RectTransform FocusRing(int sortingOrder)
    {
        var canvas = Canvas.Create("FocusCanvas", sortingOrder);
        var ring = Picture(canvas.transform, "FocusRing", GameArt.FocusRing).rectTransform;
        ring.gameObject.SetActive(false);
        return ring;
    }

    /// <summary>The outline that follows a button's face: a circle round a round button, else a rounded pill.</summary>
    public static Sprite FocusRingFor(Button button) =>
        button.gameObject.GetComponent<Image>()?.sprite == GameArt.ButtonRound ? GameArt.FocusRingRound : GameArt.FocusRing;

    /// <summary>How far the focus outline reaches out from the button it surrounds: its width and a little air.</summary>
    public const float FocusReach = 18f;
}
