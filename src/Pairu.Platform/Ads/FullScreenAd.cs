namespace Pairu.Platform.Ads;

/// <summary>One full-screen ad as the overlay plays it.</summary>
internal sealed class FullScreenAd
{
    public required AdCreative Creative { get; init; }

    /// <summary>The ad unit or placement, so a tester sees which one came up.</summary>
    public required string Detail { get; init; }

    /// <summary>A video can be skipped until its end and may pay out; an interstitial is closed at any time.</summary>
    public bool IsVideo { get; init; }

    /// <summary>The player skips the video by themselves shortly after it starts (the skip mode).</summary>
    public bool AutoSkip { get; init; }

    /// <summary>What the end of the countdown reads for a video.</summary>
    public string EndText { get; init; } = "Finished";

    /// <summary>The ad's body was tapped (a visit to the advertiser); once per showing.</summary>
    public Action? OnVisit { get; init; }

    /// <summary>A video reached its end.</summary>
    public Action? OnCompleted { get; init; }

    /// <summary>The ad went away; true when it had run to its end.</summary>
    public required Action<bool> OnClosed { get; init; }
}
