/*
 * Holds the README to the program and the repository. The file's text is loaded once for the
 * class; one test runs the program with --help and compares the options in both texts, then looks
 * for each GameMode name, and the other checks the image paths. The regexes at the bottom put what
 * each check needs into their first group.
 */
using System.Text.RegularExpressions;
using Pairu.Game.Flow;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The README is what a new player reads first: its command-line table keeps up with the program's own usage
/// text, and the pictures it shows are in the repository.
/// </summary>
public sealed partial class ReadmeTests
{
    private static readonly string Readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));

    [Fact]
    public void The_command_line_section_names_every_option_of_the_usage_text_and_every_mode()
    {
        var usage = PairuProcess.Run(["--help"]).Stdout;
        // Both lists are sorted, so order may differ, but an option matched twice in one text must
        // be matched twice in the other.
        var offered = UsageOption().Matches(usage).Select(m => m.Groups[1].Value).Order().ToList();
        var told = TableOption().Matches(Readme).Select(m => m.Groups[1].Value).Order();
        // Two empty lists would compare equal, so a pattern that stopped matching has to fail
        // here.
        Assert.NotEmpty(offered);
        Assert.Equal(offered, told);

        // The paragraph runs from "Mode names:" to the first blank line; a README without that
        // label makes the range throw.
        var modes = Readme[Readme.IndexOf("Mode names:", StringComparison.Ordinal)..].Split("\n\n")[0];
        Assert.All(Enum.GetNames<GameMode>(), mode => Assert.Contains($"`{mode}`", modes));
    }

    [Fact]
    public void Every_picture_the_readme_shows_is_in_the_repository()
    {
        var pictures = Picture().Matches(Readme).Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, path => Assert.True(File.Exists(Path.Combine(Repository.Root, path)), $"{path} is missing"));
    }

    [GeneratedRegex(@"^\s+(--[a-z-]+)", RegexOptions.Multiline)]
    private static partial Regex UsageOption();

    [GeneratedRegex(@"^\| `(--[a-z-]+)", RegexOptions.Multiline)]
    private static partial Regex TableOption();

    [GeneratedRegex(@"<img src=""([^""]+)""")]
    private static partial Regex Picture();
}
