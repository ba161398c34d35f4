using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using static Pairu.Platform.Ads.AdWidgets;

namespace Pairu.Platform.Ads;

/// <summary>
/// The card of a full-screen stand-in ad: the "AD" mark, the unit it came from, the creative's picture on a
/// coloured block, its headline, body and call to action, a progress bar, the countdown and the close or skip
/// button. It is laid out for a tall or a wide screen and scaled to fit the one it is on.
/// </summary>
internal sealed class FullScreenCard
{
    public const string Visited = "This would open the advertiser's page";

    // The two arrangements, in layout units of an unscaled card: (left, top, width, height) of each part.
    private static readonly Arrangement Tall = new(new Vector2(900f, 1512f),
        Tag: new(40f, 40f, 96f, 56f), Marker: new(156f, 40f, 270f, 56f), Detail: new(440f, 40f, 420f, 56f),
        Hero: new(40f, 120f, 820f, 640f), Title: new(40f, 800f, 820f, 110f), Body: new(60f, 910f, 780f, 130f),
        Call: new(240f, 1060f, 420f, 110f), Visit: new(40f, 1185f, 820f, 60f), Bar: new(40f, 1300f, 820f, 16f),
        Countdown: new(40f, 1360f, 400f, 112f), Button: new(580f, 1360f, 280f, 112f));

    private static readonly Arrangement Wide = new(new Vector2(1640f, 860f),
        Tag: new(40f, 40f, 96f, 56f), Marker: new(156f, 40f, 300f, 56f), Detail: new(900f, 40f, 700f, 56f),
        Hero: new(40f, 120f, 760f, 700f), Title: new(840f, 150f, 760f, 110f), Body: new(860f, 270f, 720f, 130f),
        Call: new(1010f, 420f, 420f, 110f), Visit: new(840f, 545f, 760f, 60f), Bar: new(840f, 650f, 760f, 16f),
        Countdown: new(840f, 708f, 400f, 112f), Button: new(1320f, 708f, 280f, 112f));

    // The share of the screen the card may take, and the most it grows.
    private const float Margin = 0.9f;
    private const float MostScale = 1.1f;

    private readonly RectTransform card;
    private readonly RectTransform tag;
    private readonly Text marker;
    private readonly Text detail;
    private readonly Image hero;
    private readonly Image frame;
    private readonly Image picture;
    private readonly Text title;
    private readonly Text body;
    private readonly Image call;
    private readonly Text callLabel;
    private readonly Text visit;
    private readonly Image bar;
    private readonly RectTransform button;
    private Vector2 fittedTo;
    private float inset;

    private FullScreenCard(RectTransform card, AdOverlayStyle style, Action onClose)
    {
        this.card = card;
        tag = Tag(card, style);
        marker = Label(card, "Marker", "Ad stand-in", 34f, style.Muted, TextAnchor.MiddleLeft, bold: true);
        detail = Label(card, "Detail", "", 30f, style.Muted, TextAnchor.MiddleRight);

        hero = Plain(card, "Hero", style.HeroColor);
        hero.sprite = style.HeroSprite;
        frame = Plain(hero.transform, "Frame", Color.White);
        picture = Plain(frame.transform, "Picture", Color.White);

        title = Label(card, "Title", "", 76f, style.Ink, bold: true);
        body = Label(card, "Body", "", 40f, style.Muted);
        body.lineSpacing = 1.2f;
        call = Plain(card, "Call", style.HeroColor);
        call.sprite = style.HeroSprite;
        callLabel = Label(call.transform, "Label", "", 46f, style.OnAccent, bold: true);
        callLabel.rectTransform.Stretch();
        visit = Label(card, "Visited", Visited, 36f, style.Ink, bold: true);

        bar = Plain(card, "Bar", style.Muted.WithAlpha(0.25f));
        Progress = Plain(bar.transform, "Fill", style.Accent);
        Progress.rectTransform.Stretch();
        Progress.fillMethod = FillMethod.Horizontal;
        Countdown = Label(card, "Countdown", "", 40f, style.Ink, TextAnchor.MiddleLeft);

        var face = Plain(card, AdOverlay.ButtonName, style.ButtonSprite is null ? style.Accent : Color.White);
        face.sprite = style.ButtonSprite;
        face.raycastTarget = true;
        face.gameObject.AddComponent<Button>().AddListener(onClose);
        button = face.rectTransform;
        ButtonLabel = Label(face.transform, "Label", "Close", 46f, style.ButtonInk, bold: true);
        ButtonLabel.rectTransform.Stretch();
    }

