namespace Pairu.Game.Flow;

/// <summary>Where a game stands. A new game manager starts in <see cref="Menu"/> and never returns to it.</summary>
public enum GameState
{
    Menu = 0,
    Playing = 1,
    GameSuccess = 2,
    GameOver = 3,
    Pause = 4,
}
