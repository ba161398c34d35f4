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
        var host = PlayRig.Open(mode.ToString(), options: new HeadlessOptions { Settings = settings, Seed = seed });
        host.Step();
        return host;
    }

    public static GameManager Game => GameManager.Instance!;

    /// <summary>The board that woke in the play scene.</summary>
    public static HandleGameplay Board => HandleGameplay.Instance!;
}
