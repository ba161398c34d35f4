using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// Presses one named button of a panel once the panel has been up for a moment, as a player who has read
/// it would.
/// </summary>
public sealed class PanelButtonAnswerer(Func<MenuManager, GameObject?> panel, string buttonName) : IPanelAnswerer
{
    /// <summary>Seconds a panel is up before it is answered.</summary>
    public const float ReadingTime = 0.5f;

    private GameObject? seen;
    private float seenAt;

    public bool Answer(AutoPlayer player)
    {
        var menu = MenuManager.Instance;
        var root = menu == null ? null : panel(menu);
        if (root == null || !root.activeInHierarchy)
        {
            seen = null;
            return false;
        }
        var now = GameTime.time;
        if (seen != root)
        {
            seen = root;
            seenAt = now;
        }
        if (now - seenAt < ReadingTime) return false;
        var button = root.transform.Find(buttonName);
        return button is RectTransform rt && player.TapButton(rt);
    }
}
