using Pairu.Platform.Core;

namespace Pairu.Game.Flow;

/// <summary>
/// Keeps one entry per level started over the whole run, for the run report. It belongs to the engine, so it
/// outlives scene loads; the game definition installs it, and code without one (small test scenes) finds
/// <see cref="Current"/> empty and skips its bumps.
/// </summary>
public sealed class RunRecorder
{
    internal const string Unfinished = "unfinished";
    private const string Success = "success";

    private readonly List<LevelRecord> entries = new();
    private LevelRecord? current;

    /// <summary>The recorder of the running game, if it keeps one.</summary>
    public static RunRecorder? Current => EngineSlot.Get<RunRecorder>();

    /// <summary>Installs a fresh recorder in an engine and returns it.</summary>
    public static RunRecorder InstallIn(Engine engine)
    {
        var recorder = new RunRecorder();
        engine.Extras.Add(recorder);
        return recorder;
    }

    public IReadOnlyList<LevelRecord> Entries => entries;

    /// <summary>A level's play scene has opened. A level still open is one the player left.</summary>
    public void BeginLevel(GameMode mode, int level, int score)
    {
        if (current is { IsOpen: true }) Finish("left", current.score);
        current = new LevelRecord(mode.ToString(), level) { startScore = score, score = score };
        entries.Add(current);
    }

    /// <summary>Play was pressed: the level's clock and its score count from here.</summary>
    public void OnPlay(int score)
    {
        if (current is not { IsOpen: true }) return;
        current.startScore = score;
        current.score = score;
        current.playedAt = GameTime.time;
    }

    public void OnSuccess(int score) => Finish(Success, score);

    /// <summary>
    /// The score after a removed tile. The board is cleared while its last tile is being removed, before that
    /// tile has scored, so a won level's score follows its last points until the next level starts.
    /// </summary>
    public void OnScore(int score)
    {
        if (current is null) return;
        if (current.IsOpen || current.result == Success) current.score = score;
    }

    /// <summary>A lost board: no pair links and no swap is left, or no pair can be made from the tiles left.</summary>
    public void OnGameOver(int score) => Finish("gameover", score);

    public void OnTimeout(int score) => Finish("timeout", score);

    /// <summary>Home or Restart: ends the level as left unless it already ended.</summary>
    public void OnLeave(int score)
    {
        if (current is { IsOpen: true }) Finish("left", score);
    }

    /// <summary>The rating may still settle after the level ended, so the count follows it until the next level.</summary>
    public void OnStars(int stars)
    {
        if (current is not null) current.stars = stars;
    }

    public void OnLink()
    {
        if (current is { IsOpen: true }) current.links++;
    }

    public void OnWrongLink()
    {
        if (current is { IsOpen: true }) current.wrongLinks++;
    }

    public void OnHint()
    {
        if (current is { IsOpen: true }) current.hints++;
    }

    public void OnSwap()
    {
        if (current is { IsOpen: true }) current.swaps++;
    }

    public void OnFreeReshuffle()
    {
        if (current is { IsOpen: true }) current.freeReshuffles++;
    }

    public void OnCantLink()
    {
        if (current is { IsOpen: true }) current.cantLink++;
    }

    /// <summary>At the end of the run: a level still open is "unfinished", with its score and time so far.</summary>
    public void Close()
    {
        if (current is not { IsOpen: true }) return;
        if (GameManager.Instance is { } game) current.score = game.Score;
        current.seconds = Elapsed(current);
    }

    private void Finish(string result, int score)
    {
        if (current is not { IsOpen: true }) return;
        current.result = result;
        current.score = score;
        current.seconds = Elapsed(current);
    }

    private static float Elapsed(LevelRecord record) =>
        record.playedAt is { } start ? GameTime.time - start : 0f;
}
