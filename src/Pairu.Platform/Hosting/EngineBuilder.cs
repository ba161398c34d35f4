using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Platform.Hosting;

/// <summary>
/// Builds a run's engine and loop the same way under both hosts, so that what the tests step is what the
/// player runs: the random streams from the run's seed, the game's scenes registered, the first scene
/// loaded. A host brings only what is its own: the screen, the sound, the machine, and its set-up before
/// the first scene.
/// </summary>
public sealed record EngineBuilder(IGameDefinition Game, ISettings Settings, LogHub Log, int Seed, string Version, string? FirstScene)
{
    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    /// <param name="audio">The host's sound.</param>
    /// <param name="services">What the game asks of the host's machine beyond drawing and sound.</param>
    /// <param name="beforeFirstScene">Called once the scenes are registered, before the first one loads.</param>
    public (Engine Engine, GameLoop Loop) Start(
        int width, int height, IAudioBackend audio, IPlatformServices services, Action<Engine, GameLoop>? beforeFirstScene = null)
    {
        var streams = RandomStreams.FromSeed(Seed);
        var engine = new Engine(new EngineConfig(
            width,
            height,
            Settings,
            audio,
            services,
            new RandomSet(streams.Deal, streams.Music, streams.Scenery, streams.Ads, streams.Loading, streams.Misc),
            Log,
            new AppState { version = Version }));
        var loop = new GameLoop(engine);
        Game.RegisterScenes(engine);
        beforeFirstScene?.Invoke(engine, loop);
        loop.Start(FirstScene ?? Game.FirstScene);
        return (engine, loop);
    }
}
