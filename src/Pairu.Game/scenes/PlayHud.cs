using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// Builds the play screen's HUD on its canvas: the top bar (pause, level, score and best score, the star
/// rating, the clock as a bar and a number) and the bottom bar (Hint, the combo meter, Swap) above the strip
/// kept free for the banner. On a wide screen the two bars stand as columns at the left and right, their
/// contents stacked. The bars take the sizes of <see cref="PlayLayout"/>, so the board fits between.
/// </summary>
public static class PlayHud
{
    private const float Edge = 24f;
    private const float RowHeight = 112f;
    private const float ClockHeight = 52f;
    private const float RowStep = RowHeight + UiTheme.SpaceS;

    // Landscape: the room inside a column.
    private const float ColumnInside = PlayLayout.ColumnWidth - 2f * Edge;

    private static readonly Color StarUnlit = new(0.62f, 0.6f, 0.7f, 0.9f);

    public static PlayHudParts Build(Transform hudCanvas)
    {
        var wide = PlayLayout.Wide;
        var root = PlayLayout.Root(hudCanvas, "GUI_UI", wide, ScaledRoot.Landscape);
        var hud = root.gameObject.AddComponent<GUI_UI>();

        var top = UiTheme.Node(root, "TopBar");
        var pause = UiTheme.IconButton(top, "PauseButton", IconKind.Pause, RowHeight);
        UiTheme.Place(pause.gameObject.rectTransform, new Vector2(0f, 1f), new Vector2(Edge, -UiTheme.SpaceS), new Vector2(RowHeight, RowHeight));
        var x = Edge + RowHeight + UiTheme.SpaceS;
        if (wide)
        {
            // A column: pause and level, then the score, the stars and the clock, each a row of its own.
            Column(top, 0f);
            hud.level = LevelCard(top, new Vector2(x, 0f), PlayLayout.ColumnWidth - Edge - x);
            (hud.score, hud.bestScore) = ScoreCard(top, new Vector2(Edge, -RowStep), ColumnInside);
            StarCard(top, new Vector2(Edge, -2f * RowStep), ColumnInside);
            (hud.timerBar, hud.timer) = Clock(top, -UiTheme.SpaceS - 3f * RowStep);
        }
        else
        {
            UiTheme.Place(top, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, PlayLayout.TopBarHeight));
            top.anchorMin = new Vector2(0f, 1f);
            top.anchorMax = new Vector2(1f, 1f);
            hud.level = LevelCard(top, new Vector2(x, 0f), 176f);
            x += 176f + UiTheme.SpaceS;
            (hud.score, hud.bestScore) = ScoreCard(top, new Vector2(x, 0f), 436f);
            x += 436f + UiTheme.SpaceS;
            StarCard(top, new Vector2(x, 0f), 1080f - Edge - x);
            (hud.timerBar, hud.timer) = Clock(top, -RowStep - UiTheme.SpaceS);
        }

        var bottom = UiTheme.Node(root, "BottomBar");
        var helper = new Vector2(wide ? ColumnInside : 400f, RowHeight);
        Button hint, swap;
        if (wide)
        {
            // A column: Hint over the combo meter over Swap, in its middle.
            Column(bottom, 1f);
            hint = HelperButton(bottom, "HintButton", "Hint", IconKind.Hint, new Vector2(0.5f, 0.5f), new Vector2(0f, RowStep), helper, out var hintCount);
            hud.hint = hintCount;
            swap = HelperButton(bottom, "SwapButton", "Swap", IconKind.Swap, new Vector2(0.5f, 0.5f), new Vector2(0f, -RowStep), helper, out var swapCount);
            hud.swap = swapCount;
        }
        else
        {
            UiTheme.Place(bottom, new Vector2(0.5f, 0f), new Vector2(0f, PlayLayout.BannerHeight), new Vector2(0f, PlayLayout.BottomBarHeight - PlayLayout.BannerHeight));
            bottom.anchorMin = Vector2.Zero;
            bottom.anchorMax = new Vector2(1f, 0f);
            hint = HelperButton(bottom, "HintButton", "Hint", IconKind.Hint, new Vector2(0f, 0.5f), new Vector2(Edge, 0f), helper, out var hintCount);
            hud.hint = hintCount;
            swap = HelperButton(bottom, "SwapButton", "Swap", IconKind.Swap, new Vector2(1f, 0.5f), new Vector2(-Edge, 0f), helper, out var swapCount);
            hud.swap = swapCount;
        }
        hint.Bind(hud, "Hint");
        swap.Bind(hud, "Swap");
        hud.Combo = ComboMeter(bottom);

        FrameReadout(wide);

