namespace Pairu.Platform.Ads;

/// <summary>
/// The local video ad network. Its placements are ready from the start (it sets itself up); after a video
/// one loads again for a short delay. Nothing is ready while another full-screen ad is up.
/// </summary>
internal sealed class StandInVideoNetwork : IVideoAdNetwork
{
    private readonly AdStage stage;

    // When each placement has a video again.
    private readonly Dictionary<string, float> readyAt = new()
    {
        [VideoPlacements.RewardedVideo] = 0f,
        [VideoPlacements.InterstitialVideo] = 0f,
        [VideoPlacements.Default] = 0f,
    };

    public StandInVideoNetwork(AdStage stage) => this.stage = stage;

    public bool IsReady(string? placementId = null) =>
        readyAt.TryGetValue(placementId ?? VideoPlacements.Default, out var at)
        && stage.Mode != AdStandInMode.NoFill
        && !stage.Overlay.FullScreenOpen
        && stage.Now >= at;

    public void Show(string? placementId = null, ShowOptions? options = null)
    {
        var placement = placementId ?? VideoPlacements.Default;
        var callback = options?.resultCallback;
        if (!IsReady(placement) || stage.Mode == AdStandInMode.FailShow)
        {
            if (callback is not null) stage.Pump.After(0f, () => callback(ShowResult.Failed));
            return;
        }
        var rewarded = placement == VideoPlacements.RewardedVideo;
        readyAt[placement] = float.PositiveInfinity;
        stage.Overlay.Open(new FullScreenAd
        {
            Creative = stage.Style.VideoArt with
            {
                Headline = rewarded ? "Rewarded video" : "Video",
                Body = rewarded ? "Watch to the end for the reward" : "Skip it at any time",
            },
            Detail = "placement " + placement,
            IsVideo = true,
            AutoSkip = stage.Mode == AdStandInMode.Skip,
            EndText = rewarded ? "Reward earned" : "Finished",
            OnClosed = watched =>
            {
                readyAt[placement] = stage.Now + stage.LoadDelay();
                callback?.Invoke(watched ? ShowResult.Finished : ShowResult.Skipped);
            },
        });
    }
}
