/*
 * Runs the game's advertising from one long-lived component that talks to two networks: a display
 * network for the banner, interstitial and rewarded ad, and a video network as the fallback. Start
 * claims the engine slot and calls InitAds, which requests all three ads; the show methods call
 * InitAds again when their ad is not loaded. Results come back through the Handle methods, which
 * log them, keep isShowingFullScreen up to date and pass rewards or failures to the current
 * ReelAds offer. Display handlers must be attached before an ad is loaded, and the slot must be
 * filled before other code can reach the controller through instance.
 */
using System.Collections;
using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Ads;
using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game.Ads;

/// <summary>
/// Keeps a bottom banner, an interstitial and a rewarded ad loaded for the whole run, shows them when the
/// screens ask, and falls back to the video network when nothing is loaded. A watched rewarded video is
/// handed to <see cref="ReelAds"/>. The first controller survives scene loads; later copies remove themselves.
/// </summary>
public sealed class AdController : Behaviour
{
    /// <summary>
    /// Seconds from InitAds to ShowBanner. After a missing interstitial the video is tried at 0.7
    /// s, so by these delays the hidden banner returns 3.5 - 0.7 = 2.8 s after that attempt.
    /// </summary>
    private const float BannerDelay = 3.5f;
    private const float InterstitialReloadDelay = 1f;
    private const float InterstitialReelDelay = 0.7f;
    private const float RewardReloadDelay = 1f;

    private static readonly DateOnly Birthday = new(1985, 1, 1);

    public string Android_ID;
    public string Banner_ID;
    public string Interstitial_ID;
    public string VideoReward_ID;

    private IBannerView? bannerView;
    private IInterstitialAd? interstitial;
    private IRewardedAd? rewardedAd;

    // A copy found a controller already in place; it is gone at the end of the frame and must not start.
    private bool isCopy;

    /// <summary>A full-screen ad (interstitial, rewarded or video) covers the game, from its opening to its close.</summary>
    public bool isShowingFullScreen { get; private set; }

    public AdController()
    {
        // The identifiers are read once, when the component is constructed; a setting stored later
        // does not reach this controller.
        var ids = AdSettings.Stored();
        Android_ID = ids.AppId;
        Banner_ID = ids.BannerId;
        Interstitial_ID = ids.InterstitialId;
        VideoReward_ID = ids.RewardedId;
    }

    /// <summary>The controller of the run.</summary>
    public static AdController? instance => EngineSlot.Get<AdController>();

    /// <summary>
    /// The slot is filled in Start, not here, so a non-null instance means an earlier controller
    /// has already started. The first one finds null and goes on.
    /// </summary>
    protected override void Awake()
    {
        if (instance == null) return;
        isCopy = true;
        Destroy(gameObject);
    }

    protected override void Start()
    {
        if (isCopy) return;
        DontDestroyOnLoad(gameObject);
        EngineSlot.Set(this);
        InitAds();
    }

    /// <summary>
    /// Also runs again from the show methods, so each step must bear repeating: the banner and
    /// interstitial requests destroy their predecessors. The network is configured and initialized
    /// before any ad is created on it.
    /// </summary>
    public void InitAds()
    {
        var network = AdNetworks.display;
        network.SetPauseWhileFullScreen(true);
        network.Initialize(Android_ID);
        CreateAndLoadRewardedAd();
        RequestBanner();
        RequestInterstitial();
        // Invoked by name, and ShowBanner reads the field only when it fires, so it shows
        // whichever banner is current by then.
        Invoke(nameof(ShowBanner), BannerDelay);
    }

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = AdNetworks.display.CreateBanner(Banner_ID, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
        // Loading comes after the handlers are attached, so a result raised during the call is
        // still heard.
        bannerView.LoadAd(CreateAdRequest());
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = AdNetworks.display.CreateInterstitial(Interstitial_ID);
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(CreateAdRequest());
    }

    /// <summary>A fresh rewarded ad; the one before is dropped as it is, still raising its own events.</summary>
    public void CreateAndLoadRewardedAd()
    {
        // The handlers receive no sender, so an event from a replaced ad acts on the controller
        // exactly as one from the current ad does.
        rewardedAd = AdNetworks.display.CreateRewardedAd(VideoReward_ID);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public AdRequest CreateAdRequest() => new AdRequestBuilder()
        .AddTestDevice("SIMULATOR")
        .AddTestDevice("0123456789ABCDEF0123456789ABCDEF")
        .AddKeyword("game")
        .SetGender(Gender.Male)
        .SetBirthday(Birthday)
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Shows the loaded interstitial; without one, starts the ads over and offers the video network's instead.</summary>
    public void ShowInterstitial()
    {
        // isShowingFullScreen is not set here: the ad's own opening and closing events switch it.
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            StartCoroutine(DelayLoadInterstitial());
            return;
        }
        // The banner is hidden before InitAds replaces it, and InitAds schedules its return.
        HideBanner();
        InitAds();
        StartCoroutine(DelayShowInterReel());
    }

