using System.Text.Json;

namespace Pairu.Desktop.Tests.Perf;

/// <summary>
/// The report of a run that played: the autoplay player clears levels headless, and the report carries
/// every field of the contract for each level and for the run, each of its kind. Only their presence and
/// their sense are checked, never how fast the run was.
/// </summary>
public sealed class ReportFieldsTests : IDisposable
{
    private static readonly string[] LevelFields =
        ["mode", "level", "result", "startScore", "score", "stars", "links", "wrongLinks", "hints", "swaps", "freeReshuffles", "cantLink", "seconds"];

    private static readonly string[] RunFields =
        ["version", "seed", "levels", "frames", "fixedSteps", "gameSeconds", "wallSeconds", "frameMs", "allocatedBytesPerFrame", "gcCollections", "peakMemoryMB"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_played_run_reports_every_level_and_the_frame_figures()
    {
        string report = folder.File("report.json");
        var result = PairuProcess.Run(
            ["--data-dir", folder.Path, "--headless", "--mode", "ClassicEasy", "--autoplay", "--seed", "7", "--exit-after", "60", "--report", report]);

        Assert.Equal(0, result.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(RunFields, root.EnumerateObject().Select(p => p.Name));
        var levels = root.GetProperty("levels").EnumerateArray().ToList();
        Assert.NotEmpty(levels);
        foreach (var level in levels)
        {
            Assert.Equal(LevelFields, level.EnumerateObject().Select(p => p.Name));
            Assert.Equal("ClassicEasy", level.GetProperty("mode").GetString());
            Assert.Contains(level.GetProperty("result").GetString(), (string[])["success", "gameover", "timeout", "left", "unfinished"]);
            Assert.InRange(level.GetProperty("stars").GetInt32(), 0, 3);
        }
        var first = levels[0];
        Assert.Equal("success", first.GetProperty("result").GetString());
        Assert.True(first.GetProperty("links").GetInt32() > 0);
        Assert.True(first.GetProperty("score").GetInt32() > first.GetProperty("startScore").GetInt32());
        Assert.True(first.GetProperty("seconds").GetDouble() > 0);

        long frames = root.GetProperty("frames").GetInt64();
        Assert.Equal(3000, frames);
        var frameMs = root.GetProperty("frameMs");
        Assert.Equal(["median", "p99", "max"], frameMs.EnumerateObject().Select(p => p.Name));
        double median = frameMs.GetProperty("median").GetDouble();
        Assert.True(median > 0, "the frames were not timed");
        Assert.InRange(frameMs.GetProperty("p99").GetDouble(), median, frameMs.GetProperty("max").GetDouble());
        // A played level builds its scene and effects: something was allocated, and counted per frame.
        Assert.True(root.GetProperty("allocatedBytesPerFrame").GetInt64() > 0);
        var collections = root.GetProperty("gcCollections").EnumerateArray().Select(c => c.GetInt32()).ToList();
        Assert.Equal(3, collections.Count);
        Assert.All(collections, c => Assert.True(c >= 0));
        Assert.True(root.GetProperty("peakMemoryMB").GetInt64() > 0);
    }
}
