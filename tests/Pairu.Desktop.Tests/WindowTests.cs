using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairu.Game;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The real program in a window on a virtual display. It opens on the loading scene, then the home scene;
/// the test clicks the home scene's rotate button with xdotool, the window turns to landscape, and the
/// screenshot taken at exit must show the landscape home scene's pictures where the same scene, built by
/// the headless host at the same size, puts them. The window sizes cover a view that fills the window,
/// bars at the sides and bars at top and bottom.
/// </summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    [InlineData(540, 1400)]
    public void A_click_on_rotate_turns_the_home_scene_and_the_screenshot_shows_it(int width, int height)
    {
        var portrait = LetterboxView.Of(width, height, landscape: false);
        var target = Scene.ClickPoint(portrait);
        string shot = folder.File("shot.png");
        using var game = GameWindow.Open(display, folder.Path,
        [
            "--window", $"{width}x{height}", "--seed", Scene.Seed.ToString(CultureInfo.InvariantCulture),
            "--time-scale", Scene.TimeScale, "--exit-after", Scene.ExitAfter, "--screenshot", shot,
        ]);
        Assert.Equal((width, height), (game.Width, game.Height));

        // The button exists once the loading scene has given way. Clicks come a few seconds apart, as one
        // that lands turns the window, and a second one in the same frame would turn it back.
        var clock = Stopwatch.StartNew();
        bool seen = false;
        while (!seen && clock.Elapsed < TimeSpan.FromSeconds(60) && !game.HasEnded)
        {
            game.Click(target);
            seen = WaitFor(game, Scene.ClickSeen, TimeSpan.FromSeconds(3));
        }
        Assert.True(seen, $"the game never saw a click on {Scene.ClickTarget} at ({target.X}, {target.Y}) of the window");
        Assert.True(Eventually(() => game.Size is var s && s.Width > s.Height, TimeSpan.FromSeconds(20)), "the window did not turn");
        // The turned scene's first frames (textures, fonts) come before the picture taken at exit.
        var turned = game.Size;
        var landscape = LetterboxView.Of(turned.Width, turned.Height, landscape: true);
        using (var host = Scene.Headless(Scene.TurnedScene, (int)landscape.Width, (int)landscape.Height))
            game.Await(landscape, "turned", host, null, 3);

        // Closed by its close button: the screenshot "at exit" is taken, exit code 0.
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var image = PngImage.Load(shot);
        Assert.Equal(turned, (image.Width, image.Height));

        AssertPicturesDrawn(image, landscape, Scene.TurnedScene);
        if (landscape.X > 0) AssertBar(image, new(landscape.X / 2f, image.Height / 2f));
        if (landscape.Y > 0) AssertBar(image, new(image.Width / 2f, landscape.Y / 2f));
    }

    private static bool Eventually(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            Thread.Sleep(100);
        }
        return true;
    }

    private bool WaitFor(GameWindow game, Func<string, bool> settingsSay, TimeSpan timeout)
    {
        string settings = folder.File(SettingsStore.FileName);
        var clock = Stopwatch.StartNew();
        do
        {
            if (File.Exists(settings) && settingsSay(ReadShared(settings))) return true;
            Thread.Sleep(50);
        }
        while (clock.Elapsed < timeout && !game.HasEnded);
        return false;
    }

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return ""; // replaced between the check and the read
        }
    }

    /// <summary>Every picture of the scene, built by the headless host at the same view size, must show in the screenshot.</summary>
    private static void AssertPicturesDrawn(PngImage shot, LetterboxView view, string scene)
    {
        using var host = Scene.Headless(scene, (int)view.Width, (int)view.Height);
        var verdict = SceneJudge.Judge(shot, view, host);
        Assert.True(verdict.Holds(3), $"{scene}: {verdict}");
    }

    private static void AssertBar(PngImage shot, Vector2 at)
    {
        var (r, g, b) = shot[(int)at.X, (int)at.Y];
        Assert.True(r < 24 && g < 24 && b < 32, $"the bar at ({(int)at.X}, {(int)at.Y}) is ({r}, {g}, {b})");
    }

    /// <summary>What the test knows of the game's opening scenes; the one place to change when they change.</summary>
    private static class Scene
    {
        public const int Seed = 5;

        /// <summary>Fast enough to get past the loading scene's wait in a few seconds.</summary>
        public const string TimeScale = "5";

        /// <summary>A bound only: the test ends the run itself.</summary>
        public const string ExitAfter = "3000";

        public const string FirstHome = "HomeP";
        public const string TurnedScene = "HomeL";
        public const string ClickTarget = "RotateButton";

        /// <summary>The rotate button stores the orientation it turns to.</summary>
        public static bool ClickSeen(string settings) => settings.Contains("\"LandscapeLeft\"", StringComparison.Ordinal);

        /// <summary>The rotate button's centre in window pixels, from the home scene the headless host builds.</summary>
        public static Vector2 ClickPoint(LetterboxView view)
        {
            using var host = Headless(FirstHome, (int)view.Width, (int)view.Height);
            var button = GameObject.Find(ClickTarget) ?? throw new InvalidOperationException($"{FirstHome} has no {ClickTarget}");
            return new Vector2(view.X, view.Y) + host.ScreenPointOf(button.rectTransform);
        }

        /// <summary>The game's scene, settled, at a view size.</summary>
        public static HeadlessHost Headless(string scene, int width, int height)
        {
            var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { Width = width, Height = height, Seed = Seed, FirstScene = scene });
            host.Advance(3f);
            return host;
        }
    }
}
