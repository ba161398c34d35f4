using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// The home scene in its two layouts: "HomeP" stacks the title over the menu; "HomeL" sets them side by side.
/// Both hold the same menu: the main page, the Classic and Arcade pages, the switches, the outside pages,
/// the version text and the loading overlay shown while play opens.
/// </summary>
public static class HomeScene
{
    public const string Portrait = "HomeP";
    public const string Landscape = "HomeL";

    // Landscape content is laid out in portrait sizes on a canvas this much smaller.
    private const float LandscapeScale = 0.5625f;

    private const float Edge = 32f;
    private const float ModeButtonHeight = 150f;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Portrait, () => Build(false));
        engine.Scenes.Register(Landscape, () => Build(true));
    }

    public static HomeMenu Build(bool landscape)
    {
        HomeSound.Build();
        AdParts.Home();
        var backdrop = Canvas.Create("Background", PlayLayout.BackgroundOrder);
        var bg = backdrop.gameObject.AddComponent<BG>();
        foreach (var sprite in landscape ? [GameArt.LandscapeBackground] : GameArt.Backgrounds)
        {
            var image = UiTheme.Picture(backdrop.transform, "Backdrop", sprite);
            image.gameObject.AddComponent<CoverFit>();
            bg.backGround.Add(image);
        }

        var canvas = Canvas.Create("HomeCanvas", PlayLayout.HudOrder);
        var root = UiTheme.Node(canvas.transform, "Home");
        if (landscape) root.gameObject.AddComponent<ScaledRoot>().scale = LandscapeScale;
        else root.Stretch();

        var menu = root.gameObject.AddComponent<HomeMenu>();
        var main = UiTheme.Node(root, "UI");
        main.Stretch();
        menu.UI = main.gameObject;
        var logo = Logo.Build(main, "Logo");
        UiTheme.Place(logo, landscape ? new Vector2(0.27f, 0.56f) : new Vector2(0.5f, 0.73f), Vector2.Zero, logo.sizeDelta, new Vector2(0.5f, 0.5f));

        var column = landscape ? new Vector2(0.73f, 0.5f) : new Vector2(0.5f, 0.4f);
        var classicButton = ModeButton(UiTheme.PrimaryButton(main, "ClassicButton", "Classic", IconKind.Play), column, ModeButtonHeight / 2f + UiTheme.SpaceM);
        var arcadeButton = ModeButton(UiTheme.SecondaryButton(main, "ArcadeButton", "Arcade", IconKind.Clock), column, -ModeButtonHeight / 2f - UiTheme.SpaceM);
        Switches(main, menu);
        OutsidePages(main, menu, landscape);
        menu.version = UiTheme.Label(main, "Version", "v", UiTheme.Caption, UiTheme.Ink, shadow: UiTheme.TextShadow);
        UiTheme.Place(menu.version.rectTransform, landscape ? new Vector2(0f, 0f) : new Vector2(0.5f, 0f),
            landscape ? new Vector2(Edge, Edge) : new Vector2(0f, PlayLayout.BannerHeight + UiTheme.SpaceS),
            new Vector2(320f, 44f), landscape ? Vector2.Zero : new Vector2(0.5f, 0f));
        PanelKit.Keys(main.gameObject, classicButton, null);

        var pageAt = landscape ? column : new Vector2(0.5f, 0.5f);
        var classic = ModePage(root, menu, "Classic", pageAt,
            ("ClassicEasyButton", "Easy", nameof(HomeMenu.OpenClassicEasy)),
            ("ClassicMediumButton", "Medium", nameof(HomeMenu.OpenClassicMedium)),
            ("ClassicHardButton", "Hard", nameof(HomeMenu.OpenClassicHard)));
        var arcade = ModePage(root, menu, "Arcade", pageAt,
            ("NoMistakeButton", "No Mistake", nameof(HomeMenu.OpenArcadeNoMistake)),
            ("ExplosionButton", "Explosion", nameof(HomeMenu.OpenArcadeExplosion)),
            ("TimeChallengeButton", "Time Challenge", nameof(HomeMenu.OpenArcadeTimeChallenge)));
        menu.Classic = classic;
        menu.Arcade = arcade;
        ShowsPage(classicButton, main.gameObject, classic);
        ShowsPage(arcadeButton, main.gameObject, arcade);

        menu.Loading = LoadingOverlay.Build(canvas.transform);
        var keys = canvas.gameObject.AddComponent<KeyboardNavigation>();
        keys.focusRing = UiTheme.FocusRing(PlayLayout.PanelOrder + 10);
        return menu;
    }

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
        menu.Music = UiTheme.IconOf(music);
        menu.musicOn = GameArt.Icon(IconKind.MusicOn);
        menu.musicOff = GameArt.Icon(IconKind.MusicOff);
        menu.Sound = UiTheme.IconOf(sound);
        menu.soundOn = GameArt.Icon(IconKind.SoundOn);
        menu.soundOff = GameArt.Icon(IconKind.SoundOff);
    }

    // Rate, more games, the two social pages and the reset button, along the bottom.
    private static void OutsidePages(RectTransform main, HomeMenu menu, bool landscape)
    {
        var rate = UiTheme.IconButton(main, "RateButton", IconKind.Rate, 112f);
        rate.Bind(menu, nameof(HomeMenu.RateGame));
        var more = UiTheme.IconButton(main, "MoreGamesButton", IconKind.MoreGames, 112f);
        more.Bind(menu, nameof(HomeMenu.MoreGame));
        var facebook = UiTheme.IconButton(main, "FacebookButton", IconKind.Chat, 112f);
        facebook.Bind(menu, nameof(HomeMenu.Facebook));
        var twitter = UiTheme.IconButton(main, "TwitterButton", IconKind.Camera, 112f);
        twitter.Bind(menu, nameof(HomeMenu.Twitter));
        var reset = UiTheme.IconButton(main, "ResetButton", IconKind.Restart, 112f);
        reset.Bind(main.gameObject.AddComponent<Reset>(), nameof(Reset.ResetAll));
        var y = PlayLayout.BannerHeight + UiTheme.SpaceS + 44f + UiTheme.SpaceS;
        if (landscape) Row(main, new Vector2(1f, 0f), new Vector2(-Edge, Edge), new Vector2(1f, 0f), reset, twitter, facebook, more, rate);
        else Row(main, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(0.5f, 0f), rate, more, facebook, twitter, reset);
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

    // A page of three mode buttons in a titled window, with a back button on its corner.
    private static GameObject ModePage(RectTransform root, HomeMenu menu, string name, Vector2 anchor,
        params (string name, string label, string handler)[] modes)
    {
        var page = UiTheme.Node(root, name);
        page.Stretch();
        var height = 150f + modes.Length * (UiTheme.ButtonHeight + UiTheme.SpaceM) + PanelKit.Bottom;
        var window = UiTheme.Picture(page, name + "Window", GameArt.Panel, blocksTaps: true).rectTransform;
        UiTheme.Place(window, anchor, Vector2.Zero, new Vector2(PanelKit.Width, height), new Vector2(0.5f, 0.5f));
        PanelKit.Appear(window.gameObject);
        UiTheme.Ribbon(window, name);

        var buttons = new Button[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            buttons[i] = UiTheme.PrimaryButton(window, modes[i].name, modes[i].label);
            buttons[i].Bind(menu, modes[i].handler);
        }
        PanelKit.Column(window, PanelKit.Bottom, buttons);

        var back = UiTheme.IconButton(window, name + "BackButton", IconKind.Back, 104f);
        UiTheme.Place(back.gameObject.rectTransform, new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(104f, 104f), new Vector2(0.5f, 0.5f));
        ShowsPage(back, page.gameObject, menu.UI!);
        PanelKit.Keys(page.gameObject, buttons[0], back);
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    // A page button: hides the page it is on and shows another.
    private static void ShowsPage(Button button, GameObject from, GameObject to) =>
        PanelKit.OnClick(button, () => from.SetActive(false), () => to.SetActive(true));
}
