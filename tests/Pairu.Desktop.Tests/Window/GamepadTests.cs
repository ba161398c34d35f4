/*
 * Covers the way from a pad to the game's keys: the button map, the reader that turns buttons and
 * the left stick into key presses, and the repeat timing of held keys. A fake pad supplies the
 * state, PadReader polls it into an InputCollector, and the collector delivers to a headless
 * engine that is stepped so the presses can be read. The last test sends the same path into the
 * real game's home scene. Since the reader remembers what was down, a test has to keep one reader
 * across polls to see presses, holds and releases.
 */
using Pairu.Desktop.Window;
using Pairu.Game;
using Pairu.Game.Scenes;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Tests.Window;

/// <summary>The pads as the game sees them, through a fake pad in raylib's place.</summary>
public sealed class GamepadTests
{
    private static readonly ViewRect View = new(0, 0, 1080, 1920);

    /// <summary>A pad whose buttons and stick the test sets; pads other than the ones plugged in are absent.</summary>
    private sealed class FakePad(params int[] plugged) : IGamepad
    {
        /// <summary>
        /// Not filtered by the plugged pads, so a test can mark a button down on an absent pad and
        /// see that the reader ignores it.
        /// </summary>
        public readonly HashSet<(int, GamepadButton)> down = new();
        public readonly Dictionary<(int, GamepadAxis), float> axes = new();

        public bool IsAvailable(int pad) => plugged.Contains(pad);

        public bool IsButtonDown(int pad, GamepadButton button) => down.Contains((pad, button));

        /// <summary>
        /// An axis no test has set reads 0, a centred stick.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) => axes.GetValueOrDefault((pad, axis));
    }

    [Theory]
    [InlineData(GamepadButton.LeftFaceUp, Key.Up)]
    [InlineData(GamepadButton.LeftFaceDown, Key.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.Left)]
    [InlineData(GamepadButton.LeftFaceRight, Key.Right)]
    [InlineData(GamepadButton.RightFaceDown, Key.Enter)]
    [InlineData(GamepadButton.RightFaceRight, Key.Escape)]
    [InlineData(GamepadButton.RightFaceLeft, Key.H)]
    [InlineData(GamepadButton.RightFaceUp, Key.S)]
    [InlineData(GamepadButton.MiddleRight, Key.P)]
    [InlineData(GamepadButton.RightTrigger1, Key.Tab)]
    public void Pad_buttons_stand_for_the_games_keys(GamepadButton button, Key key)
    {
        Assert.True(PadMap.TryMap(button, out var mapped));
        Assert.Equal(key, mapped);
    }

    [Theory]
    [InlineData(GamepadButton.MiddleLeft)]
    [InlineData(GamepadButton.LeftThumb)]
    [InlineData(GamepadButton.LeftTrigger2)]
    public void Other_buttons_are_not_the_games(GamepadButton button) => Assert.False(PadMap.TryMap(button, out _));

    /// <summary>Polls the pad once and returns the keys it pressed, as the frames take them.</summary>
    private static List<Key> Poll(PadReader reader)
    {
        // Host and collector are new on each call, so only the reader carries state from one poll
        // to the next.
        using var host = TestScenes.Host(() => { });
        var input = new InputCollector();
        reader.Poll(input);
        input.Deliver(host.Engine.Input, View);
        var pressed = new List<Key>();
        // Steps at least once, and goes on while keys are pending: presses are read frame by
        // frame, so stopping early could lose the second of two keys polled together.
        do
        {
            host.Step();
            pressed.AddRange(Enum.GetValues<Key>().Where(host.Engine.Input.WasPressed));
        }
        while (host.Engine.Input.pendingKeyCount > 0);
        return pressed;
    }

