/*
 * Turns the figures of a finished run into one indented JSON object. The overload taking a path
 * opens the file and passes a writer to the other overload, which writes the run-wide values in a
 * fixed order and calls WriteLevel for each level in list order. No state is kept between calls,
 * and file errors leave as a StartFailure.
 */
using System.Text.Json;
using Pairu.Game.Flow;

namespace Pairu.Desktop.App;

/// <summary>Writes the run's report (<c>--report FILE</c>): its figures and one entry per level started.</summary>
public static class RunReportWriter
{
    public const int Version = 1;

    /// <exception cref="StartFailure">The file cannot be written.</exception>
    public static void Write(string path, RunFigures figures)
    {
        // Both usings end inside the try, writer first: its disposal flushes buffered JSON into
        // the still open stream, so a disk error at that late point also reaches the catch.
        try
        {
            // Create empties an existing file, so a failure midway leaves a partial report, not
            // the earlier one.
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            Write(json, figures);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure(ExitCode.OutputFailed, $"--report: {path} cannot be written ({e.Message})");
        }
    }

    /// <summary>
    /// The caller owns the writer and must flush or dispose it. Figures must be finite, since
    /// Utf8JsonWriter throws ArgumentException on NaN or infinity.
    /// </summary>
    public static void Write(Utf8JsonWriter json, RunFigures figures)
    {
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        json.WriteNumber("seed", figures.Seed);
        json.WriteStartArray("levels");
        foreach (var level in figures.Levels) WriteLevel(json, level);
        json.WriteEndArray();
        json.WriteNumber("frames", figures.Frames);
        json.WriteNumber("fixedSteps", figures.FixedSteps);
        json.WriteNumber("gameSeconds", figures.GameSeconds);
        json.WriteNumber("wallSeconds", Math.Round(figures.WallSeconds, 3));
        json.WriteStartObject("frameMs");
        json.WriteNumber("median", Math.Round(figures.FrameMs.Median, 3));
        json.WriteNumber("p99", Math.Round(figures.FrameMs.P99, 3));
        json.WriteNumber("max", Math.Round(figures.FrameMs.Max, 3));
        json.WriteEndObject();
        json.WriteNumber("allocatedBytesPerFrame", figures.AllocatedBytesPerFrame);
        json.WriteStartArray("gcCollections");
        // Counts carry no names; a reader knows each only by its position in the list.
        foreach (int count in figures.GcCollections) json.WriteNumberValue(count);
        json.WriteEndArray();
        json.WriteNumber("peakMemoryMB", figures.PeakMemoryMB);
        json.WriteEndObject();
    }

    private static void WriteLevel(Utf8JsonWriter json, LevelRecord level)
    {
        json.WriteStartObject();
        json.WriteString("mode", level.mode);
        json.WriteNumber("level", level.level);
        json.WriteString("result", level.result);
        json.WriteNumber("startScore", level.startScore);
        json.WriteNumber("score", level.score);
        json.WriteNumber("stars", level.stars);
        json.WriteNumber("links", level.links);
        json.WriteNumber("wrongLinks", level.wrongLinks);
        json.WriteNumber("hints", level.hints);
        json.WriteNumber("swaps", level.swaps);
        json.WriteNumber("freeReshuffles", level.freeReshuffles);
        json.WriteNumber("cantLink", level.cantLink);
        // Rounded as a float to two decimals: 12.3456 is written as 12.35.
        json.WriteNumber("seconds", MathF.Round(level.seconds, 2));
        json.WriteEndObject();
    }
}
