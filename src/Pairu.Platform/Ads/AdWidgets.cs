/*
 * Makes the UI objects that cards like FullScreenCard are put together from. Each helper creates a
 * child under the given parent, adds one component and returns it without a position or size,
 * which the caller sets.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Ads;

/// <summary>The plain pieces the stand-in ads are made of.</summary>
internal static class AdWidgets
{
    /// <summary>A coloured rectangle that catches no taps.</summary>
    public static Image Plain(Transform parent, string name, Color color)
    {
        var image = GameObject.CreateUi(name, parent).AddComponent<Image>();
        image.color = color;
        // FullScreenCard turns this back on for its face and its button; a decorative piece that
        // kept it could take the tap meant for what lies under it.
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = GameObject.CreateUi(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        return label;
    }

    /// <summary>The "AD" mark every stand-in ad carries.</summary>
    public static RectTransform Tag(Transform parent, AdOverlayStyle style)
    {
        var tag = Plain(parent, "Tag", style.Accent);
        var text = Label(tag.transform, "Label", "AD", 32f, style.OnAccent, bold: true);
        text.rectTransform.Stretch();
        return tag.rectTransform;
    }
}
