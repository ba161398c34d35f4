using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Flow;

/// <summary>A game made of small scenes built by the test; the first one opens.</summary>
internal sealed class TestScenes(params (string Name, Action Build)[] scenes) : IGameDefinition
{
    public string FirstScene => scenes[0].Name;

    public void RegisterScenes(Engine engine)
    {
        foreach (var (name, build) in scenes) engine.Scenes.Register(name, build);
    }

    /// <summary>A host on one scene named "Test" (plus any others), run up to its first frame.</summary>
    public static HeadlessHost Host(Action build, ISettings? settings = null, int seed = 1, params (string, Action)[] others)
    {
        var host = new HeadlessHost(new TestScenes([("Test", build), .. others]), new HeadlessOptions { Seed = seed, Settings = settings });
        host.Step();
        return host;
    }
}
