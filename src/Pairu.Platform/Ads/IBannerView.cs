namespace Pairu.Platform.Ads;

/// <summary>A banner on one screen edge. It shows once loaded and asked to show, until hidden or destroyed.</summary>
public interface IBannerView
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Removes the banner for good; it raises no more events.</summary>
    void Destroy();
}
