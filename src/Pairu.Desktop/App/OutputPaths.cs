using Pairu.Desktop.CommandLine;
using Pairu.Platform.Storage;

namespace Pairu.Desktop.App;

/// <summary>
/// The files the command line asks the run to write, checked before anything starts, so that a typo or a
/// folder that cannot be written fails at once rather than after the run, and no output lands on the
/// data folder's own files, on the board being played or on another output.
/// </summary>
public static class OutputPaths
{
    /// <exception cref="StartFailure">An output cannot be written there (exit code 2).</exception>
    public static void Check(CommandLineOptions options)
    {
        string dataFolder = DataFolder.PathOf(options.DataDir);
        var taken = new List<(string Option, string Path)>();
        if (options.Board is not null) taken.Add(("--board", Path.GetFullPath(options.Board)));
        foreach (var (option, path) in new[] { ("--report", options.Report), ("--screenshot", options.Screenshot), ("--log", options.Log) })
        {
            if (path is null) continue;
            string full = Path.GetFullPath(path);
            string? problem = Problem(full, dataFolder)
                ?? taken.Where(t => t.Path == full).Select(t => $"{full} is also the {t.Option} file").FirstOrDefault();
            if (problem is not null) throw new StartFailure(ExitCode.BadCommandLine, $"{option}: {problem}");
            taken.Add((option, full));
        }
    }

    private static string? Problem(string path, string dataFolder)
    {
        if (Directory.Exists(path)) return $"{path} is a folder, not a file";
        string? folder = Path.GetDirectoryName(path);
        if (folder is not null && !Directory.Exists(folder)) return $"the folder {folder} does not exist";
        if (DataFolder.IsOwnFile(dataFolder, path))
            return $"{path} is one of the game's own files in its data folder {dataFolder}; choose another";
        try
        {
            OutputFile.TryWrite(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written ({e.Message})";
        }
    }
}
