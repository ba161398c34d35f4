using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Hosting;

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

    private static readonly GameMoments Moment = new(View, Seed);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void The_journey_from_the_loading_scene_to_level_two_looks_right_at_every_step()
    {
        // Every moment is built before the run: the run does not wait for the test.
        using var loading = Moment.Scene(LoadingScene.Name);
        using var home = Moment.Scene(HomeScene.Portrait);
        using var classic = Moment.ClassicPage();
        using var chosen = Moment.ModeChosen();
        using var start = Moment.StartPanel(GameMode.ClassicEasy);
        using var playing = Moment.Playing(GameMode.ClassicEasy);
        using var paused = Moment.Paused();
        using var success = new SuccessMoments(Moment, GameMode.ClassicEasy);
        string report = folder.File("journey.json");
        using var game = Open(folder.Path, "--autoplay", "--time-scale", "4", "--report", report);

        game.Await(View, "loading", loading, null, 1);
        game.WaitForLine("Autoplay: UI -> ClassicButton");
        game.Await(View, "home", home, null, 6);
        game.WaitForLine("Autoplay: Classic -> ClassicEasyButton");
        game.Await(View, "classic", classic, null, 2);
        // The mode's button brings the loading overlay over the page for five seconds. Its icon breathes, so it
        // is judged only as cover.
        game.Await(View, "classic-easy", chosen, c => !SceneJudge.Under("LoadingIcon")(c), 2);
        game.WaitForLine("Autoplay: GUI_StartUI -> PlayButton");
        game.Await(View, "start", start, Moment.PlayScreen, 4);
        game.Await(View, "play", playing, Moment.Hud, 2);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton");
        int firstStars = success.Await(game, "success");

        game.WaitForLine("Autoplay: GUI_StartUI -> PlayButton", count: 2);
        game.Await(View, "start-2", start, SceneJudge.Under("GUI_StartUI"), 2);
        PauseByClicking(game, Moment.PointOf(playing, "PauseButton"), paused);
        game.Click(Moment.PointOf(paused, "ResumeButton"));
        game.Await(View, "resumed", playing, Moment.Hud, 2);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton", count: 2);
        int secondStars = success.Await(game, "success-2");

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var levels = Levels(report);
        Assert.Equal(("ClassicEasy", 1, "success"), (Text(levels[0], "mode"), Number(levels[0], "level"), Text(levels[0], "result")));
        Assert.Equal((2, "success", Number(levels[0], "score")), (Number(levels[1], "level"), Text(levels[1], "result"), Number(levels[1], "startScore")));
        // The stars lit are the ones earned, and the picture passes for no other count.
        Assert.Equal((Number(levels[0], "stars"), Number(levels[1], "stars")), (firstStars, secondStars));
        Assert.Equal([firstStars], success.CountsShownIn(PngImage.Load(game.PictureOf("success"))));
        ReadmePictures.Keep(game, ("home", "home"), ("play", "play"), ("success", "success"));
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
        game.Await(View, "start", start, SceneJudge.Under("GUI_StartUI"), 2);
        game.Click(Moment.PointOf(start, "PlayButton"));
        // The reveal has shown every tile of the deal where the board puts it; nobody links, so the board stays
        // whole until 300 seconds of game time later the clock is out.
        game.Await(View, "board", board, Moment.PlayScreen, 16);
        game.Await(View, "extra-time", extraTime, SceneJudge.Under("AddTime"), 3);
        game.Click(Moment.PointOf(extraTime, "NoAddTimeButton"));
        game.Await(View, "time-out", timeOut, SceneJudge.Under("GUI_ShowRunOutOfTime"), 3);
        game.Click(Moment.PointOf(timeOut, "TimeOutHomeButton"));
        game.Await(View, "home-again", home, SceneJudge.Under("HomeCanvas"), 6);

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        Assert.Equal("timeout", Text(Levels(report)[0], "result"));
    }

    /// <summary>The start panel and then the revealed board with the HUD, in the squattest and the tallest window the play screen fills.</summary>
    [WindowTheory]
    [InlineData(720, 960)]
    [InlineData(540, 1260)]
    public void The_play_screen_shows_right_at_both_ends_of_the_ratios_it_fills(int width, int height)
    {
        var view = LetterboxView.Of(width, height, landscape: false);
        Assert.Equal((0f, 0f), (view.X, view.Y));
        var moments = new GameMoments(view, Seed);
        using var start = moments.StartPanel(GameMode.ClassicEasy);
        using var board = moments.Playing(GameMode.ClassicEasy);
        using var game = Open(folder.Path, width, height, "--mode", "ClassicEasy", "--time-scale", "4");
        game.Await(view, "start", start, moments.PlayScreen, 4);
        game.Click(moments.PointOf(start, "PlayButton"));
        game.Await(view, "board", board, moments.PlayScreen, 16);

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
    }

    [WindowTheory]
    [InlineData(GameMode.NoMistake)]
    [InlineData(GameMode.Explosion)]
    [InlineData(GameMode.TimeChallenge)]
    public void An_arcade_level_is_cleared_and_its_success_panel_shows_the_stars_earned(GameMode mode)
    {
        using var success = new SuccessMoments(Moment, mode);
        string report = folder.File("arcade.json");
        using var game = Open(folder.Path, "--mode", mode.ToString(), "--autoplay", "--time-scale", "20", "--report", report);
        game.WaitForLine("Autoplay: GUI_Success -> NextButton");
        int stars = success.Await(game, "success");
        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");

        var level = Levels(report)[0];
        Assert.Equal((mode.ToString(), "success", 0, stars), (Text(level, "mode"), Text(level, "result"), Number(level, "wrongLinks"), Number(level, "stars")));
    }

    private GameWindow Open(string data, params string[] args) => Open(data, Width, Height, args);

    private GameWindow Open(string data, int width, int height, params string[] args)
    {
        string[] common = ["--window", $"{width}x{height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--exit-after", "100000"];
        var game = GameWindow.Open(display, data, [.. common, .. args]);
        Assert.Equal((width, height), (game.Width, game.Height));
        return game;
    }

    /// <summary>
    /// Clicks the pause button over and over from before the player presses Play until the pause panel shows.
    /// Until Play the start panel takes the clicks, once paused the pause panel does; so the level pauses
    /// within a click of its start, however busy the machine, and never resumes by a later click.
    /// </summary>
    private static void PauseByClicking(GameWindow game, Vector2 pause, HeadlessHost paused)
    {
        using var stop = new CancellationTokenSource();
        var clicker = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested) game.Click(pause);
        });
        try
        {
            game.Await(View, "paused", paused, SceneJudge.Under("GUI_Pause"), 5);
        }
        finally
        {
            stop.Cancel();
            clicker.Wait();
        }
    }

    private static JsonElement[] Levels(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return [.. json.RootElement.GetProperty("levels").EnumerateArray().Select(level => level.Clone())];
    }

    private static string Text(JsonElement level, string name) => level.GetProperty(name).GetString()!;

    private static int Number(JsonElement level, string name) => level.GetProperty(name).GetInt32();
}
