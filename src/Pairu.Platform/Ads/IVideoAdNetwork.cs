namespace Pairu.Platform.Ads;

/// <summary>The video ad network: videos by placement; it sets itself up from its own configuration.</summary>
public interface IVideoAdNetwork
{
    /// <summary>Whether a video of the placement (the default one when none is named) can be shown now.</summary>
    bool IsReady(string? placementId = null);

    void Show(string? placementId = null, ShowOptions? options = null);
}
