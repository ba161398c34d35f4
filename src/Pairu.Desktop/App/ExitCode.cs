namespace Pairu.Desktop.App;

/// <summary>The program's exit codes; scripts and tests rely on them.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>Something the program did not expect; the detail is in the log.</summary>
    public const int InternalError = 1;

    public const int BadCommandLine = 2;

    /// <summary>No display, no OpenGL, or the data folder in use by a running copy.</summary>
    public const int CannotStart = 3;
}
