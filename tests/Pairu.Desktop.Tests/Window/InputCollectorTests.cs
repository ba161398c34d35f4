using System.Numerics;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Pairu.Desktop.Window;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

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

    [Fact]
    public void Taps_reach_the_game_in_view_pixels_and_taps_on_the_bars_are_dropped()
    {
        int presses = 0;
        using var host = Host(() => presses++);
        var input = new InputCollector();

        input.AddTap(new Vector2(70f, 110f));
        input.AddTap(new Vector2(5f, 110f));
        input.AddTap(new Vector2(70f, 215f));
        input.Deliver(host.Engine.Input, View);
        host.Step();

        Assert.Equal(1, presses);
        input.Deliver(host.Engine.Input, View);
        host.Step();
        Assert.Equal(1, presses);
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
    private static HeadlessHost Host(Action pressed) =>
        new(new OneScene(() =>
        {
            var canvas = Canvas.Create("Canvas", 0).transform;
            var image = GameObject.CreateUi("Button", canvas).AddComponent<Image>();
            image.rectTransform.Stretch();
            image.gameObject.AddComponent<Button>().AddListener(pressed);
        }), new HeadlessOptions { Width = View.Width, Height = View.Height });

    private sealed class OneScene(Action build) : IGameDefinition
    {
        public string FirstScene => "Main";

        public void RegisterScenes(Engine engine) => engine.Scenes.Register(FirstScene, build);
    }
}
