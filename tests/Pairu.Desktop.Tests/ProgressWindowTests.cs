using System.Globalization;
using System.Text.Json;
using Pairu.Game.Scenes;
using Pairu.Platform.Services;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.Tests;

/// <summary>
/// Where a returning player stands, in the real program on the virtual display: from a data folder with
/// progress in it, the Classic page's cards (the stars earned, a finished mode's trophy) and the statistics
/// page are judged against the same pages built by the headless host from the same progress.
/// </summary>
public sealed class ProgressWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    // Full size, so that the small pictures of a card (its star, the trophy) are large enough to judge.
    private const int Width = 1080;
    private const int Height = 1920;
    private const int Seed = 16;

    private static readonly LetterboxView View = LetterboxView.Of(Width, Height, landscape: false);

    private static readonly GameMoments Moment = new(View, Seed);

    private static readonly Dictionary<string, int> Progress = new()
    {
        ["Classic EasyReach"] = 7,
        ["Classic EasyHighScore"] = 4520,
        ["Classic EasyStars1"] = 3,
        ["Classic EasyStars2"] = 2,
        ["Classic MediumCompleted"] = 1,
        ["Classic MediumHighScore"] = 98000,
        ["LevelsCleared"] = 57,
        ["BestCombo"] = 23,
        ["LinksMade"] = 4012,
        ["Classic EasyFastestClear"] = 7,
    };

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void The_mode_cards_and_the_statistics_page_show_the_stored_progress()
    {
        using var home = Moment.Scene(HomeScene.Portrait, settings: Stored());
        using var classic = Moment.ClassicPage(Stored());
        using var statistics = Moment.HomePage("StatsButton", Stored());
        File.WriteAllText(folder.File(SettingsStore.FileName), JsonSerializer.Serialize(new { version = 1, ints = Progress, strings = new { } }));
        string[] args = ["--window", $"{Width}x{Height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--ads", "nofill", "--exit-after", "100000", "--time-scale", "4"];
        using var game = GameWindow.Open(display, folder.Path, args);

        game.Await(View, "home", home, SceneJudge.Under("UI"), 6);
        game.Click(Moment.PointOf(home, "ClassicButton"));
        game.MoveAway();
        // Three cards, each with its star, and the trophy of the finished mode.
        game.Await(View, "classic-cards", classic, SceneJudge.Under("Classic"), 9);
        game.Click(Moment.PointOf(classic, "ClassicBackButton"));
        game.Click(Moment.PointOf(home, "StatsButton"));
        game.MoveAway();
        game.Await(View, "statistics", statistics, SceneJudge.Under("Statistics"), 6);

        var result = game.Close();
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
    }

    private static MemorySettings Stored()
    {
        var settings = new MemorySettings();
        foreach (var (key, value) in Progress) settings.SetInt(key, value);
        return settings;
    }
}
