/*
 * Follows a rewarded video from the offer that asks for it to what the player gets: a swap, a hint
 * or extra time, the count stored under the mode's name, the sound, and the clock running again.
 * Most tests tap through the play scene, where in-game offers use the controller's rewarded ad and
 * the shop uses the video network. Others build a few objects and call ReelAds directly to pin
 * down which offer is paid and when play may resume. ReelAds.instance is shared by the offers and
 * follows the one shown last.
 */
using Pairu.Game.Ads;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;
using static Pairu.Game.Tests.Ads.AdsGame;

namespace Pairu.Game.Tests.Ads;

public class RewardTests
{
    [Theory]
    [InlineData("Swap", "WatchVideoSwap", "SwapVideoButton", "SWAP")]
    [InlineData("Hint", "WatchVideoHints", "HintVideoButton", "HINT")]
    public void A_watched_video_from_an_in_game_offer_pays_once_stores_the_count_plays_the_sound_and_resumes(
        string button, string offer, string watch, string key)
    {
        using var host = Play();
        var game = Manager;
        var hud = GUI_UI.instance!;
        // Play starts with no swaps and no hints, so asking for one opens its offer instead of
        // using it up.
        if (button == "Swap") hud.Swap();
        else hud.Hint();
        host.Step();
        Assert.True(Shown(offer));
        Assert.False(game.isPlaying);

        host.Tap(watch);
        Assert.True(FullScreen("unit " + AdSettings.Test.RewardedId));
        // Taken while the offer has the game stopped. The later checks compare with this value to
        // show that no play time was lost to the video.
        var clock = game.time;
        // The reward falls at five seconds: 4.9 s gives nothing, 5.1 s gives one.
        host.Advance(4.9f);
        Assert.Equal(0, Count(game));
        host.Advance(0.2f);
        Assert.Equal(1, Count(game));
        // The key is the mode's name followed directly by the suffix, here "Classic EasySWAP" or
        // "Classic EasyHINT".
        Assert.Equal(1, StoredSettings.GetInt(ModeName + key));
        Assert.Equal(1, Plays(host, RewardSound));
        // The game counts as playing as soon as it is paid, though the video's end screen still
        // covers the board. The clock has to hold for that reason too, as the check after another
        // 1.5 s shows.
        Assert.True(game.isPlaying);
        Assert.False(Shown(offer)); // a paid offer closes
        Assert.True(FullScreen()); // "Reward earned"
        host.Advance(1.5f);
        Assert.Equal(clock, game.time); // the clock stood still under the offer, the video and its end screen

        host.Advance(1.5f);
        Assert.False(FullScreen());
        Assert.True(game.time > clock); // and runs again once the board is uncovered
        Assert.Equal(1, Count(game));

        // This local function hides the log-line Count imported from AdsGame within this test, so
        // Count(game) reads the swaps or the hints, whichever the row is about.
        int Count(GameManager g) => button == "Swap" ? g.SwapLeft : g.HintLeft;
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("failshow")]
    [InlineData("nofill")]
    public void A_skipped_or_failed_video_pays_nothing_and_leaves_the_offer_as_it_was_saying_when_there_was_no_video(string ads)
    {
        using var host = Play(ads);
        var game = Manager;
        GUI_UI.instance!.Swap();
        host.Step();
        host.Tap("SwapVideoButton");
        host.Step(2);
        // A skipped video did exist, so no notice is given. The notice is for "failshow" and
        // "nofill", where the player saw no video at all.
        Assert.Equal(ads != "skip", Said("WatchVideoSwapNotice"));
        host.Advance(8f);
        Assert.False(FullScreen());
        Assert.False(Said("WatchVideoSwapNotice")); // the line fades
        Assert.Equal(0, game.SwapLeft);
        // The key must be missing altogether, not stored as 0: an unpaid video writes nothing.
        Assert.False(StoredSettings.HasKey(ModeName + "SWAP"));
        Assert.Equal(0, Plays(host, RewardSound));
        Assert.True(Shown("WatchVideoSwap"));
        Assert.False(game.isPlaying);

        host.Tap("SwapOfferClose");
        Assert.False(Shown("WatchVideoSwap"));
        Assert.True(game.isPlaying);
    }

    [Fact]
    public void Running_out_of_time_offers_extra_time_once_and_a_watched_video_gives_201_seconds()
    {
        using var host = Play();
        var game = Manager;
        // The clock counts up from zero towards Timer, so the offer comes after about ten seconds
        // of play; twelve is the limit for waiting.
        game.Timer = 10f;
        game.isPlaying = true;
        host.AwaitShown("AddTime", 12f);

        host.Tap("TimeVideoButton");
        Assert.True(host.RunUntil(() => game.Timer == 201f, 6f));
        Assert.False(Shown("AddTime"));
        Assert.True(GUI_UI.instance!.buyTimed);
        Assert.Equal(1, Plays(host, RewardSound));
        Assert.Equal(1, StoredSettings.GetInt(ModeName + "isWatchVideoAds"));
        // Extra time restarts the clock from zero as well as setting Timer to 201, so the player
        // gets the full 201 seconds and not 201 less the 10 already played.
        Assert.True(game.time < 0.1f);

        // Puts the clock past the new limit of 201 without waiting for it. The one extra-time
        // offer is spent, so this second time-out ends the game.
        game.time = 202f;
        host.Step(2);
        Assert.False(Shown("AddTime"));
        Assert.Equal(GameState.GameOver, game.State);
    }

