using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

/// <summary>The real game in a headless host, opened in a mode's play scene.</summary>
internal static class PlayGame
{
    public static HeadlessHost Open(GameMode mode, ISettings settings, int seed = 1)
    {
        var host = new HeadlessHost(new PairuGame(mode.ToString()), new HeadlessOptions { Settings = settings, Seed = seed });
        host.Step();
        return host;
    }

    public static GameManager Game => GameManager.Instance!;

    /// <summary>The board that woke in the play scene.</summary>
    public static HandleGameplay Board => HandleGameplay.Instance!;

    /// <summary>Waits out the five seconds of a scene change and the load itself.</summary>
    public static void AwaitReload(HeadlessHost host)
    {
        var before = Game;
        Assert.True(host.RunUntil(() => GameManager.Instance is { } g && !ReferenceEquals(g, before), 6f));
        host.Step();
    }
}
