using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// The out-of-swaps panel's line. The panel comes up for two reasons: a dead board with no swap left, which
/// ends the game, and a wrong link in No Mistake, which leaves the game as it was; the line says which.
/// </summary>
public sealed class OutOfSwapText : Behaviour
{
    public const string NoMoves = "No moves are left\nand no swaps to reshuffle.";
    public const string WrongLink = "That pair does not link:\na mistake ends the run.";

    public Text? message;

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (message != null && gm != null) message.text = gm.State == GameState.GameOver ? NoMoves : WrongLink;
    }
}
