using System.Numerics;
using Pairu.Desktop.Window;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Pairu.Desktop.Tests.Window;

public sealed class InputCollectorTests
{
    /// <summary>A 100 x 200 view with bars: 20 px at the left, 10 px at the top.</summary>
    private static readonly ViewRect View = new(20, 10, 100, 200);

    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.P, Key.P)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    public void Keys_map_to_the_games_keys(KeyboardKey key, Key expected)
    {
        Assert.True(KeyMap.TryMap(key, out var mapped));
        Assert.Equal(expected, mapped);
    }

    [Theory]
    [InlineData(KeyboardKey.Q)]
    [InlineData(KeyboardKey.LeftAlt)]
    [InlineData(KeyboardKey.F1)]
    public void Other_keys_are_not_the_games(KeyboardKey key) => Assert.False(KeyMap.TryMap(key, out _));

    /// <summary>
    /// A script of presses (P) and releases (R) at window x (the view spans 20 to 120; y is 110), with "|"
    /// for a frame between them; the button fills the view.
    /// </summary>
    [Theory]
    [InlineData("P70 R70", 1)] // both in one poll, as a touchpad tap comes
    [InlineData("P70 | R90", 1)]
    [InlineData("P70 R70 P80 R80", 2)]
    [InlineData("P5 R70", 0)] // pressed on the bar
    [InlineData("P70 R5", 0)] // released on the bar
    [InlineData("P70 | R5 | P5 | R70", 0)] // the release on the bar ended the press
    public void Presses_act_when_released_in_the_view_in_view_pixels_and_presses_on_the_bars_are_dropped(string script, int clicks)
    {
        int presses = 0;
        using var host = Host(() => presses++);
        var input = new InputCollector();
        foreach (string step in script.Split(' '))
        {
            if (step == "|")
            {
                input.Deliver(host.Engine.Input, View);
                host.Step();
                continue;
            }
            var at = new Vector2(float.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture), 110f);
            if (step[0] == 'P') input.AddPress(at);
            else input.AddRelease(at);
        }
        input.Deliver(host.Engine.Input, View);
        host.Step();

        Assert.Equal(clicks, presses);
        input.Deliver(host.Engine.Input, View);
        host.Step();
        Assert.Equal(clicks, presses);
    }

    [Fact]
    public void Alt_Enter_and_F11_toggle_fullscreen_and_F12_asks_for_a_picture()
    {
        using var host = Host(() => { });
        var input = new InputCollector();

        input.AddKey(KeyboardKey.Enter, altHeld: true);
        Assert.True(input.FullscreenToggleRequested);
        input.FullscreenToggleRequested = false;
        input.AddKey(KeyboardKey.F11, altHeld: false);
        input.AddKey(KeyboardKey.F12, altHeld: false);
        input.Deliver(host.Engine.Input, View);
        host.Step();

        Assert.True(input.FullscreenToggleRequested);
        Assert.True(input.CaptureRequested);
        Assert.False(host.Engine.Input.WasPressed(Key.Enter), "Alt+Enter is the window's, not the game's");
        // The game takes its keys one a frame, in order.
        Assert.True(host.Engine.Input.WasPressed(Key.F11));
        host.Step();
        Assert.True(host.Engine.Input.WasPressed(Key.F12));
    }

    /// <summary>A view-sized button that counts its presses.</summary>
    internal static HeadlessHost Host(Action pressed) =>
        TestScenes.Host(() =>
        {
            var canvas = Canvas.Create("Canvas", 0).transform;
            var image = GameObject.CreateUi("Button", canvas).AddComponent<Image>();
            image.rectTransform.Stretch();
            image.gameObject.AddComponent<Button>().AddListener(pressed);
        }, View.Width, View.Height);
}
