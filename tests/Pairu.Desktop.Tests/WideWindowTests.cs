using System.Globalization;
using System.Text.Json;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests;

/// <summary>
/// Wide windows, and fullscreen on a wide monitor, show the landscape arrangements: the built-in player walks
/// from the loading scene through the landscape home into a level, and the window's pictures are judged
/// against the same moments built by the headless host at the view's size. The bars, where the window is
/// wider than 21:9, take a few percent of it at most. PAIRU_WRITE_DOCS=1 keeps the 1600 x 900 play screen
/// in docs/ for the README.
/// </summary>
public sealed class WideWindowTests(WideDisplay wide, FullHdDisplay fullHd) : IClassFixture<WideDisplay>, IClassFixture<FullHdDisplay>, IDisposable
{
    private const int Seed = 16;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData(1600, 900, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void A_wide_window_shows_the_landscape_home_and_play_screen(int width, int height, bool fullscreen)
    {
        var view = LetterboxView.Of(width, height, landscape: true);
        Assert.True(width - view.Width <= width * 0.03f && height - view.Height <= height * 0.03f, $"the view {view} leaves wide bars");
        var moments = new GameMoments(view, Seed);
        using var home = moments.Scene(HomeScene.Landscape);
        using var start = moments.StartPanel(GameMode.ClassicEasy);
        using var playing = moments.Playing(GameMode.ClassicEasy);
        string[] size = fullscreen ? ["--fullscreen"] : ["--window", $"{width}x{height}"];
        using var game = GameWindow.Open(fullscreen ? fullHd : wide, folder.Path,
            [.. size, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--exit-after", "100000", "--autoplay", "--time-scale", "4"]);

        game.WaitForLine("Autoplay: UI -> ClassicButton");
        game.Await(view, "home", home, null, 6);
        game.WaitForLine("Autoplay: GUI_StartUI -> PlayButton");
        game.Await(view, "start", start, moments.PlayScreen, 4);
        game.Await(view, "play", playing, moments.Hud, 2);
        var shot = PngImage.Load(game.PictureOf("play"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // Beyond 21:9 the sides are bars.
        if (view.X >= 2f)
        {
            foreach (var x in new[] { (int)view.X / 2, width - 1 - (int)view.X / 2 })
            {
                var (r, g, b) = shot[x, height / 2];
                Assert.True(r < 24 && g < 24 && b < 32, $"the bar at ({x}, {height / 2}) is ({r}, {g}, {b})");
            }
        }

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        if (width == 1600) ReadmePictures.Keep(game, ("play", "play-wide"));
    }

    /// <summary>Fullscreen lends the monitor's shape for a while: the next start opens the plain window the player had.</summary>
    [WindowFact]
    public void Fullscreen_on_a_wide_monitor_leaves_the_stored_shape_as_the_plain_window_had_it()
    {
        string[] quiet = ["--ads", "nofill", "--exit-after", "100000"];
        using (var game = GameWindow.Open(fullHd, folder.Path, ["--window", "540x960", .. quiet]))
        {
            game.Key("F11");
            Assert.True(DesktopMannersTests.Eventually(() => game.Size == (1920, 1080)), $"F11: the window is {game.Size}");
            Assert.True(DesktopMannersTests.Eventually(() => game.Capture("fullscreen").Width == 1920), "the game never drew the fullscreen window");
            var result = game.Close();
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        }
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName))))
        {
            var stored = settings.RootElement.GetProperty("strings").TryGetProperty(StoredScreen.Key, out var screen) ? screen.GetString() : null;
            Assert.NotEqual(StoredScreen.Landscape, stored);
        }
        using var next = GameWindow.Open(fullHd, folder.Path, quiet);
        Assert.Equal((540, 960), next.Size);
        Assert.Equal(0, next.Close().ExitCode);
    }

    /// <summary>In fullscreen the rotate button keeps the window as it is and switches the arrangement alone.</summary>
    [WindowFact]
    public void In_fullscreen_the_rotate_button_switches_the_arrangement_only()
    {
        var wideView = LetterboxView.Of(1920, 1080, landscape: true);
        var tallView = LetterboxView.Of(1920, 1080, landscape: false);
        var wideMoments = new GameMoments(wideView, Seed);
        using var wideHome = wideMoments.Scene(HomeScene.Landscape);
        using var tallHome = new GameMoments(tallView, Seed).Scene(HomeScene.Portrait);
        using var game = GameWindow.Open(fullHd, folder.Path,
            ["--fullscreen", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--exit-after", "100000", "--time-scale", "5"]);
        game.Await(wideView, "wide home", wideHome, SceneJudge.Under("HomeCanvas"), 6);
        game.Click(wideMoments.PointOf(wideHome, "RotateButton"));
        game.Await(tallView, "tall home", tallHome, SceneJudge.Under("HomeCanvas"), 6);
        Assert.Equal((1920, 1080), game.Size);
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        Assert.Contains("\"Portrait\"", File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName)), StringComparison.Ordinal);
    }
}
