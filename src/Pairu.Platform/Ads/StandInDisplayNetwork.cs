namespace Pairu.Platform.Ads;

/// <summary>The local display ad network: its ads load after a short delay and show as the overlay's.</summary>
internal sealed class StandInDisplayNetwork : IDisplayAdNetwork
{
    private readonly AdStage stage;

    public StandInDisplayNetwork(AdStage stage) => this.stage = stage;

    /// <summary>The id given at initialisation; ads asked for before it fail to load.</summary>
    public string? ApplicationId { get; private set; }

    public void SetPauseWhileFullScreen(bool pause) => stage.Overlay.pauseWhileFullScreen = pause;

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new StandInBanner(stage, this, adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new StandInInterstitial(stage, this, adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new StandInRewardedAd(stage, this, adUnitId);
}
