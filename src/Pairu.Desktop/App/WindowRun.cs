using Pairu.Desktop.CommandLine;
using Pairu.Desktop.Fonts;
using Pairu.Desktop.Window;
using Pairu.Game;
using Pairu.Game.Art;
using Pairu.Game.Flow;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.App;

/// <summary>The game in its window, in real time, until it is closed, quits, is stopped or reaches <c>--exit-after</c>.</summary>
public static class WindowRun
{
    /// <summary>Where F12 saves pictures of the window, under the data folder.</summary>
    public const string ScreenshotFolder = "screenshots";

    /// <param name="game">The game to run.</param>
    /// <param name="options">The command line's choices.</param>
    /// <param name="session">The data folder, settings, log and seed of this run.</param>
    /// <param name="stop">Asked every frame whether a signal has ended the run.</param>
    /// <param name="screenshotFailure">The line to print when the <c>--screenshot</c> could not be written; else null.</param>
    /// <exception cref="StartFailure">There is no display or no OpenGL.</exception>
    public static RunFigures Run(
        IGameDefinition game, CommandLineOptions options, RunSession session, StopRequest stop, out string? screenshotFailure)
    {
        // The pictures, icon and font search are made while the window opens, which keeps this
        // thread waiting anyway.
        _ = PairuGame.WarmUp();
        var icon = Task.Run(() => GameArt.AppIcon);
        FontFinder.BeginFind();
        var meter = new FrameMeter();
        var (width, height) = WindowMemory.StartSize(options, session.Settings);
        var screenshots = Path.Combine(session.DataFolder, ScreenshotFolder);
        MoveIntoScreenshotFolder(screenshots, session);
        var host = new DesktopHost(new DesktopHostOptions
        {
            Game = game,
            Settings = session.Settings,
            Log = session.Hub,
            Seed = session.Seed,
            Version = ProductVersion.Current,
            WindowWidth = width,
            WindowHeight = height,
            Fullscreen = options.Fullscreen,
            TimeScale = options.TimeScale,
            ExitAfter = options.ExitAfter,
            Screenshot = options.Screenshot,
            ScreenshotAt = options.ScreenshotAt,
            ScreenshotFolder = screenshots,
            Icon = () => icon.GetAwaiter().GetResult(),
            Meter = meter,
            StopRequested = () => stop.IsRequested,
            Prepare = (engine, loop) =>
            {
                loop.FrameEnded += session.Log.Flush;
                SceneSettle.Watch(engine, loop);
                GarbageCap.Watch(loop);
            },
            SoundDeviceOpened = () => _ = PairuGame.WarmUpSounds(),
            ArrangementChanged = shape => StoredScreen.Write(session.Settings, shape),
            Verbose = options.Verbose,
        });
        host.Run();
        screenshotFailure = host.ScreenshotFailure is string failure ? $"--screenshot: {failure}" : null;
        WindowMemory.Remember(session.Settings, host.WindowedSize);
        var engine = host.Engine ?? throw new InvalidOperationException("the window ended without starting the game");
        PairuGame.EndRun(engine);
        return meter.Finish(session.Seed, engine.Time, LevelRecords.CloseAndRead(engine));
    }

    /// <summary>Where the key hook cannot keep F12 from it, raylib's built-in capture writes into the working folder; keep it with the game's own.</summary>
    private static void MoveIntoScreenshotFolder(string folder, RunSession session)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            session.Log.Write($"Screenshots stay in the working folder: {e.Message}");
        }
    }
}
