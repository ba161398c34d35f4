using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Hosting;

/// <summary>
/// One frame of the game, the same under both hosts: fixed steps from an accumulator, input, updates,
/// routines, destruction and scene loads, layout, the GUI pass, then the end-of-frame writes.
/// </summary>
public sealed class GameLoop
{
    private readonly Engine engine;
    private readonly UiInput uiInput = new();
    private double accumulator;
    private double frameClock;

    public GameLoop(Engine engine) => this.engine = engine;

    /// <summary>Most fixed steps one frame may run; the rest of a long stall is dropped.</summary>
    public int maxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>The button the last frame's presses and releases made act, if any.</summary>
    public Button? lastPressed { get; private set; }

    public long frames { get; private set; }

    /// <summary>Loads the first scene before any frame runs.</summary>
    public void Start(string firstScene)
    {
        engine.MakeCurrent();
        engine.Scenes.LoadScene(firstScene);
        engine.Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs one frame of <paramref name="dt"/> game seconds.</summary>
    public void RunFrame(float dt)
    {
        engine.MakeCurrent();
        var time = engine.Time;
        var scenes = engine.Scenes;
        frames++;
        time.frameCount++;
        time.deltaTime = dt;
        frameClock += dt;
        time.frameTime = (float)frameClock;
        engine.Input.BeginFrame();

        scenes.RunStarts();
        RunFixedSteps(dt);

        lastPressed = null;
        foreach (var e in engine.Input.PointerEvents)
        {
            var acted = uiInput.Deliver(engine.DrawList, e);
            if (acted is not null) lastPressed = acted;
            engine.InvalidateDrawList();
        }

        scenes.RunStarts();
        ForEach(LifecycleMask.Update);
        engine.Routines.Tick();
        scenes.ApplyDestroys();
        scenes.ApplyPendingLoad();
        engine.Layout.Run();
        engine.InvalidateDrawList();
        ForEach(LifecycleMask.OnGUI);
        engine.Audio.Update(dt);
        engine.Settings.Flush();
        FrameEnded?.Invoke();
    }

    /// <summary>Hover and press looks and the pointer's shape from the pointer; the window host calls it each frame.</summary>
    public void TrackPointer()
    {
        if (uiInput.Track(engine.DrawList, engine.Input.pointer, engine.Input.pointerDown, engine.Services)) engine.InvalidateDrawList();
    }

    /// <summary>Raised at the end of every frame (the log is flushed here by the host).</summary>
    public event Action? FrameEnded;

    private void RunFixedSteps(float dt)
    {
        var time = engine.Time;
        var step = (double)time.fixedDeltaTime;
        accumulator += dt;
        var steps = 0;
        while (accumulator >= step - 1e-7 && steps < maxFixedStepsPerFrame)
        {
            accumulator -= step;
            time.fixedStepCount++;
            time.fixedTime = (float)(time.fixedStepCount * step);
            time.inFixedStep = true;
            try
            {
                engine.Scenes.RunStarts();
                ForEach(LifecycleMask.FixedUpdate);
            }
            finally
            {
                time.inFixedStep = false;
            }
            steps++;
        }
        if (steps == maxFixedStepsPerFrame && accumulator > step) accumulator = 0;
    }

    private void ForEach(LifecycleMask kind)
    {
        Walk(engine.Scenes.active, kind);
        Walk(engine.Scenes.persistent, kind);
    }

    private static void Walk(Scene scene, LifecycleMask kind)
    {
        var list = scene.Walked(kind);
        var n = list.Count; // behaviours added during the walk wait for the next one
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (b is null || !b.live || (b.mask & kind) == 0 || !b.started) continue;
            switch (kind)
            {
                case LifecycleMask.FixedUpdate: b.CallFixedUpdate(); break;
                case LifecycleMask.Update: b.CallUpdate(); break;
                case LifecycleMask.OnGUI: b.CallOnGUI(); break;
            }
        }
    }
}