    public Image Progress { get; }

    public Text Countdown { get; }

    public Text ButtonLabel { get; }

    /// <param name="parent">What the card is built under.</param>
    /// <param name="style">The card's colours and pictures.</param>
    /// <param name="onVisit">A tap on the card, off its button.</param>
    /// <param name="onClose">A tap on its close button.</param>
    public static FullScreenCard Build(Transform parent, AdOverlayStyle style, Action onVisit, Action onClose)
    {
        var face = Plain(parent, "Card", style.Surface);
        face.raycastTarget = true;
        if (style.SurfaceSprite is not null)
        {
            face.sprite = style.SurfaceSprite;
            face.color = Color.White;
        }
        face.gameObject.AddComponent<Button>().AddListener(onVisit);
        return new FullScreenCard(face.rectTransform, style, onClose);
    }

    /// <summary>Puts an ad's words and pictures on the card.</summary>
    public void Show(FullScreenAd ad)
    {
        var creative = ad.Creative;
        detail.text = ad.Detail;
        title.text = creative.Headline;
        body.text = creative.Body;
        callLabel.text = creative.Call ?? "";
        call.gameObject.SetActive(creative.Call is not null);
        visit.gameObject.SetActive(false);
        frame.sprite = creative.Frame;
        frame.color = creative.FrameColor;
        frame.enabled = creative.Frame is not null;
        picture.sprite = creative.Picture;
        picture.color = creative.PictureColor;
        picture.enabled = creative.Picture is not null;
        inset = creative.PictureInset;
        fittedTo = default;
    }

    /// <summary>The card was tapped and the tap went to the advertiser.</summary>
    public void ShowVisited() => visit.gameObject.SetActive(true);

    /// <summary>Lays the card out for the screen's shape and size, when that has changed.</summary>
    public void Fit(Vector2 area)
    {
        if (area == fittedTo) return;
        fittedTo = area;
        var a = area.X > area.Y ? Wide : Tall;
        card.anchorMin = card.anchorMax = card.pivot = new Vector2(0.5f, 0.5f);
        card.anchoredPosition = Vector2.Zero;
        card.sizeDelta = a.Size;
        var scale = MathF.Min(MostScale, MathF.Min(area.X * Margin / a.Size.X, area.Y * Margin / a.Size.Y));
        card.localScale = new Vector3(scale, scale, 1f);
        Place(tag, a.Tag);
        Place(marker.rectTransform, a.Marker);
        Place(detail.rectTransform, a.Detail);
        Place(hero.rectTransform, a.Hero);
        Place(title.rectTransform, a.Title);
        Place(body.rectTransform, a.Body);
        Place(call.rectTransform, a.Call);
        Place(visit.rectTransform, a.Visit);
        Place(bar.rectTransform, a.Bar);
        Place(Countdown.rectTransform, a.Countdown);
        Place(button, a.Button);

        // The picture's square: most of the block's shorter side, in its middle.
        var side = MathF.Min(a.Hero.Width, a.Hero.Height) * 0.62f;
        var ft = frame.rectTransform;
        ft.anchorMin = ft.anchorMax = ft.pivot = new Vector2(0.5f, 0.5f);
        ft.anchoredPosition = Vector2.Zero;
        ft.sizeDelta = new Vector2(side, side);
        var free = side * inset;
        picture.rectTransform.Stretch(free, free, free, free);
    }

    private static void Place(RectTransform rt, Part part)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(part.Left, -part.Top);
        rt.sizeDelta = new Vector2(part.Width, part.Height);
    }

    private readonly record struct Part(float Left, float Top, float Width, float Height);

    private sealed record Arrangement(Vector2 Size, Part Tag, Part Marker, Part Detail, Part Hero, Part Title, Part Body,
        Part Call, Part Visit, Part Bar, Part Countdown, Part Button);
}
