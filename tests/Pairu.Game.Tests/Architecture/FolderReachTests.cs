using System.Text.RegularExpressions;

namespace Pairu.Game.Tests.Architecture;

/// <summary>
/// Which folders of the game may use which: a file's usings (and fully written names) say what it reaches,
/// and an unused using fails the build, so they tell the truth. A new signal between folders goes through
/// the listener broadcast of flow/, not through a new reach.
/// </summary>
public partial class FolderReachTests
{
    // Today's design. The board calls the menu manager through its slot; the scenes assemble everything;
    // the built-in player may reach what it plays, but nothing reaches it.
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["ads"] = ["effects", "flow", "screens"],
        ["art"] = [],
        ["autoplay"] = ["board", "flow", "scenes", "screens"],
        ["board"] = ["effects", "flow", "screens"],
        ["effects"] = ["board", "flow"],
        ["flow"] = ["ads", "board", "effects", "screens"],
        ["scenes"] = ["ads", "art", "board", "effects", "flow", "screens"],
        ["screens"] = ["ads", "art", "board", "effects", "flow", "scenes"],
    };

    [Fact]
    public void Each_folder_reaches_only_the_folders_the_design_allows()
    {
        var game = Path.Combine(Repository.Root, "src", "Pairu.Game");
        var wrong = new List<string>();
        foreach (var folder in Directory.GetDirectories(game).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")))
        {
            Assert.True(Allowed.ContainsKey(folder!), $"a new folder {folder}/: add its row to the table");
            foreach (var file in Directory.EnumerateFiles(Path.Combine(game, folder!), "*.cs", SearchOption.AllDirectories))
            {
                foreach (var reached in Reaches(File.ReadAllText(file)))
                {
                    if (reached != folder && !Allowed[folder!].Contains(reached))
                        wrong.Add($"{Path.GetRelativePath(game, file)} reaches {reached}/");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Theory]
    [InlineData("using Pairu.Game.Autoplay;\nnamespace Pairu.Game.Flow;", "autoplay")]
    [InlineData("var s = Pairu.Game.Ads.AdSettings.Default;", "ads")]
    [InlineData("using Pairu.Platform.Core;\n// Pairu.Game.Ads is named in a comment only", "")]
    public void A_reach_is_read_from_a_using_or_a_written_out_name(string source, string reached)
    {
        Assert.Equal(reached, string.Join(",", Reaches(source)));
    }

    private static IEnumerable<string> Reaches(string source) =>
        Reach().Matches(source)
            .Where(m => !m.Value.StartsWith("namespace", StringComparison.Ordinal))
            .Select(m => m.Groups[1].Value.ToLowerInvariant())
            .Distinct();

    // A using, a namespace line (which is no reach) or a name written out in code; comments are skipped
    // by requiring the name at a line's start or after code, not after "//".
    [GeneratedRegex(@"(?m)^(?!\s*//)(?:.*?\b)?(?:using |namespace )?Pairu\.Game\.(Ads|Art|Autoplay|Board|Effects|Flow|Scenes|Screens)\b")]
    private static partial Regex Reach();
}
