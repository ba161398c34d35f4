/*
 * Keeps the unfinished routines and the delayed calls of behaviours and moves them on from Tick. A
 * routine runs to its first yield inside Start; after that Tick asks Ready whether its wait is
 * over and Advance runs it to the next yield and records the new wait. Stopping only sets IsDone,
 * and finished routines leave the list after the walk.
 */
using System.Collections;
using System.Reflection;

namespace Pairu.Platform.Core;

/// <summary>
/// Runs routines and delayed calls on the game thread, once per frame after the updates.
/// A routine yielding null resumes next frame; a <see cref="WaitForSeconds"/> resumes on the first frame at
/// or after its end; a <see cref="Routine"/> resumes when that routine is done.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> calls = new();
    private bool walking;
    private readonly List<Routine> added = new();

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => routines.Count + added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.live)
        {
            // like a routine started on an inactive object: it never runs
            r.IsDone = true;
            return r;
        }
        // Runs the body up to its first yield before the caller gets the routine back, so a body
        // that never yields is already done and is not stored.
        Advance(r);
        if (!r.IsDone)
        {
            // Tick rereads the list's count as it walks, so a routine appended there could be met
            // in the same pass; it waits in added until the walk ends.
            if (walking) added.Add(r);
            else routines.Add(r);
        }
        return r;
    }

    internal void Invoke(Behaviour owner, MethodInfo method, float delay) =>
        calls.Add(new DelayedCall(owner, method, engine.Time.frameTime + delay));

    internal void CancelInvokes(Behaviour owner) => calls.RemoveAll(c => ReferenceEquals(c.Owner, owner));

    /// <summary>
    /// Delayed calls are left alone here, unlike in StopAllOf. Routines are only marked, since this
    /// can run from inside Tick's walk.
    /// </summary>
    internal void StopOwnedBy(Behaviour owner)
    {
        foreach (var r in routines) if (ReferenceEquals(r.owner, owner)) r.IsDone = true;
        foreach (var r in added) if (ReferenceEquals(r.owner, owner)) r.IsDone = true;
    }

    internal void StopAllOf(Func<Behaviour, bool> predicate)
    {
        foreach (var r in routines) if (predicate(r.owner)) r.IsDone = true;
        foreach (var r in added) if (predicate(r.owner)) r.IsDone = true;
        calls.RemoveAll(c => predicate(c.Owner));
    }

    /// <summary>One frame's worth: resumes every routine whose wait is over, then the due delayed calls.</summary>
    internal void Tick()
    {
        walking = true;
        var frame = engine.Time.frameCount;
        var now = engine.Time.frameTime;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone || !Ready(r, now, frame)) continue;
            Advance(r);
        }
        walking = false;
        routines.RemoveAll(static r => r.IsDone);
        if (added.Count > 0)
        {
            routines.AddRange(added);
            added.Clear();
        }

        if (calls.Count == 0) return;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.Due > now || c.Done) continue;
            // Marked before the call, so an exception thrown by the method doesn't make it run
            // again next frame. A call added meanwhile with delay 0 is due at once and still runs
            // in this loop.
            c.Done = true;
            if (c.Owner.IsDestroyed) continue;
            c.Method.Invoke(c.Owner, null);
        }
        calls.RemoveAll(static c => c.Done || c.Owner.IsDestroyed);
    }

    private static bool Ready(Routine r, float now, int frame)
    {
        // A stopped routine counts as done too, so whoever waits for it goes on.
        if (r.waitingFor is not null) return r.waitingFor.IsDone;
        if (r.waitUntil is not null) return r.waitUntil();
        return frame >= r.resumeFrame && now >= r.resumeAt;
    }

    private void Advance(Routine r)
    {
        r.waitingFor = null;
        r.waitUntil = null;
        if (!r.owner.live || r.owner.IsDestroyed)
        {
            r.IsDone = true;
            return;
        }
        if (!r.body.MoveNext())
        {
            r.IsDone = true;
            return;
        }
        var frame = engine.Time.frameCount;
        switch (r.body.Current)
        {
            case WaitForSeconds w:
                r.resumeAt = engine.Time.frameTime + w.Seconds;
                // Even a wait of 0 seconds costs a frame. Yielding 0.5 s in frame 10 at time 2.0
                // resumes in the first frame from 11 on whose time is at least 2.5.
                r.resumeFrame = frame + 1;
                break;
            case Routine inner:
                r.waitingFor = inner;
                break;
            case IEnumerator nested:
                // The nested body starts at once under the same owner. If it finishes immediately,
                // the outer routine still goes on only at a later Ready check.
                r.waitingFor = Start(r.owner, nested);
                break;
            case WaitUntil u:
                r.waitUntil = u.Condition;
                break;
            default:
                r.resumeAt = 0f;
                r.resumeFrame = frame + 1;
                break;
        }
    }

    private sealed class DelayedCall(Behaviour owner, MethodInfo method, float due)
    {
        public Behaviour Owner { get; } = owner;
        public MethodInfo Method { get; } = method;
        public float Due { get; } = due;
        public bool Done { get; set; }
    }
}
