using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Testing;

/// <summary>A game made of small scenes built by the test; the first one opens.</summary>
public sealed class TestScenes(params (string Name, Action Build)[] scenes) : IGameDefinition
{
    /// <summary>The name of the scene a host below opens on.</summary>
    public const string Main = "Main";

    public string FirstScene => scenes[0].Name;

    public void RegisterScenes(Engine engine)
    {
        foreach (var (name, build) in scenes) engine.Scenes.Register(name, build);
    }

    /// <summary>A host on one scene, not yet run.</summary>
    public static HeadlessHost Host(Action build, int width = 1080, int height = 1920) =>
        new(new TestScenes((Main, build)), new HeadlessOptions { Width = width, Height = height });

    /// <summary>A host on one scene (plus any others), run up to its first frame.</summary>
    public static HeadlessHost Started(Action build, ISettings? settings = null, int seed = 1, params (string, Action)[] others)
    {
        var host = new HeadlessHost(new TestScenes([(Main, build), .. others]), new HeadlessOptions { Seed = seed, Settings = settings });
        host.Step();
        return host;
    }
}
