using Pairu.Desktop.CommandLine;
using Pairu.Game;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.App;

/// <summary>
/// <c>--headless</c>: the game on the headless host, one fixed step per frame, as fast as the machine
/// goes, until <c>--exit-after</c>, the game quits or a stop signal arrives.
/// </summary>
public static class HeadlessRun
{
    public static RunFigures Run(IGameDefinition game, CommandLineOptions options, RunSession session, StopRequest stop)
    {
        using var host = new HeadlessHost(game, new HeadlessOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Seed = session.Seed,
            Settings = session.Settings,
            Log = session.Hub,
            Version = ProductVersion.Current,
            KeepLogLines = false,
        });
        host.Loop.FrameEnded += session.Log.Flush;
        var meter = new FrameMeter();
        meter.Start();
        while (!stop.IsRequested && !host.Services.QuitRequested && !Reached(host.Time, options.ExitAfter))
        {
            meter.BeginFrame();
            host.Step();
            meter.EndFrame();
        }
        PairuGame.EndRun(host.Engine);
        return meter.Finish(session.Seed, host.Engine.Time, LevelRecords.CloseAndRead(host.Engine));
    }

    /// <summary>The first frame at or after the given game time ends the run (give or take the clock's rounding).</summary>
    private static bool Reached(float time, float? exitAfter) => exitAfter is float end && time >= end - 1e-4f;
}
