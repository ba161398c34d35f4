using Pairu.Platform.Ads;
using Pairu.Platform.Core;

namespace Pairu.Game.Screens;

/// <summary>
/// Whether something lies over the board during a level: the pause panel, the No Moves panel, the
/// out-of-swaps panel, a video offer, the extra-time offer, or a full-screen ad with its end screen. The
/// clock, the automatic hint and the dead-board verdict all ask this one question, so no panel can hold one
/// of them and let the others run behind it.
/// </summary>
internal static class BoardCover
{
    public static bool IsCovered()
    {
        if (AdNetworks.FullScreenShowing) return true;
        var menu = MenuManager.Instance;
        if (menu != null && (Shown(menu.GUI_Pause) || Shown(menu.GUI_CantLinkItems) || Shown(menu.GUI_OutOfSwap)
            || Shown(menu.GUI_VideoAdsLives) || Shown(menu.GUI_VideoAdsHints))) return true;
        var hud = GUI_UI.instance;
        return hud != null && Shown(hud.AddTimeMenu);
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;
}
