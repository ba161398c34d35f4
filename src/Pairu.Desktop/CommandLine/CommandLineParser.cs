/*
 * Walks the argument list once, sorting each name into flags or value options, and builds the
 * result by replacing an immutable options record with a changed copy at each step. The first
 * problem found ends the walk, and its message goes back in place of the options. Rules that
 * involve two options are checked only after the walk. The helpers for sizes and numbers share one
 * convention: they return null when the text is good, otherwise the message, and hand the parsed
 * value out through an out parameter.
 */
using System.Globalization;
using System.Reflection;

namespace Pairu.Desktop.CommandLine;

/// <summary>
/// Reads the command line into <see cref="CommandLineOptions"/>. Anything wrong gives one line for
/// standard error and exit code 2; nothing is guessed. Options take their value as the next argument
/// or after '='.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both bounds are inclusive, and the range check, its error message and the help text all read
    /// them from here.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// Must stay above HelpText: static initialisers run in textual order, and the help text joins
    /// this list, which would still be null if it were declared later. Matching is case-sensitive,
    /// so "Fill" is refused.
    /// </summary>
    public static readonly IReadOnlyList<string> AdsKinds = ["fill", "nofill", "failshow", "skip"];

    /// <summary>
    /// Leaves out thousands separators and surrounding spaces, so "1,5" is refused instead of being
    /// read as 15, while "1e3" is accepted as 1000.
    /// </summary>
    private const NumberStyles Decimal =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>
    /// A flag added here also needs its own arm in WithFlag, whose default arm turns on Verbose.
    /// </summary>
    private static readonly HashSet<string> Flags =
        ["--help", "--version", "--fullscreen", "--headless", "--autoplay", "--verbose"];

    /// <summary>
    /// A name added here also needs its own case in WithValue, whose default case handles the value
    /// as an ads kind.
    /// </summary>
    private static readonly HashSet<string> ValueOptions =
    [
        "--data-dir", "--window", "--seed", "--time-scale", "--mode", "--board", "--exit-after", "--screenshot",
        "--screenshot-at", "--log", "--report", "--ads",
    ];

    /// <summary>"pairu X.Y.Z", without the commit the build may append to the version.</summary>
    public static string VersionLine { get; } = "pairu " + ProductVersion();

    public static string HelpText { get; } = $"""
        Usage: pairu [options]

          --help               show this text and exit
          --version            show the version and exit
          --data-dir DIR       keep settings, log, lock and notifications in DIR
          --window WxH         window size, {MinWindowSide} to {MaxWindowSide} each (default: the size it was left at, else {CommandLineOptions.DefaultWindowWidth}x{CommandLineOptions.DefaultWindowHeight}); with --headless the screen size
          --fullscreen         start fullscreen
          --seed N             seed the run, 0 to {int.MaxValue} (default: random, written to the log)
          --headless           no window and no sound; game time runs as fast as the machine allows
          --time-scale N       run game time N times faster in the window, 0.1 to 1000 (default 1)
          --mode NAME          start playing that mode, skipping loading and home
          --board FILE         play the board in FILE, in the mode of --mode (else Classic Easy)
          --autoplay           the built-in player plays
          --exit-after S       quit after S seconds of game time
          --screenshot FILE    save a screenshot of the window as FILE (.png); not with --headless
          --screenshot-at S    take it at S seconds of game time (default: at exit)
          --log FILE           also write the debug log to FILE
          --report FILE        write the run's report to FILE at exit
          --ads KIND           how the stand-in ads behave: {string.Join(", ", AdsKinds)} (default: the stored setting, else fill)
          --verbose            also write the debug log to standard error

        Exit codes: 0 normal end (also on SIGTERM, SIGHUP, Ctrl+C); 1 the run ended but --report, --screenshot
        or --log could not be written, or an internal error; 2 bad command line or board file, or an output
        path that cannot be written; 3 the game cannot start (no display, the data folder in use or not lockable).
        """;

    /// <param name="args">The command line, without the program's name.</param>
    /// <param name="modeNames">The game's mode names, which <c>--mode</c> must be one of.</param>
    public static CommandLineResult Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> modeNames)
    {
        var options = new CommandLineOptions();
        // Holds names without their values, so "--seed=1 --seed 2" counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Also catches a word after a flag: in "--verbose yes", the flag consumes nothing and
            // "yes" stops here.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Failure($"unexpected argument \"{arg}\"; see --help");
            // Only the first '=' splits, so "--log=a=b.txt" gives the value "a=b.txt".
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            bool takesValue = ValueOptions.Contains(name);
            if (!takesValue && !Flags.Contains(name)) return CommandLineResult.Failure($"unknown option {name}; see --help");
            if (!seen.Add(name)) return CommandLineResult.Failure($"{name} is given twice");

            if (!takesValue)
            {
                // "--headless=" is refused too, because its value is empty rather than null.
                if (value is not null) return CommandLineResult.Failure($"{name} takes no value");
                options = WithFlag(options, name);
                continue;
            }
            // An argument starting with "--" is not taken as a value, so "--log --verbose" reports
            // a missing value instead of logging to a file called "--verbose"; such a value has to
            // be attached with '='. A single dash is let through, so "--seed -5" reaches the range
            // check. Advancing i keeps the value from being read as the next option.
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrEmpty(value)) return CommandLineResult.Failure($"{name} needs a value");
            string? error = WithValue(ref options, name, value, modeNames);
            if (error is not null) return CommandLineResult.Failure($"{name}: {error}");
        }

        // Checked after the loop so that the order in which the two options were given does not
        // matter.
        if (options is { Screenshot: not null, Headless: true })
            return CommandLineResult.Failure("--screenshot cannot be used with --headless: there is no window to capture");
        if (options is { ScreenshotAt: not null, Screenshot: null })
            return CommandLineResult.Failure("--screenshot-at needs --screenshot");
        return CommandLineResult.Success(options);
    }

    /// <summary>
    /// Flags only set a property; --help does not cut parsing short, so a later bad option still
    /// fails the whole command line.
    /// </summary>
    private static CommandLineOptions WithFlag(CommandLineOptions options, string name) => name switch
    {
        "--help" => options with { Help = true },
        "--version" => options with { Version = true },
        "--fullscreen" => options with { Fullscreen = true },
        "--headless" => options with { Headless = true },
        "--autoplay" => options with { Autoplay = true },
        _ => options with { Verbose = true },
    };

    /// <summary>Applies one option's value; returns what is wrong with it, if anything.</summary>
    private static string? WithValue(
        ref CommandLineOptions options, string name, string value, IReadOnlyCollection<string> modeNames)
    {
        // The cases below store the value even when they set an error. That does no harm because
        // Parse drops the options as soon as an error comes back.
        string? error = null;
        switch (name)
        {
            case "--data-dir":
                options = options with { DataDir = value };
                break;
            case "--window":
                error = WindowSize(value, out int width, out int height);
                options = options with { WindowWidth = width, WindowHeight = height, WindowGiven = true };
                break;
            case "--seed":
                error = WholeNumber(value, 0, int.MaxValue, out int seed);
                options = options with { Seed = seed };
                break;
            case "--time-scale":
                error = Number(value, 0.1f, 1000f, "0.1 to 1000", out float scale);
                options = options with { TimeScale = scale };
                break;
            case "--mode":
                if (!modeNames.Contains(value)) error = $"\"{value}\" is not a mode ({string.Join(", ", modeNames)})";
                options = options with { Mode = value };
                break;
            case "--board":
                options = options with { Board = value };
                break;
            case "--exit-after":
                // The lower bound is inclusive, so the smallest positive float is what makes 0
                // fail. The upper bound turns away infinity, which an overflowing text such as
                // "1e39" parses to.
                error = Number(value, float.Epsilon, float.MaxValue, "above 0", out float exitAfter);
                options = options with { ExitAfter = exitAfter };
                break;
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) error = $"\"{value}\" is not a .png path";
                options = options with { Screenshot = value };
                break;
            case "--screenshot-at":
                error = Number(value, 0f, float.MaxValue, "0 or above", out float at);
                options = options with { ScreenshotAt = at };
                break;
            case "--log":
                options = options with { Log = value };
                break;
            case "--report":
                options = options with { Report = value };
                break;
            default:
                if (!AdsKinds.Contains(value)) error = $"\"{value}\" is not one of {string.Join(", ", AdsKinds)}";
                options = options with { Ads = value };
                break;
        }
        return error;
    }

    /// <summary>Whether a window side is one <c>--window</c> accepts.</summary>
    public static bool IsWindowSide(int side) => side is >= MinWindowSide and <= MaxWindowSide;

    private static string? WindowSize(string text, out int width, out int height)
    {
        width = height = 0;
        string[] sides = text.Split('x', 'X');
        // Checks the shape alone, so that "540", "x960" and "+540x960" get this message and digits
        // of the wrong size get the range message below.
        if (sides.Length != 2 || !IsWholeNumber(sides[0]) || !IsWholeNumber(sides[1]))
            return $"\"{text}\" is not WIDTHxHEIGHT";
        // The single & parses both sides even if the first fails. Digits too large for an int make
        // TryParse return false and are therefore reported as out of range.
        bool inRange = int.TryParse(sides[0], CultureInfo.InvariantCulture, out width)
            & int.TryParse(sides[1], CultureInfo.InvariantCulture, out height);
        return inRange && IsWindowSide(width) && IsWindowSide(height)
            ? null
            : $"{text} is out of range ({MinWindowSide} to {MaxWindowSide} each)";
    }

    private static string? WholeNumber(string text, int min, int max, out int value)
    {
        value = 0;
        // The minus sign is set aside for this check, so "-5" is reported as out of range rather
        // than as not a number; a lone "-" leaves an empty text and fails here.
        if (!IsWholeNumber(text.StartsWith('-') ? text[1..] : text)) return $"\"{text}\" is not a whole number";
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
            && value >= min && value <= max
            ? null
            : $"{text} is out of range ({min} to {max})";
    }

    private static string? Number(string text, float min, float max, string range, out float value)
    {
        // NaN parses successfully, and would fail the comparisons below with a misleading range
        // message, so it is turned away here.
        if (!float.TryParse(text, Decimal, CultureInfo.InvariantCulture, out value) || float.IsNaN(value))
            return $"\"{text}\" is not a number";
        return value >= min && value <= max ? null : $"{text} is out of range ({range})";
    }

    /// <summary>
    /// The length test is needed because All is true for an empty text. Only ASCII digits count,
    /// since char.IsDigit would also admit digits of other scripts, which int.TryParse cannot read.
    /// </summary>
    private static bool IsWholeNumber(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    private static string ProductVersion()
    {
        string version = typeof(CommandLineParser).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        // "1.2.3+abc" becomes "1.2.3"; a version without '+' is returned whole.
        int commit = version.IndexOf('+');
        return commit < 0 ? version : version[..commit];
    }
}
