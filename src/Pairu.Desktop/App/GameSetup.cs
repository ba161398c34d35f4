using Pairu.Desktop.CommandLine;
using Pairu.Game;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Platform.Ads;
using Pairu.Platform.Hosting;
using Pairu.Platform.Notifications;

namespace Pairu.Desktop.App;

/// <summary>The game the program runs, built from the command line the same way under both hosts.</summary>
public static class GameSetup
{
    /// <summary>A board file without <c>--mode</c> is played in this mode.</summary>
    public const GameMode BoardMode = GameMode.ClassicEasy;

    /// <summary>The icon name the desktop entry installs (packaging/pairu.desktop).</summary>
    public const string IconName = "pairu";

    /// <summary>The names <c>--mode</c> accepts.</summary>
    public static IReadOnlyCollection<string> ModeNames { get; } = Enum.GetNames<GameMode>();

    /// <exception cref="StartFailure">The board file cannot be read or is not a board.</exception>
    public static BoardFile? LoadBoard(string? path)
    {
        if (path is null) return null;
        try
        {
            return BoardFile.Parse(path, GameArt.Tiles.Count);
        }
        catch (BoardFileException e)
        {
            throw new StartFailure(ExitCode.BadCommandLine, e.Message);
        }
    }

    public static IGameDefinition Create(CommandLineOptions options, BoardFile? board, RunSession session)
    {
        string? mode = options.Mode ?? (board is null ? null : BoardMode.ToString());
        var game = new PairuGame(mode, board, options.Autoplay);
        return new PreparedGame(game, engine =>
        {
            if (AdStandIns.TryParse(options.Ads, out var ads)) AdStandIns.Configure(engine, ads);
            // Only a player's own run sets real desktop timers; the file keeps reminders for the others.
            DesktopNotifications.Install(engine, session.DataFolder, useDesktopTimer: !options.Headless && !options.Autoplay,
                IconName, () => GameArt.AppIcon);
        });
    }
}
