using System.Numerics;
using Pairu.Platform.Ads;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using static Pairu.Platform.Tests.Ads.AdRig;

namespace Pairu.Platform.Tests.Ads;

public class StandInAdsTests
{
    [Theory]
    [InlineData("fill", "loaded|opening|reward 1 coins|closed", true, ShowResult.Finished)]
    [InlineData("nofill", "failed to load: No fill", false, ShowResult.Failed)]
    [InlineData("failshow", "loaded|failed to show: The ad could not be shown", true, ShowResult.Failed)]
    [InlineData("skip", "loaded|opening|closed", true, ShowResult.Skipped)]
    public void Each_mode_takes_its_own_branch_for_rewarded_ads_and_videos(string mode, string rewarded, bool videoReady, ShowResult video)
    {
        using var rig = new AdRig(mode);
        rig.Display.Initialize("app");
        var ad = rig.Rewarded();
        ad.LoadAd(Request);
        // Loads take at most 1.2 s of game time, so 1.3 s is enough for either outcome to have
        // been reported.
        rig.Advance(1.3f);
        // Under `nofill` nothing is loaded and Show is left out, so the expected string holds the
        // load failure alone.
        if (ad.IsLoaded()) ad.Show();
        WatchToTheEnd(rig);
        Assert.Equal(rewarded, rig.Events);

        // No load is requested for the video: placements fill themselves. `failshow` still counts
        // as ready, because its failure comes only when the video is shown.
        Assert.Equal(videoReady, rig.Video.IsReady(VideoPlacements.RewardedVideo));
        var results = new List<ShowResult>();
        rig.Video.Show(VideoPlacements.RewardedVideo, new ShowOptions { resultCallback = results.Add });
        WatchToTheEnd(rig);
        // Comparing with a one-element list also catches a callback that never came or came twice.
        Assert.Equal([video], results);
    }

    /// <summary>
    /// `failshow` differs here from rewarded ads: an interstitial that can't show adds no event
    /// after `loaded`, and a banner shows as if the mode were `fill`.
    /// </summary>
    [Theory]
    [InlineData("fill", "loaded|opening|closed", true)]
    [InlineData("nofill", "failed to load: No fill", false)]
    [InlineData("failshow", "loaded", true)]
    [InlineData("skip", "loaded|opening|closed", true)]
    public void Interstitials_and_banners_follow_the_mode(string mode, string interstitial, bool bannerShows)
    {
        using var rig = new AdRig(mode);
        rig.Display.Initialize("app");
        var ad = rig.Interstitial();
        ad.LoadAd(Request);
        rig.Advance(1.3f);
        // Show is called without asking `IsLoaded`, so the `nofill` row also proves that showing
        // an unloaded interstitial is silent.
        ad.Show();
        // Nobody taps the button, so `closed` in the expected string means the interstitial shut
        // itself once its time ran out.
        rig.Advance(AdOverlay.InterstitialSeconds + 0.1f);
        Assert.Equal(interstitial, rig.Events);
        Assert.False(ad.IsLoaded()); // shown once per load

        var banner = rig.Banner();
        banner.LoadAd(Request);
        // Show comes before the load has finished; the banner must remember the wish and appear
        // when its load succeeds.
        banner.Show();
        rig.Advance(1.3f);
        Assert.Equal(bannerShows, BannerShown);
    }

    /// <summary>
    /// Order of choice: the mode configured for this run, then the stored name, then `Fill`. Stored
    /// names are matched by exact case, so `Skip` is unknown and gives `Fill` although `skip` gives
    /// `Skip`.
    /// </summary>
    [Theory]
    [InlineData(null, null, AdStandInMode.Fill)]
    [InlineData("skip", null, AdStandInMode.Skip)]
    [InlineData("skip", AdStandInMode.NoFill, AdStandInMode.NoFill)]
    [InlineData(null, AdStandInMode.FailShow, AdStandInMode.FailShow)]
    [InlineData("Skip", null, AdStandInMode.Fill)]
    public void The_runs_mode_wins_over_the_stored_one_and_an_unknown_name_means_fill(string? stored, AdStandInMode? run, AdStandInMode expected)
    {
        using var rig = new AdRig(stored);
        if (run is { } mode) AdStandIns.Configure(rig.Host.Engine, mode);
        Assert.Equal(expected, AdStandIns.ModeOf(rig.Host.Engine));
        Assert.Equal(stored ?? "", rig.Host.Engine.Settings.GetString(AdStandIns.SettingKey)); // the run's mode is not stored
    }

