/*
 * Registers scenes from name-and-build pairs, the first of which is the opening scene, so at least
 * one pair is needed; Host wraps a single build as "Main" in a headless host.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Platform.Tests.Core;

/// <summary>A game made of scenes built by the test itself.</summary>
internal sealed class TestGame(params (string Name, Action Build)[] scenes) : IGameDefinition
{
    public string FirstScene => scenes[0].Name;

    public void RegisterScenes(Engine engine)
    {
        foreach (var (name, build) in scenes) engine.Scenes.Register(name, build);
    }

    public static HeadlessHost Host(Action build, int width = 1080, int height = 1920) =>
        new(new TestGame(("Main", build)), new HeadlessOptions { Width = width, Height = height });
}
