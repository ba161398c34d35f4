using System.Diagnostics.CodeAnalysis;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// What a player is owed whatever they do, checked at the end of every frame: a level is lost to a dead
/// board only when the exact search finds no pair on the board at rest and no swap can mend it; the clock
/// stands while a panel or an ad covers the board; a swap is spent only on a reshuffle dealt; and the stored
/// level and score of a mode move only as a won level or a dead-board loss moves them, so a time-out keeps
/// them.
/// </summary>
internal sealed class FairPlayRules(ISettings store)
{
    private readonly Dictionary<string, (int Reach, int Score)> stored = new();
    private GameManager? game;
    private LevelRecord? level;
    private string? result;
    private bool won;
    private bool covered;
    private float time;
    private int swaps;

    /// <summary>Levels started so far.</summary>
    public int Levels { get; private set; }

    public void Observe(long frame)
    {
        var current = GameManager.Instance;
        var entries = RunRecorder.Current?.Entries;
        var record = entries is { Count: > 0 } ? entries[^1] : null;
        if (!ReferenceEquals(record, level))
        {
            level = record;
            result = record?.result;
            Levels++;
        }
        if (!ReferenceEquals(current, game))
        {
            game = current;
            won = false;
            covered = false;
        }
        else if (current != null)
        {
            if (covered && BoardCover.IsCovered() && current.time > time)
                Fail(frame, $"the clock ran from {time:0.00} to {current.time:0.00} s under a covering panel");
            if (current.SwapLeft < swaps && !Reshuffled())
                Fail(frame, $"a swap was spent ({swaps} to {current.SwapLeft}) but no reshuffle was dealt");
        }
        if (current != null)
        {
            if (current.State == GameState.GameSuccess) won = true;
            covered = BoardCover.IsCovered();
            time = current.time;
            swaps = current.SwapLeft;
        }
        if (record != null && record.result != result)
        {
            result = record.result;
            if (result == "gameover" && current != null) CheckDeadBoard(frame, current);
        }
        CheckStore(frame, current);
    }

    private void CheckDeadBoard(long frame, GameManager current)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return;
        if (!board.AtRest()) Fail(frame, "a dead-board game over was given while the board was not at rest");
        if (BoardSearch.Of(board.pairuItems, board.Pitch()).HasPair) Fail(frame, "a dead-board game over was given on a board with a linkable pair");
        if (current.SwapLeft > 0 && board.CanBeMended()) Fail(frame, $"a dead-board game over was given with {current.SwapLeft} swaps left and a deal that could mend the board");
    }

    private void CheckStore(long frame, GameManager? current)
    {
        foreach (var table in ModeTables.All)
        {
            var name = table.Name;
            var now = (Reach: store.GetInt(name + "Reach", 1), Score: store.GetInt(name + "CurrentScore", 0));
            if (!stored.TryGetValue(name, out var before)) before = now;
            stored[name] = now;
            if (now == before) continue;
            var cleared = !store.HasKey(name + "Reach") && !store.HasKey(name + "CurrentScore");
            var mine = current != null && current.GameMode == name;
            var saved = mine && won && (now.Reach == current!.CurrentLevel + 1 || now.Reach == 1) && now.Score == current.Score;
            var reset = mine && result == "gameover" && now == (1, 0);
            if (!cleared && !saved && !reset)
                Fail(frame, $"{name}: the stored level and score went from {before} to {now} after a level that ended as {result ?? "nothing"}");
        }
    }

    // A dealt reshuffle turns the tiles over.
    private static bool Reshuffled() =>
        HandleGameplay.Instance is { } board && board.pairuItems.Any(t => t.anim?.currentClip is TurnClip);

    [DoesNotReturn]
    private static void Fail(long frame, string rule) => throw BrokenRule.At(frame, rule);
}
