namespace Pairu.Desktop.App;

/// <summary>A run that cannot go on: the message is the one line for standard error.</summary>
public sealed class StartFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
