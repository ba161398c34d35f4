/*
 * Builds the page inactive, with each value label reading "0", and stores those labels in a
 * StatisticsPage component. The local functions share a running offset, y, that moves down the
 * window row by row, so the order of calls is the order on screen.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>Builds the statistics page of the home menu: the player's counts, then the fastest clear of each mode.</summary>
internal static class StatisticsPanel
{
    private const float RowHeight = 60f;
    private const float Top = 130f;
    private const float IconSize = 48f;

    // Captions start after the row's glyph; the modes' rows under the heading line up with them.
    private const float CaptionLeft = UiTheme.SpaceXL + IconSize + UiTheme.SpaceS;

    public static GameObject Build(RectTransform root, HomeMenu menu, float pageScale)
    {
        var modes = ModeTables.All;
        // Five count rows, one heading and a row per mode: three modes give 130 + 9 * 60 = 670
        // plus the bottom margin. A new count row must raise the 5.
        var height = Top + (5 + 1 + modes.Count) * RowHeight + PanelKit.Bottom;
        var (page, window, back) = HomeScene.Page(root, menu, "Statistics", height, pageScale);
        var stats = page.AddComponent<StatisticsPage>();
        var y = Top;

        // Draws at the current y without advancing it; the caller does that.
        Text Caption(string name, string caption, IconKind? icon, bool heading = false)
        {
            if (icon is { } kind)
            {
                var glyph = UiTheme.Picture(window, name + "Icon", GameArt.Icon(kind), UiTheme.Ink);
                // Offsets grow upwards from the top-left anchor, hence the minus; (60 - 48) / 2 =
                // 6 centres the glyph in its row.
                UiTheme.Place(glyph.rectTransform, new Vector2(0f, 1f), new Vector2(UiTheme.SpaceXL, -y - (RowHeight - IconSize) / 2f), new Vector2(IconSize, IconSize));
            }
            var label = UiTheme.Label(window, name + "Caption", caption, UiTheme.Body, heading ? UiTheme.Ink : UiTheme.InkMuted, TextAnchor.MiddleLeft, bold: heading);
            UiTheme.Place(label.rectTransform, new Vector2(0f, 1f), new Vector2(CaptionLeft, -y), new Vector2(480f, RowHeight));
            return label;
        }

        // Returns the value label, not the caption, and moves y on for the next row.
        Text Row(string name, string caption, IconKind? icon = null)
        {
            Caption(name, caption, icon);
            var value = UiTheme.Label(window, name, "0", UiTheme.Body, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
            UiTheme.Place(value.rectTransform, new Vector2(1f, 1f), new Vector2(-UiTheme.SpaceXL, -y), new Vector2(240f, RowHeight));
            y += RowHeight;
            return value;
        }

        stats.levelsCleared = Row("LevelsCleared", "Levels cleared", IconKind.Trophy);
        stats.bestCombo = Row("BestCombo", "Best combo", IconKind.Rate);
        stats.linksMade = Row("LinksMade", "Links made", IconKind.MoreGames);
        stats.hintsUsed = Row("HintsUsed", "Hints used", IconKind.Hint);
        stats.swapsUsed = Row("SwapsUsed", "Swaps used", IconKind.Swap);
        Caption("Fastest", "Fastest clear", IconKind.Clock, heading: true);
        y += RowHeight;
        stats.modes = [.. modes.Select(m => m.Name)];
        // Building the array runs Row once per mode, in the order of the names above, so both
        // arrays share an index. The first lands at 130 + 6 * 60 = 490.
        stats.fastest = [.. modes.Select(m => Row("Fastest" + m.Mode, m.Title))];

        PanelKit.Keys(page, null, back);
        page.SetActive(false);
        return page;
    }
}
