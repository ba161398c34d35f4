using System.Numerics;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Keeps a window inside the band between the banner strip and its parent's top edge: centred in the band,
/// shrunk when the band is shorter or narrower than the window, never grown past its laid-out size.
/// </summary>
public sealed class FitBand : Behaviour
{
    /// <summary>The largest scale, the window's laid-out size.</summary>
    public float maxScale = 1f;

    /// <summary>How far the window's drawing reaches above its top edge (a ribbon, a corner button).</summary>
    public float overhang;

    /// <summary>Free space kept between the window and the band's edges.</summary>
    public float margin = UiTheme.SpaceM;

    private Vector2 fittedTo;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (transform.parent is not RectTransform parent) return;
        var area = parent.size;
        if (area == fittedTo || area.Y <= 0f) return;
        fittedTo = area;
        var banner = BannerIn(parent);
        var rt = gameObject.rectTransform;
        var need = rt.sizeDelta + new Vector2(0f, overhang);
        var room = new Vector2(area.X, area.Y - banner) - new Vector2(2f * margin, 2f * margin);
        var s = Math.Min(maxScale, Math.Min(room.X / need.X, room.Y / need.Y));
        rt.localScale = new Vector3(s, s, 1f);
        rt.anchor = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // The band's middle, less half the overhang, so the overhang is counted in the centring.
        rt.anchoredPosition = new Vector2(0f, banner / 2f - overhang * s / 2f);
    }

    // The banner strip at the bottom of the canvas, in the parent's units.
    private static float BannerIn(RectTransform parent)
    {
        var canvas = parent.gameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return 0f;
        var canvasHeight = canvas.gameObject.rectTransform.size.Y;
        return canvasHeight <= 0f ? 0f : AdParts.BannerHeightOn(canvasHeight) * parent.size.Y / canvasHeight;
    }
}
