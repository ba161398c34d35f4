using Pairu.Game.Ads;
using Pairu.Platform.Ads;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using static Pairu.Game.Tests.Ads.AdsGame;

namespace Pairu.Game.Tests.Ads;

public class AdControllerTests
{
    /// <summary>
    /// Count compares whole lines for equality, so these texts must match what the controller logs
    /// to the letter. A changed wording makes the counts zero.
    /// </summary>
    private const string RewardedLoaded = "HandleRewardedAdLoaded event received";
    private const string Rewarded = "HandleRewardedAdRewarded event received for 1 coins";

    [Fact]
    public void One_controller_lives_through_scene_loads_and_a_later_copy_removes_itself()
    {
        using var host = Bare();
        var first = AdController.instance;
        Assert.NotNull(first);
        // The "Other" scene is built by the same code as the first and so brings a second
        // controller, which has to give way to the surviving one.
        host.Engine.Scenes.LoadScene("Other");
        // Five seconds is longer than the banner's 3.5 second delay, so a second controller that
        // had started would have logged its own loads by now and the counts below would be 2.
        host.Advance(5f);
        Assert.Same(first, AdController.instance);
        Assert.Single(GameObject.FindObjectsOfType<AdController>());
        // The copy never started: one set of ads was loaded, one banner shown.
        Assert.Equal(1, Count(host, RewardedLoaded));
        Assert.Equal(1, Count(host, "HandleAdLoaded event received"));
        Assert.True(Shown("AdStandInBanner"));
    }

