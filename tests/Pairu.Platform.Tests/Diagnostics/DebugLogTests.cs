/*
 * Opens DebugLog on a temporary folder, with a StringWriter as the console, and reads back what
 * reached each place. The log must be disposed before the final reads, since that writes out the
 * lines still held. One test uses the in-memory log instead, and another checks only the float
 * format.
 */
using Pairu.Platform.Diagnostics;

namespace Pairu.Platform.Tests.Diagnostics;

public sealed class DebugLogTests
{
    [Fact]
    public void Keeps_the_previous_run_empties_the_extra_file_and_writes_bare_lines()
    {
        using var folder = new TempFolder();
        string path = folder.File(DebugLog.FileName);
        string extra = folder.File("extra.log");
        File.WriteAllText(path, "last run\n");
        File.WriteAllText(path + ".1", "older run\n");
        File.WriteAllText(extra, "stale\n");
        var console = new StringWriter();

        using (var log = DebugLog.Open(folder.Path, extra, console))
        {
            log.Write("Aspect Ratio:" + DebugLog.Format(4f / 3f));
            log.Write("two\r\nlines");
            // Empty for two reasons: opening moved the last run's text to the .1 file, and new
            // lines wait for a flush.
            Assert.Equal("", File.ReadAllText(path));
            log.Flush();
            Assert.Equal("Aspect Ratio:1.3333334\ntwo lines\n", File.ReadAllText(path));
            log.Write("at exit");
        }

        const string all = "Aspect Ratio:1.3333334\ntwo lines\nat exit\n";
        Assert.Equal(all, File.ReadAllText(path));
        Assert.Equal(all, File.ReadAllText(extra));
        // Both files end lines with \n on all platforms, while the console gets the platform's own
        // line ending.
        Assert.Equal(all.Replace("\n", Environment.NewLine), console.ToString());
        Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
    }

    [Fact]
    public void An_unwritable_data_folder_costs_only_the_log_file()
    {
        using var folder = new TempFolder();
        // A plain file stands where the folder should be, so the log cannot be created beneath it,
        // whatever rights the user has.
        string notAFolder = folder.File("file");
        File.WriteAllText(notAFolder, "");
        var console = new StringWriter();

        using (var log = DebugLog.Open(notAFolder, extraFile: null, console)) log.Write("still here");

        // The system's own error text stands between the brackets and varies, so only the start
        // and the end are compared.
        Assert.StartsWith($"The log file {Path.Combine(notAFolder, DebugLog.FileName)} cannot be written (", console.ToString());
        Assert.EndsWith($"){Environment.NewLine}still here{Environment.NewLine}", console.ToString());
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(16777216f, "16777216")]
    public void Formats_floats_in_the_shortest_invariant_form(float value, string expected) =>
        Assert.Equal(expected, DebugLog.Format(value));

    [Fact]
    public void Keeps_lines_in_memory_for_tests()
    {
        using var log = DebugLog.InMemory();
        log.Write("Complete this Mode");
        Assert.Equal(["Complete this Mode"], log.Lines);
    }
}