    [Fact]
    public void The_success_panels_bonus_video_pays_a_swap_even_after_another_offer_was_shown()
    {
        using var host = Play();
        var game = Manager;
        // Opening and closing the hint offer first makes it the offer shown last. If the bonus
        // video relied on that, the hint count would rise in place of the swaps.
        GUI_UI.instance!.Hint();
        host.Step();
        host.Tap("HintOfferClose");
        game.Success();
        Assert.True(host.RunUntil(() => Shown("GUI_Success") && !FullScreen(), 8f)); // the ending's ad waits for Next

        host.Tap("VideoButton");
        Assert.True(FullScreen("unit " + AdSettings.Test.RewardedId));
        host.Advance(5.1f);
        // One swap and no hint: the panel's own offer is paid, not the earlier one.
        Assert.Equal((1, 0), (game.SwapLeft, game.HintLeft));
        Assert.Equal(1, StoredSettings.GetInt(ModeName + "SWAP"));
        Assert.Equal(1, Plays(host, RewardSound));
    }

    [Fact]
    public void Declining_extra_time_ends_the_game()
    {
        using var host = Play();
        var game = Manager;
        game.Timer = 1f;
        game.isPlaying = true;
        host.AwaitShown("AddTime", 3f);
        host.Tap("NoAddTimeButton");
        host.Step();
        Assert.False(Shown("AddTime"));
        Assert.Equal(GameState.GameOver, game.State);
    }

    /// <summary>
    /// In the first three rows the object's name disagrees with the button and wins. A plain
    /// "Offer" leaves the choice to the button, where "AddTime" is no valid button name, so nothing
    /// is paid. The lower-case row shows that names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("WatchVideoSwap", "HintsAddButton", "swap")]
    [InlineData("WatchVideoHints", "SwapAddButton", "hint")]
    [InlineData("AddTime", "SwapAddButton", "time")]
    [InlineData("Offer", "SwapAddButton", "swap")]
    [InlineData("Offer", "HintsAddButton", "hint")]
    [InlineData("Offer", "AddTime", "none")]
    [InlineData("watchvideoswap", "swapaddbutton", "none")]
    public void The_reward_follows_the_offer_objects_name_first_and_the_asking_buttons_name_second(string objectName, string typeButton, string reward)
    {
        using var host = TestScenes.Started(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("Hud").AddComponent<GUI_UI>();
            new GameObject(objectName).AddComponent<ReelAds>();
        });
        var game = Manager;
        game.GameMode = ModeName;
        game.StartGame();
        game.isPlaying = false;
        game.Timer = 30f;
        // Timer and time start at values no reward produces, so an untouched 30 can be told from
        // the 201 that extra time sets.
        game.time = 12f;
        var offer = ReelAds.instance!;
        offer.ShowRewardVideo(typeButton);
        // Called directly, with no video played, so only the choice of reward is tested. A name
        // that matches nothing also leaves the game stopped.
        offer.FinishVideoADS();

