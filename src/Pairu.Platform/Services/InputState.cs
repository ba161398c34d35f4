using System.Numerics;

namespace Pairu.Platform.Services;

/// <summary>This frame's input as the host delivered it: presses and releases, keys pressed, the pointer.</summary>
public sealed class InputState
{
    private readonly List<PointerEvent> pointerEvents = new();
    private readonly List<PointerEvent> pendingPointerEvents = new();
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] nextKeys = new bool[Enum.GetValues<Key>().Length];

    public Vector2? pointer { get; set; }

    public bool pointerDown { get; set; }

    public bool shiftHeld { get; set; }

    /// <summary>This frame's presses and releases, in the order they came.</summary>
    internal List<PointerEvent> PointerEvents => pointerEvents;

    /// <summary>Queues a tap in screen pixels for the next frame: a press and its release at one point.</summary>
    public void QueueTap(Vector2 screenPoint)
    {
        QueuePress(screenPoint);
        QueueRelease(screenPoint);
    }

    /// <summary>Queues the button going down at a point in screen pixels for the next frame.</summary>
    public void QueuePress(Vector2 screenPoint) => pendingPointerEvents.Add(new PointerEvent(true, screenPoint));

    /// <summary>Queues the button going up for the next frame, at a point in screen pixels or (null) off the screen.</summary>
    public void QueueRelease(Vector2? screenPoint) => pendingPointerEvents.Add(new PointerEvent(false, screenPoint));

    /// <summary>Queues a key press for the next frame.</summary>
    public void QueueKey(Key key) => nextKeys[(int)key] = true;

    public bool WasPressed(Key key) => keys[(int)key];

    /// <summary>Moves queued input into the frame that is starting.</summary>
    internal void BeginFrame()
    {
        pointerEvents.Clear();
        if (pendingPointerEvents.Count > 0)
        {
            pointerEvents.AddRange(pendingPointerEvents);
            pendingPointerEvents.Clear();
        }
        Array.Copy(nextKeys, keys, keys.Length);
        Array.Clear(nextKeys);
    }
}
