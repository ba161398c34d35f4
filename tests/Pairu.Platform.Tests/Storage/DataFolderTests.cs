/*
 * Checks that DataFolder.IsOwnFile recognises the game's own files however a path reaches them:
 * directly, through "..", in other letter case, through a symbolic link or under a hard-linked
 * name. Each case builds both folders anew and asks about one path.
 */
using Pairu.Platform.Storage;

namespace Pairu.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    // A path given as an output, under a folder holding "data" and "elsewhere", and whether writing there
    // would hit one of the game's own files. The data folder holds settings.json and a file of the player's.
    [Theory]
    [InlineData("data/settings.json", true)]
    [InlineData("data/settings.json.bak", true)]
    [InlineData("data/settings.json.bad-20240102T030405Z", true)]
    [InlineData("data/pairu.log", true)]
    [InlineData("data/PAIRU.LOG.1", true)]
    [InlineData("data/notifications.json", true)]
    [InlineData("data/../data/pairu.log", true)]
    [InlineData("data/mine.txt", false)]
    [InlineData("data/my-settings.json", false)]
    [InlineData("elsewhere/settings.json", false)]
    [InlineData("elsewhere/a link to settings.json", true)]
    [InlineData("elsewhere/a second name of settings.json", true)]
    [InlineData("elsewhere/a link to the folder/pairu.log", true)]
    [InlineData("elsewhere/a link to mine.txt", false)]
    public void Tells_the_games_own_files_by_name_link_or_second_name(string path, bool own)
    {
        using var root = new TempFolder();
        string data = Directory.CreateDirectory(root.File("data")).FullName;
        string elsewhere = Directory.CreateDirectory(root.File("elsewhere")).FullName;
        string settings = Path.Combine(data, SettingsStore.FileName);
        File.WriteAllText(settings, "{}");
        // Together with the link to it below, this shows that lying in the data folder or being a
        // link is not enough to count as the game's own. The log, backup and notification files
        // are not created, so those paths are judged without a file there.
        File.WriteAllText(Path.Combine(data, "mine.txt"), "");
        File.CreateSymbolicLink(Path.Combine(elsewhere, "a link to settings.json"), settings);
        File.CreateSymbolicLink(Path.Combine(elsewhere, "a link to mine.txt"), Path.Combine(data, "mine.txt"));
        Directory.CreateSymbolicLink(Path.Combine(elsewhere, "a link to the folder"), data);
        // Plain ln makes a hard link: a second name for the same file, with no link target to
        // follow.
        ChildProcess.Check("ln", settings, Path.Combine(elsewhere, "a second name of settings.json"));

        Assert.Equal(own, DataFolder.IsOwnFile(data, root.File(path)));
    }
}
