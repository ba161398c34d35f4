using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Autoplay;

/// <summary>
/// Finds its way through the home menu to the mode last chosen (Classic Easy in a new run): from the main
/// page to the Classic or Arcade page, then the mode's button. A page of the other kind is left by its back
/// button. Gravity, which has no button, is played as Classic Easy.
/// </summary>
public sealed class HomeAnswerer : IPanelAnswerer
{
    private readonly PanelReading reading = new();
    private HomeMenu? menu;

    public bool Answer(AutoPlayer player)
    {
        if (menu == null)
        {
            var scene = Engine.Current.Scenes.activeName;
            menu = scene is HomeScene.Portrait or HomeScene.Landscape ? GameObject.FindObjectOfType<HomeMenu>() : null;
            if (menu == null) return false;
        }
        var (pageName, buttonName) = Route(GlobalValue.gameMode);
        GameObject? page = null;
        string? target = null;
        if (menu.Loading is { activeInHierarchy: true })
        {
            // A mode has been chosen: play opens by itself.
        }
        else if (menu.UI is { activeInHierarchy: true } main)
        {
            page = main;
            target = pageName + "Button";
        }
        else if (menu.Classic is { activeInHierarchy: true } classic)
        {
            page = classic;
            target = pageName == "Classic" ? buttonName : "ClassicBackButton";
        }
        else if (menu.Arcade is { activeInHierarchy: true } arcade)
        {
            page = arcade;
            target = pageName == "Arcade" ? buttonName : "ArcadeBackButton";
        }
        if (page == null || page.transform.Find(target!) is not RectTransform button)
        {
            reading.Forget();
            return false;
        }
        return reading.Ready(player, page, button) && player.TapButton(button);
    }

    /// <summary>The home page that holds a mode's button, and the button.</summary>
    public static (string Page, string Button) Route(GameMode mode) => mode switch
    {
        GameMode.ClassicMedium => ("Classic", "ClassicMediumButton"),
        GameMode.ClassicHard => ("Classic", "ClassicHardButton"),
        GameMode.NoMistake => ("Arcade", "NoMistakeButton"),
        GameMode.Explosion => ("Arcade", "ExplosionButton"),
        GameMode.TimeChallenge => ("Arcade", "TimeChallengeButton"),
        _ => ("Classic", "ClassicEasyButton"),
    };
}