    /// <summary>
    /// Each seed gives its own delay. The checks leave 0.02 s of slack at both ends: nothing may
    /// have arrived by 0.28 s, and the load must be done by 0.28 + 0.94 = 1.22 s.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_load_takes_between_0_3_and_1_2_seconds_of_game_time(int seed)
    {
        using var rig = new AdRig(seed: seed);
        rig.Display.Initialize("app");
        rig.Rewarded().LoadAd(Request);
        rig.Advance(0.28f);
        Assert.Empty(rig.events);
        rig.Advance(0.94f);
        Assert.Equal("loaded", rig.Events);
    }

    /// <summary>
    /// The missing `Initialize` call is the point of this test: the request doesn't throw but ends
    /// in the ordinary load failure callback.
    /// </summary>
    [Fact]
    public void Ads_asked_for_before_the_network_is_initialised_fail_to_load()
    {
        using var rig = new AdRig();
        rig.Rewarded().LoadAd(Request);
        rig.Advance(1.3f);
        Assert.Equal("failed to load: The ad network was not initialised", rig.Events);
    }

    [Fact]
    public void A_banner_catches_taps_only_while_it_shows_and_a_destroyed_one_says_nothing_more()
    {
        // Counts the taps that get past the ad layer to the game's own button.
        var under = 0;
        using var rig = new AdRig(scene: () =>
        {
            var canvas = Canvas.Create("Game", 0);
            var button = GameObject.CreateUi("Under", canvas.transform).AddComponent<Image>().gameObject.AddComponent<Button>();
            // The button fills the whole canvas, so a tap anywhere counts unless something above
            // it takes the tap.
            button.gameObject.rectTransform.Stretch();
            button.AddListener(() => under++);
        });
        var bottom = new Vector2(540f, 1900f);
        rig.Display.Initialize("app");
        var banner = rig.Banner();
        banner.LoadAd(Request);
        rig.Advance(1.3f);
        rig.Host.Tap(bottom);
        Assert.Equal(1, under); // loaded but never shown

        // From here the same tap lands on the banner: the count beneath stays at 1 and the banner
        // reports a visit.
        banner.Show();
        rig.Host.Tap(bottom);
        Assert.Equal(1, under);
        Assert.Equal("loaded|opening|left|closed", rig.Events);

        banner.Hide();
        rig.Host.Tap(bottom);
        Assert.Equal(2, under);

        // Show adds no event of its own, so the earlier `opening|left|closed` came from the tap.
        // The new load is still running when the banner is destroyed; if its result were
        // delivered, a second `loaded` would end the string.
        banner.Show();
        banner.LoadAd(Request);
        banner.Destroy();
        rig.Advance(1.3f);
        Assert.False(BannerShown);
        Assert.Equal("loaded|opening|left|closed", rig.Events);
    }

