using Pairu.Platform.Core;

namespace Pairu.Platform.Ads;

/// <summary>The ad networks as game code reaches them: the registered ones, else the local stand-ins.</summary>
public static class AdNetworks
{
    public static IDisplayAdNetwork display => Get<IDisplayAdNetwork>();

    public static IVideoAdNetwork video => Get<IVideoAdNetwork>();

    /// <summary>
    /// Whether a full-screen ad of the stand-ins is on screen, its end screen included: an interstitial or a
    /// video of either network. Asking does not start the networks. (A phone's own networks hold the whole
    /// app while theirs is up.)
    /// </summary>
    public static bool FullScreenShowing =>
        Engine.HasCurrent && Engine.Current.Extras.Get<AdStage>() is { } stage && stage.Overlay.FullScreenOpen;

    private static T Get<T>() where T : class
    {
        var engine = Engine.Current;
        if (engine.Extras.Get<T>() is { } network) return network;
        AdStandIns.Install(engine);
        return engine.Extras.Get<T>()!;
    }
}
