using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairu.Desktop.App;
using Pairu.Desktop.Audio;
using Pairu.Desktop.Fonts;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Desktop.Window;

/// <summary>
/// Runs the game in a window in real time: the same game loop as the headless host, fed with the window's
/// clamped and time-scaled frame time, its taps and keys, and drawn through raylib each frame. Closing the
/// window, the game quitting, a stop request or <c>--exit-after</c> end the run after everything native is
/// unloaded.
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopHostOptions options;
    private readonly SceneRenderer renderer = new();
    private bool screenshotTaken;

    public DesktopHost(DesktopHostOptions options)
    {
        this.options = options;
        screenshotTaken = options.Screenshot is null;
    }

    /// <summary>The running game's engine; set once <see cref="Run"/> has built it, kept after it returns.</summary>
    public Engine? Engine { get; private set; }

    public GameLoop? Loop { get; private set; }

    /// <summary>Why the <c>--screenshot</c> was not written, once the run has ended; null when it was (or none was asked for).</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>The window's last plain size (see <see cref="DesktopWindow.WindowedSize"/>), once the run has ended.</summary>
    public (int Width, int Height)? WindowedSize { get; private set; }

    /// <summary>Runs until the end of the run; returns the exit code (0).</summary>
    /// <exception cref="StartFailure">There is no display or no OpenGL (exit code 3).</exception>
    public int Run()
    {
        RaylibTrace.Route(options.Verbose ? options.Log.Write : null);
        using var window = DesktopWindow.Open(options.WindowWidth, options.WindowHeight, options.Fullscreen, options.Icon, options.Log.Write);
        using var audio = RaylibAudioBackend.Open(options.Log.Write);
        if (!audio.IsSilent) options.SoundDeviceOpened?.Invoke();
        var services = new DesktopServices(options.Log.Write, window.Pointer.Show);
        var builder = new EngineBuilder(options.Game, options.Settings, options.Log, options.Seed, options.Version, options.FirstScene);
        var (engine, loop) = builder.Start(window.View.Width, window.View.Height, audio, services, (e, l) =>
        {
            l.maxFixedStepsPerFrame = FrameClock.MaxFixedSteps(options.TimeScale, e.Time.fixedDeltaTime);
            e.Screen.OrientationRequested += window.RequestOrientation;
            e.Screen.UseViews(window.ViewFor);
            e.Screen.Arrange(window.Arrangement);
            options.Prepare?.Invoke(e, l);
        });
        Engine = engine;
        Loop = loop;

        using var backend = new RaylibDrawBackend(FontFinder.Find(), options.Log.Write);
        RunFrames(window, backend, services, engine, loop);
        window.Settle();
        WindowedSize = window.WindowedSize;
        return ExitCode.Success;
    }

    private void RunFrames(DesktopWindow window, RaylibDrawBackend backend, DesktopServices services, Engine engine, GameLoop loop)
    {
        options.Meter?.Start();
        long last = Stopwatch.GetTimestamp();
        var arrangement = window.Arrangement;
        while (!window.CloseRequested && !services.QuitRequested && options.StopRequested?.Invoke() != true)
        {
            if (window.BeginFrame() | window.UseLayout(engine.Scenes.activeLayout)) Resize(engine, window.View);
            if (window.Arrangement != arrangement)
            {
                arrangement = window.Arrangement;
                engine.Screen.Arrange(arrangement);
                // Fullscreen lends the monitor's shape for a while; the player's own shape is the plain window's.
                if (DesktopWindow.IsPlainWindow()) options.ArrangementChanged?.Invoke(arrangement);
            }
            window.ApplyVSync(engine.App.vSyncCount);
            window.RepeatHeld(engine.Input);
            window.Input.Deliver(engine.Input, window.View);
            bool focused = window.Focused;
            if (focused != engine.App.isFocused)
            {
                engine.Log.Write(focused ? "Window focus back" : "Window focus lost");
                engine.App.SetFocus(focused);
            }
            long now = Stopwatch.GetTimestamp();
            float dt = FrameClock.GameDelta(Stopwatch.GetElapsedTime(last, now).TotalSeconds, options.TimeScale);
            last = now;

            options.Meter?.BeginFrame();
            loop.RunFrame(dt);
            // a scene made for the other shape shows in its own from its first drawn frame
            if (window.UseLayout(engine.Scenes.activeLayout)) Resize(engine, window.View);
            window.UpdatePointer(engine.Input);
            loop.TrackPointer();
            bool ending = options.ExitAfter is float end && engine.Time.frameTime >= end - 1e-4f;
            Draw(window, backend, engine);
            options.Meter?.EndFrame();

            if (!screenshotTaken && (options.ScreenshotAt is float at ? engine.Time.frameTime >= at - 1e-4f : ending))
                TakeScreenshot(window, backend, engine);
            if (window.Input.CaptureRequested) SaveCapture(window, backend, engine);
            window.Present();
            if (ending) return;
            window.Pacer.Wait(FrameClock.FrameRate(engine.App.targetFrameRate, window.DisplayRate));
        }

        // Closed before the run's end: a screenshot "at exit" still shows the last frame.
        if (!screenshotTaken && options.ScreenshotAt is null)
        {
            Draw(window, backend, engine);
            TakeScreenshot(window, backend, engine);
            window.Present();
        }
    }

    private static void Resize(Engine engine, ViewRect view)
    {
        engine.Screen.Resize(view.Width, view.Height);
        engine.Layout.Run();
        // Taps of this frame are placed against the new layout.
        engine.DrawList.Build(engine.Scenes, engine.Mapping);
    }

    private void Draw(DesktopWindow window, RaylibDrawBackend backend, Engine engine) => DrawFrame(window, backend, renderer, engine);

    /// <summary>A frame's drawing calls, up to the end of the scene; the batch is not yet sent to the driver.</summary>
    public static void DrawFrame(DesktopWindow window, RaylibDrawBackend backend, SceneRenderer renderer, Engine engine)
    {
        window.BeginDraw();
        backend.BeginFrame(new Vector2(window.View.X, window.View.Y));
        renderer.Render(engine.DrawList, engine.Mapping, backend);
        backend.EndFrame();
        window.EndScene();
    }

    private void TakeScreenshot(DesktopWindow window, RaylibDrawBackend backend, Engine engine)
    {
        screenshotTaken = true;
        WithoutNotice(window, backend, engine);
        ScreenshotFailure = Save(options.Screenshot!, engine);
    }

    private void SaveCapture(DesktopWindow window, RaylibDrawBackend backend, Engine engine)
    {
        window.Input.CaptureRequested = false;
        if (options.ScreenshotFolder is null) return;
        WithoutNotice(window, backend, engine);
        string name = "pairu-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        bool saved = Save(Path.Combine(options.ScreenshotFolder, name), engine) is null;
        if (saved) engine.Log.Write($"Screenshot saved: {name}");
        // The picture is taken: the line shows from the next frame on, not in it.
        ScreenNotice.Show(saved ? SavedNotice : NotSavedNotice);
    }

    // A picture shows the game, not the line that answered the picture before: the frame is drawn again without it.
    private void WithoutNotice(DesktopWindow window, RaylibDrawBackend backend, Engine engine)
    {
        engine.MakeCurrent();
        if (!ScreenNotice.Hide()) return;
        engine.DrawList.Build(engine.Scenes, engine.Mapping);
        Draw(window, backend, engine);
    }

    public const string SavedNotice = "Saved screenshot";
    public const string NotSavedNotice = "Could not save the screenshot";

    /// <summary>Null when the picture was written; else what went wrong, also on the log.</summary>
    private static string? Save(string path, Engine engine)
    {
        try
        {
            WindowCapture.Save(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string failure = $"{path} could not be written ({e.Message})";
            engine.Log.Write($"Screenshot {failure}");
            return failure;
        }
    }
}
