namespace Pairu.Platform.Ads;

/// <summary>The display ad network: banners, interstitials and rewarded ads by ad unit id.</summary>
public interface IDisplayAdNetwork
{
    /// <summary>Whether the game is held still (its sound muted) while a full-screen ad is up.</summary>
    void SetPauseWhileFullScreen(bool pause);

    /// <summary>Starts the network for an application; ads load only after this.</summary>
    void Initialize(string applicationId);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
