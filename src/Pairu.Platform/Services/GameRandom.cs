using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>
/// The run's random streams, each derived from the seed, so that the deals are fixed by the seed whatever
/// else draws numbers.
/// </summary>
public static class GameRandom
{
    /// <summary>Deals and reshuffles.</summary>
    public static IRandomSource deal => Engine.Current.Random.deal;

    /// <summary>Music track choices.</summary>
    public static IRandomSource music => Engine.Current.Random.music;

    /// <summary>Backgrounds and other looks.</summary>
    public static IRandomSource scenery => Engine.Current.Random.scenery;

    /// <summary>The stand-in ad networks.</summary>
    public static IRandomSource ads => Engine.Current.Random.ads;

    /// <summary>The loading scene's wait.</summary>
    public static IRandomSource loading => Engine.Current.Random.loading;

    /// <summary>Anything else (the autoplay player's pace, effects).</summary>
    public static IRandomSource misc => Engine.Current.Random.misc;
}

/// <summary>The six streams of a run.</summary>
public sealed record RandomSet(
    IRandomSource deal,
    IRandomSource music,
    IRandomSource scenery,
    IRandomSource ads,
    IRandomSource loading,
    IRandomSource misc);
