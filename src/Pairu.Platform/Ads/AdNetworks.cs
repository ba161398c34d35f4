using Pairu.Platform.Core;

namespace Pairu.Platform.Ads;

/// <summary>The ad networks as game code reaches them: the registered ones, else the local stand-ins.</summary>
public static class AdNetworks
{
    public static IDisplayAdNetwork display => Get<IDisplayAdNetwork>();

    public static IVideoAdNetwork video => Get<IVideoAdNetwork>();

    private static T Get<T>() where T : class
    {
        var engine = Engine.Current;
        if (engine.Extras.Get<T>() is { } network) return network;
        AdStandIns.Install(engine);
        return engine.Extras.Get<T>()!;
    }
}
