using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Hosting;
using Pairu.Testing;

namespace Pairu.Game.Testing;

/// <summary>The real game in a headless host, brought into a level the way a player brings it.</summary>
public static class PlayRig
{
    /// <summary>
    /// The game, in the play scene of <paramref name="mode"/> when one is named, on a board fixture when one is
    /// given (rows of picture numbers, as in a board file), not yet run.
    /// </summary>
    public static HeadlessHost Open(string? mode = null, string? board = null, HeadlessOptions? options = null, bool autoplay = false) =>
        new(new PairuGame(mode, board is null ? null : BoardFile.Parse(board, "fixture", GameArt.Tiles.Count), autoplay), options);

    /// <summary>Steps until the level's start panel offers Play.</summary>
    public static void AwaitStart(HeadlessHost host, float seconds = 30f) =>
        host.StepUntil(() => HostRig.Shown("PlayButton"), seconds, "the level never offered Play");

    /// <summary>Steps until the start panel offers Play and the grid has settled: until then the board takes no picks.</summary>
    public static void AwaitSettled(HeadlessHost host, float seconds = 30f) =>
        host.StepUntil(() => HostRig.Shown("PlayButton") && HandleGameplay.Instance is { distance2items: > 0f }, seconds, "the level never offered Play");

    /// <summary>Waits for the start panel and presses Play.</summary>
    public static void Play(HeadlessHost host, float seconds = 30f)
    {
        AwaitStart(host, seconds);
        host.Tap("PlayButton");
    }

    /// <summary>Waits out the five seconds before a scene load and the load itself, then runs the new scene's first frame.</summary>
    public static void AwaitReload(HeadlessHost host, float seconds = 7f)
    {
        var before = GameManager.Instance;
        host.StepUntil(() => GameManager.Instance is { } game && !ReferenceEquals(game, before), seconds, "the play scene never opened again");
        host.Step();
    }
}
