using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Ui;

/// <summary>
/// The root of a UI tree: 1080 layout units wide, as tall as the screen's ratio makes it, centred on the
/// world origin. Canvases draw in order of <see cref="sortingOrder"/>; a later one lies on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int order;

    public int sortingOrder
    {
        get => order;
        set => Engine.Current.Scenes.SetDrawOrder(ref order, value);
    }

    /// <summary>Root canvases fit the screen; a canvas on an effect only sets the drawing order of its tree.</summary>
    public bool fitToScreen { get; set; } = true;

    protected override void OnEnable() => Engine.Current.Layout.Add(this);

    protected override void OnDisable() => Engine.Current.Layout.Remove(this);

    /// <summary>Sizes the canvas to the screen; the layout pass calls it every frame.</summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        if (!fitToScreen) return;
        var rt = gameObject.rectTransform;
        var height = UiMetrics.ReferenceWidth * screenHeight / Math.Max(1, screenWidth);
        rt.sizeDelta = new Vector2(UiMetrics.ReferenceWidth, height);
        rt.anchoredPosition = Vector2.Zero;
        var s = 1f / UiMetrics.LayoutUnitsPerWorldUnit;
        rt.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>Creates a canvas root object.</summary>
    public static Canvas Create(string name, int sortingOrder)
    {
        var go = GameObject.CreateUi(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        var screen = Engine.Current.Screen;
        c.Fit(screen.width, screen.height);
        return c;
    }
}
