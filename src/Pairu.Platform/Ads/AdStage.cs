using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Ads;

/// <summary>
/// What the stand-in networks share: a canvas kept across scene loads that draws their ads, the pump that
/// runs their pending work on the game's frame, their mode and their load delays.
/// </summary>
internal sealed class AdStage
{
    /// <summary>A load takes a random time in this range, in game seconds.</summary>
    public const float MinLoadDelay = 0.3f;
    public const float MaxLoadDelay = 1.2f;

    private readonly Engine engine;

    private int shown;

    private AdStage(Engine engine, AdPump pump, AdOverlay overlay, AdOverlayStyle style)
    {
        this.engine = engine;
        Pump = pump;
        Overlay = overlay;
        Style = style;
    }

    public AdOverlayStyle Style { get; }

    public AdPump Pump { get; }

    public AdOverlay Overlay { get; }

    public AdStandInMode Mode => AdStandIns.ModeOf(engine);

    public float Now => engine.Time.frameTime;

    public float LoadDelay() => engine.Random.ads.Range(MinLoadDelay, MaxLoadDelay);

    public void Log(string line) => engine.Log.Write(line);

    /// <summary>The house ad of the next interstitial: each in turn.</summary>
    public AdCreative NextCreative() => Style.Creatives[shown++ % Style.Creatives.Count];

    public static AdStage Create(Engine engine)
    {
        engine.MakeCurrent();
        var canvas = Canvas.Create("AdStandIns", AdOverlay.SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var pump = canvas.gameObject.AddComponent<AdPump>();
        var style = engine.Extras.Get<AdOverlayStyle>() ?? AdOverlayStyle.Plain;
        var overlay = AdOverlay.Build(canvas, style);
        var stage = new AdStage(engine, pump, overlay, style);
        stage.Log("Ad stand-ins: " + AdStandIns.NameOf(stage.Mode));
        return stage;
    }
}
