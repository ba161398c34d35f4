using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// Every picture of the game, each drawn the first time it is asked for. Tile pictures, the frame and the
/// lock and explosion marks all share one 128 px square, so they line up when drawn on the same rectangle.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<Sprite[]> tiles = new(() => BuildAll(TileArt.Count, TileArt.Build));
    private static readonly Lazy<Sprite[]> icons = new(() => BuildAll(Enum.GetValues<IconKind>().Length, i => IconArt.Build((IconKind)i)));
    private static readonly Lazy<Sprite[]> backgrounds = new(() => [BackgroundArt.Home(), BackgroundArt.PlayCool(), BackgroundArt.PlayWarm()]);

    private static readonly Lazy<IReadOnlyList<Sprite>> playBackgrounds = new(() => backgrounds.Value[1..]);
    private static readonly Lazy<Sprite> tileFrame = new(() => Redrawable(FrameArt.Normal));
    private static readonly Lazy<Sprite> tileFramePicked = new(() => Redrawable(FrameArt.Picked));
    private static readonly Lazy<Sprite> emptyCell = new(() => Redrawable(FrameArt.Empty));
    private static readonly Lazy<Sprite> tileCursor = new(() => Redrawable(FrameArt.Cursor));
    private static readonly Lazy<Sprite> lockMark = new(() => Redrawable(MarkArt.Lock));
    private static readonly Lazy<Sprite> explosion = new(() => Redrawable(MarkArt.Explosion));
    private static readonly Lazy<Sprite> pickGlow = new(() => Redrawable(EffectArt.PickGlow));
    private static readonly Lazy<Sprite> sparkle = new(() => Redrawable(EffectArt.Sparkle));
    private static readonly Lazy<Sprite> burst = new(() => Redrawable(EffectArt.Burst));
    private static readonly Lazy<Sprite> unlockBurst = new(() => Redrawable(EffectArt.UnlockBurst));
    private static readonly Lazy<Sprite> line = new(() => Redrawable(EffectArt.Line));
    private static readonly Lazy<Sprite> bolt = new(() => Redrawable(EffectArt.Bolt));
    private static readonly Lazy<Sprite> comboRing = new(() => Redrawable(EffectArt.ComboRing));
    private static readonly Lazy<Sprite> panel = new(() => Redrawable(UiArt.Panel));
    private static readonly Lazy<Sprite> buttonPrimary = new(() => Redrawable(UiArt.ButtonPrimary));
    private static readonly Lazy<Sprite> buttonSecondary = new(() => Redrawable(UiArt.ButtonSecondary));
    private static readonly Lazy<Sprite> buttonRound = new(() => Redrawable(UiArt.ButtonRound));
    private static readonly Lazy<Sprite> focusRing = new(() => Redrawable(UiArt.FocusRing));
    private static readonly Lazy<Sprite> focusRingRound = new(() => Redrawable(UiArt.FocusRingRound));
    private static readonly Lazy<Sprite> barBack = new(() => Redrawable(UiArt.BarBack));
    private static readonly Lazy<Sprite> barFill = new(() => Redrawable(UiArt.BarFill));
    private static readonly Lazy<Sprite> star = new(() => Redrawable(UiArt.Star));
    private static readonly Lazy<Sprite> starOff = new(() => Redrawable(UiArt.StarOff));
    private static readonly Lazy<Sprite[]> landscapeBackgrounds = new(() => [BackgroundArt.Landscape(), BackgroundArt.LandscapeDusk()]);
    // The icon draws its own copy of one picture: the window asks for it before anything else, and waiting
    // for every tile would hold the window back.
    private static readonly Lazy<Sprite> appIcon = new(() => AppIconArt.Build(TileFrame, TileArt.Build(AppIconPicture)));

    private const int AppIconPicture = 8;

    /// <summary>The tile pictures; picture number N of a board is index N.</summary>
    public static IReadOnlyList<Sprite> Tiles => tiles.Value;

    public static Sprite TileFrame => tileFrame.Value;
    public static Sprite TileFramePicked => tileFramePicked.Value;
    public static Sprite EmptyCell => emptyCell.Value;

    /// <summary>The keyboard's ring round a tile, drawn over a rectangle a quarter larger than the tile.</summary>
    public static Sprite TileCursor => tileCursor.Value;
    public static Sprite Lock => lockMark.Value;
    public static Sprite Explosion => explosion.Value;

    /// <summary>192 px halo to draw behind a picked tile, centred on it at 1.5 times the tile's size.</summary>
    public static Sprite PickGlow => pickGlow.Value;
    public static Sprite Sparkle => sparkle.Value;
    public static Sprite Burst => burst.Value;
    public static Sprite UnlockBurst => unlockBurst.Value;

    /// <summary>Texture for link lines: it runs along x; across y a glow, a dark edge and the bright core.</summary>
    public static Sprite Line => line.Value;

    /// <summary>Texture for the link's bolt: a thin bright core that glows out across y.</summary>
    public static Sprite Bolt => bolt.Value;
    public static Sprite ComboRing => comboRing.Value;

    public static Sprite Panel => panel.Value;
    public static Sprite ButtonPrimary => buttonPrimary.Value;
    public static Sprite ButtonSecondary => buttonSecondary.Value;
    public static Sprite ButtonRound => buttonRound.Value;
    public static Sprite FocusRing => focusRing.Value;
    public static Sprite FocusRingRound => focusRingRound.Value;
    public static Sprite BarBack => barBack.Value;
    public static Sprite BarFill => barFill.Value;
    public static Sprite Star => star.Value;
    public static Sprite StarOff => starOff.Value;

    public static Sprite Icon(IconKind kind) => icons.Value[(int)kind];

    /// <summary>Portrait backdrops: the home one first, then the play ones.</summary>
    public static IReadOnlyList<Sprite> Backgrounds => backgrounds.Value;
    public static Sprite HomeBackground => Backgrounds[0];
    public static IReadOnlyList<Sprite> PlayBackgrounds => playBackgrounds.Value;

    /// <summary>Landscape backdrops for the home scene.</summary>
    public static IReadOnlyList<Sprite> LandscapeBackgrounds => landscapeBackgrounds.Value;

    public static Sprite AppIcon => appIcon.Value;

    /// <summary>
    /// Builds every small picture now, spread over the cores, so none is drawn in the middle of play. The
    /// backdrops are drawn when a scene first shows them, in its load.
    /// </summary>
    public static void Preload() =>
        Parallel.Invoke(
            () => _ = Tiles, () => _ = Icon(IconKind.Pause),
            () => _ = TileFramePicked, () => _ = EmptyCell, () => _ = TileCursor, () => _ = Lock, () => _ = Explosion,
            () => _ = PickGlow, () => _ = Sparkle, () => _ = Burst, () => _ = UnlockBurst, () => _ = Line, () => _ = Bolt, () => _ = ComboRing,
            () => _ = Panel, () => _ = ButtonPrimary, () => _ = ButtonSecondary, () => _ = ButtonRound,
            () => _ = FocusRing, () => _ = FocusRingRound, () => _ = BarBack, () => _ = BarFill, () => _ = Star, () => _ = StarOff, () => _ = AppIcon);

    /// <summary>A picture that can hand its pixels back once uploaded: it is drawn the same way again if read again.</summary>
    private static Sprite Redrawable(Func<Sprite> build)
    {
        var sprite = build();
        sprite.RedrawWith(() => build().Pixels);
        return sprite;
    }

    private static Sprite[] BuildAll(int count, Func<int, Sprite> build)
    {
        var sprites = new Sprite[count];
        Parallel.For(0, count, i => sprites[i] = Redrawable(() => build(i)));
        return sprites;
    }
}
