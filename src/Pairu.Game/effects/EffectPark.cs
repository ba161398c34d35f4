using Pairu.Game.Board;
using Pairu.Platform.Core;

namespace Pairu.Game.Effects;

/// <summary>Where finished link effects go: under the board's effect container, switched off.</summary>
internal static class EffectPark
{
    public static void Park(GameObject effect)
    {
        var board = HandleGameplay.Instance;
        if (board != null && board.EffectContainer != null) effect.transform.SetParent(board.EffectContainer.transform);
        effect.SetActive(false);
    }
}
