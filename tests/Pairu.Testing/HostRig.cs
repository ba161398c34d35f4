using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Testing;

/// <summary>What a test does to a headless host as a player would, failing where a player would be stuck.</summary>
public static class HostRig
{
    /// <summary>Taps the centre of the named UI object; fails the test when nothing took the tap.</summary>
    public static void Tap(this HeadlessHost host, string name)
    {
        host.Engine.MakeCurrent();
        Assert.True(GameObject.Find(name) is not null, $"there is no {name} to tap");
        Assert.True(host.TapObject(name), $"nothing took the tap on {name}");
    }

    /// <summary>Steps until the condition holds; fails the test, saying what never came, when the bound runs out first.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, float maxSeconds, string never) =>
        Assert.True(host.RunUntil(condition, maxSeconds), never);

    /// <summary>Steps until the named object shows.</summary>
    public static void AwaitShown(this HeadlessHost host, string name, float maxSeconds) =>
        host.StepUntil(() => Shown(name), maxSeconds, $"{name} never showed within {maxSeconds} s");

    /// <summary>How often the clip has been played.</summary>
    public static int Plays(HeadlessHost host, string clip) => host.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Whether the named object is there and active in its hierarchy.</summary>
    public static bool Shown(string name) => GameObject.Find(name) is { activeInHierarchy: true };
}
