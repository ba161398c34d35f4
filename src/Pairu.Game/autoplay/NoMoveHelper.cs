using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// What the built-in player does when it sees no move, as a player would: presses Hint while hints are left
/// (on a board without a linkable pair the hint reshuffles for free), else Swap while swaps are left. Once
/// per board state: a board that no reshuffle mended is left to the dead-board check and its panels. When
/// the only links left would strand a locked tile it pays a swap for a new deal, once per board state too.
/// </summary>
public sealed class NoMoveHelper
{
    private HandleGameplay? pressedOn;
    private int pressedAt = -1;

    /// <summary>Taps the button that may bring a move; true when it tapped.</summary>
    public bool Help(AutoPlayer player, GameManager game, HandleGameplay board) =>
        Press(player, board, game.HintLeft > 0 ? "HintButton" : game.SwapLeft > 0 ? "SwapButton" : null);

    /// <summary>Pays a swap for a new deal while swaps are left; true when it tapped.</summary>
    public bool Reshuffle(AutoPlayer player, GameManager game, HandleGameplay board) =>
        Press(player, board, game.SwapLeft > 0 ? "SwapButton" : null);

    private bool Press(AutoPlayer player, HandleGameplay board, string? button)
    {
        var tiles = board.pairuItems.Count;
        if (board == pressedOn && tiles == pressedAt) return false;
        if (button == null || GameObject.Find(button)?.transform is not RectTransform rt || !player.TapButton(rt)) return false;
        pressedOn = board;
        pressedAt = tiles;
        return true;
    }
}
