namespace Pairu.Game.Autoplay;

/// <summary>Something the built-in player knows how to answer on screen, such as a panel's button.</summary>
public interface IPanelAnswerer
{
    /// <summary>Answers if it is its turn (a tap queued); true when it acted, so the player waits.</summary>
    bool Answer(AutoPlayer player);
}
