using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// Builds the mode buttons of the Classic and Arcade pages as cards: the mode's name on top, a line under
/// it with the level reached, the best score and the stars earned, and a trophy badge for a finished mode.
/// </summary>
internal static class ModeCards
{
    public const float Width = 700f;
    public const float Height = 184f;

    // The line's baseline above the pill's lip, and its height.
    private const float LineBottom = 34f;
    private const float LineHeight = 48f;
    private const float StarSize = 46f;

    public static Button Build(RectTransform window, string name, string label, ModeTable table)
    {
        var button = UiTheme.PrimaryButton(window, name, label);
        var card = button.gameObject.AddComponent<ModeCard>();
        card.modeName = table.Name;
        card.levels = table.Levels.Count;
        var title = button.transform.Find("Label")!.gameObject.rectTransform;
        UiTheme.Place(title, new Vector2(0.5f, 1f), new Vector2(0f, -UiTheme.SpaceM), new Vector2(Width - 2f * UiTheme.SpaceXL, 76f));

        card.progress = Line(button, name + "Progress", TextAnchor.MiddleLeft, new Vector2(0f, 0f), UiTheme.SpaceL, 260f);
        card.best = Line(button, name + "Best", TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), 10f, 240f);
        card.stars = Line(button, name + "Stars", TextAnchor.MiddleRight, new Vector2(1f, 0f), -UiTheme.SpaceL, 120f);
        var star = UiTheme.Picture(button.transform, name + "StarIcon", GameArt.Star);
        UiTheme.Place(star.rectTransform, new Vector2(1f, 0f), new Vector2(-UiTheme.SpaceL - 120f - UiTheme.SpaceXS, LineBottom + 1f), new Vector2(StarSize, StarSize));

        var badge = UiTheme.Picture(button.transform, name + "Completed", GameArt.ButtonSecondary, UiTheme.BadgeTint);
        UiTheme.Place(badge.rectTransform, new Vector2(1f, 1f), new Vector2(-UiTheme.SpaceM, -UiTheme.SpaceM), new Vector2(84f, 64f));
        var trophy = UiTheme.Picture(badge.transform, "Trophy", GameArt.Icon(IconKind.Trophy));
        UiTheme.Place(trophy.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 3f), new Vector2(50f, 50f));
        card.completed = badge.gameObject;
        badge.gameObject.SetActive(false);
        return button;
    }

    private static Text Line(Button button, string name, TextAnchor alignment, Vector2 anchor, float x, float width)
    {
        var text = UiTheme.Label(button.transform, name, "", UiTheme.Caption, UiTheme.Ink, alignment, bold: true);
        UiTheme.Place(text.rectTransform, anchor, new Vector2(x, LineBottom), new Vector2(width, LineHeight));
        return text;
    }
}
