namespace Pairu.Game.Scenes;

/// <summary>
/// The play screen's bands in layout units (the canvas is 1080 wide): the HUD's top bar, its bottom bar with
/// the banner strip under it, and the board between them. The HUD draws its bars to these heights and the
/// board scales itself to fit what is left, so the two never overlap on any ratio from 3:4 to 9:21. The
/// board's band is centred on the screen (its cells then sit on an exact lattice), so the two bars are as
/// tall as each other.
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
}