    /// <summary>
    /// A landscape screen gets a thinner strip: the share of the height it takes on a portrait screen of the
    /// turned shape, with its words scaled down inside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(720, 540)]
    [InlineData(1260, 540)]
    public void The_banner_takes_the_same_share_of_the_height_on_a_turned_screen_and_its_words_stay_inside(int width, int height)
    {
        using var rig = new AdRig(width: width, height: height);
        rig.Display.Initialize("app");
        var banner = rig.Banner();
        banner.LoadAd(Request);
        rig.Advance(1.3f);
        banner.Show();
        // The quads are read from the draw list, so a frame has to run with the banner showing
        // before they are measured.
        rig.Host.Step();

        var strip = QuadOf(AdOverlay.BannerName);
        // On a portrait screen this comes to 150 reference units scaled by width /
        // `ReferenceWidth`. Turned, the share stays and the height shrinks: at 960x540 the strip
        // is 540/960 = 0.5625 times as high as at 540x960.
        var share = 150f * Math.Min(width, height) / (UiMetrics.ReferenceWidth * Math.Max(width, height));
        Assert.Equal(share * height, strip.size.Y, 0.5f);
        Assert.Equal(width, strip.size.X, 0.5f);
        foreach (var words in new[] { "Label", "Detail", "Tag" })
        {
            var quad = QuadOf(words);
            // Checks the top edge of the words, then the bottom edge, with half a pixel of
            // tolerance for rounding on the outer side of the strip.
            Assert.InRange(quad.center.Y - quad.size.Y / 2f, strip.center.Y - strip.size.Y / 2f - 0.5f, strip.center.Y + strip.size.Y / 2f);
            Assert.InRange(quad.center.Y + quad.size.Y / 2f, strip.center.Y - strip.size.Y / 2f, strip.center.Y + strip.size.Y / 2f + 0.5f);
        }
    }

    private static ScreenQuad QuadOf(string name) => PartOf(AdOverlay.BannerName, name);

    private static ScreenQuad CardPart(string name) => PartOf(AdOverlay.FullScreenName, name);

