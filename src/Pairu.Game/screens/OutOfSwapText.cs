using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// The out-of-swaps panel's line and picture. The panel comes up for two reasons: a dead board with no swap
/// left, which ends the game, and a wrong link in No Mistake, which leaves the game as it was; both say which.
/// </summary>
public sealed class OutOfSwapText : Behaviour
{
    public const string NoMoves = "No moves are left\nand no swaps to reshuffle.";
    public const string WrongLink = "That pair does not link:\na mistake ends the run.";

    public Text? message;
    public Image? art;

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        bool noMoves = gm.State == GameState.GameOver;
        if (message != null) message.text = noMoves ? NoMoves : WrongLink;
        if (art != null) art.sprite = GameArt.Icon(noMoves ? IconKind.Swap : IconKind.Close);
    }
}
