using System.Diagnostics.CodeAnalysis;

namespace Pairu.Desktop.CommandLine;

/// <summary>The parsed options, or the one line that says what is wrong with the command line.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(CommandLineOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool IsSuccess => Options is not null;

    public CommandLineOptions? Options { get; }

    public string? Error { get; }

    public static CommandLineResult Success(CommandLineOptions options) => new(options, null);

    public static CommandLineResult Failure(string error) => new(null, error);
}
