namespace Pairu.Platform.Ads;

/// <summary>How the stand-in networks behave, so that every branch of the game's ad code can be tried.</summary>
public enum AdStandInMode
{
    /// <summary>Ads load and show; videos can be watched to the end.</summary>
    Fill,

    /// <summary>Every load fails and no video is ever ready.</summary>
    NoFill,

    /// <summary>Ads load, but full-screen ads fail when shown.</summary>
    FailShow,

    /// <summary>Ads load and show, and every video is skipped before its end.</summary>
    Skip,
}
