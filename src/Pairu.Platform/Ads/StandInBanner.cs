/*
 * Keeps a banner on the overlay in step with three flags: loaded, shown and destroyed. Loading
 * runs in the base class, which calls LoadDone or LoadFailed later from the pump. Show, Hide,
 * Destroy and LoadDone each end in Refresh, so showing and loading may come in either order.
 */
namespace Pairu.Platform.Ads;

/// <summary>A stand-in banner: on screen while loaded and shown. A tap opens it, "leaves" and comes back.</summary>
internal sealed class StandInBanner : StandInAd, IBannerView
{
    private readonly AdSize size;
    private readonly AdPosition position;
    private bool shown;

    public StandInBanner(AdStage stage, StandInDisplayNetwork network, string unitId, AdSize size, AdPosition position)
        : base(stage, network, unitId)
    {
        this.size = size;
        this.position = position;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(AdRequest request) => BeginLoad();

    public void Show()
    {
        shown = true;
        Refresh();
    }

    public void Hide()
    {
        shown = false;
        Refresh();
    }

    public void Destroy()
    {
        destroyed = true;
        Refresh();
    }

    protected override void LoadDone()
    {
        // Raised before Refresh, so a handler that calls Hide or Destroy is already reflected in
        // the flags Refresh reads.
        Raise(OnAdLoaded);
        Refresh();
    }

    /// <summary>
    /// Leaves loaded alone, so a failed reload does not take down a banner loaded earlier.
    /// </summary>
    protected override void LoadFailed(string message) => OnAdFailedToLoad?.Invoke(message);

    private void Refresh()
    {
        if (loaded && shown && !destroyed) stage.Overlay.ShowBanner(this, size, position, UnitId, Tapped);
        else stage.Overlay.HideBanner(this);
    }

    private void Tapped()
    {
        // Raise checks destroyed each time, so a handler that destroys the banner here stops the
        // two events after it.
        Raise(OnAdOpening);
        Raise(OnAdLeavingApplication);
        Raise(OnAdClosed);
    }
}
