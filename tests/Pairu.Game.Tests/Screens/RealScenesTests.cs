using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Screens;

/// <summary>The screens inside the game's own scenes.</summary>
public class RealScenesTests
{
    [Theory]
    [InlineData(null, "HomeP")]
    [InlineData(null, "HomeL")]
    [InlineData("ClassicEasy", "PlayP")]
    public void Every_button_of_a_scene_does_something(string? mode, string scene)
    {
        using var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { FirstScene = scene });
        host.Step();
        var idle = GameObject.FindObjectsOfType<Button>(includeInactive: true).Where(b => b.listenerCount == 0).Select(b => b.gameObject.name);
        Assert.Empty(idle);
    }

    [Fact]
    public void A_wrong_link_in_no_mistake_shows_the_out_of_swaps_panel_and_keeps_the_hud()
    {
        using var host = new HeadlessHost(new PairuGame("NoMistake"));
        Assert.True(host.RunUntil(() => GameObject.Find("PlayButton") != null, 20f));
        Assert.True(host.TapObject("PlayButton"));
        var game = GameManager.Instance!;
        game.WrongLink();
        host.Advance(1.4f);
        Assert.Null(GameObject.Find("GUI_OutOfSwap"));
        host.Advance(0.2f);
        Assert.NotNull(GameObject.Find("GUI_OutOfSwap"));
        host.Advance(2f);
        Assert.NotNull(GameObject.Find("GUI_UI"));
        Assert.Equal(GameState.Playing, game.State);
    }
}
