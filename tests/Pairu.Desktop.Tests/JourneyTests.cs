using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pairu.Game;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Desktop.Tests;

/// <summary>
/// A player's minutes in the real program on a virtual display, fast-forwarded: an arcade level cleared by
/// the built-in player. At each step the
/// window's own picture (F12) is judged against the same moment built by the headless host: the panel's
/// pictures where they belong, the stars lit as the run report says they were earned.
/// </summary>
public sealed class JourneyTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>A seed whose loading scene waits long (13 s), so the window is up well before it ends.</summary>
    private const int Seed = 16;

    private static readonly LetterboxView View = LetterboxView.Of(Width, Height, landscape: false);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData(GameMode.Explosion)]
    public void An_arcade_level_is_cleared_and_its_success_panel_shows_the_stars_earned(GameMode mode)
    {
        string report = folder.File("arcade.json");
        using var game = Open(folder.Path, "--mode", mode.ToString(), "--autoplay", "--time-scale", "20", "--report", report);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton");
        var shot = game.Capture("success");
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");

        var level = Levels(report)[0];
        Assert.Equal((mode.ToString(), "success", 0), (Text(level, "mode"), Text(level, "result"), Number(level, "wrongLinks")));
        var verdict = Judge(shot, () => Moment.Success(mode, Number(level, "stars")), SceneJudge.Under("GUI_Success"));
        Assert.True(verdict.Holds(5), $"{game.PictureOf("success")}: {verdict}");
    }

    private GameWindow Open(string data, params string[] args)
    {
        string[] common = ["--window", $"{Width}x{Height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--exit-after", "100000"];
        var game = GameWindow.Open(display, data, [.. common, .. args]);
        Assert.Equal((Width, Height), (game.Width, game.Height));
        return game;
    }

    /// <summary>Takes pictures until one shows the moment (a step reached with no line in the log to wait for).</summary>
    private static void AwaitStep(GameWindow game, string step, Func<HeadlessHost> moment, Func<Component, bool>? include, int pictures)
    {
        using var host = moment();
        AwaitStep(game, step, host, include, pictures);
    }

    private static void AwaitStep(GameWindow game, string step, HeadlessHost host, Func<Component, bool>? include, int pictures)
    {
        var clock = Stopwatch.StartNew();
        SceneJudge.Verdict verdict;
        while (!(verdict = SceneJudge.Judge(game.Capture(step), View, host, include)).Holds(pictures))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(40), $"{step} never showed ({game.PictureOf(step)}): {verdict}");
            Thread.Sleep(300);
        }
    }

    private static SceneJudge.Verdict Judge(PngImage shot, Func<HeadlessHost> moment, Func<Component, bool>? include)
    {
        using var host = moment();
        return SceneJudge.Judge(shot, View, host, include);
    }

    /// <summary>A button's centre in the window, where the headless host puts it at that moment.</summary>
    private static Vector2 PointOf(Func<HeadlessHost> moment, string button)
    {
        using var host = moment();
        var target = GameObject.Find(button) ?? throw new InvalidOperationException($"no {button} at that moment");
        return new Vector2(View.X, View.Y) + host.ScreenPointOf(target.rectTransform);
    }

    private static JsonElement[] Levels(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return [.. json.RootElement.GetProperty("levels").EnumerateArray().Select(level => level.Clone())];
    }

    private static string Text(JsonElement level, string name) => level.GetProperty(name).GetString()!;

    private static int Number(JsonElement level, string name) => level.GetProperty(name).GetInt32();

    private static void KeepForTheReadme(GameWindow game, params string[] steps)
    {
        if (Environment.GetEnvironmentVariable("PAIRU_WRITE_DOCS") != "1") return;
        var docs = Path.Combine(Repository.Root, "docs");
        Directory.CreateDirectory(docs);
        foreach (var step in steps) File.Copy(game.PictureOf(step), Path.Combine(docs, step + ".png"), overwrite: true);
    }

    /// <summary>The moments of the game the pictures are judged against, built by the headless host at the window's view size.</summary>
    private static class Moment
    {
        /// <summary>
        /// The play screen without its backdrop (chosen at random, from a stream the earlier scenes drew from
        /// too) and the parts of the HUD that follow the score (the rating's stars, the combo meter).
        /// </summary>
        public static Func<Component, bool> PlayScreen { get; } = c =>
            !SceneJudge.Under("Background")(c) && !SceneJudge.Under("StarCard")(c) && !SceneJudge.Under("Combo")(c);

        /// <summary>The HUD of a level in play: the board changes link by link.</summary>
        public static Func<Component, bool> Hud { get; } = c => SceneJudge.Under("GUI_UI")(c) && PlayScreen(c);

        public static HeadlessHost Scene(string first, string? mode = null)
        {
            var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { Width = (int)View.Width, Height = (int)View.Height, Seed = Seed, FirstScene = first });
            host.Advance(1f);
            return host;
        }

        public static HeadlessHost ClassicPage()
        {
            var host = Scene(HomeScene.Portrait);
            host.TapObject("ClassicButton");
            host.Advance(1f);
            return host;
        }

        public static HeadlessHost StartPanel(GameMode mode)
        {
            var host = Scene(PlayScene.Name, mode.ToString());
            Assert.True(host.RunUntil(() => GameObject.Find("PlayButton") is { activeInHierarchy: true }, 30f), "no start panel");
            host.Advance(1f);
            return host;
        }

        public static HeadlessHost Playing(GameMode mode)
        {
            var host = StartPanel(mode);
            host.TapObject("PlayButton");
            host.Advance(0.5f);
            return host;
        }

        public static HeadlessHost Paused()
        {
            var host = Playing(GameMode.ClassicEasy);
            host.TapObject("PauseButton");
            host.Advance(1f);
            return host;
        }

        /// <summary>A panel of the play scene shown over the start of a level.</summary>
        public static HeadlessHost Panel(GameMode mode, Func<MenuManager, GameObject> panel)
        {
            var host = StartPanel(mode);
            MenuManager.Instance!.GUI_StartUI!.SetActive(false);
            panel(MenuManager.Instance).SetActive(true);
            host.Advance(1f);
            return host;
        }

        /// <summary>The success panel with the stars the level earned lit, and the three-star reward marks.</summary>
        public static HeadlessHost Success(GameMode mode, int stars)
        {
            var host = Panel(mode, m => m.GUI_Success!);
            var success = GameObject.FindObjectOfType<GUI_Success>()!;
            success.Star2!.gameObject.SetActive(stars >= 2);
            success.Star3!.gameObject.SetActive(stars == 3);
            success.swapReward!.gameObject.SetActive(stars == 3);
            success.hintsReward!.gameObject.SetActive(stars == 3);
            host.Advance(1f);
            return host;
        }
    }
}
