namespace Pairu.Platform.Ads;

/// <summary>How large a banner is drawn.</summary>
public enum AdSize
{
    /// <summary>A fixed strip in the middle of the screen's width.</summary>
    Banner,

    /// <summary>The screen's full width; the network picks the height.</summary>
    SmartBanner,
}
