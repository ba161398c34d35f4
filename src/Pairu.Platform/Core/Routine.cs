using System.Collections;

namespace Pairu.Platform.Core;

/// <summary>A running routine. It belongs to the behaviour that started it and ends with it.</summary>
public sealed class Routine
{
    internal readonly IEnumerator body;
    internal readonly Behaviour owner;
    internal float resumeAt;
    internal int resumeFrame;
    internal Routine? waitingFor;
    internal Func<bool>? waitUntil;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