    /// <summary>
    /// Reloads the same object, which keeps its handlers; RequestInterstitial would build a new one
    /// and attach them afresh.
    /// </summary>
    public void LoadInterstitial() => interstitial?.LoadAd(CreateAdRequest());

    private IEnumerator DelayLoadInterstitial()
    {
        yield return new WaitForSeconds(InterstitialReloadDelay);
        LoadInterstitial();
    }

    private IEnumerator DelayShowInterReel()
    {
        yield return new WaitForSeconds(InterstitialReelDelay);
        ShowInterstitialReel();
    }

    public void ShowInterstitialReel()
    {
        var video = AdNetworks.video;
        // A video that is not ready is passed over silently, since no player is waiting on an
        // offer here.
        if (!video.IsReady(VideoPlacements.InterstitialVideo)) return;
        // Set before Show because the video network reports only a result, not an opening. Setting
        // it afterwards could overwrite the clearing done by a callback raised during the call.
        isShowingFullScreen = true;
        video.Show(VideoPlacements.InterstitialVideo, new ShowOptions { resultCallback = HandleShowResultInter });
    }

    /// <summary>
    /// Shows the loaded rewarded ad; without one, starts the ads over and offers the video network's instead.
    /// When neither can show a video, the offer on screen says so.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        InitAds();
        CreateAndLoadRewardedAd();
        // The fallback is tried at once, with no delay as for interstitials; the rewarded ad just
        // requested serves a later press.
        ShowVideoAdReel();
    }

    public void ShowVideoAdReel()
    {
        var video = AdNetworks.video;
        if (!video.IsReady(VideoPlacements.RewardedVideo))
        {
            ReelAds.instance?.NoVideo();
            return;
        }
        isShowingFullScreen = true;
        video.Show(VideoPlacements.RewardedVideo, new ShowOptions { resultCallback = HandleShowResultVideo });
    }

    /// <summary>
    /// Target of the delayed Invoke in HandleUserEarnedReward.
    /// </summary>
    public void LoadVideoReward() => CreateAndLoadRewardedAd();

    public void HandleAdLoaded() => Log.Write("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(string message) =>
        Log.Write("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleAdOpened() => Log.Write("HandleAdOpened event received");

    public void HandleAdClosed() => Log.Write("HandleAdClosed event received");

    public void HandleAdLeftApplication() => Log.Write("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded() => Log.Write("HandleInterstitialLoaded event received");

    public void HandleInterstitialFailedToLoad(string message) =>
        Log.Write("HandleInterstitialFailedToLoad event received with message: " + message);

    public void HandleInterstitialOpened()
    {
        Log.Write("HandleInterstitialOpened event received");
        isShowingFullScreen = true;
    }

    public void HandleInterstitialClosed()
    {
        Log.Write("HandleInterstitialClosed event received");
        isShowingFullScreen = false;
    }

    public void HandleInterstitialLeftApplication() => Log.Write("HandleInterstitialLeftApplication event received");

    public void HandleRewardedAdLoaded() => Log.Write("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening()
    {
        Log.Write("HandleRewardedAdOpening event received");
        isShowingFullScreen = true;
    }

    public void HandleRewardedAdFailedToShow(string message)
    {
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        // Uncovers the game and tells the offer before requesting a replacement, so the next press
        // can find an ad loaded.
        isShowingFullScreen = false;
        ReelAds.instance?.NoVideo();
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// Closing pays nothing; the reward comes only through HandleUserEarnedReward. A rewarded ad is
    /// replaced by a new object rather than reloaded like the interstitial.
    /// </summary>
    public void HandleRewardedAdClosed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        isShowingFullScreen = false;
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// The network's amount and type are only logged. What the player gets is decided by the offer
    /// in FinishVideoADS, for example one swap.
    /// </summary>
    public void HandleUserEarnedReward(Reward reward)
    {
        Log.Write("HandleRewardedAdRewarded event received for " +
            reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        ReelAds.instance?.FinishVideoADS();
        Invoke(nameof(LoadVideoReward), RewardReloadDelay);
    }

    /// <summary>
    /// An interstitial video pays nothing, whatever its result.
    /// </summary>
    public void HandleShowResultInter(ShowResult result) => LogShowResult(result);

    public void HandleShowResultVideo(ShowResult result)
    {
        // Clears the full-screen flag before the offer pays out or reports a failure. A skipped
        // video does neither, so the offer stays as it was.
        LogShowResult(result);
        if (result == ShowResult.Finished) ReelAds.instance?.FinishVideoADS();
        else if (result == ShowResult.Failed) ReelAds.instance?.NoVideo();
    }

    private void LogShowResult(ShowResult result)
    {
        // More than logging: this is where the flag set for a video network ad is cleared, so each
        // callback given to that network must pass through here, whatever the result.
        isShowingFullScreen = false;
        switch (result)
        {
            case ShowResult.Finished:
                Log.Write("The ad was successfully shown.");
                break;
            case ShowResult.Skipped:
                Log.Write("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Failed:
                Log.Write("The ad failed to be shown.");
                break;
        }
    }
}
