using Pairu.Game.Board;
using Pairu.Platform.Core;

namespace Pairu.Game.Flow;

/// <summary>
/// One mode: its name (the prefix of its stored keys), message, boards in level order, and the hints and
/// swaps it grants from level 1. Before its first frame it loads the mode's progress into the game manager
/// and switches on the board of the current level.
/// </summary>
public sealed class GameMode_Classic : Behaviour, IListener
{
    public string GameModeName = "Game Mode";
    public string Message = "Message of the game mode";

    /// <summary>The boards in level order; each board's object is inactive in the scene.</summary>
    public HandleGameplay[] Levels = [];

    public int Hint = 9;
    public int Swap = 15;

    protected override void Start()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        var name = GameModeName;
        game.BestScore = GlobalValue.HighScore(name);
        game.Score = GlobalValue.CurrentScore(name);
        game.GameMode = name;
        game.Message = Message;
        game.CurrentLevel = GlobalValue.Reach(name);
        game.TotalLevel = Levels.Length;
        var fromStart = GlobalValue.Reach(name) == 1;
        (game.HintLeft, game.SwapLeft) = fromStart ? (Hint, Swap) : GlobalValue.CountersOr(name, Hint, Swap);
        CheckLevel();
    }

    /// <summary>Switches on the board of the current level; a stored level out of range opens the nearest board.</summary>
    public void CheckLevel()
    {
        var game = GameManager.Instance;
        if (game == null || Levels.Length == 0) return;
        var index = Math.Clamp(game.CurrentLevel - 1, 0, Levels.Length - 1);
        var board = Levels[index];
        if (board == null) return;
        board.gameObject.SetActive(true);
        RunRecorder.Current?.BeginLevel(board.Mode, index + 1, game.Score);
    }

    public void IPlay() { }

    public void ISuccess() { }

    public void IPause() { }

    public void IUnPause() { }

    public void IGameOver() { }
}
