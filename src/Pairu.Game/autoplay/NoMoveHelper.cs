using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// What the built-in player does when it sees no move, as a player would: presses Hint while hints are left
/// (on a board without a linkable pair the hint reshuffles for free), else Swap while swaps are left. Once
/// per board state: a board that no reshuffle mended is left to the dead-board check and its panels.
/// </summary>
public sealed class NoMoveHelper
{
    private HandleGameplay? pressedOn;
    private int pressedAt = -1;

    /// <summary>Taps the button that may bring a move; true when it tapped.</summary>
    public bool Help(AutoPlayer player, GameManager game, HandleGameplay board)
    {
        var tiles = board.pairuItems.Count;
        if (board == pressedOn && tiles == pressedAt) return false;
        var button = game.HintLeft > 0 ? "HintButton" : game.SwapLeft > 0 ? "SwapButton" : null;
        if (button == null || GameObject.Find(button)?.transform is not RectTransform rt || !player.TapButton(rt)) return false;
        pressedOn = board;
        pressedAt = tiles;
        return true;
    }
}
