using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The home scene in its two layouts: "HomeP" stacks the title over the menu; "HomeL" sets them side by side.
/// Both hold the same menu: the main page, the Classic and Arcade pages, the switches, the outside pages,
/// the reset button's question, the version text and the loading overlay shown while play opens.
/// </summary>
public static class HomeScene
{
    public const string Portrait = HomeMenu.PortraitHome;
    public const string Landscape = HomeMenu.LandscapeHome;

    // On the squattest landscape view the landscape root is this much smaller than the canvas.
    private static readonly float LandscapeScale = UiMetrics.ReferenceWidth / ScaledRoot.Landscape.X;

    // The squattest landscape view (4:3) gets the tallest banner.
    private const float SquattestLandscapeHeight = UiMetrics.ReferenceWidth * 3f / 4f;

    // Portrait: the title over the two big buttons, the outside pages in a row above the banner strip.
    private static readonly HomeLayout Tall = new(false, PlayLayout.BannerHeight, new(0.5f, 0.73f), 1f, new(0.5f, 0.42f), Vector2.Zero, 1f, new(0.5f, 0f));

    // Landscape: the title beside the buttons in the band between the top row and the banner strip (the
    // tallest the banner gets on a landscape view, in this layout's units); the outside pages along the top;
    // smaller pages.
    private static readonly HomeLayout Wide = WideLayout(AdParts.BannerHeightOn(SquattestLandscapeHeight) / LandscapeScale);

    private const float Edge = 32f;
    private const float ModeButtonHeight = 150f;
    private const float CaptionHeight = 40f;

