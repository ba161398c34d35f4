/*
 * Builds the panels shown when a level ends or stalls, each as a tree of UI objects under the
 * given root. Every builder asks PanelKit for a titled window, fills it with pictures and text,
 * wires its buttons, stacks them in a column and hands the main button to the panel's keys. It
 * returns the panel's root object, so showing and hiding the panel is left to the caller. No game
 * state is kept here: what must change later is handed over as references to GUI_Success,
 * OutOfSwapText or the MenuManager. Most buttons are bound by method name as a string, so renaming
 * such a method means changing the string here too.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>The panels that end or interrupt a level: success, final win, time-out, out of swaps, no moves.</summary>
internal static class EndPanels
{
    /// <summary>
    /// Side of a star and its slot in layout units. Slots sit 230 apart, so neighbours keep a gap
    /// of 30.
    /// </summary>
    private const float StarSize = 200f;

    /// <summary>
    /// Builds the panel for a cleared level and fills the fields of its GUI_Success with the stars,
    /// rewards and numbers it works on.
    /// </summary>
    public static GameObject Success(RectTransform root, MenuManager menu)
    {
        // AdParts.Play looks this object up by the name "GUI_Success" to add the bonus video;
        // under another name the lookup finds nothing and that step is skipped silently.
        var panel = PanelKit.Panel(root, "GUI_Success", "Level Clear!", 1200f);
        var window = panel.window;
        var success = panel.root.AddComponent<GUI_Success>();

        var stars = UiTheme.Node(window, "Stars");
        // The row is 260 high because the outer stars hang 40 lower than the middle one: 40 + 200
        // = 240 still fits.
        UiTheme.Place(stars, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(PanelKit.Width, 260f), new Vector2(0.5f, 1f));
        success.Star1 = StarSlot(stars, "Star1", -230f, -40f);
        success.Star2 = StarSlot(stars, "Star2", 0f, 0f);
        success.Star3 = StarSlot(stars, "Star3", 230f, -40f);
        success.levelBest = LevelBest(window);

        // The marks are 220 wide and centred 130 to each side, which leaves 40 between them.
        success.swapReward = RewardMark(window, "SwapReward", IconKind.Swap, -130f);
        success.hintsReward = RewardMark(window, "HintsReward", IconKind.Hint, 130f);
        // Where the reward would be, what would have earned it.
        success.rewardNote = PanelKit.Message(window, "RewardNote", "Three stars earn a swap and a hint.", 420f, 80f, color: UiTheme.InkMuted);
        // Starts hidden like the two marks whose place it shares, so the two do not overlap before
        // one is chosen.
        success.rewardNote.gameObject.SetActive(false);
        success.score = ScoreCell(window, "SuccessScore", "Score", -1f);
        success.bestScore = ScoreCell(window, "SuccessBest", "Best", 1f);

        var next = UiTheme.PrimaryButton(window, "NextButton", "Next", IconKind.Next);
        next.Bind(menu, "Next");
        var video = UiTheme.SecondaryButton(window, "VideoButton", "+1 Swap", IconKind.Video);
        // This one goes to the panel's own GUI_Success, while Next and Home go to the menu.
        video.Bind(success, "AddButtonHintSwap");
        var home = UiTheme.SecondaryButton(window, "SuccessHomeButton", "Home", IconKind.Home);
        home.Bind(menu, "Home");
        PanelKit.Column(window, PanelKit.Bottom, next, video, home);
        PanelKit.Keys(panel.root, next, null);
        return panel.root;
    }

    // An empty star with the earned one over it, hidden until the panel lights it.
    private static Image StarSlot(RectTransform stars, string name, float x, float y)
    {
        // The slot stays visible and only the star on top is switched, so an unearned star shows
        // as an empty one. The star is the slot's child and stretches over it, taking its place
        // and size.
        var slot = UiTheme.Picture(stars, name + "Slot", GameArt.StarOff);
        UiTheme.Place(slot.rectTransform, new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(StarSize, StarSize), new Vector2(0.5f, 1f));
        var star = UiTheme.Picture(slot.transform, name, GameArt.Star);
        star.rectTransform.Stretch();
        star.gameObject.AddComponent<PopIn>();
        star.gameObject.SetActive(false);
        return star;
    }

    // A caption over a number, in one of the two halves of a row under the reward; the number is returned.
    private static Text ScoreCell(RectTransform window, string name, string caption, float side)
    {
        var cell = UiTheme.Node(window, name);
        // side is -1 for the left half and 1 for the right: centres at -170 and 170 with a width
        // of 320 leave 20 between the cells.
        UiTheme.Place(cell, new Vector2(0.5f, 1f), new Vector2(side * 170f, -540f), new Vector2(320f, 120f), new Vector2(0.5f, 1f));
        var label = UiTheme.Label(cell, name + "Caption", caption, UiTheme.Caption, UiTheme.InkMuted, bold: true);
        UiTheme.Place(label.rectTransform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(320f, 44f));
        var value = UiTheme.Label(cell, name + "Value", "0", UiTheme.Heading, UiTheme.Ink, bold: true);
        // The caption's 44 and the number's 76 add up to the cell's height of 120.
        UiTheme.Place(value.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(320f, 76f));
        return value;
    }

    // Under the ribbon, above the stars: the best this level was ever cleared with.
    private static StarRow LevelBest(RectTransform window)
    {
        var row = UiTheme.Node(window, "LevelBest");
        // Spans 58 to 114 below the window's top, just clear of the star row that starts at 120.
        // The caption takes 240 of the 440 width and leaves 200 for the small stars.
        UiTheme.Place(row, new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(440f, 56f), new Vector2(0.5f, 1f));
        var caption = UiTheme.Label(row, "LevelBestCaption", "Level best", UiTheme.Caption, UiTheme.InkMuted, TextAnchor.MiddleRight, bold: true);
        UiTheme.Place(caption.rectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 56f), new Vector2(0f, 0.5f));
        return StarRows.Build(row, "LevelBestStars", new Vector2(1f, 0.5f), Vector2.Zero, 52f);
    }

    // "+1" with a glyph: the three-star reward, hidden until earned.
    private static Image RewardMark(RectTransform window, string name, IconKind icon, float x)
    {
        var chip = UiTheme.Picture(window, name, GameArt.ButtonSecondary, UiTheme.SecondaryTint);
        UiTheme.Place(chip.rectTransform, new Vector2(0.5f, 1f), new Vector2(x, -410f), new Vector2(220f, 100f), new Vector2(0.5f, 1f));
        var glyph = UiTheme.Picture(chip.transform, "Glyph", GameArt.Icon(icon));
        UiTheme.Place(glyph.rectTransform, new Vector2(0f, 0.5f), new Vector2(UiTheme.SpaceL, 4f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var plus = UiTheme.Label(chip.transform, "Plus", "+1", UiTheme.LabelSize, UiTheme.OnDark, TextAnchor.MiddleRight, bold: true);
        // The bottom margin of 4 and top margin of -4 shift the text up by 4 without resizing it,
        // level with the glyph, which is raised by the same amount.
        plus.rectTransform.Stretch(UiTheme.SpaceL, 4f, UiTheme.SpaceL + 8f, -4f);
        chip.gameObject.AddComponent<PopIn>();
        chip.gameObject.SetActive(false);
        return chip;
    }

    /// <summary>
    /// Builds the panel for a finished mode. Play Again calls the same Next as the success panel;
    /// the return to level 1 that the message promises is not done here.
    /// </summary>
    public static GameObject Win(RectTransform root, MenuManager menu)
    {
        var panel = PanelKit.Panel(root, "GUI_WIN", "Mode Complete!", 940f);
        PanelKit.Art(panel.window, IconKind.Trophy, 130f, 230f);
        PanelKit.Message(panel.window, "WinMessage", "You cleared every level.\nThe mode starts over from level 1.", 400f, 120f);
        var again = UiTheme.PrimaryButton(panel.window, "PlayAgainButton", "Play Again", IconKind.Restart);
        again.Bind(menu, "Next");
        var home = UiTheme.SecondaryButton(panel.window, "WinHomeButton", "Home", IconKind.Home);
        home.Bind(menu, "Home");
        PanelKit.Column(panel.window, PanelKit.Bottom, again, home);
        PanelKit.Keys(panel.root, again, null);
        return panel.root;
    }

    /// <summary>
    /// The reason for this loss is fixed, so the text and picture that Lost gives out are dropped.
    /// </summary>
    public static GameObject TimeOut(RectTransform root, MenuManager menu) =>
        Lost(root, menu, "GUI_ShowRunOutOfTime", "Time's Up", IconKind.Clock, "The clock ran out.\nTry this level again?", "TimeOut", out _, out _);

    /// <summary>
    /// Starts with the NoMoves text, but passes the message and picture to an OutOfSwapText on the
    /// panel's root, so the reason shown can differ from the one built in.
    /// </summary>
    public static GameObject OutOfSwap(RectTransform root, MenuManager menu)
    {
        var panel = Lost(root, menu, "GUI_OutOfSwap", "Game Over", IconKind.Swap, OutOfSwapText.NoMoves, "OutOfSwap", out var message, out var art);
        var reason = panel.AddComponent<OutOfSwapText>();
        reason.message = message;
        reason.art = art;
        return panel;
    }

    /// <summary>
    /// Common build of the lost-level panels, with Try Again and Home. The prefix keeps child names
    /// distinct between them: "TimeOut" gives TimeOutMessage, TimeOutRestartButton and
    /// TimeOutHomeButton.
    /// </summary>
    private static GameObject Lost(RectTransform root, MenuManager menu, string name, string title, IconKind icon, string message, string prefix,
        out Text text, out Image art)
    {
        var panel = PanelKit.Panel(root, name, title, 920f);
        art = PanelKit.Art(panel.window, icon, 130f);
        text = PanelKit.Message(panel.window, prefix + "Message", message, 360f, 120f);
        var restart = UiTheme.PrimaryButton(panel.window, prefix + "RestartButton", "Try Again", IconKind.Restart);
        restart.Bind(menu, "Restart");
        var home = UiTheme.SecondaryButton(panel.window, prefix + "HomeButton", "Home", IconKind.Home);
        home.Bind(menu, "Home");
        PanelKit.Column(panel.window, PanelKit.Bottom, restart, home);
        PanelKit.Keys(panel.root, restart, null);
        return panel.root;
    }

    /// <summary>No pair can be linked: a reshuffle costs one of the swaps shown.</summary>
    public static GameObject CantLink(RectTransform root, MenuManager menu, GUI_UI hud)
    {
        // The HUD is needed besides the menu because the reshuffle runs through its Swap. The
        // panel offers no Home or Restart button.
        var panel = PanelKit.Panel(root, "GUI_CantLinkItems", "No Moves", 900f);
        var window = panel.window;
        PanelKit.Art(window, IconKind.Swap, 130f);
        PanelKit.Message(window, "CantLinkMessage", "No pair can be linked.\nReshuffle for one swap.", 350f, 120f);
        var left = UiTheme.Label(window, "SwapsLeftCaption", "Swaps left", UiTheme.Body, UiTheme.InkMuted, TextAnchor.MiddleRight);
        // The caption's right edge and the count's left edge each sit SpaceS from the centre line,
        // so the pair stays together however many digits the count has.
        UiTheme.Place(left.rectTransform, new Vector2(0.5f, 1f), new Vector2(-UiTheme.SpaceS, -500f), new Vector2(360f, 70f), new Vector2(1f, 1f));
        var count = UiTheme.Label(window, "SwapsLeftCount", "0", UiTheme.Heading, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiTheme.Place(count.rectTransform, new Vector2(0.5f, 1f), new Vector2(UiTheme.SpaceS, -500f), new Vector2(240f, 70f), new Vector2(0f, 1f));
        // The "0" is only a starting text; the menu gets the label here so that the number can be
        // set later.
        menu.swapCantLinkUI = count;

        var reshuffle = UiTheme.PrimaryButton(window, "ReshuffleButton", "Reshuffle", IconKind.Swap);
        // The panel goes first: play resumes on the open board, and the reshuffle is dealt there.
        PanelKit.OnClick(reshuffle, () => panel.root.SetActive(false), hud.Swap);
        PanelKit.Column(window, PanelKit.Bottom, reshuffle);
        PanelKit.Keys(panel.root, reshuffle, null);
        return panel.root;
    }
}
