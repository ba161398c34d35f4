/*
 * Plays a rewarded video on the base class's delayed load. Show either reports one failure through
 * the pump or opens the overlay, whose callbacks pay the reward and report the close.
 */
namespace Pairu.Platform.Ads;

/// <summary>A stand-in rewarded ad: a video that pays when it reaches its end, and can be skipped before.</summary>
internal sealed class StandInRewardedAd : StandInAd, IRewardedAd
{
    /// <summary>What every watched stand-in video pays.</summary>
    public static readonly Reward Payout = new("coins", 1);

    public StandInRewardedAd(AdStage stage, StandInDisplayNetwork network, string unitId) : base(stage, network, unitId) { }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action<Reward>? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request) => BeginLoad();

    public bool IsLoaded() => loaded;

    public void Show()
    {
        // The first reason that holds is reported: an unloaded ad in FailShow mode gives "The ad
        // is not ready".
        var failure = !loaded ? "The ad is not ready"
            : stage.Mode == AdStandInMode.FailShow ? "The ad could not be shown"
            : stage.Overlay.FullScreenOpen ? "Another ad is showing"
            : null;
        // Must follow the choice above, which reads it; a failed show uses up the load too.
        loaded = false;
        if (failure is not null)
        {
            // Queued with no delay, so the pump delivers the failure and Show does not call the
            // handler itself.
            stage.Pump.After(0f, () => OnAdFailedToShow?.Invoke(failure));
            return;
        }
        OnAdOpening?.Invoke();
        // The payout hangs on OnCompleted alone; OnClosed ignores whether the video ran to its
        // end, so a close by itself pays nothing.
        stage.Overlay.Open(new FullScreenAd
        {
            Creative = stage.Style.VideoArt with { Headline = "Rewarded video", Body = "Watch to the end for the reward" },
            Detail = "unit " + UnitId,
            IsVideo = true,
            AutoSkip = stage.Mode == AdStandInMode.Skip,
            EndText = "Reward earned",
            OnCompleted = () => OnUserEarnedReward?.Invoke(Payout),
            OnClosed = _ => OnAdClosed?.Invoke(),
        });
    }

    protected override void LoadDone() => OnAdLoaded?.Invoke();

    protected override void LoadFailed(string message) => OnAdFailedToLoad?.Invoke(message);
}
