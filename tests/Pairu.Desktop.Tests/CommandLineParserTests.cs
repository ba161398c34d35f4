/*
 * Checks CommandLineParser.Parse through two tables: lines it must accept with the options they
 * give, and lines it must refuse with the exact error text. Both theories cut a row into arguments
 * with Split and pass Modes along, so a new option or limit is tested mostly by adding rows. A
 * separate fact checks the help text and the version line, which need no parsing.
 */
using Pairu.Desktop.CommandLine;

namespace Pairu.Desktop.Tests;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// The parser gets the mode names from its caller. The expected error for "classiceasy" lists
    /// them in this order, so reordering them breaks that row.
    /// </summary>
    private static readonly string[] Modes =
        ["ClassicEasy", "ClassicMedium", "ClassicHard", "Gravity", "Explosion", "TimeChallenge", "NoMistake"];

    /// <summary>
    /// Each row names only what differs from a default CommandLineOptions. Several values sit on
    /// inclusive limits: 200 and 8192 for the window, 0.1 and 1000 (as 1e3) for the time scale, 0
    /// and 2147483647 for the seed. A capital X in the size and a .PNG extension pass too.
    /// </summary>
    public static TheoryData<string, CommandLineOptions> Accepted => new()
    {
        { "", new CommandLineOptions() },
        { "--help", new CommandLineOptions { Help = true } },
        { "--version", new CommandLineOptions { Version = true } },
        { "--headless --window 200x8192 --seed 0 --exit-after 0.5", new() { Headless = true, WindowWidth = 200, WindowHeight = 8192, WindowGiven = true, Seed = 0, ExitAfter = 0.5f } },
        { "--seed=2147483647 --time-scale 0.1", new() { Seed = 2147483647, TimeScale = 0.1f } },
        { "--time-scale 1e3 --window 1080X1920", new() { TimeScale = 1000f, WindowWidth = 1080, WindowHeight = 1920, WindowGiven = true } },
        { "--mode NoMistake --board b.txt --autoplay", new() { Mode = "NoMistake", Board = "b.txt", Autoplay = true } },
        { "--screenshot out/Shot.PNG --screenshot-at 0 --fullscreen", new() { Screenshot = "out/Shot.PNG", ScreenshotAt = 0f, Fullscreen = true } },
        { "--data-dir d --log l.txt --report r.json --verbose", new() { DataDir = "d", Log = "l.txt", Report = "r.json", Verbose = true } },
        { "--ads nofill", new() { Ads = "nofill" } },
        { "--ads=skip --log=-dash.txt", new() { Ads = "skip", Log = "-dash.txt" } },
    };

    /// <summary>
    /// Bad form and bad range give different errors: 99999999999 overflows an int and 1e39 a float,
    /// yet both must be reported as out of range. After a space, --headless is not taken as the
    /// value of --seed, but -1 is, and then fails the range check. Zero is refused for
    /// --exit-after, though --screenshot-at accepts it.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--bogus", "unknown option --bogus; see --help" },
        { "-v", "unexpected argument \"-v\"; see --help" },
        { "--headless play", "unexpected argument \"play\"; see --help" },
        { "--seed", "--seed needs a value" },
        { "--seed --headless", "--seed needs a value" },
        { "--data-dir=", "--data-dir needs a value" },
        { "--seed 1 --seed=2", "--seed is given twice" },
        { "--verbose --verbose", "--verbose is given twice" },
        { "--headless=yes", "--headless takes no value" },
        { "--seed abc", "--seed: \"abc\" is not a whole number" },
        { "--seed 1.5", "--seed: \"1.5\" is not a whole number" },
        { "--seed +1", "--seed: \"+1\" is not a whole number" },
        { "--seed -1", "--seed: -1 is out of range (0 to 2147483647)" },
        { "--seed 2147483648", "--seed: 2147483648 is out of range (0 to 2147483647)" },
        { "--window 540", "--window: \"540\" is not WIDTHxHEIGHT" },
        { "--window 540x-960", "--window: \"540x-960\" is not WIDTHxHEIGHT" },
        { "--window 199x960", "--window: 199x960 is out of range (200 to 8192 each)" },
        { "--window 540x8193", "--window: 540x8193 is out of range (200 to 8192 each)" },
        { "--window 99999999999x960", "--window: 99999999999x960 is out of range (200 to 8192 each)" },
        { "--time-scale 0.09", "--time-scale: 0.09 is out of range (0.1 to 1000)" },
        { "--time-scale 1000.5", "--time-scale: 1000.5 is out of range (0.1 to 1000)" },
        { "--time-scale NaN", "--time-scale: \"NaN\" is not a number" },
        { "--time-scale 1,5", "--time-scale: \"1,5\" is not a number" },
        { "--exit-after 0", "--exit-after: 0 is out of range (above 0)" },
        { "--exit-after -3", "--exit-after: -3 is out of range (above 0)" },
        { "--exit-after 1e39", "--exit-after: 1e39 is out of range (above 0)" },
        { "--screenshot a.png --screenshot-at -1", "--screenshot-at: -1 is out of range (0 or above)" },
        { "--screenshot shot.jpg", "--screenshot: \"shot.jpg\" is not a .png path" },
        { "--screenshot a.png --headless", "--screenshot cannot be used with --headless: there is no window to capture" },
        { "--screenshot-at 3", "--screenshot-at needs --screenshot" },
        { "--ads always", "--ads: \"always\" is not one of fill, nofill, failshow, skip" },
        { "--mode classiceasy", "--mode: \"classiceasy\" is not a mode (ClassicEasy, ClassicMedium, ClassicHard, Gravity, Explosion, TimeChallenge, NoMistake)" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string line, CommandLineOptions expected)
    {
        var result = CommandLineParser.Parse(Split(line), Modes);
        Assert.True(result.IsSuccess, result.Error);
        // Relies on CommandLineOptions having value equality; options the line leaves out must
        // still hold their defaults.
        Assert.Equal(expected, result.Options);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_with_one_line(string line, string error)
    {
        var result = CommandLineParser.Parse(Split(line), Modes);
        Assert.False(result.IsSuccess);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Help_lists_every_option_and_version_is_bare()
    {
        string[] options =
        [
            "--help", "--version", "--data-dir DIR", "--window WxH", "--fullscreen", "--seed N", "--headless",
            "--time-scale N", "--mode NAME", "--board FILE", "--autoplay", "--exit-after S", "--screenshot FILE",
            "--screenshot-at S", "--log FILE", "--report FILE", "--ads KIND", "--verbose",
        ];
        // The added spaces require an indented entry with a gap after its placeholder. A new
        // option is checked only once it is listed above.
        Assert.All(options, option => Assert.Contains("  " + option + " ", CommandLineParser.HelpText));
        // The anchors refuse a suffix, so "pairu 1.2.3" matches and "pairu 1.2.3-beta" does not.
        Assert.Matches(@"^pairu \d+\.\d+\.\d+$", CommandLineParser.VersionLine);
    }

    /// <summary>
    /// There is no quoting, so a row cannot hold an argument with a space in it. An empty line
    /// gives no arguments, which is the all-defaults case.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
