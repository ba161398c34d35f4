using System.Numerics;

namespace Pairu.Platform.Services;

/// <summary>This frame's input as the host delivered it: presses and releases, keys pressed, the pointer.</summary>
public sealed class InputState
{
    private readonly List<PointerEvent> pointerEvents = new();
    private readonly List<PointerEvent> pendingPointerEvents = new();
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    // Keys reach the game one a frame, in the order they came: the game reads a frame's keys in an order of
    // its own, and two presses of one key within a frame would count once.
    private readonly Queue<Key> pendingKeys = new(16);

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

    /// <summary>Queues a key press for the next frame that has none before it.</summary>
    public void QueueKey(Key key) => pendingKeys.Enqueue(key);

    /// <summary>Key presses queued for the frames to come.</summary>
    public int pendingKeyCount => pendingKeys.Count;

    public bool WasPressed(Key key) => keys[(int)key];

    /// <summary>
    /// Whether the keyboard (or a pad, whose buttons arrive as keys) was used after the last tap; the window's
    /// own keys (the frame-time readout, fullscreen, a picture) do not count.
    /// </summary>
    public bool keysUsedLast { get; private set; }

    /// <summary>Moves queued input into the frame that is starting.</summary>
    internal void BeginFrame()
    {
        pointerEvents.Clear();
        if (pendingPointerEvents.Count > 0)
        {
            pointerEvents.AddRange(pendingPointerEvents);
            pendingPointerEvents.Clear();
        }
        Array.Clear(keys);
        if (pendingKeys.TryDequeue(out var key))
        {
            keys[(int)key] = true;
            if (key is not (Key.F3 or Key.F11 or Key.F12)) keysUsedLast = true;
        }
        // A tap in the same frame as a key is the later word: the pointer is in the player's hand.
        foreach (var e in pointerEvents) if (e.isDown) keysUsedLast = false;
    }
}
