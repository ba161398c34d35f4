using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Game.Tests.Screens;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Ui;

/// <summary>
/// Every screen and panel a player meets, reached in the game's own scenes at a given screen size and left
/// to settle, so what is drawn is what the player looks at.
/// </summary>
internal static class UiStates
{
    /// <summary>
    /// Each name is handled in OpenPlay. One without a case there passes through the switch and
    /// leaves the plain level in play.
    /// </summary>
    public static readonly string[] Play =
        ["start", "hud", "pause", "shop", "success", "win", "time out", "extra time", "no moves", "out of swaps", "hints offer", "swaps offer", "leaving"];

    public static readonly string[] Home = ["main", "classic", "arcade", "opening", "reset"];

    /// <summary>Portrait screens from the squattest to the tallest the game supports.</summary>
    public static readonly (int width, int height)[] PortraitSizes = [(1080, 1440), (1080, 1920), (1080, 2340), (1080, 2520)];

    /// <summary>The same shapes turned, for the landscape arrangements.</summary>
    public static readonly (int width, int height)[] LandscapeSizes = [(1440, 1080), (1920, 1080), (2340, 1080), (2520, 1080)];

    public static HeadlessHost OpenPlay(string state, int width, int height)
    {
        var host = new HeadlessHost(new PairuGame("ClassicEasy"), new HeadlessOptions { Width = width, Height = height });
        PlayRig.AwaitStart(host);
        var game = GameManager.Instance!;
        if (state != "start")
        {
            host.Tap("PlayButton");
            host.Advance(0.5f);
        }
        switch (state)
        {
            case "hud":
                game.Combo = 4;
                break;
            case "pause":
                game.Pause();
                break;
            case "shop":
                game.Pause();
                host.Step();
                host.Tap("ShopButton");
                break;
            case "success" or "win" or "time out" or "no moves" or "out of swaps":
                Ending.Cause(game, state);
                break;
            case "extra time":
                game.time = game.Timer + 1f;
                break;
            case "hints offer":
                game.HintLeft = 0;
                host.Tap("HintButton");
                break;
            case "swaps offer":
                game.SwapLeft = 0;
                host.Tap("SwapButton");
                break;
            case "leaving":
                game.Pause();
                host.Step();
                host.Tap("RestartButton");
                break;
        }
        // Past the endings' delay and every opening motion.
        host.Advance(state == "hud" ? 0.3f : MenuManager.PanelDelay + 0.5f);
        // An ending's full-screen ad waits until its panel is left: nothing covers these moments.
        Assert.False(Shown("AdStandInFullScreen"));
        return host;
    }

    public static HeadlessHost OpenHome(string state, int width, int height)
    {
        var scene = width > height ? HomeScene.Landscape : HomeScene.Portrait;
        var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { Width = width, Height = height, FirstScene = scene });
        host.Step();
        var button = state switch
        {
            "classic" => "ClassicButton",
            "arcade" => "ArcadeButton",
            "opening" => "ClassicButton",
            "reset" => "ResetButton",
            _ => null,
        };
        if (button is not null) host.Tap(button);
        if (state == "opening")
        {
            host.Advance(0.5f);
            host.Tap("ClassicEasyButton");
        }
        host.Advance(0.5f);
        return host;
    }

    /// <summary>
    /// Nothing is tapped or waited for: the result is whatever shows one second after the start.
    /// </summary>
    public static HeadlessHost OpenLoading(int width, int height)
    {
        var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { Width = width, Height = height });
        host.Advance(1f);
        return host;
    }
}
