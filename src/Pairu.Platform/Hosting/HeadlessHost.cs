using System.Numerics;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Hosting;

/// <summary>
/// Runs the game with a manual clock: one frame per fixed step, a given screen, scripted taps and keys, and
/// a recording sound backend. Tests and <c>--headless</c> runs use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(IGameDefinition game, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Audio = new RecordingAudioBackend();
        Services = new HeadlessServices();
        var log = options.Log ?? new LogHub();
        if (options.KeepLogLines) log.Capture();
        var builder = new EngineBuilder(game, options.Settings ?? new MemorySettings(), log, options.Seed, options.Version, options.FirstScene);
        (Engine, Loop) = builder.Start(options.Width, options.Height, Audio, Services);
    }

    public Engine Engine { get; }

    public GameLoop Loop { get; }

    public RecordingAudioBackend Audio { get; }

    public HeadlessServices Services { get; }

    public IReadOnlyList<string> LogLines => Engine.Log.Lines;

    public float Time => Engine.Time.frameTime;

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(Engine.Time.fixedDeltaTime);
    }

    /// <summary>Runs game time forward by whole fixed steps.</summary>
    public void Advance(float seconds)
    {
        var steps = (int)MathF.Round(seconds / Engine.Time.fixedDeltaTime);
        Step(Math.Max(steps, 0));
    }

    /// <summary>Steps until the condition holds; false when the bound ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time + maxSeconds;
        while (!condition())
        {
            if (Time >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>Taps a screen point (pixels, y down) in the next frame, which is run; returns the button pressed.</summary>
    public Button? Tap(Vector2 screenPoint)
    {
        Engine.MakeCurrent();
        Engine.Input.QueueTap(screenPoint);
        Step();
        return Loop.lastPressed;
    }

    /// <summary>Taps the centre of the named UI object as a player would; false if nothing was pressed.</summary>
    public bool TapObject(string name)
    {
        Engine.MakeCurrent();
        var go = GameObject.Find(name);
        if (go is null || go.transform is not RectTransform rt) return false;
        return Tap(ScreenPointOf(rt)) is not null;
    }

    /// <summary>Where a UI object's centre is on screen.</summary>
    public Vector2 ScreenPointOf(RectTransform rt)
    {
        var c = rt.worldCenter;
        return Engine.Mapping.WorldToScreen(new Vector2(c.X, c.Y));
    }

    public void PressKey(Key key)
    {
        Engine.MakeCurrent();
        Engine.Input.QueueKey(key);
        Step();
    }

    public void Resize(int width, int height)
    {
        Engine.MakeCurrent();
        Engine.Screen.Resize(width, height);
        Engine.Layout.Run();
        Engine.InvalidateDrawList();
    }

    public void Dispose()
    {
        Engine.Settings.Flush();
        Engine.ClearCurrent(Engine);
    }
}
