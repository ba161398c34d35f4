/*
 * Resizes the enabled canvases to the current screen and rearranges the enabled grids on each Run;
 * both kinds add themselves in OnEnable and leave in OnDisable.
 */
using Pairu.Platform.Core;

namespace Pairu.Platform.Ui;

/// <summary>Fits the canvases to the screen and lets the live grid layouts place their children.</summary>
public sealed class LayoutSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<GridLayoutGroup> grids = new();

    internal LayoutSystem(Engine engine) => this.engine = engine;

    internal void Add(Canvas c) => canvases.Add(c);

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void Add(GridLayoutGroup g) => grids.Add(g);

    internal void Remove(GridLayoutGroup g) => grids.Remove(g);

    public void Run()
    {
        var w = engine.Screen.width;
        var h = engine.Screen.height;
        // Fit must not enable or disable a canvas: changing the list would make this foreach
        // throw.
        foreach (var c in canvases) c.Fit(w, h);
        foreach (var g in grids) g.Arrange();
    }
}