    [Fact]
    public void A_button_presses_its_key_once_when_it_goes_down_on_any_pad_and_is_held_until_it_comes_up()
    {
        var pad = new FakePad(0, 2);
        var reader = new PadReader(pad);
        pad.down.Add((2, GamepadButton.RightFaceDown));
        Assert.Equal([Key.Enter], Poll(reader));
        // The button is still down, so the second poll adds no press, while Holds goes on
        // reporting the key.
        Assert.Empty(Poll(reader));
        Assert.True(reader.Holds(Key.Enter));
        pad.down.Clear();
        Assert.Empty(Poll(reader));
        Assert.False(reader.Holds(Key.Enter));
        // Enter came up in the poll before, so the same button on another pad counts as a new
        // press.
        pad.down.Add((0, GamepadButton.RightFaceDown));
        pad.down.Add((0, GamepadButton.MiddleRight));
        Assert.Equal([Key.Enter, Key.P], Poll(reader));
        // A pad that is not plugged in is not asked.
        pad.down.Clear();
        pad.down.Add((1, GamepadButton.RightFaceRight));
        Assert.Empty(Poll(reader));
    }

    /// <summary>
    /// Positive y is down. At (0.6, 0.7) both axes are past half way and the larger, y, wins. At
    /// (0.45, -0.45) the stick's length is about 0.64, yet neither axis reaches 0.5, so there is no
    /// key.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f, Key.Right)]
    [InlineData(-0.6f, 0.2f, Key.Left)]
    [InlineData(0.6f, 0.7f, Key.Down)]
    [InlineData(0f, -1f, Key.Up)]
    [InlineData(0.45f, -0.45f, null)]
    public void The_left_stick_pushed_past_half_way_is_one_arrow_along_its_stronger_axis(float x, float y, Key? key)
    {
        var pad = new FakePad(0);
        pad.axes[(0, GamepadAxis.LeftX)] = x;
        pad.axes[(0, GamepadAxis.LeftY)] = y;
        Assert.Equal(key is { } k ? [k] : [], Poll(new PadReader(pad)));
    }

    [Fact]
    public void A_held_key_repeats_after_a_pause_then_steadily_at_most_once_a_frame()
    {
        var repeat = new KeyRepeat();
        var frame = 1.0 / 60.0;
        var times = new List<int>();
        // One second of frames: at 60 a second, 0.08 s is 4.8 frames, hence gaps of 4 or 5.
        for (var i = 1; i <= 60; i++)
        {
            if (repeat.Due(Key.Right, held: true, frame)) times.Add(i);
        }
        // The first after 0.4 s (24 frames, give or take the rounding), then every 0.08 s (about five frames).
        Assert.InRange(times[0], 24, 25);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 4, 5));
        // A stall is one repeat, not a burst; and letting go starts the pause again.
        Assert.True(repeat.Due(Key.Right, held: true, 1.0));
        Assert.False(repeat.Due(Key.Right, held: true, frame));
        Assert.False(repeat.Due(Key.Right, held: false, frame));
        // The release has reset the clock, so 0.3 s falls short of the 0.4 s pause and the next
        // 0.1 s completes it. Without the reset, 0.3 s would already be past the 0.08 s interval.
        Assert.False(repeat.Due(Key.Right, held: true, 0.3));
        Assert.True(repeat.Due(Key.Right, held: true, 0.1));
        // Keys repeat on their own clocks.
        Assert.False(repeat.Due(Key.Down, held: true, 0.3));
    }

    [Fact]
    public void The_menus_answer_a_pad_alone()
    {
        using var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { FirstScene = HomeScene.Portrait });
        host.Step();
        var pad = new FakePad(0);
        var reader = new PadReader(pad);
        var input = new InputCollector();
        // Reader and collector are shared by all presses here. The button is let go and polled
        // again after the step, so that the next press is seen as going down.
        void Press(GamepadButton button)
        {
            pad.down.Add((0, button));
            reader.Poll(input);
            input.Deliver(host.Engine.Input, View);
            host.Step();
            pad.down.Clear();
            reader.Poll(input);
        }

        Press(GamepadButton.RightFaceDown);
        Assert.True(Shown("Classic"), "A on the main page opens the Classic page");
        Press(GamepadButton.RightFaceRight);
        Assert.True(Shown("UI") && !Shown("Classic"), "B goes back");
        Press(GamepadButton.LeftFaceDown);
        Assert.True(Shown("FocusRing"), "the d-pad moves the focus");
    }
}
