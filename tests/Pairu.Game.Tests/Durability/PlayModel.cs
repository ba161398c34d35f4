using System.Diagnostics.CodeAnalysis;
using Pairu.Platform.Core;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// What must hold of a game whatever the player does, checked at the end of every frame: the state moves
/// only along the game's state table, the score never falls within a level, the board holds the tiles it
/// dealt less those removed, every picture keeps a partner unless a locked copy or an explosion explains
/// it, and a start tile is a tile still on the board. A broken rule fails at once, naming the frame.
/// </summary>
internal sealed class PlayModel
{
    private static readonly HashSet<(GameState From, GameState To)> Moves =
    [
        (GameState.Menu, GameState.Playing),
        (GameState.Playing, GameState.Pause),
        (GameState.Pause, GameState.Playing),
        (GameState.Playing, GameState.GameSuccess),
        (GameState.Playing, GameState.GameOver),
    ];

    private GameManager? game;
    private GameState state;
    private int score;
    private HandleGameplay? board;
    private int boardFrames;
    private readonly Dictionary<int, int> dealt = new();
    private readonly Dictionary<int, int> removed = new();
    private readonly HashSet<PairuItem> known = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> locked = new();
    private readonly Dictionary<int, long> explodedAt = new();
    private readonly List<PairuItem> previous = new();
    private readonly HashSet<PairuItem> now = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> counts = new();

    /// <summary>Frames checked so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Levels that ended in a cleared board.</summary>
    public int Cleared { get; private set; }

    /// <summary>The end of a frame.</summary>
    public void Observe()
    {
        Frames++;
        Look();
        CheckBoard(HandleGameplay.Instance);
    }

    /// <summary>A look at the game's state and score, at the end of a frame or in a broadcast.</summary>
    public void Look()
    {
        var current = GameManager.Instance;
        if (current == null) return;
        if (!ReferenceEquals(current, game))
        {
            game = current;
            if (current.State != GameState.Menu) Fail($"a new game manager is in {current.State}, not Menu");
            state = current.State;
            score = current.Score;
            return;
        }
        if (current.State != state)
        {
            if (!Moves.Contains((state, current.State))) Fail($"the state went from {state} to {current.State}");
            if (current.State == GameState.GameSuccess) Cleared++;
            state = current.State;
        }
        if (current.Score < score) Fail($"the score fell from {score} to {current.Score} within a level");
        score = current.Score;
    }

    private void CheckBoard(HandleGameplay? current)
    {
        if (current == null) return;
        if (!ReferenceEquals(current, board))
        {
            board = current;
            boardFrames = 0;
        }
        // The board deals before its first frame, which comes one frame after the load that built it.
        if (++boardFrames == 2) Deal(current);
        else if (boardFrames > 2) CheckTiles(current);
    }

    private void Deal(HandleGameplay current)
    {
        dealt.Clear();
        removed.Clear();
        known.Clear();
        locked.Clear();
        explodedAt.Clear();
        previous.Clear();
        foreach (var tile in current.pairuItems)
        {
            Add(dealt, tile.ID, 1);
            known.Add(tile);
            if (IsLocked(tile)) locked.Add(tile.ID);
        }
        previous.AddRange(current.pairuItems);
    }

    private void CheckTiles(HandleGameplay current)
    {
        now.Clear();
        counts.Clear();
        foreach (var tile in current.pairuItems)
        {
            if (!EngineObject.Alive(tile)) Fail("a destroyed tile is still on the board's list");
            if (!known.Contains(tile)) Fail($"{tile.name} is on the board but was never dealt");
            if (!now.Add(tile)) Fail($"{tile.name} is on the board's list twice");
            if (tile.IsRemoving) Fail($"{tile.name} is being removed but is still on the board's list");
            Add(counts, tile.ID, 1);
            if (IsLocked(tile)) locked.Add(tile.ID);
        }
        foreach (var tile in previous)
        {
            if (now.Contains(tile)) continue;
            if (!tile.IsRemoving) Fail($"{tile.name} left the board without being removed");
            Add(removed, tile.ID, 1);
            if (tile.explosionObject != null && tile.explosionObject.activeSelf) explodedAt[tile.ID] = Frames;
        }
        previous.Clear();
        previous.AddRange(current.pairuItems);

        foreach (var (id, count) in dealt)
        {
            var left = counts.GetValueOrDefault(id) + removed.GetValueOrDefault(id);
            if (left != count) Fail($"picture {id}: {count} dealt, but {counts.GetValueOrDefault(id)} on the board and {removed.GetValueOrDefault(id)} removed");
        }
        foreach (var (id, count) in counts)
        {
            if (!dealt.ContainsKey(id)) Fail($"picture {id} is on the board but was never dealt");
            if (count % 2 == 0 || dealt[id] % 2 == 1 || locked.Contains(id)) continue;
            // The rest of an explosion's picture goes a frame after the tile that set it off.
            if (explodedAt.TryGetValue(id, out var at) && Frames - at <= 2) continue;
            Fail($"picture {id} has no partner: {count} on the board, {dealt[id]} dealt, no locked copy and no explosion");
        }

        if (current.startItem is { } start && start != null && !now.Contains(start))
            Fail($"the start tile {start.name} is not on the board");
    }

    private static bool IsLocked(PairuItem tile) => tile.lockedObj != null && tile.lockedObj.activeSelf;

    private static void Add(Dictionary<int, int> map, int key, int n) => map[key] = map.GetValueOrDefault(key) + n;

    [DoesNotReturn]
    private void Fail(string rule) => throw BrokenRule.At(Frames, rule);
}
