using Pairu.Desktop.CommandLine;

namespace Pairu.Desktop.App;

/// <summary>The application's version as the game sees it (<c>App.version</c>).</summary>
public static class ProductVersion
{
    /// <summary>"X.Y.Z": the version line without the program's name.</summary>
    public static string Current { get; } = CommandLineParser.VersionLine["pairu ".Length..];
}
