using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Ads;

/// <summary>
/// The look of the stand-in ads. A game registers its own in <c>Engine.Extras</c> before the first ad loads
/// so the stand-ins match its screens; without one they use plain colours.
/// </summary>
public sealed record AdOverlayStyle
{
    public static readonly AdOverlayStyle Plain = new();

    /// <summary>Laid over the whole screen behind a full-screen ad.</summary>
    public Color Backdrop { get; init; } = new(0.07f, 0.08f, 0.11f, 0.94f);

    /// <summary>The banner strip and the full-screen card.</summary>
    public Color Surface { get; init; } = new(0.96f, 0.96f, 0.97f);

    public Color Ink { get; init; } = new(0.12f, 0.13f, 0.17f);

    public Color Muted { get; init; } = new(0.34f, 0.36f, 0.43f);

    /// <summary>The "AD" tag, the progress bar and the button.</summary>
    public Color Accent { get; init; } = new(0.15f, 0.39f, 0.85f);

    /// <summary>Text on the accent colour.</summary>
    public Color OnAccent { get; init; } = Color.White;

    /// <summary>The full-screen card's picture (a rounded panel), drawn untinted; the surface colour without one.</summary>
    public Sprite? SurfaceSprite { get; init; }

    /// <summary>The button's picture, drawn untinted; the accent colour without one.</summary>
    public Sprite? ButtonSprite { get; init; }

    /// <summary>The button's label.</summary>
    public Color ButtonInk { get; init; } = Color.White;

    /// <summary>The block the full-screen ad's picture sits on, and its call to action; a plain block without one.</summary>
    public Sprite? HeroSprite { get; init; }

    public Color HeroColor { get; init; } = new(0.22f, 0.2f, 0.36f);

    /// <summary>The house ads the interstitials show, one after the other.</summary>
    public IReadOnlyList<AdCreative> Creatives { get; init; } =
    [
        new AdCreative { Headline = "Interstitial", Body = "A full-screen ad between two moments of play.", Call = "Learn more" },
    ];

    /// <summary>The picture of a video; its words come from the video.</summary>
    public AdCreative VideoArt { get; init; } = new() { Headline = "Video" };

    /// <summary>The banner's height in layout units on a portrait screen; a landscape one scales it down.</summary>
    public float BannerHeight { get; init; } = 150f;

    /// <summary>
    /// The banner's height in layout units on a canvas of the given height (the canvas is always as wide). A
    /// landscape screen, r times as tall as it is wide, gets r x r of the portrait height: r for its larger
    /// layout units and r again for its shorter side, so the strip takes the share of the height it takes on
    /// a portrait screen of the turned shape.
    /// </summary>
    public float BannerHeightOn(float canvasHeight)
    {
        var r = Math.Min(1f, canvasHeight / UiMetrics.ReferenceWidth);
        return BannerHeight * r * r;
    }
}
