/*
 * Assembles the play scene's panels under one root and links them to the HUD, which must already
 * be built because its parts are passed in. The menu manager is added to that root first, since
 * the panel builders bind buttons to it. Finished panels are stored in the manager's fields,
 * except the extra-time offer, which the HUD holds. The pause panel fills fields of the manager,
 * the HUD and its own page switcher, and returns only its resume button. Keyboard navigation is
 * attached last, once the buttons it refers to exist.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// Builds every panel of the play scene on the panels canvas, hidden, with the panel manager that shows them
/// and the keyboard controls; wires the HUD's pause button and the HUD's links to the panels.
/// </summary>
public static class PlayPanels
{
    public static MenuManager Build(Transform panelsCanvas, PlayHudParts hudParts)
    {
        // The box counts only on a wide screen, where the root is scaled to it; in portrait the
        // root stretches over the canvas.
        var root = PlayLayout.Root(panelsCanvas, "Panels", PlayLayout.Wide, PlayLayout.PortraitSizedBox);
        var menu = root.gameObject.AddComponent<MenuManager>();
        var hud = hudParts.hud;
        menu.GUI_UI = hud.gameObject;
        // Handlers are bound by method name, so renaming one in its class means changing the
        // string here too. The HUD's pause button and the panel's resume button both call "Pause".
        hudParts.pauseButton.Bind(menu, "Pause");

        menu.GUI_StartUI = StartPanel(root, menu);
        // Needs no assignment to the menu here: PausePanel sets GUI_Pause itself and hands back
        // the button the keyboard controls need.
        var resume = PausePanel(root, menu, hud);
        menu.GUI_Success = EndPanels.Success(root, menu);
        menu.GUI_WIN = EndPanels.Win(root, menu);
        menu.GUI_ShowRunOutOfTime = EndPanels.TimeOut(root, menu);
        menu.GUI_OutOfSwap = EndPanels.OutOfSwap(root, menu);
        menu.GUI_CantLinkItems = EndPanels.CantLink(root, menu, hud);
        menu.GUI_VideoAdsLives = OfferPanels.Swaps(root);
        menu.GUI_VideoAdsHints = OfferPanels.Hints(root);
        hud.AddTimeMenu = OfferPanels.AddTime(root);
        menu.Loading = LoadingOverlay.Build(root);

        var keys = root.gameObject.AddComponent<KeyboardNavigation>();
        keys.pauseButton = hudParts.pauseButton;
        keys.resumeButton = resume;
        keys.hintButton = hudParts.hintButton;
        keys.swapButton = hudParts.swapButton;
        // Order 30: above the panels at 20, so the ring shows on their buttons, and below the
        // frame readout at 40.
        keys.focusRing = UiTheme.FocusRing(PlayLayout.PanelOrder + 10);
        keys.cursor = Cursor(root);
        return menu;
    }

    // The board's keyboard cursor: a ring over the tiles and under the HUD, hidden until the keys are used.
    private static BoardCursor Cursor(RectTransform panels)
    {
        // Order 2 lies between the board at 0 and the HUD at 10, which takes a canvas apart from
        // that of the panels.
        var canvas = Canvas.Create("CursorCanvas", PlayLayout.CursorOrder);
        var ring = UiTheme.Picture(canvas.transform, "BoardCursor", GameArt.TileCursor).rectTransform;
        ring.gameObject.SetActive(false);
        // The component sits on the panels' root, not on the ring, because the ring itself starts
        // inactive.
        var cursor = panels.gameObject.AddComponent<BoardCursor>();
        cursor.ring = ring;
        cursor.panels = panels;
        return cursor;
    }

    /// <summary>
    /// Builds the panel shown before play; its mode, level and message labels are handed to
    /// GUI_STARTGAME, so the texts given here are only initial ones.
    /// </summary>
    private static GameObject StartPanel(RectTransform root, MenuManager menu)
    {
        var panel = PanelKit.Panel(root, "GUI_StartUI", "", 820f);
        var window = panel.window;
        var texts = panel.root.AddComponent<GUI_STARTGAME>();
        texts.mode = window.Find("Title")!.gameObject.GetComponent<Text>();
        // The tiles span 120 to 290 below the top, 60 clear of the level line at 350. Their
        // centres lie 100 either side of the middle, leaving 30 between them before the tilt.
        PanelKit.Pair(window, GameArt.Tiles[Logo.Picture], 120f, 170f, 200f);
        texts.level = PanelKit.Message(window, "StartLevel", "Level: 1", 350f, 80f, UiTheme.Title);
        texts.level.bold = true;
        texts.message = PanelKit.Message(window, "StartMessage", "", 450f, 110f, color: UiTheme.InkMuted);
        var play = UiTheme.PrimaryButton(window, "PlayButton", "Play", IconKind.Play);
        play.Bind(menu, "PlayGame");
        PanelKit.Column(window, PanelKit.Bottom, play);
        // Enter presses Play; Escape has no button on this panel.
        PanelKit.Keys(panel.root, play, null);
        return panel.root;
    }

    // The pause panel with its two pages; returns the resume button.
    private static Button PausePanel(RectTransform root, MenuManager menu, GUI_UI hud)
    {
        // No title for the window, as each of the two pages brings its own ribbon.
        var panel = PanelKit.Panel(root, "GUI_Pause", null, 1110f);
        menu.GUI_Pause = panel.root;
        var pauseMenu = panel.root.AddComponent<PauseMenu>();

        var page = Page(panel.window, "PausePage", "Paused");
        pauseMenu.pausePanel = page;
        PanelKit.Message(page, "CountsCaption", "Helpers left", 120f, 60f, color: UiTheme.InkMuted);
        var counts = UiTheme.Node(page, "Counts");
        // A node without size, so its children are placed from a single point, 115 left of the
        // page's centre and 80 below its top.
        UiTheme.Place(counts, new Vector2(0.5f, 1f), new Vector2(-115f, -80f), Vector2.Zero);
        var (swapsObj, swapsLeft) = CountItem(counts, "SwapsLeft", IconKind.Swap, 65f);
        var (hintsObj, hintsLeft) = CountItem(counts, "HintsLeft", IconKind.Hint, 165f);
        pauseMenu.swapsObj = swapsObj;
        pauseMenu.hintsObj = hintsObj;
        hud.swapPause = swapsLeft;
        hud.hintsPause = hintsLeft;

        var resume = UiTheme.PrimaryButton(page, "ResumeButton", "Resume", IconKind.Play);
        resume.Bind(menu, "Pause");
        var restart = UiTheme.SecondaryButton(page, "RestartButton", "Restart", IconKind.Restart);
        restart.Bind(menu, "Restart");
        var home = UiTheme.SecondaryButton(page, "HomeButton", "Home", IconKind.Home);
        home.Bind(menu, "Home");
        // The column starts above the icon row: the row's own bottom, plus one icon's height, plus
        // a gap. Home, the last button given, is the lowest.
        PanelKit.Column(page, PanelKit.Bottom + UiTheme.IconButtonSize + UiTheme.SpaceL, resume, restart, home);

        var music = UiTheme.IconButton(page, "MusicButton", IconKind.MusicOn);
        music.Bind(menu, "TurnMusic");
        var sound = UiTheme.IconButton(page, "SoundButton", IconKind.SoundOn);
        sound.Bind(menu, "TurnSound");
        var shop = UiTheme.IconButton(page, "ShopButton", IconKind.Shop);
        shop.Bind(pauseMenu, "ShopButton");
        IconRow(page, PanelKit.Bottom, music, sound, shop);
        menu.Music = UiTheme.IconOf(music);
        menu.musicOn = GameArt.Icon(IconKind.MusicOn);
        menu.musicOff = GameArt.Icon(IconKind.MusicOff);
        menu.Sound = UiTheme.IconOf(sound);
        menu.soundOn = GameArt.Icon(IconKind.SoundOn);
        menu.soundOff = GameArt.Icon(IconKind.SoundOff);
        // The keys belong to the page, not the panel, so each page has its own pair. Here Enter
        // and Escape both resume; on the shop page both go back.
        PanelKit.Keys(page.gameObject, resume, resume);

        var shopPage = Page(panel.window, "ShopPage", "Free hints and swaps");
        pauseMenu.shopPanel = shopPage;
        // The longest title of a ribbon: a size smaller keeps it clear of the rounded ends.
        shopPage.Find("Ribbon")!.Find("Title")!.gameObject.GetComponent<Text>()!.fontSize = UiTheme.Heading - 6f;
        PanelKit.Message(shopPage, "ShopMessage", "Each video watched to the end\ngives one swap or one hint.", 110f, 100f, color: UiTheme.InkMuted);
        // The card is 200 tall, so it ends at 440 and the next starts 20 lower, ending at 660. The
        // notice, 60 tall and centred on 712, begins at 682. Moving one means moving those below
        // it.
        OfferPanels.ShopOffer(shopPage, "SwapAddButton", IconKind.Swap, "+1 Swap", 240f);
        OfferPanels.ShopOffer(shopPage, "HintsAddButton", IconKind.Hint, "+1 Hint", 460f);
        PanelKit.Notice(shopPage, "ShopNotice", 712f);
        var plainAd = UiTheme.SecondaryButton(shopPage, "NormalAdButton", "Watch an ad, no reward");
        // The longest label of a button: a size below the body text keeps it on one line.
        plainAd.transform.Find("Label")!.gameObject.GetComponent<Text>()!.fontSize = UiTheme.Body - 4f;
        var back = UiTheme.SecondaryButton(shopPage, "BackButton", "Back", IconKind.Back);
        back.Bind(pauseMenu, "BackButton");
        PanelKit.Column(shopPage, PanelKit.Bottom, plainAd, back);
        PanelKit.Keys(shopPage.gameObject, back, back);
        return resume;
    }

    // A page filling the window, with its own title ribbon; it fades in when the panel flips to it.
    private static RectTransform Page(RectTransform window, string name, string title)
    {
        var page = UiTheme.Node(window, name);
        page.Stretch();
        // No window is passed, so nothing is named to grow with the fade. Unlike PanelKit.Panel,
        // this leaves the page active.
        PanelKit.Appear(page.gameObject, null);
        UiTheme.Ribbon(page, title);
        return page;
    }

    // One of the pause page's counters: a glyph with the number left under it.
    private static (RectTransform item, Text count) CountItem(RectTransform counts, string name, IconKind icon, float x)
    {
        var item = UiTheme.Node(counts, name);
        // With the parent's offset of -115, x values of 65 and 165 put the counters 50 either side
        // of the page's centre, 4 apart at 96 wide. Their tops are 80 + 150 = 230 below the page's
        // top, clear of the caption that ends at 180.
        UiTheme.Place(item, new Vector2(0.5f, 0.5f), new Vector2(x, -150f), new Vector2(96f, 120f), new Vector2(0.5f, 1f));
        var glyph = UiTheme.Picture(item, "Glyph", GameArt.Icon(icon), UiTheme.Ink);
        UiTheme.Place(glyph.rectTransform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(72f, 72f));
        var count = UiTheme.Label(item, "Count", "0", UiTheme.LabelSize, UiTheme.Ink, bold: true);
        UiTheme.Place(count.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(96f, 52f));
        return (item, count);
    }

    // Icon buttons side by side, centred, at a height above the bottom of their parent.
    private static void IconRow(RectTransform parent, float y, params Button[] buttons)
    {
        var step = UiTheme.IconButtonSize + UiTheme.SpaceL;
        // Half the row's span to the left: three buttons land at -step, 0 and step, two at half a
        // step either side, and one in the centre.
        var x = -step * (buttons.Length - 1) / 2f;
        foreach (var b in buttons)
        {
            UiTheme.Place(b.gameObject.rectTransform, new Vector2(0.5f, 0f), new Vector2(x, y),
                new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize), new Vector2(0.5f, 0f));
            x += step;
        }
    }
}
