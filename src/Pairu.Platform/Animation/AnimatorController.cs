namespace Pairu.Platform.Animation;

/// <summary>
/// Which clip each trigger plays, which looping clip each flag holds while true, and which triggers return
/// the object to its rest pose. Scene content builds one per kind of object and shares it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimClip> triggers = new();
    private readonly Dictionary<string, AnimClip> flags = new();
    private readonly HashSet<string> resets = new();

    /// <summary>Seconds over which a trigger or flag eases from the look shown; 0 cuts to the new look.</summary>
    public float blendTime { get; private set; }

    public AnimatorController OnTrigger(string name, AnimClip clip)
    {
        triggers[name] = clip;
        return this;
    }

    public AnimatorController OnFlag(string name, AnimClip clip)
    {
        flags[name] = clip;
        return this;
    }

    public AnimatorController ResetOn(string trigger)
    {
        resets.Add(trigger);
        return this;
    }

    /// <summary>
    /// Eases every change of look from the pose shown over <paramref name="seconds"/>, so that a look cut
    /// off in mid-motion (a blink at its faintest, say) does not jump.
    /// </summary>
    public AnimatorController BlendOver(float seconds)
    {
        blendTime = seconds;
        return this;
    }

    internal bool TryTrigger(string name, out AnimClip clip) => triggers.TryGetValue(name, out clip!);

    internal bool TryFlag(string name, out AnimClip clip) => flags.TryGetValue(name, out clip!);

    internal bool IsReset(string name) => resets.Contains(name);

    internal IEnumerable<KeyValuePair<string, AnimClip>> Flags => flags;
}
