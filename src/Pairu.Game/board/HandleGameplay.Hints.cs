using System.Collections;
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game.Board;

/// <summary>
/// Hints and dead boards. The tiles' own probe picks which pair a hint marks, but it skips some paths, so
/// whether any pair can be linked at all is always asked of the exact search: a board is never called dead
/// while the player still has a move.
/// </summary>
public partial class HandleGameplay
{
    /// <summary>
    /// Marks a linkable pair: the first the tiles' probe finds in board order, or, when the probe misses
    /// every path, the first pair of the exact search. A pair that would leave a locked tile without a
    /// partner is offered only when no other pair can be linked. A board without one is reshuffled for free.
    /// False when neither could be done (no deal of the tiles left holds a pair): the hint bought nothing.
    /// </summary>
    public bool CheckHint()
    {
        foreach (var tile in pairuItems)
        {
            if (InPlay(tile)) tile.ResetAnim();
        }

        var search = SearchBoard();
        if (search.FindHintPair(out var first, out var second))
        {
            // The probe never finds a partner the exact search does not, so tiles before the first one with
            // a partner, and tiles without any, need not be probed. (During a slide the search's cells, not
            // the tiles' positions between them, decide which tiles those are.) The probe cannot be told
            // which partner to take, so a picture where one link strands a locked tile is left to the search.
            for (var k = 0; k < pairuItems.Count; k++)
            {
                var tile = pairuItems[k];
                if (!InPlay(tile)) continue;
                Log.Write(tile.name);
                if (k >= first && search.HasPartner(k) && !search.MayStrand(k) && tile.CheckHint(true)) return true;
            }
            MarkHint(pairuItems[first], pairuItems[second]);
            return true;
        }

        LogTilesUpTo(pairuItems.Count - 1);
        DropStartItem();
        Log.Write("No Item Available, Swap for free");
        if (!Swap()) return false;
        RunRecorder.Current?.OnFreeReshuffle();
        return true;
    }

    /// <summary>
    /// Whether some pair on the board can be linked now. Names the tiles in board order up to the first one
    /// that has a partner (all of them when none has) on the debug log.
    /// </summary>
    public bool CanLinkAnyPair()
    {
        var found = SearchBoard().FindFirstPair(out var first, out _);
        LogTilesUpTo(found ? first : pairuItems.Count - 1);
        return found;
    }

    /// <summary>Starts the dead-board check.</summary>
    public void CheckAvailableItems() => StartCoroutine(CheckAvailableItemCo());

    /// <summary>
    /// A second after a link: if no pair can be linked any more, the game is told. The verdict can end the
    /// game and wipe the mode's progress, so it is given only in play, on a board that still has tiles and
    /// has come to rest; a game not yet started, paused, or under a panel or an ad waits until play resumes,
    /// and a board still sliding or about to explode waits until it settles.
    /// </summary>
    public IEnumerator CheckAvailableItemCo()
    {
        yield return new WaitForSeconds(1f);
        var game = GameManager.Instance;
        while (game != null && (IsHeld(game) || (game.State == GameState.Playing && !AtRest()))) yield return null;
        if (game == null || game.State != GameState.Playing) yield break;
        if (pairuItems.Count == 0) yield break;
        if (SearchBoard().HasPair) yield break;
        game.CantLink();
    }

    // Not over, but not in play either: before Play, paused, or with the board covered.
    private static bool IsHeld(GameManager game) =>
        game.State is GameState.Menu or GameState.Pause || (game.State == GameState.Playing && !game.PlayRuns);

    /// <summary>No tile slides or is about to, no explosion waits for its frame, and the board fits the screen.</summary>
    public bool AtRest() => pendingExplosions == 0 && !RefitPending && Settled();

    /// <summary>The automatic hint: once per idle spell after a removal, when the board allows it.</summary>
    private void CountAutoSearch()
    {
        if (!isAllowSearch) return;
        timeSearchCounting += GameTime.deltaTime;
        if (timeSearchCounting < timeb4Search) return;
        CheckHint();
        isAllowSearch = false;
    }

    private void MarkHint(PairuItem tile, PairuItem partner)
    {
        tile.SetHint();
        partner.SetHint();
        hint1 = tile;
        hint2 = partner;
    }

    // One search for the board's life: each use loads the board anew into the same storage. A use ends
    // before the next begins (a reshuffle starts its own once the hint's is done with).
    private readonly BoardSearch boardSearch = new();

    // At rest the board's grid has the cells; between cells the tiles' positions tell. A resize is fitted first.
    internal BoardSearch SearchBoard()
    {
        FitIfPending();
        return Grid.Answers(this) ? boardSearch.Load(pairuItems, Grid) : boardSearch.Load(pairuItems, Pitch());
    }

    /// <summary>The cell pitch: measured one second in; a search before that measures the grid itself.</summary>
    internal float Pitch()
    {
        if (distance2items > 0f || cells.Count < 2) return distance2items;
        return Vector2.Distance(Flat(cells[0].position), Flat(cells[1].position));
    }

    private void LogTilesUpTo(int last)
    {
        for (var k = 0; k <= last && k < pairuItems.Count; k++)
        {
            if (InPlay(pairuItems[k])) Log.Write(pairuItems[k].name);
        }
    }

    private void DropStartItem()
    {
        var start = startItem;
        if (start != null) start.UnPicked();
        startItem = null;
    }

    private static bool InPlay(PairuItem tile) => tile != null && tile.enabled;
}