        return new PlayHudParts(hud, pause, hint, swap);
    }

    // On a canvas of its own over the panels, white on a dark chip so that it reads on the board and on a
    // panel's scrim alike; the chip shows only with the text. Under the top bar; on a wide screen at the top,
    // over the right-hand column, which is free there.
    private static void FrameReadout(bool wide)
    {
        var canvas = Canvas.Create("ReadoutCanvas", PlayLayout.ReadoutOrder);
        var chip = UiTheme.Picture(canvas.transform, "FPSChip", GameArt.ButtonSecondary, UiTheme.Night);
        UiTheme.Place(chip.rectTransform, new Vector2(1f, 1f), new Vector2(-Edge, wide ? -UiTheme.SpaceS : -PlayLayout.TopBarHeight - UiTheme.SpaceXS), new Vector2(320f, 56f));
        var fps = UiTheme.Label(chip.transform, "FPSDisplay", "", UiTheme.Caption, UiTheme.OnDark, bold: true);
        fps.rectTransform.Stretch(UiTheme.SpaceS, 2f, UiTheme.SpaceS, 0f);
        fps.gameObject.AddComponent<FPSDisplay>().backing = chip;
    }

    // A side column of the wide layout, at the left (0) or right (1), from the top down to the banner strip.
    private static void Column(RectTransform bar, float side)
    {
        bar.anchorMin = new Vector2(side, 0f);
        bar.anchorMax = new Vector2(side, 1f);
        bar.pivot = new Vector2(side, 1f);
        bar.sizeDelta = new Vector2(PlayLayout.ColumnWidth, -PlayLayout.BannerHeight);
        bar.anchoredPosition = Vector2.Zero;
    }

    // Each card's top-left corner sits at a place below the bar's top edge and its first spacing.
    private static Text LevelCard(RectTransform top, Vector2 at, float width)
    {
        var card = UiTheme.Card(top, "LevelCard", new Vector2(width, RowHeight));
        UiTheme.Place(card.rectTransform, new Vector2(0f, 1f), at - new Vector2(0f, UiTheme.SpaceS), new Vector2(width, RowHeight));
        var level = UiTheme.FillLabel(card.transform, "Level", "Level\n 1", UiTheme.Body, UiTheme.Ink, bold: true);
        level.lineSpacing = 1.05f;
        return level;
    }

    private static (Text score, Text best) ScoreCard(RectTransform top, Vector2 at, float width)
    {
        var card = UiTheme.Card(top, "ScoreCard", new Vector2(width, RowHeight));
        UiTheme.Place(card.rectTransform, new Vector2(0f, 1f), at - new Vector2(0f, UiTheme.SpaceS), new Vector2(width, RowHeight));
        var score = ScoreLine(card.transform, "Score", "SCORE", 0.5f, UiTheme.Body);
        var best = ScoreLine(card.transform, "BestScore", "BEST", 0f, UiTheme.Caption);
        return (score, best);
    }

    // One line of the score card, in the upper or lower half: a caption on the left, the number on the right.
    private static Text ScoreLine(Transform card, string name, string caption, float bottom, float size)
    {
        var line = UiTheme.Node(card, name + "Line");
        line.anchorMin = new Vector2(0f, bottom);
        line.anchorMax = new Vector2(1f, bottom + 0.5f);
        // Negative width against stretched anchors insets the line by SpaceM on each side.
        line.sizeDelta = new Vector2(-2f * UiTheme.SpaceM, 0f);
        // Nudges both lines towards the middle of the card: the upper one down by 6, the lower one
        // up by 8.
        line.anchoredPosition = new Vector2(0f, bottom > 0f ? -6f : 8f);
        var label = UiTheme.Label(line, name + "Caption", caption, UiTheme.Small, UiTheme.InkMuted, TextAnchor.MiddleLeft, bold: true);
        label.rectTransform.Stretch();
        var number = UiTheme.Label(line, name, "000000000", size, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        number.rectTransform.Stretch();
        return number;
    }

    // The star rating: a bar that fills with the level's points and three stars at its marks.
    private static void StarCard(RectTransform top, Vector2 at, float width)
    {
        var card = UiTheme.Card(top, "StarCard", new Vector2(width, RowHeight));
        UiTheme.Place(card.rectTransform, new Vector2(0f, 1f), at - new Vector2(0f, UiTheme.SpaceS), new Vector2(width, RowHeight));
        var rating = card.gameObject.AddComponent<UI_StarsManager>();
        rating.colorDisable = StarUnlit;
        rating.colorEnable = Color.White;

        // Lit stars double in size, so the track keeps clear of the card's ends.
        var trackWidth = width - 2f * UiTheme.SpaceL - 16f;
        var track = UiTheme.Picture(card.transform, "StarTrack", GameArt.BarBack);
        UiTheme.Place(track.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(trackWidth, 30f), new Vector2(0.5f, 0f));
        var bar = UiTheme.Picture(track.transform, "StarBar", GameArt.BarFill);
        UiTheme.Place(bar.rectTransform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(trackWidth, 30f), new Vector2(0f, 0.5f));
        rating.StarBar = bar.gameObject;

        rating.Star1 = Star(card.transform, "RatingStar1", 0.3f, trackWidth);
        rating.Star2 = Star(card.transform, "RatingStar2", 0.65f, trackWidth);
        rating.Star3 = Star(card.transform, "RatingStar3", 0.98f, trackWidth);
    }

    // A star over its mark on the track; it doubles in size when lit.
    private static Image Star(Transform card, string name, float mark, float trackWidth)
    {
        var star = UiTheme.Picture(card, name, GameArt.Star);
        // Measured from the track's centre, since star and track share the card's bottom-centre
        // anchor: mark 0.3 gives -0.2 of the track width, 0.65 gives +0.15. At height 76 a star
        // doubled to 52 units reaches 102, still inside the 112-unit card.
        var offset = new Vector2(-trackWidth / 2f + trackWidth * mark, 76f);
        UiTheme.Place(star.rectTransform, new Vector2(0.5f, 0f), offset, new Vector2(26f, 26f), new Vector2(0.5f, 0.5f));
        return star;
    }

    // The clock's row, its top at y below the bar's top.
    private static (Image bar, Text number) Clock(RectTransform top, float y)
    {
        const float numberWidth = 150f;
        var clock = UiTheme.Picture(top, "ClockIcon", GameArt.Icon(IconKind.Clock), UiTheme.Ink);
        UiTheme.Place(clock.rectTransform, new Vector2(0f, 1f), new Vector2(Edge, y), new Vector2(ClockHeight, ClockHeight));

        var fill = UiTheme.Bar(top, "TimerBar", Vector2.Zero);
        var back = fill.transform.parent!.gameObject.rectTransform;
        back.anchorMin = new Vector2(0f, 1f);
        back.anchorMax = new Vector2(1f, 1f);
        back.pivot = new Vector2(0f, 1f);
        var left = Edge + ClockHeight + UiTheme.SpaceS;
        back.sizeDelta = new Vector2(-(left + Edge + numberWidth + UiTheme.SpaceS), ClockHeight - 8f);
        back.anchoredPosition = new Vector2(left, y - 4f);

        var card = UiTheme.Card(top, "TimerCard", new Vector2(numberWidth, ClockHeight + 8f));
        UiTheme.Place(card.rectTransform, new Vector2(1f, 1f), new Vector2(-Edge, y + 4f), new Vector2(numberWidth, ClockHeight + 8f));
        var number = UiTheme.FillLabel(card.transform, "Timer", "---", UiTheme.Body, UiTheme.Ink, bold: true);
        return (fill, number);
    }

    // Hint or Swap, placed in the bottom bar.
    private static Button HelperButton(RectTransform bottom, string name, string label, IconKind icon, Vector2 anchor, Vector2 offset, Vector2 size, out Text count)
    {
        var button = UiTheme.CounterButton(bottom, name, label, icon, out count);
        UiTheme.Place(button.gameObject.rectTransform, anchor, offset, size);
        return button;
    }

    // The combo meter in the middle of the bottom bar: a ring that empties as the chain's time runs out.
    private static GameObject ComboMeter(RectTransform bottom)
    {
        var disc = UiTheme.Picture(bottom, "Combo", GameArt.ButtonRound);
        UiTheme.Place(disc.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RowHeight, RowHeight));
        var ring = UiTheme.Picture(disc.transform, "CircleTimer", GameArt.ComboRing, UiTheme.Ink);
        // Negative insets push the ring 10 units beyond the disc on every side, making it 132
        // across around a 112 disc.
        ring.rectTransform.Stretch(-10f, -10f, -10f, -10f);
        // Radial fill lets the ring be drained around its circumference instead of along a
        // straight edge.
        ring.fillMethod = FillMethod.Radial360;
        var number = UiTheme.Label(disc.transform, "ComboCount", "0", UiTheme.Heading, UiTheme.Ink, bold: true);
        number.rectTransform.Stretch(0f, 8f, 0f, 0f);

        var animator = disc.gameObject.AddComponent<Animator>();
        // The pulse plays once per "combo" trigger; whatever fires it must use this exact name.
        animator.controller = new AnimatorController().OnTrigger("combo", new PulseClip(0.22f) { duration = 0.25f });
        var combo = disc.gameObject.AddComponent<Combo>();
        combo.combo = number;
        combo.circleTimer = ring;
        return disc.gameObject;
    }
}
