/*
 * Starts a headless game with in-memory settings and hands out ads whose events are already wired
 * to a shared log. A test creates an ad, drives it with taps and time, then compares the joined
 * log or asks whether an ad is drawn. The rig owns its host, so disposing the rig ends the game.
 */
using System.Diagnostics.CodeAnalysis;
using Pairu.Platform.Ads;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Platform.Tests.Ads;

/// <summary>
/// The stand-in networks in an otherwise empty game, with every event of one ad written down as a word, so a
/// test reads what a game would have been told, in order.
/// </summary>
internal sealed class AdRig : IDisposable
{
    /// <summary>
    /// Shared by every ad of the rig, and entries do not name their ad: "loaded" from a banner and
    /// from an interstitial look alike.
    /// </summary>
    public readonly List<string> events = new();

    public AdRig(string? storedMode = null, Action? scene = null, int seed = 1, int width = 1080, int height = 1920)
    {
        // The mode is stored before the host is built, so it is in place from the game's start.
        // With null the key stays unset.
        var settings = new MemorySettings();
        if (storedMode is not null) settings.SetString(AdStandIns.SettingKey, storedMode);
        Host = new HeadlessHost(new TestScenes(("Main", scene ?? (() => { }))),
            new HeadlessOptions { Settings = settings, Seed = seed, Width = width, Height = height });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Read from a static on each call, not held by the rig.
    /// </summary>
    [SuppressMessage("Performance", "CA1822", Justification = "The rig's game installs them; tests read them as the rig's")]
    public IDisplayAdNetwork Display => AdNetworks.display;

    [SuppressMessage("Performance", "CA1822", Justification = "The rig's game installs them; tests read them as the rig's")]
    public IVideoAdNetwork Video => AdNetworks.video;

    public static AdRequest Request => new AdRequestBuilder().AddKeyword("test").Build();

    /// <summary>
    /// Handlers are attached before the banner is returned, so whatever the test triggers on it is
    /// logged. No load is requested here.
    /// </summary>
    public IBannerView Banner()
    {
        var banner = Display.CreateBanner("banner-unit", AdSize.SmartBanner, AdPosition.Bottom);
        banner.OnAdLoaded += () => events.Add("loaded");
        banner.OnAdFailedToLoad += m => events.Add("failed to load: " + m);
        banner.OnAdOpening += () => events.Add("opening");
        banner.OnAdClosed += () => events.Add("closed");
        banner.OnAdLeavingApplication += () => events.Add("left");
        return banner;
    }

    public IInterstitialAd Interstitial()
    {
        var ad = Display.CreateInterstitial("interstitial-unit");
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed to load: " + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.OnAdLeavingApplication += () => events.Add("left");
        return ad;
    }

    /// <summary>
    /// Beyond the interstitial's kinds of event, this logs failures to show and rewards, the latter
    /// with values: amount 5 of type "coins" becomes "reward 5 coins".
    /// </summary>
    public IRewardedAd Rewarded()
    {
        var ad = Display.CreateRewardedAd("rewarded-unit");
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed to load: " + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdFailedToShow += m => events.Add("failed to show: " + m);
        ad.OnUserEarnedReward += r => events.Add($"reward {r.Amount} {r.Type}");
        ad.OnAdClosed += () => events.Add("closed");
        return ad;
    }

    /// <summary>
    /// The log on one line for a single comparison, such as "loaded|opening|closed"; empty when
    /// nothing was raised.
    /// </summary>
    public string Events => string.Join("|", events);

    /// <summary>A full-screen ad is drawn; the networks' own answer to the game's question agrees, always.</summary>
    public static bool FullScreen
    {
        // Reading this also asserts, so it can fail a test by itself when the drawn overlay and
        // the networks' flag disagree.
        get
        {
            var drawn = Shown(AdOverlay.FullScreenName);
            Assert.Equal(drawn, AdNetworks.FullScreenShowing);
            return drawn;
        }
    }

    public static bool BannerShown => Shown(AdOverlay.BannerName);

    public void Tap(string name) => Host.Tap(name);

    public void Advance(float seconds) => Host.Advance(seconds);

    public void Dispose() => Host.Dispose();
}
