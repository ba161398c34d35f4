using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// The out-of-swaps panel's line and picture. The panel comes up for three reasons: a dead board with no swap
/// left and one where no pair can be made from the tiles left, which end the game, and a wrong link in No
/// Mistake, which leaves the game as it was; each says which.
/// </summary>
public sealed class OutOfSwapText : Behaviour
{
    public const string NoMoves = "No moves are left\nand no swaps to reshuffle.";
    public const string NoPairLeft = "No pair can be made from the tiles left";
    public const string WrongLink = "That pair does not link:\na mistake ends the run.";

    public Text? message;
    public Image? art;

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        var (line, icon) = gm.State != GameState.GameOver ? (WrongLink, IconKind.Close)
            : HandleGameplay.Instance is { } board && !board.CanBeMended() ? (NoPairLeft, IconKind.Close)
            : (NoMoves, IconKind.Swap);
        if (message != null) message.text = line;
        if (art != null) art.sprite = GameArt.Icon(icon);
    }
}
