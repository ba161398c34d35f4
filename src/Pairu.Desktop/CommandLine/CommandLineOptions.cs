namespace Pairu.Desktop.CommandLine;

/// <summary>What the command line asked for; every property not given keeps the default of the option table.</summary>
public sealed record CommandLineOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Null: the player's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window's size; with <see cref="Headless"/> the screen's.</summary>
    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>Whether <c>--window</c> was given; without it the window opens at the size it last had.</summary>
    public bool WindowGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Null: a random seed, written to the log.</summary>
    public int? Seed { get; init; }

    public bool Headless { get; init; }

    public float TimeScale { get; init; } = 1f;

    /// <summary>A <c>GameMode</c> name: start in that mode's play scene, skipping loading and home.</summary>
    public string? Mode { get; init; }

    public string? Board { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Game seconds after which the run ends; null: it runs until closed.</summary>
    public float? ExitAfter { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Game seconds at which the screenshot is taken; null: at exit.</summary>
    public float? ScreenshotAt { get; init; }

    public string? Log { get; init; }

    public string? Report { get; init; }

    /// <summary>
    /// fill, nofill, failshow or skip. Null: not given, so the stored setting decides (fill when none is
    /// stored); a value given here wins over it and is not stored.
    /// </summary>
    public string? Ads { get; init; }

    public bool Verbose { get; init; }
}
