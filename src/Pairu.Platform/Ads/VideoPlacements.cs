namespace Pairu.Platform.Ads;

/// <summary>The placements the video ad network is configured with.</summary>
public static class VideoPlacements
{
    public const string RewardedVideo = "rewardedVideo";
    public const string InterstitialVideo = "interstitialVideo";

    /// <summary>The placement shown when none is named.</summary>
    public const string Default = "video";
}
