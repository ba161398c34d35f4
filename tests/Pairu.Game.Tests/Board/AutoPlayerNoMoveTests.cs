using Pairu.Game.Flow;

namespace Pairu.Game.Tests.Board;

public sealed class AutoPlayerNoMoveTests
{
    /// <summary>
    /// Once X and Y are linked the board is dead; the built-in player, seeing no move, asks for a hint (a
    /// free reshuffle here) or, without hints, pays a swap, and clears the board without a can't-link panel.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    public void The_player_asks_for_a_hint_or_a_reshuffle_when_it_sees_no_move(int hints, int swapsSpent)
    {
        using var host = PlayRig.Open("ClassicEasy", "0 1 5 6\n1 0 5 6\n", autoplay: true);
        host.Step();
        var game = GameManager.Instance!;
        game.HintLeft = hints;
        var swaps = game.SwapLeft;
        var level = RunRecorder.Current!.Entries[^1];

        Assert.True(host.RunUntil(() => level.result != "unfinished", 60f), "the level never ended");

        Assert.Equal("success", level.result);
        Assert.Equal(0, level.cantLink);
        Assert.Equal(Math.Max(0, hints - 1), game.HintLeft);
        Assert.Equal(swaps - swapsSpent, game.SwapLeft);
    }
}