    // The top row of round buttons with their captions.
    private const float TopRowHeight = Edge + 112f + CaptionHeight;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Portrait, () => Build(false), ScreenOrientation.Portrait);
        engine.Scenes.Register(Landscape, () => Build(true), ScreenOrientation.LandscapeLeft);
    }

    public static HomeMenu Build(bool landscape)
    {
        HomeSound.Build();
        AdParts.Home();
        var backdrop = Canvas.Create("Background", PlayLayout.BackgroundOrder);
        var bg = backdrop.gameObject.AddComponent<BG>();
        foreach (var sprite in landscape ? GameArt.LandscapeBackgrounds : GameArt.Backgrounds)
        {
            var image = UiTheme.Picture(backdrop.transform, "Backdrop", sprite);
            image.gameObject.AddComponent<CoverFit>();
            bg.backGround.Add(image);
        }

        var canvas = Canvas.Create("HomeCanvas", PlayLayout.HudOrder);
        var root = UiTheme.Node(canvas.transform, "Home");
        if (landscape) ScaledRoot.On(root, ScaledRoot.Landscape);
        else root.Stretch();

        var menu = root.gameObject.AddComponent<HomeMenu>();
        var shape = landscape ? Wide : Tall;
        var main = UiTheme.Node(root, "UI");
        main.Stretch();
        menu.UI = main.gameObject;
        var logo = Logo.Build(main, "Logo");
        UiTheme.Place(logo, shape.logo, shape.middle, logo.sizeDelta, new Vector2(0.5f, 0.5f));
        logo.localScale = new Vector3(shape.logoScale, shape.logoScale, 1f);

        var classicButton = ModeButton(UiTheme.PrimaryButton(main, "ClassicButton", "Classic", IconKind.Play), shape.column, shape.middle.Y + ModeButtonHeight / 2f + UiTheme.SpaceM);
        var arcadeButton = ModeButton(UiTheme.SecondaryButton(main, "ArcadeButton", "Arcade", IconKind.Clock), shape.column, shape.middle.Y - ModeButtonHeight / 2f - UiTheme.SpaceM);
        Switches(main, menu);
        var (statsButton, reset) = OutsidePages(main, menu, shape);
        menu.version = UiTheme.Label(main, "Version", "v", UiTheme.Caption, UiTheme.Ink, shadow: UiTheme.TextShadow);
        UiTheme.Place(menu.version.rectTransform, shape.version, new Vector2(shape.version.X == 0f ? Edge : 0f, shape.banner + UiTheme.SpaceS), new Vector2(320f, 44f), shape.version);
        PanelKit.Keys(main.gameObject, classicButton, null);

        var classic = ModePage(root, menu, "Classic", "Numbered levels, each against the clock.", shape,
            ("ClassicEasyButton", "Easy", nameof(HomeMenu.OpenClassicEasy), ClassicEasyLevels.Table),
            ("ClassicMediumButton", "Medium", nameof(HomeMenu.OpenClassicMedium), ClassicMediumLevels.Table),
            ("ClassicHardButton", "Hard", nameof(HomeMenu.OpenClassicHard), ClassicHardLevels.Table));
        var arcade = ModePage(root, menu, "Arcade", "Three twists on the classic game.", shape,
            ("NoMistakeButton", "No Mistake", nameof(HomeMenu.OpenArcadeNoMistake), NoMistakeLevels.Table),
            ("ExplosionButton", "Explosion", nameof(HomeMenu.OpenArcadeExplosion), ExplosionLevels.Table),
            ("TimeChallengeButton", "Time Challenge", nameof(HomeMenu.OpenArcadeTimeChallenge), TimeChallengeLevels.Table));
        menu.Classic = classic;
        menu.Arcade = arcade;
        menu.Statistics = StatisticsPanel.Build(root, menu, shape.pageScale);
        ShowsPage(classicButton, main.gameObject, classic);
        ShowsPage(arcadeButton, main.gameObject, arcade);
        ShowsPage(statsButton, main.gameObject, menu.Statistics);
        ResetQuestion(root, main, menu, reset, shape);

        menu.Loading = LoadingOverlay.Build(canvas.transform);
        var keys = canvas.gameObject.AddComponent<KeyboardNavigation>();
        keys.focusRing = UiTheme.FocusRing(PlayLayout.PanelOrder + 10);
        return menu;
    }

    // A dark pill below the mode buttons, hidden until a button has something to say.
    private static HomeNotice Notice(RectTransform main) =>
        PanelKit.Notice(main, "HomeNotice", new Vector2(0.5f, 0.25f), Vector2.Zero, 760f);

    // The main page's two big buttons.
    private static Button ModeButton(Button button, Vector2 anchor, float y)
    {
        UiTheme.Place(button.gameObject.rectTransform, anchor, new Vector2(0f, y), new Vector2(640f, ModeButtonHeight), new Vector2(0.5f, 0.5f));
        button.transform.Find("Label")!.gameObject.GetComponent<Text>()!.fontSize = UiTheme.Heading;
        return button;
    }

    // Music, sound and the orientation switch, top right.
    private static void Switches(RectTransform main, HomeMenu menu)
    {
        var music = UiTheme.IconButton(main, "MusicButton", IconKind.MusicOn);
        music.Bind(menu, nameof(HomeMenu.TurnMusic));
        var sound = UiTheme.IconButton(main, "SoundButton", IconKind.SoundOn);
        sound.Bind(menu, nameof(HomeMenu.TurnSound));
        var rotate = UiTheme.IconButton(main, "RotateButton", IconKind.Rotate);
        rotate.Bind(menu, nameof(HomeMenu.RotateScreenBtn));
        Row(main, new Vector2(1f, 1f), new Vector2(-Edge, -Edge), new Vector2(1f, 1f), rotate, sound, music);
        menu.rotateCaption = RotateCaption(main, rotate);
        menu.Music = UiTheme.IconOf(music);
        menu.musicOn = GameArt.Icon(IconKind.MusicOn);
        menu.musicOff = GameArt.Icon(IconKind.MusicOff);
        menu.Sound = UiTheme.IconOf(sound);
        menu.soundOn = GameArt.Icon(IconKind.SoundOn);
        menu.soundOff = GameArt.Icon(IconKind.SoundOff);
    }

    // What the orientation switch does, in a dark pill under it while the pointer is over it.
    private static HoverCaption RotateCaption(RectTransform main, Button rotate)
    {
        var below = rotate.gameObject.rectTransform.sizeDelta.Y + UiTheme.SpaceS;
        var pill = UiTheme.Picture(main, "RotateCaption", GameArt.ButtonSecondary, UiTheme.BadgeTint);
        UiTheme.Place(pill.rectTransform, new Vector2(1f, 1f), new Vector2(-Edge, -Edge - below), new Vector2(400f, 72f));
        var caption = rotate.gameObject.AddComponent<HoverCaption>();
        caption.caption = pill.gameObject;
        caption.line = UiTheme.Label(pill.transform, "RotateCaptionLine", "", UiTheme.Caption, UiTheme.OnDark, bold: true);
        caption.line.rectTransform.Stretch(UiTheme.SpaceM, 4f, UiTheme.SpaceM, 0f);
        return caption;
    }

    // The statistics page, rate, more games, the two social pages and the reset button, along the bottom;
    // the statistics and reset buttons are returned, for their pages.
    private static (Button stats, Button reset) OutsidePages(RectTransform main, HomeMenu menu, HomeLayout shape)
    {
        var stats = SmallButton(main, "StatsButton", IconKind.Chart, "Stats");
        var rate = SmallButton(main, "RateButton", IconKind.Rate, "Rate");
        rate.Bind(menu, nameof(HomeMenu.RateGame));
        var more = SmallButton(main, "MoreGamesButton", IconKind.MoreGames, "More");
        more.Bind(menu, nameof(HomeMenu.MoreGame));
        var facebook = SmallButton(main, "FacebookButton", IconKind.Chat, "Chat");
        facebook.Bind(menu, nameof(HomeMenu.Facebook));
        HoverLine(facebook, "Opens our chat page in the browser", shape.wide);
        var twitter = SmallButton(main, "TwitterButton", IconKind.Camera, "Photos");
        twitter.Bind(menu, nameof(HomeMenu.Twitter));
        HoverLine(twitter, "Opens our photo page in the browser", shape.wide);
        var reset = SmallButton(main, "ResetButton", IconKind.Restart, "Reset");
        menu.notice = Notice(main);
        if (shape.wide) Row(main, new Vector2(0f, 1f), new Vector2(Edge, -Edge), new Vector2(0f, 1f), stats, rate, more, facebook, twitter, reset);
        else Row(main, new Vector2(0.5f, 0f), new Vector2(0f, shape.banner + UiTheme.SpaceS + 44f + UiTheme.SpaceS + CaptionHeight), new Vector2(0.5f, 0f), stats, rate, more, facebook, twitter, reset);
        return (stats, reset);
    }

    // A round button with a word under it.
    private static Button SmallButton(RectTransform main, string name, IconKind icon, string caption)
    {
        var button = UiTheme.IconButton(main, name, icon, 112f);
        var label = UiTheme.Label(button.transform, name + "Caption", caption, UiTheme.Caption, UiTheme.Ink, shadow: UiTheme.TextShadow);
        UiTheme.Place(label.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(160f, CaptionHeight), new Vector2(0.5f, 1f));
        return button;
    }

    // What a button opens, in a dark pill shown while the pointer is on it: above a row along the bottom,
    // below (and clear of the captions) a row along the top.
    private static void HoverLine(Button button, string text, bool below)
    {
        var pill = UiTheme.Picture(button.transform, button.gameObject.name + "Note", GameArt.ButtonSecondary, UiTheme.BadgeTint);
        var offset = below ? -(4f + CaptionHeight + UiTheme.SpaceS) : UiTheme.SpaceS;
        UiTheme.Place(pill.rectTransform, new Vector2(0.5f, below ? 0f : 1f), new Vector2(0f, offset), new Vector2(640f, 80f), new Vector2(0.5f, below ? 1f : 0f));
        var line = UiTheme.Label(pill.transform, "Line", text, UiTheme.Caption, UiTheme.OnDark, bold: true);
        line.rectTransform.Stretch(UiTheme.SpaceM, 4f, UiTheme.SpaceM, 0f);
        var note = button.gameObject.AddComponent<HoverNote>();
        note.button = button;
        note.note = pill.gameObject;
        pill.gameObject.SetActive(false);
    }

    // Buttons in a row from an anchor; a right-hand pivot lays them out leftwards from the first.
    private static void Row(RectTransform parent, Vector2 anchor, Vector2 offset, Vector2 pivot, params Button[] buttons)
    {
        var size = buttons[0].gameObject.rectTransform.sizeDelta.X;
        var step = size + UiTheme.SpaceM;
        var total = step * buttons.Length - UiTheme.SpaceM;
        var start = pivot.X switch { 1f => -(total - size), 0.5f => -(total - size) / 2f, _ => 0f };
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = pivot.X == 1f ? offset.X - step * i : offset.X + start + step * i;
            UiTheme.Place(buttons[i].gameObject.rectTransform, anchor, new Vector2(x, offset.Y), new Vector2(size, size), pivot);
        }
    }

    // A page of three mode cards in a titled window, with a back button on its corner.
    private static GameObject ModePage(RectTransform root, HomeMenu menu, string name, string blurb, HomeLayout shape,
        params (string name, string label, string handler, ModeTable table)[] modes)
    {
        var height = 230f + modes.Length * (ModeCards.Height + UiTheme.SpaceM) + PanelKit.Bottom;
        var (page, window, back) = Page(root, menu, name, height, shape.pageScale);
        PanelKit.Message(window, name + "Blurb", blurb, 110f, 70f, color: UiTheme.InkMuted);

        var buttons = new Button[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            buttons[i] = ModeCards.Build(window, modes[i].name, modes[i].label, modes[i].table);
            buttons[i].Bind(menu, modes[i].handler);
        }
        PanelKit.Column(window, PanelKit.Bottom, new Vector2(ModeCards.Width, ModeCards.Height), buttons);
        PanelKit.Keys(page, buttons[0], back);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// A page of the home menu: a titled window that keeps inside the band above the banner, with a back
    /// button on its corner that returns to the main page.
    /// </summary>
    internal static (GameObject Page, RectTransform Window, Button Back) Page(RectTransform root, HomeMenu menu, string name, float height, float pageScale)
    {
        var (page, window) = Window(root, name, name, height, pageScale);
        var back = UiTheme.IconButton(window, name + "BackButton", IconKind.Back, 104f);
        UiTheme.Place(back.gameObject.rectTransform, new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(104f, 104f), new Vector2(0.5f, 0.5f));
        ShowsPage(back, page.gameObject, menu.UI!);
        return (page.gameObject, window, back);
    }

    // A titled window in the middle of a page of its own, fitted between the top row and the banner.
    private static (RectTransform page, RectTransform window) Window(RectTransform root, string name, string title, float height, float pageScale)
    {
        var page = UiTheme.Node(root, name);
        page.Stretch();
        var window = UiTheme.Picture(page, name + "Window", GameArt.Panel, blocksTaps: true).rectTransform;
        UiTheme.Place(window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelKit.Width, height), new Vector2(0.5f, 0.5f));
        var fit = window.gameObject.AddComponent<FitBand>();
        fit.maxScale = pageScale;
        fit.overhang = UiTheme.RibbonOverhang;
        PanelKit.Appear(page.gameObject, window);
        UiTheme.Ribbon(window, title);
        return (page, window);
    }

    /// <summary>
    /// The reset button asks first: erasing is one step away, keeping everything is the default of Enter
    /// and Escape alike.
    /// </summary>
    private static void ResetQuestion(RectTransform root, RectTransform main, HomeMenu menu, Button reset, HomeLayout shape)
    {
        var resetAll = main.gameObject.AddComponent<Reset>();
        resetAll.notice = menu.notice;
        var height = 380f + 2f * UiTheme.ButtonHeight + UiTheme.SpaceM + PanelKit.Bottom;
        var (page, window) = Window(root, "ResetPage", "Reset?", height, shape.pageScale);
        PanelKit.Message(window, "ResetMessage", ResetQuestionText, 120f, 230f);
        var keep = UiTheme.PrimaryButton(window, "KeepButton", "Keep Progress", IconKind.Back);
        ShowsPage(keep, page.gameObject, main.gameObject);
        var erase = UiTheme.SecondaryButton(window, "EraseButton", "Erase All", IconKind.Restart);
        erase.AddListener(() => page.gameObject.SetActive(false));
        erase.AddListener(() => main.gameObject.SetActive(true));
        erase.Bind(resetAll, nameof(Reset.ResetAll));
        PanelKit.Column(window, PanelKit.Bottom, keep, erase);
        PanelKit.Keys(page.gameObject, keep, keep);
        page.gameObject.SetActive(false);
        ShowsPage(reset, main.gameObject, page.gameObject);
    }

    private const string ResetQuestionText = "Erase the levels reached, the scores,\nthe hints and the swaps of every mode?\nThis cannot be undone.";

    // A page button: hides the page it is on and shows another.
    private static void ShowsPage(Button button, GameObject from, GameObject to) =>
        PanelKit.OnClick(button, () => from.SetActive(false), () => to.SetActive(true));

    private static HomeLayout WideLayout(float banner)
    {
        var middle = new Vector2(0f, (banner - TopRowHeight) / 2f);
        return new HomeLayout(true, banner, new(0.27f, 0.5f), 0.8f, new(0.73f, 0.5f), middle, 0.75f, Vector2.Zero);
    }

    /// <summary>Where a layout puts things: anchors in the root, offsets in its units.</summary>
    /// <param name="wide">Landscape.</param>
    /// <param name="banner">Height kept free at the bottom for the banner.</param>
    /// <param name="logo">Anchor of the title.</param>
    /// <param name="logoScale">Size of the title.</param>
    /// <param name="column">Anchor of the two big buttons.</param>
    /// <param name="middle">Offset of the title and the buttons from their anchors.</param>
    /// <param name="pageScale">Size of the pages.</param>
    /// <param name="version">Anchor and pivot of the version text.</param>
    private sealed record HomeLayout(bool wide, float banner, Vector2 logo, float logoScale, Vector2 column, Vector2 middle,
        float pageScale, Vector2 version);
}
