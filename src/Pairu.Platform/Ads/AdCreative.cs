using Pairu.Platform.Rendering;

namespace Pairu.Platform.Ads;

/// <summary>
/// What one stand-in full-screen ad shows: a picture (on a frame) on the card's coloured block, a headline,
/// a line of body text and, for an ad that can be visited, its call to action.
/// </summary>
public sealed record AdCreative
{
    public required string Headline { get; init; }

    public string Body { get; init; } = "";

    /// <summary>The words of the call to action (an interstitial's); none for a video.</summary>
    public string? Call { get; init; }

    /// <summary>Drawn behind the picture, filling the square it sits in.</summary>
    public Sprite? Frame { get; init; }

    public Color FrameColor { get; init; } = Color.White;

    public Sprite? Picture { get; init; }

    public Color PictureColor { get; init; } = Color.White;

    /// <summary>The share of the frame's side left free round the picture, on each side.</summary>
    public float PictureInset { get; init; }
}