        Assert.Equal(reward == "swap" ? 1 : 0, game.SwapLeft);
        Assert.Equal(reward == "hint" ? 1 : 0, game.HintLeft);
        Assert.Equal(reward == "time" ? 201f : 30f, game.Timer);
        Assert.Equal(reward != "none", game.isPlaying);
    }

    /// <summary>The Hint and Swap buttons open their offers in any state; closing one or being paid starts the clock only in play.</summary>
    [Theory]
    [InlineData(GameState.Menu)]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.GameOver)]
    public void An_offer_outside_play_neither_closed_nor_paid_starts_the_clock(GameState state)
    {
        using var host = TestScenes.Started(() =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject(ReelAds.SwapOffer).AddComponent<ReelAds>();
        });
        var game = Manager;
        game.GameMode = ModeName;
        // Menu is the state before StartGame, so that row skips the call. The other two start a
        // game and then pause it or run it out of time.
        if (state != GameState.Menu) game.StartGame();
        if (state == GameState.Pause) game.Pause();
        if (state == GameState.GameOver) game.OutOfTime();
        game.isPlaying = false;
        Assert.Equal(state, game.State);
        var offer = ReelAds.instance!;
        offer.CloseMenuAds();
        offer.FinishVideoADS();
        // A clock wrongly started by either call would show a time above zero after this second.
        host.Advance(1f);

        // The swap is paid in all three states; only resuming depends on the game being in play.
        Assert.Equal((1, false, 0f), (game.SwapLeft, game.isPlaying, game.time));
    }

    [Fact]
    public void The_offer_shown_last_is_the_one_paid_even_when_it_was_shown_before()
    {
        using var host = Play();
        var hud = GUI_UI.instance!;
        hud.Swap();
        host.Step();
        host.Tap("SwapOfferClose");
        hud.Hint();
        host.Step();
        host.Tap("HintOfferClose");
        // The swap offer was already shown once, so this catches an instance that is set only the
        // first time an offer appears.
        hud.Swap();
        host.Step();
        Assert.Equal(ReelAds.SwapOffer, ReelAds.instance!.gameObject.name);
    }

    [Fact]
    public void A_shop_video_pays_on_its_own_without_resuming_behind_the_pause_panel()
    {
        using var host = Play();
        var game = Manager;
        game.isPlaying = true;
        MenuManager.Instance!.Pause();
        host.Step();
        host.Tap("ShopButton");
        host.Tap("HintsAddButton");
        // The shop asks the video network by placement, not the controller's rewarded ad unit, and
        // the reward is checked only after the finished video is closed.
        Assert.True(FullScreen("placement rewardedVideo"));
        host.Advance(5.1f);
        host.Tap("AdStandInClose");
        Assert.Equal(1, game.HintLeft);
        Assert.Equal(1, StoredSettings.GetInt(ModeName + "HINT"));
        Assert.Equal(1, Plays(host, RewardSound));
        Assert.False(game.isPlaying);

        // Pause works as a toggle: called again while paused, it returns the game to play and sets
        // the clock going.
        MenuManager.Instance!.Pause();
        host.Step();
        Assert.Equal(GameState.Playing, game.State);
        Assert.True(game.isPlaying);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("failshow")]
    [InlineData("nofill")]
    public void A_shop_video_that_is_skipped_or_fails_pays_nothing_logs_nothing_and_a_missing_one_is_said_on_the_shop(string ads)
    {
        using var host = Play(ads);
        // Counted after Play has let the first ads load, so their lines are included and any line
        // the shop's video added would show as a difference.
        var lines = host.LogLines.Count;
        OpenShop(host);
        host.Tap(ReelAds.SwapButton);
        host.Step(2);
        Assert.Equal(ads != "skip", Said("ShopNotice"));
        host.Advance(8f);
        Assert.False(FullScreen());
        Assert.Equal(0, Manager.SwapLeft);
        Assert.Equal(0, Plays(host, RewardSound));
        Assert.Equal(lines, host.LogLines.Count);
    }

    [Theory]
    [InlineData("fill")]
    [InlineData("failshow")]
    [InlineData("nofill")]
    public void The_shops_plain_ad_button_shows_a_video_that_never_pays_or_says_there_is_none(string ads)
    {
        using var host = Play(ads);
        OpenShop(host);
        host.Tap("NormalAdButton");
        host.Step(2);
        // This button's video has its own placement, "video". Watching it to the end and closing
        // it still leaves both counts at 0.
        Assert.Equal(ads == "fill", FullScreen("placement video"));
        Assert.Equal(ads != "fill", Said("ShopNotice"));
        host.Advance(5.1f);
        if (ads == "fill") host.Tap("AdStandInClose");
        host.Step();
        Assert.False(FullScreen());
        Assert.Equal((0, 0), (Manager.SwapLeft, Manager.HintLeft));
        Assert.Equal(0, Plays(host, RewardSound));
    }

    [Fact]
    public void The_shops_back_button_closes_its_offers_without_starting_the_clock_behind_the_pause_panel()
    {
        using var host = Play();
        var game = Manager;
        OpenShop(host);
        host.Tap("BackButton");
        host.Advance(1f);
        Assert.True(Shown("PausePage"));
        Assert.False(Shown("ShopPage"));
        // Closing an in-game offer resumes play, but behind the pause panel the state must stay
        // Pause with the clock at zero, even after a second has passed.
        Assert.Equal((GameState.Pause, false, 0f), (game.State, game.isPlaying, game.time));
    }

    [Fact]
    public void The_success_panels_bonus_video_says_when_there_is_none()
    {
        using var host = Play("nofill");
        Manager.Success();
        host.AwaitShown("GUI_Success", 3f);
        host.Tap("VideoButton");
        host.Step();
        Assert.True(Said("SuccessNotice"));
        Assert.Equal(0, Manager.SwapLeft);
    }

    private static void OpenShop(Pairu.Platform.Hosting.HeadlessHost host)
    {
        // Play leaves the game stopped, so it is set running before Pause. The shop is reached
        // from the pause panel, and the step in between lets that panel come up before its button
        // is tapped.
        Manager.isPlaying = true;
        MenuManager.Instance!.Pause();
        host.Step();
        host.Tap("ShopButton");
        host.Step();
    }

    /// <summary>The notice of that name is up, saying there is no video.</summary>
    private static bool Said(string notice) =>
        Shown(notice) && GameObject.Find(notice + "Line")!.GetComponent<Text>()!.text == HomeNotice.NoVideo;

    private static T FindInactive<T>(string name) where T : Component =>
        GameObject.FindObjectsOfType<MenuManager>()[0].gameObject.GetComponentsInChildren<T>(includeInactive: true)
            .Single(c => c.gameObject.name == name);
}
