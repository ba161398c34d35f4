/*
 * Builds a banner and a full-screen ad under one canvas and drives both from Update. Build has to
 * come first, since it creates the widgets the other methods write to. ShowBanner records an
 * owner, and the strip stays until that owner hides it. Open puts an ad in current, Update counts
 * elapsed toward its duration, and Close clears current and tells the ad's OnClosed whether it ran
 * its full time. The two parts keep separate state, so a banner can stay up while a full-screen ad
 * runs.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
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
    /// The width of a banner of any size but SmartBanner, which spans the canvas instead.
    /// </summary>
    private const float BannerWideWidth = 960f;

    private Canvas canvas = null!;
    private RectTransform banner = null!;
    private RectTransform bannerContent = null!;
    private Text bannerDetail = null!;
    private Action? bannerTap;
    /// <summary>
    /// Who showed the banner last, or null while none shows; Update refits the strip only while
    /// this is set.
    /// </summary>
    private object? bannerOwner;
    /// <summary>
    /// The canvas size the strip was last fitted to, kept so that FitBanner can return early when
    /// nothing changed.
    /// </summary>
    private Vector2 bannerCanvasSize;
    /// <summary>
    /// The width given to the strip's sizeDelta: 0 when its anchors already stretch it across the
    /// canvas.
    /// </summary>
    private float bannerWidth;
    private AdOverlayStyle bannerStyle = AdOverlayStyle.Plain;

    private GameObject fullScreen = null!;
    private Text title = null!;
    private Text detail = null!;
    private Text hint = null!;
    private Text countdown = null!;
    private Image progress = null!;
    private Text buttonLabel = null!;
    private FullScreenAd? current;
    private float elapsed;
    /// <summary>
    /// Set once the ad has run its full time; Close hands it to OnClosed, so a skipped ad reports
    /// false.
    /// </summary>
    private bool completed;
    /// <summary>
    /// The volume to put back on closing. Negative means nothing is saved, which leaves 0 free as a
    /// real volume.
    /// </summary>
    private float mutedVolume = -1f;

    /// <summary>Whether the game's sound is muted while a full-screen ad is up.</summary>
    public bool pauseWhileFullScreen { get; set; }

    public bool FullScreenOpen => current is not null;

    public static AdOverlay Build(Canvas canvas, AdOverlayStyle style)
    {
        var overlay = canvas.gameObject.AddComponent<AdOverlay>();
        // Has to be set before the build calls below, which parent their widgets to this canvas.
        overlay.canvas = canvas;
        overlay.bannerStyle = style;
        overlay.BuildBanner(style);
        overlay.BuildFullScreen(style);
        return overlay;
    }

    // ---- banner

    public void ShowBanner(object owner, AdSize size, AdPosition position, string unit, Action onTap)
    {
        // A later caller takes the strip over, and the earlier owner's HideBanner then has no
        // effect.
        bannerOwner = owner;
        bannerTap = onTap;
        bannerDetail.text = "banner unit " + unit;
        // The same number serves as anchor and pivot, so the strip lies inside the canvas along
        // its edge: 1 is the top, 0 the bottom.
        var edge = position == AdPosition.Top ? 1f : 0f;
        banner.anchorMin = new Vector2(size == AdSize.SmartBanner ? 0f : 0.5f, edge);
        banner.anchorMax = new Vector2(size == AdSize.SmartBanner ? 1f : 0.5f, edge);
        banner.pivot = new Vector2(0.5f, edge);
        banner.anchoredPosition = Vector2.Zero;
        bannerWidth = size == AdSize.SmartBanner ? 0f : BannerWideWidth;
        // Forgetting the last size forces a full fit: the width may have changed although the
        // canvas has not.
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
        if (area == bannerCanvasSize) return;
        bannerCanvasSize = area;
        var height = bannerStyle.BannerHeightOn(area.Y);
        banner.sizeDelta = new Vector2(bannerWidth, height);
        // If the style asks for twice the layout height, scale is 2: a 960 wide strip gives its
        // content 480 units, which fill 960 again once scaled.
        var scale = height / bannerStyle.BannerHeight;
        var width = bannerWidth > 0f ? bannerWidth : area.X;
        bannerContent.sizeDelta = new Vector2(width / scale, bannerStyle.BannerHeight);
        bannerContent.localScale = new Vector3(scale, scale, 1f);
    }

    private void BuildBanner(AdOverlayStyle style)
    {
        var face = Surface(canvas.transform, BannerName, style);
        banner = face.rectTransform;
        // The listener reads bannerTap at the moment of the tap, so ShowBanner can change the
        // action without adding another listener.
        face.gameObject.AddComponent<Button>().AddListener(() => bannerTap?.Invoke());
        var rule = Plain(banner, "Rule", style.Muted.WithAlpha(0.35f));
        Place(rule.rectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 3f));
        bannerContent = GameObject.CreateUi("Content", banner).rectTransform;
        Place(bannerContent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(UiMetrics.ReferenceWidth, style.BannerHeight));
        var tag = Tag(bannerContent, style);
        Place(tag, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(96f, 56f));
        var label = Label(bannerContent, "Label", "Ad stand-in: banner", 42f, style.Ink, TextAnchor.LowerLeft, bold: true);
        // Label and detail both hang on the middle line, the label by its bottom edge and the
        // detail by its top, so they stack. The -184 is the 152 left of the text plus a margin of
        // 32 on the right.
        Place(label.rectTransform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(152f, 0f), new Vector2(-184f, 56f));
        bannerDetail = Label(bannerContent, "Detail", "", 30f, style.Muted, TextAnchor.UpperLeft);
        Place(bannerDetail.rectTransform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 1f), new Vector2(152f, -4f), new Vector2(-184f, 44f));
        banner.gameObject.SetActive(false);
    }

    // ---- full screen

    public void Open(FullScreenAd ad)
    {
        current = ad;
        elapsed = 0f;
        completed = false;
        title.text = ad.Title;
        detail.text = ad.Detail;
        hint.text = ad.Hint;
        buttonLabel.text = ad.IsVideo ? "Skip" : "Close";
        progress.fillAmount = 0f;
        // Needs current and elapsed set above; it replaces the last ad's countdown before the
        // screen is shown.
        RefreshCountdown();
        if (pauseWhileFullScreen)
        {
            var audio = Engine.Current.Audio;
            // The flag is looked at only on opening. Close goes by the saved volume, so changing
            // the flag during an ad still gets the sound restored.
            mutedVolume = audio.MasterVolume;
            audio.MasterVolume = 0f;
        }
        fullScreen.SetActive(true);
        fullScreen.transform.SetAsLastSibling();
    }

    protected override void Update()
    {
        // Runs each frame to follow a resized canvas; an unchanged size returns at once.
        if (bannerOwner is not null) FitBanner();
        if (current is null) return;
        elapsed += Engine.Current.Time.deltaTime;
        var duration = current.IsVideo ? VideoSeconds : InterstitialSeconds;
        // Comes before the completion test, so such an ad closes at 1.5 s with completed still
        // false, whether it is a video or an interstitial.
        if (!completed && current.AutoSkip && elapsed >= AutoSkipSeconds)
        {
            Close();
            return;
        }
        if (!completed && elapsed >= duration)
        {
            // Setting this first makes the block run once per ad, and makes an interstitial that
            // closes just below report true.
            completed = true;
            if (!current.IsVideo)
            {
                Close();
                return;
            }
            buttonLabel.text = "Close";
            countdown.text = current.EndText;
            // A video reports completion while it is still on screen; OnClosed follows later, from
            // the button or after the linger time.
            current.OnCompleted?.Invoke();
        }
        if (completed)
        {
            progress.fillAmount = 1f;
            // A video left alone closes at 5 + 2 = 7 s, counted from its opening.
            if (elapsed >= duration + LingerSeconds) Close();
            return;
        }
        progress.fillAmount = elapsed / duration;
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        if (current is null) return;
        var duration = current.IsVideo ? VideoSeconds : InterstitialSeconds;
        // Rounds up, so 4.7 s left reads 5 and 0.8 s left reads 1; the Max below keeps the number
        // from falling under 1.
        var left = (long)MathF.Ceiling(duration - elapsed);
        countdown.SetNumber(current.IsVideo ? "Ends in " : "Closes in ", Math.Max(left, 1));
    }

    private void Close()
    {
        var ad = current;
        if (ad is null) return;
        // Cleared, and the volume restored, before OnClosed runs: a callback that opens the next
        // ad then neither has it wiped here nor saves the muted volume as the real one. A repeated
        // Close finds null above and returns.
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
        var backdrop = Plain(canvas.transform, FullScreenName, style.Backdrop);
        // Catches taps in the margin around the card, which would otherwise reach what lies below.
        backdrop.raycastTarget = true;
        backdrop.rectTransform.Stretch();
        fullScreen = backdrop.gameObject;

        var card = Surface(backdrop.transform, "Card", style);
        if (style.SurfaceSprite is not null)
        {
            card.sprite = style.SurfaceSprite;
            // White leaves the sprite's own colours untinted; without a sprite the card keeps the
            // flat surface colour.
            card.color = Color.White;
        }
        var rt = card.rectTransform;
        rt.anchorMin = new Vector2(0.06f, 0.06f);
        rt.anchorMax = new Vector2(0.94f, 0.94f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // With no extra size the anchors alone decide: 6 percent free on each side, 88 percent of
        // the canvas for the card.
        rt.sizeDelta = Vector2.Zero;
        // A tap on the card visits the ad that is open at that moment; one without OnVisit ignores
        // it.
        card.gameObject.AddComponent<Button>().AddListener(() => current?.OnVisit?.Invoke());

        var tag = Tag(rt, style);
        Place(tag, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(96f, 56f));
        var marker = Label(rt, "Marker", "Ad stand-in", 34f, style.Muted, TextAnchor.MiddleLeft, bold: true);
        Place(marker.rectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(160f, -40f), new Vector2(-200f, 56f));

        title = Label(rt, "Title", "", 84f, style.Ink, bold: true);
        Place(title.rectTransform, new Vector2(0f, 0.6f), new Vector2(1f, 0.6f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-80f, 110f));
        detail = Label(rt, "Detail", "", 40f, style.Muted);
        // The title stands on the line at 60 percent of the height, and detail and hint hang below
        // it. The detail spans 16 to 76 units under the line, leaving 24 before the hint starts at
        // 100.
        Place(detail.rectTransform, new Vector2(0f, 0.6f), new Vector2(1f, 0.6f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(-80f, 60f));
        hint = Label(rt, "Hint", "", 36f, style.Muted);
        Place(hint.rectTransform, new Vector2(0f, 0.6f), new Vector2(1f, 0.6f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(-80f, 60f));

        var bar = Plain(rt, "Bar", style.Muted.WithAlpha(0.25f));
        Place(bar.rectTransform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(-80f, 16f));
        progress = Plain(bar.transform, "Fill", style.Accent);
        progress.rectTransform.Stretch();
        // The fill covers the whole bar and is cut by fillAmount, so progress needs no resizing.
        progress.fillMethod = FillMethod.Horizontal;

        countdown = Label(rt, "Countdown", "", 40f, style.Ink, TextAnchor.MiddleLeft);
        Place(countdown.rectTransform, new Vector2(0f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(40f, 48f), new Vector2(-40f, 112f));

        var face = Plain(rt, ButtonName, style.ButtonSprite is null ? style.Accent : Color.White);
        face.sprite = style.ButtonSprite;
        face.raycastTarget = true;
        Place(face.rectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(280f, 112f));
        // Skip and Close are one button with one handler; only the label changes, and completed
        // tells the two cases apart.
        face.gameObject.AddComponent<Button>().AddListener(Close);
        buttonLabel = Label(face.transform, "Label", "Close", 46f, style.ButtonInk, bold: true);
        buttonLabel.rectTransform.Stretch();

        fullScreen.SetActive(false);
    }

    // ---- plain widgets

    private static Image Plain(Transform parent, string name, Color color)
    {
        var image = GameObject.CreateUi(name, parent).AddComponent<Image>();
        image.color = color;
        // Off by default, so decoration lets taps through to the button behind it; callers that
        // need taps turn it on.
        image.raycastTarget = false;
        return image;
    }

    private static Image Surface(Transform parent, string name, AdOverlayStyle style)
    {
        var image = Plain(parent, name, style.Surface);
        image.raycastTarget = true;
        return image;
    }

    private static Text Label(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = GameObject.CreateUi(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        return label;
    }

    // The "AD" mark every stand-in ad carries.
    private static RectTransform Tag(RectTransform parent, AdOverlayStyle style)
    {
        var tag = Plain(parent, "Tag", style.Accent);
        var text = Label(tag.transform, "Label", "AD", 32f, style.OnAccent, bold: true);
        text.rectTransform.Stretch();
        return tag.rectTransform;
    }

    /// <summary>
    /// Where min and max are equal, size is the actual size; where they differ it is added to the
    /// span between them, so a negative width acts as a margin: -80 with a centred pivot leaves 40
    /// on each side.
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
