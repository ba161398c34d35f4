/*
 * Fits the image on waking, then checks its parent's size every frame and refits when that size
 * changes.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>Keeps a picture covering its parent without stretching it: it is cropped, never squashed.</summary>
public sealed class CoverFit : Behaviour
{
    private Image? image;
    private Vector2 fittedTo;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (image == null || image.sprite is not { } sprite || transform.parent is not RectTransform parent) return;
        var area = parent.size;
        // Starts at zero, so a parent not yet sized is skipped until it has an area.
        if (area == fittedTo) return;
        fittedTo = area;
        // The larger ratio leaves no gap: a 200x100 sprite in a 300x300 parent scales by 3 to
        // 600x300.
        var scale = Math.Max(area.X / sprite.Width, area.Y / sprite.Height);
        var rt = gameObject.rectTransform;
        rt.anchor = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(sprite.Width * scale, sprite.Height * scale);
    }
}
