using System.Numerics;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The play screen's bands in layout units. Portrait (the canvas is 1080 wide): the HUD's top bar, its
/// bottom bar with the banner strip under it, and the board between them. Landscape (a box 1080 tall, see
/// <see cref="ScaledRoot"/>): the same two bars stood up as columns at the left and right, the banner strip
/// across the bottom, and the board between. The HUD draws its bars to these sizes and the board scales
/// itself to fit what is left, so the two never overlap on any ratio from 4:3 to 21:9. The board's band is
/// centred on the screen (its cells then sit on an exact lattice), so the two bars are as large as each other.
/// </summary>
public static class PlayLayout
{
    /// <summary>Level, scores, time bar and pause button.</summary>
    public const float TopBarHeight = 270f;

    /// <summary>The banner ad strip at the very bottom.</summary>
    public const float BannerHeight = 150f;

    /// <summary>The hint and swap buttons plus the banner strip under them.</summary>
    public const float BottomBarHeight = 120f + BannerHeight;

    /// <summary>Free space between the board and each bar.</summary>
    public const float Margin = 12f;

    /// <summary>Free space between the board and the screen's sides.</summary>
    public const float SideMargin = 16f;

    /// <summary>Landscape: the width of each of the two side columns.</summary>
    public const float ColumnWidth = 460f;

    /// <summary>
    /// Landscape: the box of what is laid out in portrait sizes (the panels, the loading screen). Made for the
    /// squattest portrait canvas (1440 tall), it fits in a box as tall above the banner whatever the ratio.
    /// </summary>
    public static readonly Vector2 PortraitSizedBox = new(1920f, 1440f);

    /// <summary>Gap between neighbouring cells of the board's grid.</summary>
    public const float CellSpacing = 2f;

    /// <summary>Drawing order of the canvases and effects of the play scene, bottom to top.</summary>
    public const int BackgroundOrder = -10;
    public const int BoardOrder = 0;
    public const int CursorOrder = 2;
    public const int EffectOrder = 5;
    public const int HudOrder = 10;
    public const int PanelOrder = 20;

    /// <summary>The frame-time readout, over the panels and the keyboard focus.</summary>
    public const int ReadoutOrder = PanelOrder + 20;

    /// <summary>Whether the scene being built is laid out for a wide screen: the arrangement its view was made in.</summary>
    public static bool Wide => Screen.orientation == ScreenOrientation.LandscapeLeft;

    /// <summary>A layer's root on its canvas: the whole canvas in portrait, a <see cref="ScaledRoot"/> of <paramref name="box"/> in landscape.</summary>
    public static RectTransform Root(Transform canvas, string name, bool wide, Vector2 box)
    {
        var root = UiTheme.Node(canvas, name);
        if (wide) ScaledRoot.On(root, box);
        else root.Stretch();
        return root;
    }

    /// <summary>The board's margins from its root's sides and from its top and bottom, clear of the bars or columns.</summary>
    public static (float side, float band) BoardMargins(bool wide) => wide
        ? (ColumnWidth + Margin, BannerHeight + Margin)
        : (SideMargin, MathF.Max(TopBarHeight, BottomBarHeight) + Margin);
}
