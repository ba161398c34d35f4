using Pairu.Platform.Audio;
using Pairu.Platform.Physics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Core;

/// <summary>
/// Everything one running game owns: clock, scenes, routines, physics, layout, screen, sound, input,
/// settings, log and random streams. The host makes it current on its thread; game code reaches it through
/// the static facades (<see cref="GameTime"/>, <see cref="Screen"/>, <see cref="Log"/> ...).
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    private readonly DrawList drawList = new();
    private bool drawListFresh;

    public Engine(EngineConfig config)
    {
        Time = new TimeState();
        Screen = new ScreenState(config.Width, config.Height);
        Settings = config.Settings;
        Audio = config.Audio;
        Services = config.Services;
        Random = config.Random;
        Log = config.Log;
        App = config.App;
        Input = new InputState();
        Physics = new PhysicsWorld();
        Routines = new RoutineScheduler(this);
        Layout = new LayoutSystem(this);
        Scenes = new SceneManager(this);
        current = this;
    }

    // The throw kept out of line so that the lookup inlines into every facade call (a ray cast each).
    public static Engine Current => current ?? NoEngine();

    private static Engine NoEngine() => throw new InvalidOperationException("No game engine runs on this thread");

    public static bool HasCurrent => current is not null;

    /// <summary>Makes this engine the one game code on this thread talks to.</summary>
    public void MakeCurrent() => current = this;

    internal static void ClearCurrent(Engine e)
    {
        if (ReferenceEquals(current, e)) current = null;
    }

    public TimeState Time { get; }
    public ScreenState Screen { get; }
    public ISettings Settings { get; }
    public IAudioBackend Audio { get; }
    public IPlatformServices Services { get; }
    public RandomSet Random { get; }
    public LogHub Log { get; }
    public AppState App { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public RoutineScheduler Routines { get; }
    public LayoutSystem Layout { get; }
    public SceneManager Scenes { get; }

    /// <summary>Outside SDK stand-ins and other services the game looks up by type.</summary>
    public ServiceRegistry Extras { get; } = new();

    public ScreenMapping Mapping => new(Screen.width, Screen.height);

    /// <summary>Raised after a scene has been built and awakened.</summary>
    public event Action<Scene>? SceneWasLoaded;

    internal void SceneLoaded(Scene scene)
    {
        drawListFresh = false;
        SceneWasLoaded?.Invoke(scene);
    }

    internal static void OnComponentDestroyed(Component c)
    {
    }

    /// <summary>The frame's drawing order, built when first asked for after a change of frame.</summary>
    public DrawList DrawList
    {
        get
        {
            if (!drawListFresh)
            {
                drawList.Build(Scenes, Mapping);
                drawListFresh = true;
            }
            return drawList;
        }
    }

    internal void InvalidateDrawList() => drawListFresh = false;
}

/// <summary>What a host hands the engine.</summary>
public sealed record EngineConfig(
    int Width,
    int Height,
    ISettings Settings,
    IAudioBackend Audio,
    IPlatformServices Services,
    RandomSet Random,
    LogHub Log,
    AppState App);
