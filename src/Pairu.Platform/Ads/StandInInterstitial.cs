/*
 * Takes an interstitial from load to close on top of the base class's delayed load. LoadAd ends in
 * LoadDone or LoadFailed, and Show spends the loaded state and gives the overlay callbacks that
 * raise this ad's events.
 */
namespace Pairu.Platform.Ads;

/// <summary>A stand-in interstitial: shown once per load, full screen, closing itself after its countdown.</summary>
internal sealed class StandInInterstitial : StandInAd, IInterstitialAd
{
    public StandInInterstitial(AdStage stage, StandInDisplayNetwork network, string unitId) : base(stage, network, unitId) { }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(AdRequest request) => BeginLoad();

    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        // Cleared before the checks below, so a refused show also uses up the load and the game
        // has to call LoadAd again.
        loaded = false;
        if (stage.Mode == AdStandInMode.FailShow || stage.Overlay.FullScreenOpen)
        {
            stage.Log("Ad stand-in: the interstitial could not be shown");
            return;
        }
        Raise(OnAdOpening);
        // Taken after the checks, so a refused show does not use up a house ad's turn.
        var creative = stage.NextCreative();
        stage.Overlay.Open(new FullScreenAd
        {
            Creative = creative,
            Detail = "unit " + UnitId,
            OnVisit = () =>
            {
                // What a real network would do with the click: count it, then hand the player to the advertiser.
                stage.Log("Ad stand-in: a click on interstitial unit " + UnitId + " (\"" + creative.Headline
                    + "\") would be reported to the network and open the advertiser's page");
                // Raise tests destroyed when the tap comes, so an ad destroyed while open stays
                // silent.
                Raise(OnAdLeavingApplication);
            },
            OnClosed = _ => Raise(OnAdClosed),
        });
    }

    public void Destroy() => destroyed = true;

    protected override void LoadDone() => Raise(OnAdLoaded);

    protected override void LoadFailed(string message) => OnAdFailedToLoad?.Invoke(message);
}
