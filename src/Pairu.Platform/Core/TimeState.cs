namespace Pairu.Platform.Core;

/// <summary>The game clock, owned by the host. Game code reads it through <see cref="GameTime"/>.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>Game seconds at the start of the current frame.</summary>
    public float frameTime { get; internal set; }

    /// <summary>Game seconds of the fixed clock.</summary>
    public float fixedTime { get; internal set; }

    public float deltaTime { get; internal set; }

    public float fixedDeltaTime { get; internal set; } = DefaultFixedDelta;

    public int frameCount { get; internal set; }

    public long fixedStepCount { get; internal set; }

    public bool inFixedStep { get; internal set; }
}
