/*
 * Starts an engine on two scenes that record when they are built, and checks the order of the
 * start. The callback given to Start runs between registration and the first build, so part of the
 * checking happens inside it. The watcher it adds must then hear of the first scene.
 */
using Pairu.Platform.Audio;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Platform.Tests.Hosting;

public sealed class EngineBuilderTests
{
    /// <summary>The window host watches scene loads from here on: a watcher set too late misses the first scene.</summary>
    [Theory]
    [InlineData(null, "Main")]
    [InlineData("Other", "Other")]
    public void The_hosts_set_up_comes_once_the_scenes_are_registered_and_before_the_first_loads(string? firstScene, string expected)
    {
        var built = new List<string>();
        var watched = new List<string>();
        var game = new TestScenes(("Main", () => built.Add("Main")), ("Other", () => built.Add("Other")));
        var builder = new EngineBuilder(game, new MemorySettings(), new LogHub(), 7, "2.0.0", firstScene);

        var (engine, _) = builder.Start(300, 400, new RecordingAudioBackend(), new HeadlessServices(), (e, _) =>
        {
            // These checks count only if the callback runs at all; the watched list below proves
            // that, as it would otherwise stay empty.
            Assert.True(e.Scenes.Has("Main") && e.Scenes.Has("Other"), "set up before the scenes were registered");
            Assert.Empty(built);
            e.SceneWasLoaded += scene => watched.Add(scene.name);
        });

        Assert.Equal([expected], built);
        Assert.Equal([expected], watched);
        Assert.Equal(expected, engine.Scenes.activeName);
    }
}
