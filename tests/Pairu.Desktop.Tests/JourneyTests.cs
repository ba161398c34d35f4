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
/// A new player's first minutes, in the real program on a virtual display, fast-forwarded. The built-in
/// player walks from the loading scene through the home menu into Classic Easy and plays; the test pauses and
/// resumes it by clicking, and lets a clock run out by not playing. At each step the window's own picture
/// (F12) is judged against the same moment built by the headless host: the panel's pictures where they
/// belong, the stars lit as the run report says they were earned. PAIRU_WRITE_DOCS=1 also keeps the home,
/// play and success pictures in docs/ for the README.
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

    [WindowFact]
    public void The_journey_from_the_loading_scene_to_level_two_looks_right_at_every_step()
    {
        // Every moment is built before the run: the run does not wait for the test.
        using var loading = Moment.Scene(LoadingScene.Name);
        using var home = Moment.Scene(HomeScene.Portrait);
        using var classic = Moment.ClassicPage();
        using var start = Moment.StartPanel(GameMode.ClassicEasy);
        using var playing = Moment.Playing(GameMode.ClassicEasy);
        using var paused = Moment.Paused();
        var shots = new List<(string Step, PngImage Shot, HeadlessHost Moment, Func<Component, bool>? Include, int Pictures)>();
        string report = folder.File("journey.json");
        using var game = Open(folder.Path, "--autoplay", "--time-scale", "10", "--report", report);
        void Step(string step, HeadlessHost moment, Func<Component, bool>? include, int pictures) =>
            shots.Add((step, game.Capture(step), moment, include, pictures));

        Step("loading", loading, null, 1);
        game.WaitForLine("Autoplay: UI -> ClassicButton");
        Step("home", home, null, 6);
        game.WaitForLine("Autoplay: Classic -> ClassicEasyButton");
        Step("classic", classic, null, 2);
        game.WaitForLine("Autoplay: GUI_StartUI -> PlayButton");
        Step("start", start, Moment.PlayScreen, 4);
        AwaitStep(game, "play", playing, Moment.Hud, 2);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton");
        var firstSuccess = game.Capture("success");

        game.WaitForLine("Autoplay: GUI_StartUI -> PlayButton", count: 2);
        Step("start-2", start, SceneJudge.Under("GUI_StartUI"), 2);
        var pause = PointOf(playing, "PauseButton");
        bool pausedShown = false;
        for (int attempt = 0; attempt < 8 && !pausedShown; attempt++)
        {
            // Clicks on the pause button do nothing until the player has pressed Play.
            game.Click(pause);
            Thread.Sleep(400);
            pausedShown = SceneJudge.Judge(game.Capture("paused"), View, paused, SceneJudge.Under("GUI_Pause")).Holds(5);
        }
        Assert.True(pausedShown, $"no pause panel after clicking the pause button (see {game.PictureOf("paused")})");
        game.Click(PointOf(paused, "ResumeButton"));
        AwaitStep(game, "resumed", playing, Moment.Hud, 2);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton", count: 2);
        var secondSuccess = game.Capture("success-2");

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var levels = Levels(report);
        Assert.Equal(("ClassicEasy", 1, "success"), (Text(levels[0], "mode"), Number(levels[0], "level"), Text(levels[0], "result")));
        Assert.Equal((2, "success", Number(levels[0], "score")), (Number(levels[1], "level"), Text(levels[1], "result"), Number(levels[1], "startScore")));
        using var success = Moment.Success(GameMode.ClassicEasy, Number(levels[0], "stars"));
        using var success2 = Moment.Success(GameMode.ClassicEasy, Number(levels[1], "stars"));
        shots.Add(("success", firstSuccess, success, SceneJudge.Under("GUI_Success"), 5));
        shots.Add(("success-2", secondSuccess, success2, SceneJudge.Under("GUI_Success"), 5));

        var wrong = shots
            .Select(s => (s.Step, Verdict: SceneJudge.Judge(s.Shot, View, s.Moment, s.Include), s.Pictures))
            .Where(s => !s.Verdict.Holds(s.Pictures))
            .Select(s => $"{s.Step} ({game.PictureOf(s.Step)}): {s.Verdict}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // And the stars are told apart: the same picture does not pass for another count.
        int other = Number(levels[0], "stars") == 3 ? 2 : 3;
        using var otherStars = Moment.Success(GameMode.ClassicEasy, other);
        Assert.False(SceneJudge.Judge(firstSuccess, View, otherStars, SceneJudge.Under("GUI_Success")).Holds(5),
            $"the success picture passes for {other} stars as well");
        KeepForTheReadme(game, "home", "play", "success");
    }

    [WindowFact]
    public void A_clock_that_runs_out_offers_extra_time_then_the_time_out_panel_leads_home()
    {
        using var start = Moment.StartPanel(GameMode.ClassicEasy);
        using var board = Moment.Playing(GameMode.ClassicEasy);
        using var extraTime = Moment.Panel(GameMode.ClassicEasy, _ => GUI_UI.instance!.AddTimeMenu!);
        using var timeOut = Moment.Panel(GameMode.ClassicEasy, m => m.GUI_ShowRunOutOfTime!);
        using var home = Moment.Scene(HomeScene.Portrait);
        string report = folder.File("timeout.json");
        using var game = Open(folder.Path, "--mode", "ClassicEasy", "--time-scale", "25", "--report", report);
        AwaitStep(game, "start", start, SceneJudge.Under("GUI_StartUI"), 2);
        game.Click(PointOf(start, "PlayButton"));
        // The reveal has shown every tile of the deal where the board puts it; nobody links, so the board stays
        // whole until 300 seconds of game time later the clock is out.
        AwaitStep(game, "board", board, Moment.PlayScreen, 16);
        AwaitStep(game, "extra-time", extraTime, SceneJudge.Under("AddTime"), 3);
        game.Click(PointOf(extraTime, "NoAddTimeButton"));
        AwaitStep(game, "time-out", timeOut, SceneJudge.Under("GUI_ShowRunOutOfTime"), 3);
        game.Click(PointOf(timeOut, "TimeOutHomeButton"));
        AwaitStep(game, "home-again", home, SceneJudge.Under("HomeCanvas"), 6);

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        Assert.Equal("timeout", Text(Levels(report)[0], "result"));
    }

    [WindowTheory]
    [InlineData(GameMode.NoMistake)]
    [InlineData(GameMode.Explosion)]
    [InlineData(GameMode.TimeChallenge)]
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
    private static Vector2 PointOf(HeadlessHost host, string button)
    {
        host.Engine.MakeCurrent();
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
