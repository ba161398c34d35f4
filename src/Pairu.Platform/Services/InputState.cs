using System.Numerics;

namespace Pairu.Platform.Services;

/// <summary>This frame's input as the host delivered it: taps, keys pressed, the pointer.</summary>
public sealed class InputState
{
    private readonly List<Vector2> taps = new();
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    // Keys reach the game one a frame, in the order they came: the game reads a frame's keys in an order of
    // its own, and two presses of one key within a frame would count once.
    private readonly Queue<Key> pendingKeys = new(16);

    public Vector2? pointer { get; set; }

    public bool pointerDown { get; set; }

    public bool shiftHeld { get; set; }

    internal List<Vector2> Taps => taps;

    /// <summary>Queues a tap in screen pixels for the next frame.</summary>
    public void QueueTap(Vector2 screenPoint) => pendingTaps.Add(screenPoint);

    /// <summary>Queues a key press for the next frame that has none before it.</summary>
    public void QueueKey(Key key) => pendingKeys.Enqueue(key);

    /// <summary>Key presses queued for the frames to come.</summary>
    public int pendingKeyCount => pendingKeys.Count;

    private readonly List<Vector2> pendingTaps = new();

    public bool WasPressed(Key key) => keys[(int)key];

    /// <summary>
    /// Whether the keyboard (or a pad, whose buttons arrive as keys) was used after the last tap; the window's
    /// own keys (the frame-time readout, fullscreen, a picture) do not count.
    /// </summary>
    public bool keysUsedLast { get; private set; }

    /// <summary>Moves queued input into the frame that is starting.</summary>
    internal void BeginFrame()
    {
        taps.Clear();
        if (pendingTaps.Count > 0)
        {
            taps.AddRange(pendingTaps);
            pendingTaps.Clear();
        }
        Array.Clear(keys);
        if (pendingKeys.TryDequeue(out var key))
        {
            keys[(int)key] = true;
            if (key is not (Key.F3 or Key.F11 or Key.F12)) keysUsedLast = true;
        }
        // A tap in the same frame as a key is the later word: the pointer is in the player's hand.
        if (taps.Count > 0) keysUsedLast = false;
    }
}
