using Pairu.Platform.Services;

namespace Pairu.Game.Ads;

/// <summary>
/// The publisher's four ad identifiers, kept as stored settings so a build for a real account only changes
/// settings. Without them the stand-in networks' test identifiers serve.
/// </summary>
public sealed record AdSettings(string AppId, string BannerId, string InterstitialId, string RewardedId)
{
    public const string AppIdKey = "adAppId";
    public const string BannerIdKey = "adBannerId";
    public const string InterstitialIdKey = "adInterstitialId";
    public const string RewardedIdKey = "adRewardedId";

    public static readonly AdSettings Test = new("pairu-test-app", "pairu-test-banner", "pairu-test-interstitial", "pairu-test-rewarded");

    public static AdSettings Stored() => new(
        StoredSettings.GetString(AppIdKey, Test.AppId),
        StoredSettings.GetString(BannerIdKey, Test.BannerId),
        StoredSettings.GetString(InterstitialIdKey, Test.InterstitialId),
        StoredSettings.GetString(RewardedIdKey, Test.RewardedId));
}
