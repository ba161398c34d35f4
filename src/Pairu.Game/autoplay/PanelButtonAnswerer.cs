using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Autoplay;

/// <summary>Presses one named button of a play-scene panel once the panel has been read.</summary>
public sealed class PanelButtonAnswerer : IPanelAnswerer
{
    private readonly Func<MenuManager, GameObject?> panel;
    private readonly Func<AutoPlayer, string> buttonName;
    private readonly PanelReading reading;

    public PanelButtonAnswerer(Func<MenuManager, GameObject?> panel, string buttonName, float readingTime = PanelReading.ReadingTime)
        : this(panel, _ => buttonName, readingTime)
    {
    }

    /// <param name="panel">The panel's root, found through the scene's panel manager.</param>
    /// <param name="buttonName">The button to press, as the player's own settings decide.</param>
    /// <param name="readingTime">Game seconds the panel is looked at before the press.</param>
    public PanelButtonAnswerer(Func<MenuManager, GameObject?> panel, Func<AutoPlayer, string> buttonName, float readingTime = PanelReading.ReadingTime)
    {
        this.panel = panel;
        this.buttonName = buttonName;
        reading = new PanelReading(readingTime);
    }

    public bool Answer(AutoPlayer player)
    {
        var menu = MenuManager.Instance;
        var root = menu == null ? null : panel(menu);
        if (root == null || !root.activeInHierarchy)
        {
            reading.Forget();
            return false;
        }
        return root.transform.Find(buttonName(player)) is RectTransform button
            && reading.Ready(player, root, button)
            && player.TapButton(button);
    }
}
