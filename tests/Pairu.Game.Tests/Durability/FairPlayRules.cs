using System.Diagnostics.CodeAnalysis;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// What a player is owed whatever they do, checked at the end of every frame: a level is lost to a dead
/// board only when the exact search finds no pair on the board at rest and no swap can mend it; the clock
/// stands while a panel or an ad covers the board; a swap is spent only on a reshuffle dealt, which leaves a
/// pair to link; and the stored
/// level and score of a mode move only as a won level or a dead-board loss moves them, so a time-out keeps
/// them.
/// </summary>
internal sealed class FairPlayRules(ISettings store)
{
    private readonly Dictionary<string, (int Reach, int Score)> stored = new();
    private readonly List<string> results = new(); // per level started, its result as last seen
    private int firstOpen; // levels before this one have ended
    private GameManager? game;
    private bool won;
    private bool covered;
    private float time;
    private int swaps;

    /// <summary>Levels started so far.</summary>
    public int Levels => results.Count;

    public void Observe(long frame)
    {
        var current = GameManager.Instance;
        var lost = LevelsLost(frame, current);
        if (game != null && ReferenceEquals(current, game))
        {
            if (covered && BoardCover.IsCovered() && current.time > time)
                Fail(frame, $"the clock ran from {time:0.00} to {current.time:0.00} s under a covering panel");
            if (current.SwapLeft < swaps && !Reshuffled())
                Fail(frame, $"a swap was spent ({swaps} to {current.SwapLeft}) but no reshuffle was dealt: no pair links");
        }
        // What a frame stores is judged by the game it ended as well as by the one it began.
        var before = (game, won);
        if (!ReferenceEquals(current, game))
        {
            game = current;
            won = false;
        }
        if (current != null && current.State == GameState.GameSuccess) won = true;
        CheckStore(frame, lost, before, (game, won));
        covered = current != null && BoardCover.IsCovered();
        time = current?.time ?? 0f;
        swaps = current?.SwapLeft ?? 0;
    }

    /// <summary>The modes (by stored name) of the levels lost to a dead board in this frame, each one checked.</summary>
    private List<string>? LevelsLost(long frame, GameManager? current)
    {
        var entries = RunRecorder.Current?.Entries;
        if (entries == null) return null;
        List<string>? lost = null;
        for (var k = firstOpen; k < entries.Count; k++)
        {
            if (k == results.Count) results.Add(RunRecorder.Unfinished);
            var now = entries[k].result;
            if (now == results[k]) continue;
            results[k] = now;
            if (now != "gameover") continue;
            (lost ??= new()).Add(StoredName(entries[k].mode));
            // A level that another has followed within the frame has taken its board with it.
            if (k == entries.Count - 1 && current != null) CheckDeadBoard(frame, current);
        }
        while (firstOpen < entries.Count - 1 && results[firstOpen] != RunRecorder.Unfinished) firstOpen++;
        return lost;
    }

    private static string StoredName(string mode) =>
        ModeTables.All.First(t => t.Mode == GameModeManager.Opens(Enum.Parse<GameMode>(mode))).Name;

    private static void CheckDeadBoard(long frame, GameManager current)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return;
        if (!board.AtRest()) Fail(frame, "a dead-board game over was given while the board was not at rest");
        if (BoardSearch.Of(board.pairuItems, board.Pitch()).HasPair) Fail(frame, "a dead-board game over was given on a board with a linkable pair");
        if (current.SwapLeft > 0 && board.CanBeMended()) Fail(frame, $"a dead-board game over was given with {current.SwapLeft} swaps left and a deal that could mend the board");
    }

    private void CheckStore(long frame, List<string>? lost, (GameManager? Game, bool Won) ended, (GameManager? Game, bool Won) begun)
    {
        foreach (var table in ModeTables.All)
        {
            var name = table.Name;
            var now = (Reach: store.GetInt(name + "Reach", 1), Score: store.GetInt(name + "CurrentScore", 0));
            if (!stored.TryGetValue(name, out var before)) before = now;
            stored[name] = now;
            if (now == before) continue;
            var cleared = !store.HasKey(name + "Reach") && !store.HasKey(name + "CurrentScore");
            var reset = lost != null && lost.Contains(name) && now == (1, 0);
            if (cleared || reset || Saved(ended, name, now) || Saved(begun, name, now)) continue;
            Fail(frame, $"{name}: the stored level and score went from {before} to {now}, neither by a won level nor by a dead-board loss");
        }
    }

    // A won level stores the next one (the first after the last) with the score it reached.
    private static bool Saved((GameManager? Game, bool Won) level, string name, (int Reach, int Score) now) =>
        level is { Game: { } game, Won: true } && game.GameMode == name
        && (now.Reach == game.CurrentLevel + 1 || now.Reach == 1) && now.Score == game.Score;

    // A dealt reshuffle leaves a pair to link; one spent on a board no deal can mend leaves none.
    private static bool Reshuffled() =>
        HandleGameplay.Instance is { } board && BoardSearch.Of(board.pairuItems, board.Pitch()).HasPair;

    [DoesNotReturn]
    private static void Fail(long frame, string rule) => throw BrokenRule.At(frame, rule);
}
