/*
 * Drives InputState the way a game loop does, queueing keys and taps and then calling BeginFrame,
 * which makes them visible to the game. One test follows which device was used last, the other the
 * key queue.
 */
using System.Numerics;
using Pairu.Platform.Services;

namespace Pairu.Platform.Tests.Services;

public sealed class InputStateTests
{
    [Fact]
    public void The_keys_count_as_used_last_from_a_game_key_until_the_next_tap_and_the_window_keys_never_count()
    {
        var input = new InputState();
        void Frame(Key? key = null, bool tap = false)
        {
            if (key is { } k) input.QueueKey(k);
            if (tap) input.QueueTap(Vector2.Zero);
            input.BeginFrame();
        }

        Assert.False(input.keysUsedLast);
        Frame(Key.F12);
        Frame(Key.F11);
        Frame(Key.F3);
        Assert.False(input.keysUsedLast);
        Frame(Key.Left);
        // A frame without input does not clear the flag.
        Frame();
        Assert.True(input.keysUsedLast);
        Frame(tap: true);
        Assert.False(input.keysUsedLast);
        // A key and a tap in one frame: the pointer has the last word.
        Frame(Key.Enter, tap: true);
        Assert.False(input.keysUsedLast);
    }

    [Fact]
    public void Keys_queued_faster_than_frames_reach_the_game_one_a_frame_in_order_none_lost()
    {
        var input = new InputState();
        foreach (var key in new[] { Key.Right, Key.Enter, Key.Right, Key.Right }) input.QueueKey(key);
        var seen = new List<Key?>();
        for (var frame = 0; frame < 5; frame++)
        {
            input.BeginFrame();
            // SingleOrDefault throws if two keys are pressed in one frame. The cast to Key? makes
            // "none" null instead of the enum's zero value, as expected in the fifth frame.
            seen.Add(Enum.GetValues<Key>().Cast<Key?>().SingleOrDefault(k => input.WasPressed(k!.Value)));
        }
        Assert.Equal([Key.Right, Key.Enter, Key.Right, Key.Right, null], seen);
        Assert.Equal(0, input.pendingKeyCount);
    }
}
