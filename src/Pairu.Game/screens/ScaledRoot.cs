using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Fills its parent at the scale that fits a <see cref="reference"/> box inside it, so a landscape layout
/// made for that box keeps its proportions on the 1080-unit-wide canvas: inside it, the box's short side
/// is met exactly and the other side is at least the box's.
/// </summary>
public sealed class ScaledRoot : Behaviour
{
    /// <summary>The landscape layouts' own box: 1080 units tall, at least 1920 wide.</summary>
    public static readonly Vector2 Landscape = new(1920f, 1080f);

    public Vector2 reference = Landscape;

    private Vector2 fittedTo;

    /// <summary>Makes <paramref name="rt"/> such a root, fitted at once so that what is built under it can measure itself.</summary>
    public static ScaledRoot On(RectTransform rt, Vector2 reference)
    {
        var root = rt.gameObject.AddComponent<ScaledRoot>();
        root.reference = reference;
        root.Fit();
        return root;
    }

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (transform.parent is not RectTransform parent) return;
        var area = parent.size;
        if (area == fittedTo || area.X <= 0f || area.Y <= 0f) return;
        fittedTo = area;
        var scale = MathF.Min(area.X / reference.X, area.Y / reference.Y);
        var rt = gameObject.rectTransform;
        rt.anchor = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = area / scale;
        rt.localScale = new Vector3(scale, scale, 1f);
    }
}
