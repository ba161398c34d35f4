/*
 * Shows one banner and one full-screen ad on a shared canvas; Build creates both switched off and
 * must run first, since it fills the fields the rest relies on. Open starts a full-screen ad,
 * Update runs its clock, and Close ends it and reports through the ad's OnClosed. A non-null
 * current means a full-screen ad is open, and a non-null bannerOwner means a banner is shown. The
 * two are independent, so a banner can stay up beneath a full-screen ad.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Ads;

/// <summary>
/// Draws the stand-in ads over the game on a canvas of their own: a banner strip on a screen edge and a
/// full-screen ad with a countdown, a progress bar and a skip or close button. Everything is switched off
/// while no ad shows, so nothing is drawn over the game and no tap is caught.
/// </summary>
internal sealed class AdOverlay : Behaviour
{
    public const int SortingOrder = 1000;
    public const string BannerName = "AdStandInBanner";
    public const string FullScreenName = "AdStandInFullScreen";
    public const string ButtonName = "AdStandInClose";

    /// <summary>Seconds an interstitial stays before it closes itself, and a video runs.</summary>
    public const float InterstitialSeconds = 5f;
    public const float VideoSeconds = 5f;

    /// <summary>A finished video closes itself after this long, if the player does not.</summary>
    public const float LingerSeconds = 2f;

    /// <summary>When the skip mode's viewer skips.</summary>
    public const float AutoSkipSeconds = 1.5f;

    /// <summary>
    /// In canvas units. A smart banner spans the canvas instead and is stored as width 0.
    /// </summary>
    private const float BannerWideWidth = 960f;

    private Canvas canvas = null!;
    private RectTransform banner = null!;
    private RectTransform bannerContent = null!;
    private Text bannerDetail = null!;
    private Action? bannerTap;
    /// <summary>
    /// Whoever showed the banner last; HideBanner obeys that object alone.
    /// </summary>
    private object? bannerOwner;
    /// <summary>
    /// The canvas size the strip was last laid out for, compared in FitBanner to skip needless
    /// work.
    /// </summary>
    private Vector2 bannerCanvasSize;
    private float bannerWidth;
    private AdOverlayStyle bannerStyle = AdOverlayStyle.Plain;

    private GameObject fullScreen = null!;
    private FullScreenCard card = null!;
    private FullScreenAd? current;
    private float elapsed;
    /// <summary>
    /// True once the ad has run its full time. Close hands it to OnClosed, so an ad closed or
    /// skipped early reports false.
    /// </summary>
    private bool completed;
    private bool visited;
    /// <summary>
    /// The master volume to put back on closing. Negative means nothing was muted, since 0 is a
    /// volume the player may really have had.
    /// </summary>
    private float mutedVolume = -1f;

    /// <summary>Whether the game's sound is muted while a full-screen ad is up.</summary>
    public bool pauseWhileFullScreen { get; set; }

    public bool FullScreenOpen => current is not null;

    /// <summary>
    /// Keeps the style as well as building from it, because the banner's height is worked out again
    /// when the canvas changes size.
    /// </summary>
    public static AdOverlay Build(Canvas canvas, AdOverlayStyle style)
    {
        var overlay = canvas.gameObject.AddComponent<AdOverlay>();
        overlay.canvas = canvas;
        overlay.bannerStyle = style;
        overlay.BuildBanner(style);
        overlay.BuildFullScreen(style);
        return overlay;
    }

    // ---- banner

    public void ShowBanner(object owner, AdSize size, AdPosition position, string unit, Action onTap)
    {
        // A later call takes the strip over: the earlier owner can no longer hide it and its tap
        // handler is dropped.
        bannerOwner = owner;
        bannerTap = onTap;
        bannerDetail.text = "banner unit " + unit;
        // Used for both anchors and pivot, so the strip sits against its edge and extends inwards
        // from it.
        var edge = position == AdPosition.Top ? 1f : 0f;
        banner.anchorMin = new Vector2(size == AdSize.SmartBanner ? 0f : 0.5f, edge);
        banner.anchorMax = new Vector2(size == AdSize.SmartBanner ? 1f : 0.5f, edge);
        banner.pivot = new Vector2(0.5f, edge);
        banner.anchoredPosition = Vector2.Zero;
        bannerWidth = size == AdSize.SmartBanner ? 0f : BannerWideWidth;
        // Forgets the last layout, so FitBanner applies the new width even though the canvas has
        // not changed.
        bannerCanvasSize = default;
        FitBanner();
        banner.gameObject.SetActive(true);
    }

    public void HideBanner(object owner)
    {
        if (!ReferenceEquals(owner, bannerOwner)) return;
        bannerOwner = null;
        bannerTap = null;
        banner.gameObject.SetActive(false);
    }

    // The network picks the height (see the style); the content is laid out for the portrait height and scaled
    // with the strip.
    private void FitBanner()
    {
        var area = canvas.gameObject.rectTransform.sizeDelta;
        // Update calls this each frame while a banner is shown; only a changed canvas size goes
        // further.
        if (area == bannerCanvasSize) return;
        bannerCanvasSize = area;
        var height = bannerStyle.BannerHeightOn(area.Y);
        banner.sizeDelta = new Vector2(bannerWidth, height);
        var scale = height / bannerStyle.BannerHeight;
        var width = bannerWidth > 0f ? bannerWidth : area.X;
        // Dividing by the scale cancels the scaling below, so the content spans the strip exactly:
        // at scale 0.5 a 960-unit strip gets content 1920 wide, drawn at 960.
        bannerContent.sizeDelta = new Vector2(width / scale, bannerStyle.BannerHeight);
        bannerContent.localScale = new Vector3(scale, scale, 1f);
    }

    private void BuildBanner(AdOverlayStyle style)
    {
        var face = AdWidgets.Plain(canvas.transform, BannerName, style.Surface);
        face.raycastTarget = true;
        banner = face.rectTransform;
        // Added once and reads bannerTap at the moment of the tap, so ShowBanner can swap handlers
        // without piling up listeners.
        face.gameObject.AddComponent<Button>().AddListener(() => bannerTap?.Invoke());
        var rule = AdWidgets.Plain(banner, "Rule", style.Muted.WithAlpha(0.35f));
        Place(rule.rectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 3f));
        bannerContent = GameObject.CreateUi("Content", banner).rectTransform;
        Place(bannerContent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(UiMetrics.ReferenceWidth, style.BannerHeight));
        var tag = AdWidgets.Tag(bannerContent, style);
        Place(tag, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(96f, 56f));
        var label = AdWidgets.Label(bannerContent, "Label", "Ad stand-in: banner", 42f, style.Ink, TextAnchor.LowerLeft, bold: true);
        // The anchors stretch across the parent, so the negative width is taken off it: starting
        // at 152 and 184 narrower, the label ends 32 units short of the right edge.
        Place(label.rectTransform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(152f, 0f), new Vector2(-184f, 56f));
        bannerDetail = AdWidgets.Label(bannerContent, "Detail", "", 30f, style.Muted, TextAnchor.UpperLeft);
        Place(bannerDetail.rectTransform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 1f), new Vector2(152f, -4f), new Vector2(-184f, 44f));
        banner.gameObject.SetActive(false);
    }

    // ---- full screen

    public void Open(FullScreenAd ad)
    {
        current = ad;
        elapsed = 0f;
        completed = false;
        visited = false;
        card.Show(ad);
        card.Fit(canvas.gameObject.rectTransform.sizeDelta);
        card.ButtonLabel.text = ad.IsVideo ? "Skip" : "Close";
        card.Progress.fillAmount = 0f;
        RefreshCountdown();
        if (pauseWhileFullScreen)
        {
            var audio = Engine.Current.Audio;
            mutedVolume = audio.MasterVolume;
            audio.MasterVolume = 0f;
        }
        fullScreen.SetActive(true);
        // Last among its siblings, so it is drawn over the banner on the same canvas.
        fullScreen.transform.SetAsLastSibling();
    }

    protected override void Update()
    {
        if (bannerOwner is not null) FitBanner();
        if (current is null) return;
        card.Fit(canvas.gameObject.rectTransform.sizeDelta);
        elapsed += Engine.Current.Time.deltaTime;
        var duration = current.IsVideo ? VideoSeconds : InterstitialSeconds;
        // Closes while completed is still false, so the ad counts as unfinished.
        if (!completed && current.AutoSkip && elapsed >= AutoSkipSeconds)
        {
            Close();
            return;
        }
        if (!completed && elapsed >= duration)
        {
            // Set before Close, which passes it on, and before OnCompleted, which therefore runs
            // once per showing.
            completed = true;
            if (!current.IsVideo)
            {
                Close();
                return;
            }
            card.ButtonLabel.text = "Close";
            card.Countdown.text = current.EndText;
            current.OnCompleted?.Invoke();
        }
        if (completed)
        {
            card.Progress.fillAmount = 1f;
            // The clock still counts from the opening, so an untouched video closes at 5 + 2 = 7
            // s.
            if (elapsed >= duration + LingerSeconds) Close();
            return;
        }
        card.Progress.fillAmount = elapsed / duration;
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        if (current is null) return;
        var duration = current.IsVideo ? VideoSeconds : InterstitialSeconds;
        // Rounded up, so 4.2 s left reads as 5; the floor of 1 below keeps the count from showing
        // 0.
        var left = (long)MathF.Ceiling(duration - elapsed);
        card.Countdown.SetNumber(current.IsVideo ? "Ends in " : "Closes in ", Math.Max(left, 1));
    }

    /// <summary>
    /// Reached from the card's button, the automatic skip and the timers. With no ad open it does
    /// nothing, so OnClosed runs once per showing.
    /// </summary>
    private void Close()
    {
        var ad = current;
        if (ad is null) return;
        // Cleared before OnClosed runs, so the callback finds no ad open and can open the next one
        // without this method undoing it.
        current = null;
        fullScreen.SetActive(false);
        if (mutedVolume >= 0f)
        {
            Engine.Current.Audio.MasterVolume = mutedVolume;
            mutedVolume = -1f;
        }
        ad.OnClosed(completed);
    }

    private void BuildFullScreen(AdOverlayStyle style)
    {
        var backdrop = AdWidgets.Plain(canvas.transform, FullScreenName, style.Backdrop);
        // Catches taps across the whole canvas, so they do not reach the game under the ad.
        backdrop.raycastTarget = true;
        backdrop.rectTransform.Stretch();
        fullScreen = backdrop.gameObject;
        card = FullScreenCard.Build(backdrop.transform, style, Visit, Close);
        fullScreen.SetActive(false);
    }

    // A tap on the ad's body goes to the advertiser once per showing, and the card says where it would lead.
    private void Visit()
    {
        // An ad without OnVisit ignores the tap; Open resets the flag for the next showing.
        if (current?.OnVisit is not { } visit || visited) return;
        visited = true;
        card.ShowVisited();
        visit();
    }

    /// <summary>
    /// The size is added to the span between the anchors: with x anchors at 0 and 1, a width of 0
    /// fills the parent, as for the banner's rule.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }
}
