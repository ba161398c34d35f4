using Pairu.Desktop.CommandLine;
using Pairu.Desktop.Window;

namespace Pairu.Desktop.App;

/// <summary>
/// The program from command line to exit code. Every failure is one line on standard error, never a stack
/// trace; an unexpected one also leaves its detail in the log.
/// </summary>
public static class GameProgram
{
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        NativeHeap.Tune();
        RunSession? session = null;
        int code;
        try
        {
            code = Execute(args, stdout, stderr, ref session);
        }
        catch (StartFailure failure)
        {
            stderr.WriteLine($"pairu: {failure.Message}");
            session?.Log.Write(failure.Message);
            code = failure.ExitCode;
        }
        catch (Exception e)
        {
            stderr.WriteLine($"pairu: internal error: {e.Message}" + (session is null ? "" : $" (details in {session.LogPath})"));
            session?.WriteDetail(e);
            code = ExitCode.InternalError;
        }

        try
        {
            session?.Dispose();
        }
        catch (Exception e)
        {
            stderr.WriteLine($"pairu: internal error while shutting down: {e.Message}");
            code = code == ExitCode.Success ? ExitCode.InternalError : code;
        }
        if (code == ExitCode.Success && session?.Log.ExtraFileFailure is string logFailure)
        {
            stderr.WriteLine($"pairu: --log: {logFailure}");
            code = ExitCode.OutputFailed;
        }
        return code;
    }

    private static int Execute(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, ref RunSession? session)
    {
        var parsed = CommandLineParser.Parse(args, GameSetup.ModeNames);
        if (!parsed.IsSuccess) throw new StartFailure(ExitCode.BadCommandLine, parsed.Error);
        var options = Absolute(parsed.Options);
        if (options.Help)
        {
            stdout.WriteLine(CommandLineParser.HelpText);
            return ExitCode.Success;
        }
        if (options.Version)
        {
            stdout.WriteLine(CommandLineParser.VersionLine);
            return ExitCode.Success;
        }

        OutputPaths.Check(options);
        var board = GameSetup.LoadBoard(options.Board);
        // Before the data folder is touched: a run that cannot open its window leaves no trace there.
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is string noDisplay)
            throw new StartFailure(ExitCode.CannotStart, noDisplay);
        using var stop = new StopRequest();
        session = RunSession.Open(options, stderr);
        var game = GameSetup.Create(options, board, session);
        string? screenshotFailure = null;
        var figures = options.Headless
            ? HeadlessRun.Run(game, options, session, stop)
            : WindowRun.Run(game, options, session, stop, out screenshotFailure);
        if (options.Report is not null) RunReportWriter.Write(options.Report, figures);
        if (screenshotFailure is not null) throw new StartFailure(ExitCode.OutputFailed, screenshotFailure);
        return ExitCode.Success;
    }

    /// <summary>
    /// Paths as the player meant them, fixed before the window run moves the working folder (Raylib's own
    /// F12 capture writes there, so it must land with the game's screenshots, not beside the player's files).
    /// </summary>
    private static CommandLineOptions Absolute(CommandLineOptions o) => o with
    {
        DataDir = Full(o.DataDir),
        Board = Full(o.Board),
        Screenshot = Full(o.Screenshot),
        Log = Full(o.Log),
        Report = Full(o.Report),
    };

    private static string? Full(string? path) => path is null ? null : Path.GetFullPath(path);
}
