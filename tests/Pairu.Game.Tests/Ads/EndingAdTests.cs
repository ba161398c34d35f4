/*
 * Plays the play scene to an ending and checks when its interstitial opens: not with the panel,
 * but a short delay after the player taps a button that leaves it, over the loading overlay. The
 * scene load then waits for the ad to close. Leaving from the pause panel, where nothing has
 * ended, must bring no ad.
 */
using Pairu.Game.Art;
using Pairu.Game.Screens;
using static Pairu.Game.Tests.Ads.AdsGame;

namespace Pairu.Game.Tests.Ads;

/// <summary>The full-screen ad an ending asks for comes after its panel, when the player leaves it.</summary>
public class EndingAdTests
{
    private const string Interstitial = "unit pairu-test-interstitial";
    private const string Opened = "HandleInterstitialOpened event received";

    [Theory]
    [InlineData("success", "GUI_Success", "NextButton")]
    [InlineData("success", "GUI_Success", "SuccessHomeButton")]
    [InlineData("timeout", "GUI_ShowRunOutOfTime", "TimeOutRestartButton")]
    [InlineData("no moves", "GUI_OutOfSwap", "OutOfSwapHomeButton")]
    public void The_panel_its_stars_and_its_jingle_come_first_and_one_ad_opens_over_the_loading_overlay_when_the_panel_is_left(
        string ending, string panel, string button)
    {
        using var host = Play();
        var game = Manager;
        // AdsGame.Play leaves the clock stopped; the ending has to come from a game in play.
        game.isPlaying = true;
        var jingle = ending == "success" ? SoundArt.winning : SoundArt.gameover;
        switch (ending)
        {
            case "success": game.Success(); break;
            case "timeout": game.OutOfTime(); break; // asks twice: the time-out and the game-over broadcast
            default: game.CantLink(); break;
        }
        // Well past the panel's delay, so an ad opened along with the panel would be seen by the
        // check below.
        host.Advance(MenuManager.PanelDelay + 2f);
        Assert.True(Shown(panel));
        if (ending == "success") Assert.True(Shown("Star1"));
        Assert.False(FullScreen());
        Assert.Equal(1, Plays(host, jingle.Name));
        Assert.Equal(1f, host.Engine.Audio.MasterVolume);
        Assert.True(Shown("AdStandInBanner"));

        host.Tap(button);
        Assert.True(Shown("Loading"));
        Assert.False(FullScreen());
        // The extra 0.05 s carries the host just over the delay. The check before it shows that
        // the tap alone opens nothing.
        host.Advance(MenuManager.InterstitialDelay + 0.05f);
        Assert.True(FullScreen(Interstitial));
        Assert.True(Shown("Loading"));
        host.Advance(2f);
        // One ad, and no second request starting the ads over (which would take the banner down).
        Assert.Equal(1, Count(host, Opened));
        Assert.True(Shown("AdStandInBanner"));
    }

    [Fact]
    public void The_next_level_loads_only_once_the_ad_has_closed()
    {
        using var host = Play();
        var menu = MenuManager.Instance;
        Manager.Success();
        host.Advance(MenuManager.PanelDelay + 1f);
        host.Tap("NextButton");
        // The stand-in interstitial closes itself five seconds after it opens, past the usual five-second leave.
        host.Advance(5.2f);
        Assert.True(FullScreen(Interstitial));
        // A loaded scene builds a new MenuManager, so the same instance means the old scene still
        // stands, though 5.2 s have gone by.
        Assert.Same(menu, MenuManager.Instance);
        Assert.True(host.RunUntil(() => MenuManager.Instance != menu, 2f));
        Assert.False(FullScreen());
        Assert.Equal(1, Count(host, "HandleInterstitialClosed event received"));
    }

    [Theory]
    [InlineData("RestartButton")]
    [InlineData("HomeButton")]
    public void Leaving_a_level_in_play_from_the_pause_panel_brings_no_ad(string button)
    {
        using var host = Play();
        Manager.isPlaying = true;
        MenuManager.Instance!.Pause();
        host.Step();
        host.Tap(button);
        // Four seconds is shorter than the usual five-second leave, so the overlay is still up
        // when it is checked.
        host.Advance(4f);
        Assert.True(Shown("Loading"));
        Assert.False(FullScreen());
        Assert.Equal(0, Count(host, Opened));
    }
}
