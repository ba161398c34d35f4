using System.Text.Json;
using Pairu.Platform.Diagnostics;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// A short headless run of the built program on a data folder: the autoplay player on a board of four
/// pairs in Classic Easy, long enough to win a level. Gives what the player and scripts see afterwards.
/// </summary>
internal sealed record GameRun(ChildProcess.Result Result, string[] Log, JsonElement[] Levels)
{
    /// <param name="data">The data folder; its report and log are written beside it.</param>
    /// <param name="board">The board file.</param>
    /// <param name="seconds">Game seconds before the run exits.</param>
    /// <param name="launcher">What starts the program in its stead (see <see cref="RunUser.Prefix"/>); null: itself.</param>
    public static GameRun In(string data, string board, float seconds = 8f, IReadOnlyList<string>? launcher = null)
    {
        // Beside the data folder, which may be full or no folder at all.
        string report = data + ".report.json";
        string log = data + ".log";
        var result = PairuProcess.Run([
            "--data-dir", data, "--headless", "--mode", "ClassicEasy", "--board", board, "--autoplay", "--seed", "5",
            "--ads", "nofill", "--exit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--report", report, "--log", log], launcher: launcher);
        Assert.True(result.ExitCode == 0, $"the run ended with {result.ExitCode}: {result.Stderr}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var levels = json.RootElement.GetProperty("levels");
        Assert.True(levels.GetArrayLength() > 0, "the run started no level");
        return new GameRun(result, File.ReadAllLines(log), [.. levels.EnumerateArray().Select(level => level.Clone())]);
    }

    /// <summary>The log's lines about the settings file.</summary>
    public string[] SettingsLines => [.. Log.Where(line => line.StartsWith("Settings", StringComparison.Ordinal))];

    public JsonElement FirstLevel => Levels[0];

    public int Level => FirstLevel.GetProperty("level").GetInt32();

    public int StartScore => FirstLevel.GetProperty("startScore").GetInt32();

    public int Score => FirstLevel.GetProperty("score").GetInt32();

    public string Outcome => FirstLevel.GetProperty("result").GetString()!;

    public static string LogFileOf(string data) => Path.Combine(data, DebugLog.FileName);
}
