using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Fills its parent at a smaller scale, so a layout made in portrait sizes keeps its on-screen size on the
/// wider landscape canvas: inside it, the canvas is 1080 / <see cref="scale"/> units wide.
/// </summary>
public sealed class ScaledRoot : Behaviour
{
    public float scale = 1f;

    private Vector2 fittedTo;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (transform.parent is not RectTransform parent) return;
        var area = parent.size;
        if (area == fittedTo) return;
        fittedTo = area;
        var rt = gameObject.rectTransform;
        rt.anchor = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = area / scale;
        rt.localScale = new Vector3(scale, scale, 1f);
    }
}
