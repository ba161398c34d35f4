using Pairu.Platform.Diagnostics;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// Bad input on the command line, through the built program: one line on standard error naming what is
/// wrong, exit code 2, and no run started. (The parser's own table covers every option; these are the
/// ends a script meets.)
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--mode", "--mode", "Zen")]
    [InlineData("--ads", "--ads", "sometimes")]
    [InlineData("--time-scale", "--time-scale", "0.01")]
    [InlineData("--window", "--window", "540x")]
    [InlineData("--seed", "--seed", "2147483648")]
    [InlineData("--exit-after", "--exit-after", "0")]
    [InlineData("--data-dir", "--headless", "--data-dir")]
    [InlineData("--headless", "--headless=yes")]
    [InlineData("--exit-after", "--exit-after", "1", "--exit-after", "2")]
    [InlineData("\"play\"", "play")]
    public void A_bad_option_is_one_line_naming_it_and_exit_code_2(string named, params string[] args)
    {
        var result = Run(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, Assert.Single(result.ErrorLines));
        Assert.False(File.Exists(folder.File(DebugLog.FileName)), "a refused command line must not start a run");
    }

    // Each board file's bytes, and what the line must say. The endless device and the pipe are no files:
    // the run has a small heap, so a reader that takes the device whole fails fast rather than taking the
    // machine's memory, and a reader that waits on the pipe's writer overstays the run's time limit.
    [Theory]
    [InlineData("empty", "", "empty")]
    [InlineData("ragged", "0 1 2\n2 1\n", "line 2: 2 cells where the first row has 3")]
    [InlineData("too many rows", "0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n0 0\n", "line 19: more than 18 rows")]
    [InlineData("too many columns", "0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18\n0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18\n", "line 1: 19 columns")]
    [InlineData("binary", "0 1\n\u0000\u0001\n", "line 2: binary data")]
    [InlineData("not UTF-8", "0 1\n1 0\n# caf\u00e9\n", "line 3: not UTF-8")]
    [InlineData("no tiles", ". . .\n. . .\n", "no tiles")]
    [InlineData("endless", "/dev/zero", "is a device")]
    [InlineData("a pipe", "<pipe>", "is a pipe")]
    public void A_bad_board_file_is_one_line_naming_the_file_and_the_problem(string name, string text, string problem)
    {
        string board = text == "/dev/zero" ? text : folder.File(name.Replace(' ', '-') + ".board");
        if (text == "<pipe>") TempFolder.MakePipe(board);
        // Latin-1 keeps the one byte of "é" as 0xE9, which is no UTF-8.
        else if (board != text) File.WriteAllBytes(board, System.Text.Encoding.Latin1.GetBytes(text));

        var result = PairuProcess.Run(
            ["--data-dir", folder.Path, "--headless", "--board", board, "--exit-after", "1"],
            new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x10000000" });

        Assert.Equal(2, result.ExitCode);
        string line = Assert.Single(result.ErrorLines);
        Assert.Contains(board, line);
        Assert.Contains(problem, line);
    }

    private ChildProcess.Result Run(string[] args) => PairuProcess.Run(["--data-dir", folder.Path, .. args]);
}
