namespace Pairu.Platform.Animation;

/// <summary>
/// A short look played by an animator. Non-looping clips may hold their last pose and may call a method of
/// the object (by name) when they end.
/// </summary>
public abstract class AnimClip
{
    public float duration { get; init; } = 0.3f;

    public bool loop { get; init; }

    /// <summary>Keep the final pose once the clip has ended (a removed tile stays invisible).</summary>
    public bool holdAtEnd { get; init; }

    /// <summary>Name of a method called on the object's components when the clip ends.</summary>
    public string? endEvent { get; init; }

    /// <summary>Applies the clip at normalised time t (0 to 1) onto the pose.</summary>
    public abstract void Apply(ref AnimPose pose, float t);
}
