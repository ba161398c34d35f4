using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Platform.Animation;

/// <summary>
/// Plays the clips of its controller on its object: a trigger starts a clip, a flag holds its looping clip
/// while true. The pose is written to the transform's visual fields every frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> flagValues = new();
    private readonly List<(string Name, AnimClip Clip)> activeFlags = new();
    private AnimClip? current;
    private float currentTime;
    private float flagTime;
    private bool holding;
    private AnimPose blendFrom;
    private float blendLeft;

    public AnimatorController? controller { get; set; }

    /// <summary>The clip started by the last trigger, while it plays (or holds its end).</summary>
    public AnimClip? currentClip => current;

    public void SetTrigger(string name)
    {
        if (controller is null) return;
        if (controller.IsReset(name))
        {
            BeginBlend();
            current = null;
            holding = false;
            Apply();
            return;
        }
        if (!controller.TryTrigger(name, out var clip)) return;
        BeginBlend();
        current = clip;
        currentTime = 0f;
        holding = false;
        Apply();
    }

    public void SetBool(string name, bool value)
    {
        // A flag set to the value it has changes nothing: a running pulse keeps its phase and no blend starts.
        // (One set before the animator had a controller has no clip yet, and gets it now.)
        bool same = flagValues.TryGetValue(name, out var was) ? was == value : !value;
        if (same && (!value || controller is null || FlagRunning(name))) return;
        flagValues[name] = value;
        BeginBlend();
        // A loop rather than RemoveAll: a lambda over the name would allocate on every call, and tiles set
        // their flags often (a hint resets every tile on the board).
        for (var i = activeFlags.Count - 1; i >= 0; i--)
            if (activeFlags[i].Name == name) activeFlags.RemoveAt(i);
        if (value && controller is not null && controller.TryFlag(name, out var clip))
        {
            activeFlags.Add((name, clip));
            flagTime = 0f;
        }
        Apply();
    }

    public bool GetBool(string name) => flagValues.TryGetValue(name, out var v) && v;

    protected override void Update()
    {
        if (Rest()) return;
        var dt = GameTime.deltaTime;
        flagTime += dt;
        blendLeft = Math.Max(0f, blendLeft - dt);
        if (current is not null && !holding)
        {
            currentTime += dt;
            if (currentTime >= current.duration)
            {
                var ended = current;
                if (ended.loop)
                {
                    currentTime %= Math.Max(ended.duration, 1e-4f);
                }
                else
                {
                    if (ended.holdAtEnd) holding = true;
                    else current = null;
                    Apply();
                    if (ended.endEvent is { } evt) SendEvent(evt);
                    return;
                }
            }
        }
        Apply();
    }

    // With no clip, flag or ease under way there is nothing to play until a trigger or flag: the frame's
    // walk passes the animator by meanwhile (on a full board most of them rest at any time).
    private bool Rest() => updateIdle = current is null && activeFlags.Count == 0 && blendLeft <= 0f;

    // Shows the pose and notes whether anything is left to play: every change of state ends here.
    private void Apply()
    {
        var pose = AnimPose.Identity;
        if (current is not null)
        {
            var t = holding ? 1f : Math.Clamp(currentTime / Math.Max(current.duration, 1e-4f), 0f, 1f);
            current.Apply(ref pose, t);
        }
        foreach (var (_, clip) in activeFlags)
        {
            var d = Math.Max(clip.duration, 1e-4f);
            var t = clip.loop ? flagTime % d / d : Math.Min(flagTime / d, 1f);
            clip.Apply(ref pose, t);
        }
        if (blendLeft > 0f && controller is not null)
        {
            var w = blendLeft / controller.blendTime;
            pose.scale = Vector2.Lerp(pose.scale, blendFrom.scale, w);
            pose.rotation += (blendFrom.rotation - pose.rotation) * w;
            pose.alpha += (blendFrom.alpha - pose.alpha) * w;
        }
        transform.visualScale = pose.scale;
        transform.visualRotation = pose.rotation;
        transform.visualAlpha = pose.alpha;
        Rest();
    }

    private bool FlagRunning(string name)
    {
        foreach (var (flag, _) in activeFlags)
            if (flag == name) return true;
        return false;
    }

    // The ease starts from what is drawn now, whoever set it.
    private void BeginBlend()
    {
        if (controller is null || controller.blendTime <= 0f) return;
        blendFrom = new AnimPose { scale = transform.visualScale, rotation = transform.visualRotation, alpha = transform.visualAlpha };
        blendLeft = controller.blendTime;
    }

    private void SendEvent(string method)
    {
        foreach (var c in gameObject.components.ToArray())
        {
            if (c is Behaviour { IsDestroyed: false }) Call(c, method);
        }
    }

    private static void Call(Component target, string method) =>
        NamedMethods.Find(target.GetType(), method, Type.EmptyTypes)?.Invoke(target, null);
}
