namespace Pairu.Desktop.App;

/// <summary>The program's exit codes; scripts and tests rely on them.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>Something the program did not expect; the detail is in the log.</summary>
    public const int InternalError = 1;

    /// <summary>The run ended, but an output named on the command line (report, screenshot, log) could not be written.</summary>
    public const int OutputFailed = 1;

    /// <summary>A bad command line or board file, an output path that cannot be written included.</summary>
    public const int BadCommandLine = 2;

    /// <summary>No display, no OpenGL, or the data folder in use by a running copy or its lock not takeable.</summary>
    public const int CannotStart = 3;
}