    // Where the part of that name of an ad (the banner, the full-screen one) is drawn.
    private static ScreenQuad PartOf(string ad, string name)
    {
        var list = Engine.Current.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var entry = ref list[i];
            // The name alone is ambiguous, since both the banner and the card have a `Tag` and a
            // `Detail`, so the graphic must also sit under the wanted ad. The first match in draw
            // order wins.
            if (entry.component is Graphic g && g.gameObject.name == name && Under(g.transform, ad)) return DrawList.QuadOf(g, entry.matrix);
        }
        // A part that isn't drawn fails the test by name instead of yielding an empty quad that
        // might pass the checks.
        throw new InvalidOperationException($"no {name} of {ad} is drawn");
    }

    /// <summary>
    /// The walk starts at the transform itself, not its parent, which lets
    /// `QuadOf(AdOverlay.BannerName)` find the strip as well as its children.
    /// </summary>
    private static bool Under(Transform? t, string name)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.name == name) return true;
        return false;
    }

    [Fact]
    public void Tapping_an_interstitial_visits_the_advertiser_once_says_where_it_would_lead_and_its_button_closes_it()
    {
        using var rig = new AdRig();
        rig.Display.Initialize("app");
        var ad = rig.Interstitial();
        ad.LoadAd(Request);
        rig.Advance(1.3f);
        ad.Show();
        Assert.False(Shown("Visited"));
        rig.Host.Tap(new Vector2(540f, 700f));
        // The second tap must change nothing: the log line is expected once and `left` appears
        // once in the events.
        rig.Host.Tap(new Vector2(540f, 700f));
        Assert.True(Shown("Visited"));
        Assert.Equal(FullScreenCard.Visited, GameObject.Find("Visited")!.GetComponent<Text>()!.text);
        Assert.Single(rig.Host.LogLines, l => l ==
            "Ad stand-in: a click on interstitial unit interstitial-unit (\"Interstitial\") would be reported to the network and open the advertiser's page");
        // Tapping the ad leaves it open; only its button brings `closed`.
        rig.Tap(AdOverlay.ButtonName);
        Assert.False(FullScreen);
        Assert.Equal("loaded|opening|left|closed", rig.Events);
    }

    [Fact]
    public void The_interstitials_show_the_games_house_ads_in_turn()
    {
        // `with` makes a changed copy, so `Plain` stays as it is for other tests. The style is
        // handed over through the engine's extras while the scene is built.
        var style = AdOverlayStyle.Plain with { Creatives = [new() { Headline = "Try A" }, new() { Headline = "Try B" }] };
        using var rig = new AdRig(scene: () => Engine.Current.Extras.Add(style));
        rig.Display.Initialize("app");
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A new interstitial is made each round, so the turn has to be kept outside the single
            // ad. With two creatives the third round wraps back to the first.
            var ad = rig.Interstitial();
            ad.LoadAd(Request);
            rig.Advance(1.3f);
            ad.Show();
            seen.Add(GameObject.Find("Card")!.transform.Find("Title")!.gameObject.GetComponent<Text>()!.text);
            // The card has to be closed before the next round, because a second full-screen ad
            // can't show over it.
            rig.Tap(AdOverlay.ButtonName);
        }
        Assert.Equal(["Try A", "Try B", "Try A"], seen);
    }

    /// <summary>A tall screen stacks the card's parts, a wide one puts the picture beside the words; either way they fit.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(960, 540)]
    [InlineData(1260, 540)]
    public void The_full_screen_card_fits_the_screen_and_its_parts_sit_inside_it_apart(int width, int height)
    {
        using var rig = new AdRig(width: width, height: height);
        rig.Display.Initialize("app");
        var ad = rig.Interstitial();
        ad.LoadAd(Request);
        rig.Advance(1.3f);
        ad.Show();
        rig.Host.Step();

        var card = CardPart("Card");
        // The screen is expressed as a quad centred on its own middle, so the same `Within` check
        // serves for card in screen and part in card.
        Assert.True(Within(card, new ScreenQuad(new Vector2(width, height) / 2f, new Vector2(width, height), 0f)), "the card runs off the screen");
        string[] parts = ["Tag", "Marker", "Detail", "Hero", "Title", "Body", "Call", "Bar", "Countdown", AdOverlay.ButtonName];
        foreach (var part in parts) Assert.True(Within(CardPart(part), card), $"{part} runs off the card");
        // Starting `j` at `i + 1` compares each pair once and no part with itself: 10 parts make
        // 45 pairs.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(CardPart(parts[i]), CardPart(parts[j])), $"{parts[i]} overlaps {parts[j]}");
        var hero = CardPart("Hero");
        // True when the title's centre lies beyond the hero's right edge, which must hold exactly
        // when the screen is wider than high.
        Assert.Equal(width > height, CardPart("Title").center.X - hero.center.X > hero.size.X / 2f);
    }

    /// <summary>
    /// Compares all four edges and allows half a pixel of overhang on each, so rounding doesn't
    /// fail a snug fit.
    /// </summary>
    private static bool Within(ScreenQuad inner, ScreenQuad outer) =>
        inner.center.X - inner.size.X / 2f >= outer.center.X - outer.size.X / 2f - 0.5f
        && inner.center.X + inner.size.X / 2f <= outer.center.X + outer.size.X / 2f + 0.5f
        && inner.center.Y - inner.size.Y / 2f >= outer.center.Y - outer.size.Y / 2f - 0.5f
        && inner.center.Y + inner.size.Y / 2f <= outer.center.Y + outer.size.Y / 2f + 0.5f;

    /// <summary>
    /// Two boxes overlap only if their centres are closer than half their summed sizes on both
    /// axes, less half a pixel. Two 10-pixel boxes 9.6 apart count as touching (9.6 is not below
    /// 9.5); at 9.4 they overlap on that axis.
    /// </summary>
    private static bool Overlap(ScreenQuad a, ScreenQuad b) =>
        Math.Abs(a.center.X - b.center.X) < (a.size.X + b.size.X) / 2f - 0.5f
        && Math.Abs(a.center.Y - b.center.Y) < (a.size.Y + b.size.Y) / 2f - 0.5f;

    [Theory]
    [InlineData(2f, ShowResult.Skipped)]
    [InlineData(5.1f, ShowResult.Finished)]
    public void A_video_closed_before_its_end_is_skipped_and_after_it_finished(float watched, ShowResult expected)
    {
        using var rig = new AdRig();
        var results = new List<ShowResult>();
        rig.Video.Show(options: new ShowOptions { resultCallback = results.Add });
        rig.Advance(watched);
        // Still up in both rows: even at 5.1 s, when the video has finished, it stays for the
        // player to close.
        Assert.True(FullScreen);
        rig.Tap(AdOverlay.ButtonName);
        Assert.Equal([expected], results);
        // The placement loads a new video before it is ready again.
        Assert.False(rig.Video.IsReady());
        // Longer than the 1.2 s a load can take.
        rig.Advance(1.25f);
        Assert.True(rig.Video.IsReady());
    }

    /// <summary>
    /// A finished video lingers for `LingerSeconds`. The two advances look 0.2 s before and 0.2 s
    /// after that moment, and closing by itself must still report `Finished`.
    /// </summary>
    [Fact]
    public void A_finished_video_closes_itself_if_the_player_does_not()
    {
        using var rig = new AdRig();
        var results = new List<ShowResult>();
        rig.Video.Show(VideoPlacements.InterstitialVideo, new ShowOptions { resultCallback = results.Add });
        rig.Advance(AdOverlay.VideoSeconds + AdOverlay.LingerSeconds - 0.2f);
        Assert.True(FullScreen);
        rig.Advance(0.4f);
        Assert.False(FullScreen);
        Assert.Equal([ShowResult.Finished], results);
    }

    [Fact]
    public void While_one_full_screen_ad_is_up_no_other_can_show_and_no_video_is_ready()
    {
        using var rig = new AdRig();
        rig.Display.Initialize("app");
        var rewarded = rig.Rewarded();
        rewarded.LoadAd(Request);
        rig.Advance(1.3f);
        rig.Video.Show();
        Assert.False(rig.Video.IsReady(VideoPlacements.RewardedVideo));
        Assert.False(rig.Video.IsReady("no such placement"));
        // This ad was loaded before the video opened, so the only thing in its way is the video,
        // and the refusal arrives as a show failure.
        rewarded.Show();
        rig.Host.Step();
        Assert.Equal("loaded|failed to show: Another ad is showing", rig.Events);
    }

    /// <summary>
    /// The volume is set to 0.8 rather than full, so the last check tells restoring the game's own
    /// volume from simply resetting it to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.8f)]
    public void With_the_pause_option_the_games_sound_is_muted_while_a_full_screen_ad_is_up(bool pause, float during)
    {
        using var rig = new AdRig();
        var audio = rig.Host.Engine.Audio;
        audio.MasterVolume = 0.8f;
        rig.Display.SetPauseWhileFullScreen(pause);
        rig.Video.Show();
        Assert.Equal(during, audio.MasterVolume);
        rig.Tap(AdOverlay.ButtonName);
        Assert.Equal(0.8f, audio.MasterVolume);
    }

    [Fact]
    public void Nothing_of_the_stand_ins_is_drawn_while_no_ad_shows()
    {
        using var rig = new AdRig();
        rig.Display.Initialize("app");
        // Loading without showing is the case of interest: the overlay object exists by then, but
        // its children must be inactive.
        rig.Banner().LoadAd(Request);
        rig.Advance(1.3f);
        var overlay = GameObject.Find("AdStandIns")!;
        Assert.All(overlay.transform.Children, c => Assert.False(c.gameObject.activeSelf));
    }

    /// <summary>
    /// Items keep the order of the builder calls, and values become text: the date as
    /// year-month-day, the flag as lower-case `true`. For an extra the value comes before its key,
    /// so `AddExtra("a", "b")` gives `"b", "a"`.
    /// </summary>
    [Fact]
    public void Requests_keep_their_entries_as_given()
    {
        var request = new AdRequestBuilder()
            .AddKeyword("k")
            .SetBirthday(new DateOnly(2001, 2, 3))
            .AddExtra("a", "b")
            .TagForChildDirectedTreatment(true)
            .Build();
        Assert.Equal(
            [
                new AdRequestItem(AdRequestItemKind.Keyword, "k"),
                new AdRequestItem(AdRequestItemKind.Birthday, "2001-02-03"),
                new AdRequestItem(AdRequestItemKind.Extra, "b", "a"),
                new AdRequestItem(AdRequestItemKind.ChildDirected, "true"),
            ],
            request.Items);
    }

    // Lets a video run out, closes what is left on screen, and waits for the stand-ins to settle.
    private static void WatchToTheEnd(AdRig rig)
    {
        rig.Advance(AdOverlay.VideoSeconds + 0.1f);
        // Nothing may be up here, as when the mode gave no ad or the ad failed to show, and then
        // there is no button to tap.
        if (FullScreen) rig.Tap(AdOverlay.ButtonName);
        rig.Advance(0.1f);
    }
}
