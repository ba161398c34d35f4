/*
 * Maps an ending's name to the GameManager calls that cause it, setting first the level or swap
 * count that decides which ending the same call leads to.
 */
using Pairu.Game.Flow;
namespace Pairu.Game.Tests.Screens;

/// <summary>Brings a level to one of its endings the way play would.</summary>
internal static class Ending
{
    public static void Cause(GameManager game, string ending)
    {
        switch (ending)
        {
            case "success":
                game.Success();
                break;
            case "win":
                // Success on the last level is the win, so the level has to be raised before the
                // call.
                game.CurrentLevel = game.TotalLevel;
                game.Success();
                break;
            case "time out":
                game.OutOfTime();
                break;
            case "no moves":
                // Swaps in hand make CantLink a "no moves" ending; with 0 left the same call means
                // "out of swaps".
                game.SwapLeft = 3;
                game.CantLink();
                break;
            case "out of swaps":
                game.SwapLeft = 0;
                game.CantLink();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ending), ending, "not an ending");
        }
    }
}