    [Theory]
    [InlineData(null, "Loading")]
    [InlineData(null, "HomeP")]
    [InlineData("ClassicEasy", null)]
    public void Every_scene_a_run_can_start_in_brings_the_controller(string? mode, string? firstScene)
    {
        // The rows name either a first scene or a mode, never both: with a mode the game opens in
        // its play scene, and FirstScene stays null.
        using var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { FirstScene = firstScene });
        host.Step();
        Assert.NotNull(AdController.instance);
    }

    [Fact]
    public void The_banner_comes_up_three_and_a_half_seconds_after_every_InitAds()
    {
        using var host = Bare();
        // The two advances bracket the delay: nothing at 3.3 s, the banner at 3.7 s.
        host.Advance(3.3f);
        Assert.False(Shown("AdStandInBanner"));
        host.Advance(0.4f);
        Assert.True(Shown("AdStandInBanner"));

        // A second InitAds starts the wait afresh from this call. The old banner goes at once, is
        // still missing after 3.2 s and has its replacement by 3.6 s.
        AdController.instance!.InitAds();
        host.Step();
        Assert.False(Shown("AdStandInBanner")); // the banner it replaced is gone
        host.Advance(3.2f);
        Assert.False(Shown("AdStandInBanner"));
        host.Advance(0.4f);
        Assert.True(Shown("AdStandInBanner"));
    }

    [Fact]
    public void A_loaded_interstitial_is_shown_and_loaded_again_a_second_later()
    {
        using var host = Bare();
        // Two seconds are enough for the first interstitial to load. Without them the call would
        // take the fallback path, which starts all the ads over.
        host.Advance(2f);
        AdController.instance!.ShowInterstitial();
        host.Step();
        Assert.True(FullScreen("unit " + AdSettings.Test.InterstitialId));
        Assert.Equal(1, Count(host, "HandleInterstitialOpened event received"));
        // The count of 2 is the first load plus the reload, which starts a second after the show
        // and needs some time of its own. It arrives while the first ad is still up; the ad closes
        // itself at five seconds, within the 2.3 + 3 = 5.3 s advanced here.
        host.Advance(2.3f);
        Assert.Equal(2, Count(host, "HandleInterstitialLoaded event received"));
        host.Advance(3f);
        Assert.False(FullScreen());
        Assert.Equal(1, Count(host, "HandleInterstitialClosed event received"));
    }

    [Theory]
    [InlineData("fill", true)]
    [InlineData("nofill", false)]
    public void Without_a_loaded_interstitial_all_ads_start_over_and_the_video_network_is_offered_0_7_s_later(string ads, bool video)
    {
        using var host = Bare(ads);
        var controller = AdController.instance!;
        controller.ShowInterstitial(); // the first loads have not finished
        // 0.6 s and then 0.8 s lie on either side of the 0.7 s delay. With "nofill" the video
        // network has nothing to show either, so the screen stays free.
        host.Advance(0.6f);
        Assert.False(FullScreen());
        host.Advance(0.2f);
        Assert.Equal(video, FullScreen("placement " + VideoPlacements.InterstitialVideo));
        host.Advance(1f);
        // The replaced banner and interstitial were destroyed and say nothing; the dropped rewarded ad still reports.
        var loaded = ads == "fill";
        // By now 1.8 s have passed, so the banner's load is already logged although the banner
        // itself comes up only 3.5 s after InitAds. Loading and showing are separate steps.
        Assert.Equal(loaded ? 1 : 0, Count(host, "HandleAdLoaded event received"));
        Assert.Equal(loaded ? 1 : 0, Count(host, "HandleInterstitialLoaded event received"));
        Assert.Equal(loaded ? 2 : 0, Count(host, RewardedLoaded));
        Assert.Equal(loaded ? 0 : 1, Count(host, "HandleFailedToReceiveAd event received with message: No fill"));
        Assert.Equal(loaded ? 0 : 2, Count(host, "HandleRewardedAdFailedToLoad event received with message: No fill"));
    }

    [Fact]
    public void A_second_interstitial_request_at_once_hides_the_banner_and_brings_it_back_three_and_a_half_seconds_later()
    {
        using var host = Bare();
        // Four seconds take the test past the banner's 3.5 s and past the interstitial's load, so
        // the first request below finds an ad ready.
        host.Advance(4f);
        Assert.True(Shown("AdStandInBanner"));
        var controller = AdController.instance!;
        // The first call uses up the loaded interstitial. The second finds none and starts all the
        // ads over, which is what takes the banner down and restarts its 3.5 s wait.
        controller.ShowInterstitial();
        controller.ShowInterstitial(); // a time-up asks twice
        host.Step();
        Assert.True(FullScreen("unit " + AdSettings.Test.InterstitialId));
        Assert.False(Shown("AdStandInBanner"));
        host.Advance(3.2f);
        Assert.False(Shown("AdStandInBanner"));
        host.Advance(0.4f);
        Assert.True(Shown("AdStandInBanner"));
        // The video offered 0.7 s after the second request could not come up over the first ad.
        Assert.Equal(0, Count(host, "The ad failed to be shown."));
        Assert.Equal(1, Count(host, "HandleInterstitialOpened event received"));
    }

    [Fact]
    public void A_reward_then_a_close_pays_once_and_leads_to_two_new_rewarded_ads_one_at_once_and_one_a_second_later()
    {
        using var host = Bare();
        host.Advance(2f);
        AdController.instance!.ShowRewardedAd();
        host.Step();
        Assert.True(FullScreen("unit " + AdSettings.Test.RewardedId));
        Assert.True(host.RunUntil(() => Count(host, Rewarded) == 1, 6f));
        Assert.Equal(1, Manager.SwapLeft);
        host.Tap("AdStandInClose");
        Assert.Equal(1, Count(host, "HandleRewardedAdClosed event received"));
        // Only the ad loaded at the start counts so far: the tap closes the video just after the
        // reward, and neither replacement has had time to load.
        Assert.Equal(1, Count(host, RewardedLoaded));
        // The close asks for a new ad at once, and that one is in after 1.25 s. The reward asks
        // for its own a second later, so the third line comes only in the next second.
        host.Advance(1.25f);
        Assert.Equal(2, Count(host, RewardedLoaded));
        host.Advance(1f);
        Assert.Equal(3, Count(host, RewardedLoaded));
        // Still 1: the reward alone pays, and neither the close nor the reloads add a second swap.
        Assert.Equal(1, Manager.SwapLeft);
    }

    [Theory]
    [InlineData("fill", 1)]
    [InlineData("nofill", 0)]
    public void Without_a_loaded_rewarded_ad_two_are_loaded_and_the_video_network_pays_for_a_watched_video(string ads, int paid)
    {
        using var host = Bare(ads);
        AdController.instance!.ShowRewardedAd(); // nothing has loaded yet
        host.Step();
        // The video network is asked straight away here, with no 0.7 s wait as there is for the
        // interstitial. With "nofill" it has no video, so nothing comes up and nothing is paid.
        Assert.Equal(paid == 1, FullScreen("placement " + VideoPlacements.RewardedVideo));
        host.Advance(1.5f);
        // The start's rewarded ad, InitAds's, and the one loaded straight after.
        var lines = ads == "fill" ? RewardedLoaded : "HandleRewardedAdFailedToLoad event received with message: No fill";
        Assert.Equal(3, Count(host, lines));
        // With the 1.5 s before, 6.5 s have passed, more than the five-second video needs to
        // finish. It is still up and must be closed with its button, after which the result is
        // logged and paid.
        host.Advance(5f);
        if (paid == 1) host.Tap("AdStandInClose");
        host.Step();
        Assert.Equal(paid, Count(host, "The ad was successfully shown."));
        Assert.Equal(paid, Manager.SwapLeft);
    }

    [Fact]
    public void Without_a_reward_panel_a_watched_video_pays_nothing_but_is_logged_and_reloaded_a_second_later()
    {
        // A null offer leaves ReelAds out of the scene, so the controller earns a reward that no
        // object is there to turn into a swap.
        using var host = Bare(offer: null);
        host.Advance(2f);
        AdController.instance!.ShowRewardedAd();
        Assert.True(host.RunUntil(() => Count(host, Rewarded) == 1, 6f));
        host.Advance(2.3f);
        // The one closed later is not in yet: the finished video is still up.
        Assert.Equal(2, Count(host, RewardedLoaded));
        Assert.Equal(0, Manager.SwapLeft);
    }

    [Theory]
    [InlineData("failshow")]
    [InlineData("skip")]
    public void A_rewarded_ad_that_fails_to_show_or_is_skipped_pays_nothing_and_is_replaced(string ads)
    {
        using var host = Bare(ads);
        host.Advance(2f);
        AdController.instance!.ShowRewardedAd();
        // Three seconds cover the failed or skipped show and the load of its replacement, which is
        // why the loaded line is counted twice below: the start's ad and the new one.
        host.Advance(3f);
        Assert.False(FullScreen());
        var line = ads == "failshow"
            ? "HandleRewardedAdFailedToShow event received with message: The ad could not be shown"
            : "HandleRewardedAdClosed event received";
        Assert.Equal(1, Count(host, line));
        Assert.Equal(2, Count(host, RewardedLoaded));
        Assert.Equal(0, Manager.SwapLeft);
    }

    /// <summary>
    /// Pairs a handler's name with the exact line it writes. The name and the line can differ, as
    /// HandleAdFailedToLoad logs "HandleFailedToReceiveAd". Rows ending in "oops" are handlers that
    /// take a message. HandleUserEarnedReward takes a Reward instead and has its own test.
    /// </summary>
    public static TheoryData<string, string> Handlers => new()
    {
        { nameof(AdController.HandleAdLoaded), "HandleAdLoaded event received" },
        { nameof(AdController.HandleAdFailedToLoad), "HandleFailedToReceiveAd event received with message: oops" },
        { nameof(AdController.HandleAdOpened), "HandleAdOpened event received" },
        { nameof(AdController.HandleAdClosed), "HandleAdClosed event received" },
        { nameof(AdController.HandleAdLeftApplication), "HandleAdLeftApplication event received" },
        { nameof(AdController.HandleInterstitialLoaded), "HandleInterstitialLoaded event received" },
        { nameof(AdController.HandleInterstitialFailedToLoad), "HandleInterstitialFailedToLoad event received with message: oops" },
        { nameof(AdController.HandleInterstitialOpened), "HandleInterstitialOpened event received" },
        { nameof(AdController.HandleInterstitialClosed), "HandleInterstitialClosed event received" },
        { nameof(AdController.HandleInterstitialLeftApplication), "HandleInterstitialLeftApplication event received" },
        { nameof(AdController.HandleRewardedAdLoaded), "HandleRewardedAdLoaded event received" },
        { nameof(AdController.HandleRewardedAdFailedToLoad), "HandleRewardedAdFailedToLoad event received with message: oops" },
        { nameof(AdController.HandleRewardedAdOpening), "HandleRewardedAdOpening event received" },
        { nameof(AdController.HandleRewardedAdFailedToShow), "HandleRewardedAdFailedToShow event received with message: oops" },
        { nameof(AdController.HandleRewardedAdClosed), "HandleRewardedAdClosed event received" },
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Each_handler_writes_its_line(string handler, string line)
    {
        using var host = Bare(offer: null);
        var controller = AdController.instance!;
        // Reflection lets one test call handlers with and without a parameter. GetMethod finds
        // public methods only, so a handler made private would give null here and fail the row.
        var method = typeof(AdController).GetMethod(handler)!;
        method.Invoke(controller, method.GetParameters().Length == 0 ? null : ["oops"]);
        // The host is not stepped between the call and this check, so no ad callback can slip a
        // later line in after the handler's own.
        Assert.Equal(line, host.LogLines[^1]);
    }

    /// <summary>
    /// The amount drops a trailing zero: 1.0 prints as "1" and 2.5 as "2.5".
    /// </summary>
    [Theory]
    [InlineData("coins", 1.0, "HandleRewardedAdRewarded event received for 1 coins")]
    [InlineData("gems", 2.5, "HandleRewardedAdRewarded event received for 2.5 gems")]
    public void The_reward_line_prints_the_amount_in_general_form_then_the_type(string type, double amount, string line)
    {
        using var host = Bare(offer: null);
        AdController.instance!.HandleUserEarnedReward(new Reward(type, amount));
        Assert.Equal(line, host.LogLines[^1]);
    }

    [Theory]
    [InlineData(ShowResult.Failed, "The ad failed to be shown.", 0)]
    [InlineData(ShowResult.Skipped, "The ad was skipped before reaching the end.", 0)]
    [InlineData(ShowResult.Finished, "The ad was successfully shown.", 1)]
    public void Video_results_are_logged_and_only_a_finished_rewarded_video_pays(ShowResult result, string line, int paid)
    {
        using var host = Bare();
        var controller = AdController.instance!;
        // Both result handlers log the same lines, but the interstitial one leaves the swap count
        // at 0 even for Finished. Only the rewarded one below may raise it.
        controller.HandleShowResultInter(result);
        Assert.Equal(line, host.LogLines[^1]);
        Assert.Equal(0, Manager.SwapLeft);
        controller.HandleShowResultVideo(result);
        Assert.Equal(line, host.LogLines[^1]);
        Assert.Equal(paid, Manager.SwapLeft);
    }

    [Fact]
    public void Every_request_carries_the_fixed_contents_in_order()
    {
        using var host = Bare(offer: null);
        var items = AdController.instance!.CreateAdRequest().Items;
        // The lists are compared item by item, so a missing, added or moved item fails the test,
        // and so does a changed value.
        Assert.Equal(
            [
                new AdRequestItem(AdRequestItemKind.TestDevice, "SIMULATOR"),
                new AdRequestItem(AdRequestItemKind.TestDevice, "0123456789ABCDEF0123456789ABCDEF"),
                new AdRequestItem(AdRequestItemKind.Keyword, "game"),
                new AdRequestItem(AdRequestItemKind.Gender, "Male"),
                new AdRequestItem(AdRequestItemKind.Birthday, "1985-01-01"),
                new AdRequestItem(AdRequestItemKind.ChildDirected, "false"),
                new AdRequestItem(AdRequestItemKind.Extra, "9B30FF", "color_bg"),
            ],
            items);
    }

    [Fact]
    public void The_ad_identifiers_come_from_the_stored_settings_with_test_values_as_defaults()
    {
        var settings = new MemorySettings();
        // Only the banner's key is stored, so one run covers both cases: a stored value wins, and
        // the three identifiers without one fall back to the test values. The settings must be
        // filled before the host starts the scene.
        settings.SetString(AdSettings.BannerIdKey, "house-banner");
        using var host = TestScenes.Started(() => new GameObject("Ads").AddComponent<AdController>(), settings);
        var controller = AdController.instance!;
        Assert.Equal("house-banner", controller.Banner_ID);
        Assert.Equal(AdSettings.Test.AppId, controller.Android_ID);
        Assert.Equal(AdSettings.Test.InterstitialId, controller.Interstitial_ID);
        Assert.Equal(AdSettings.Test.RewardedId, controller.VideoReward_ID);
    }
}
