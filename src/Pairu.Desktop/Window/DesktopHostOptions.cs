using Pairu.Desktop.App;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>How a windowed run is set up. The program fills it from the command line and its run session.</summary>
public sealed record DesktopHostOptions
{
    public required IGameDefinition Game { get; init; }

    public required ISettings Settings { get; init; }

    /// <summary>The engine's log; raylib's own trouble and the window's notes go there too.</summary>
    public required LogHub Log { get; init; }

    public int Seed { get; init; }

    public string Version { get; init; } = "1.0.0";

    /// <summary>Null: the game's first scene.</summary>
    public string? FirstScene { get; init; }

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public bool Fullscreen { get; init; }

    /// <summary>Game seconds per wall second.</summary>
    public float TimeScale { get; init; } = 1f;

    /// <summary>Game seconds after which the run ends with exit code 0; null: until the window is closed.</summary>
    public float? ExitAfter { get; init; }

    /// <summary>A .png path for the screenshot of the window.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Game seconds at which the screenshot is taken; null: at exit.</summary>
    public float? ScreenshotAt { get; init; }

    /// <summary>Where F12 saves pictures of the window; null: F12 only reaches the game.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>The window's icon, asked for once the window is open.</summary>
    public Func<Sprite>? Icon { get; init; }

    /// <summary>Measures each frame's work (updates and drawing commands, not the wait for the display).</summary>
    public FrameMeter? Meter { get; init; }

    /// <summary>Asked once a frame; true ends the run as if the window were closed (Ctrl+C, SIGTERM).</summary>
    public Func<bool>? StopRequested { get; init; }

    /// <summary>Called once the engine and loop exist and the scenes are registered, before the first scene loads.</summary>
    public Action<Engine, GameLoop>? Prepare { get; init; }

    /// <summary>Called once the sound device is open, before the game starts; never in a silent run.</summary>
    public Action? SoundDeviceOpened { get; init; }

    /// <summary>Called in the frame a plain window's arrangement changes: the player gave it another shape.</summary>
    public Action<ScreenOrientation>? ArrangementChanged { get; init; }

    /// <summary>Raylib's warnings go to the log as well.</summary>
    public bool Verbose { get; init; }
}
