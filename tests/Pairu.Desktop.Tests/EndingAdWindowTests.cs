using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The full-screen ad a cleared level asks for, in the real program with the stand-in ads filling: the success
/// panel with its stars comes first and stays uncovered, and the ad opens only once the player has pressed
/// Next, over the loading overlay. Both moments are judged against the same ones built by the headless host.
/// </summary>
public sealed class EndingAdWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Seed = 16;
    private const string Next = "Autoplay: GUI_Success -> NextButton";
    private const string Opened = "HandleInterstitialOpened event received";

    private static readonly LetterboxView View = LetterboxView.Of(Width, Height, landscape: false);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void A_cleared_level_shows_its_panel_and_stars_first_and_its_ad_only_after_Next()
    {
        var moments = new GameMoments(View, Seed);
        using var success = new SuccessMoments(moments, GameMode.ClassicEasy);
        using var ad = AdAfterNext(moments);
        using var game = GameWindow.Open(display, folder.Path,
        [
            "--window", $"{Width}x{Height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "fill",
            "--mode", "ClassicEasy", "--autoplay", "--time-scale", "2", "--exit-after", "100000",
        ]);

        game.WaitForLine(Next);
        success.Await(game, "success");
        Assert.DoesNotContain(Opened, game.LogLines());
        game.WaitForLine(Opened);
        game.Await(View, "ad-after-next", ad, SceneJudge.Under("AdStandInFullScreen"), 4);

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var lines = game.LogLines().ToList();
        Assert.True(lines.IndexOf(Next) < lines.IndexOf(Opened), "the ad opened before the player left the panel");
    }

    /// <summary>The interstitial a won level asked for, open over the loading overlay that Next brought.</summary>
    private static HeadlessHost AdAfterNext(GameMoments moments)
    {
        var host = moments.Playing(GameMode.ClassicEasy);
        GameManager.Instance!.Success();
        host.AwaitShown("NextButton", 5f);
        host.Advance(1f);
        host.Tap("NextButton");
        host.AwaitShown("AdStandInFullScreen", 2f);
        host.Advance(0.5f);
        return host;
    }
}
