/*
 * Checks scene loading on a host with two scenes: when a load takes effect, what survives it, and
 * what an unknown name does. Loads are requested on `Engine.Scenes` and carried out by the next
 * step, so tests look at objects before and after `Step`.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Platform.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// The order of this list gives the build index, so `Second` has index 1.
    /// </summary>
    private static HeadlessHost TwoScenes() =>
        new(new TestScenes(("First", BuildFirst), ("Second", () => _ = new GameObject("OnlyInSecond"))));

    private static void BuildFirst()
    {
        _ = new GameObject("OnlyInFirst");
        var keeper = new GameObject("Keeper");
        keeper.AddComponent<Probe>().tag = "k";
        // Marks the keeper to outlive the scene that created it.
        EngineObject.DontDestroyOnLoad(keeper);
    }

    [Fact]
    public void LoadingReplacesTheSceneAndKeepsPersistentObjects()
    {
        using var host = TwoScenes();
        var keeper = GameObject.Find("Keeper")!.GetComponent<Probe>()!;
        host.Engine.Scenes.LoadScene("Second");
        host.Step();
        Assert.Null(GameObject.Find("OnlyInFirst"));
        Assert.NotNull(GameObject.Find("OnlyInSecond"));
        Assert.True(keeper != null);
        Assert.Equal("Second", host.Engine.Scenes.activeName);
        Assert.Equal(1, host.Engine.Scenes.activeBuildIndex);
    }

    [Fact]
    public void AsyncLoadsFinishOnTheNextFrameAndReloadBuildsAfresh()
    {
        using var host = TwoScenes();
        var op = host.Engine.Scenes.LoadSceneAsync("Second");
        Assert.False(op.isDone);
        // Until the frame runs, the old scene is still whole.
        Assert.NotNull(GameObject.Find("OnlyInFirst"));
        host.Step();
        Assert.True(op.isDone);
        var before = GameObject.Find("OnlyInSecond");
        host.Engine.Scenes.ReloadActive();
        host.Step();
        // Same scene and same name, but a new object: the old reference now counts as null while a
        // search by name succeeds.
        Assert.True(before == null);
        Assert.NotNull(GameObject.Find("OnlyInSecond"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndIgnored()
    {
        using var host = TwoScenes();
        // Doesn't throw: the name goes to the log and the current scene stays active.
        host.Engine.Scenes.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("First", host.Engine.Scenes.activeName);
        Assert.Contains(host.LogLines, l => l.Contains("Nowhere"));
    }
}
