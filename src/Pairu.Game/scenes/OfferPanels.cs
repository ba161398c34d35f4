using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The video offers: more swaps, more hints, extra time, and the two offers of the pause panel's shop page.
/// Their objects carry the names the reward components go by ("WatchVideoSwap", "WatchVideoHints",
/// "AddTime", "SwapAddButton", "HintsAddButton").
/// </summary>
internal static class OfferPanels
{
    public static GameObject Swaps(RectTransform root) =>
        Offer(root, "WatchVideoSwap", "Out of Swaps", IconKind.Swap, "Watch a short video\nfor one more swap.", "SwapVideoButton", "SwapOfferClose");

    public static GameObject Hints(RectTransform root) =>
        Offer(root, "WatchVideoHints", "Out of Hints", IconKind.Hint, "Watch a short video\nfor one more hint.", "HintVideoButton", "HintOfferClose");

    // An offer that can be closed: the player goes back to the board.
    private static GameObject Offer(RectTransform root, string name, string title, IconKind icon, string message, string watchName, string closeName)
    {
        var panel = PanelKit.Panel(root, name, title, 860f);
        PanelKit.Art(panel.window, icon, 130f);
        PanelKit.Message(panel.window, name + "Message", message, 360f, 120f);
        PanelKit.Notice(panel.window, name + "Notice", 570f);
        var watch = UiTheme.PrimaryButton(panel.window, watchName, "Watch", IconKind.Video);
        PanelKit.Column(panel.window, PanelKit.Bottom, watch);
        var close = PanelKit.CloseButton(panel.window, closeName);
        PanelKit.OnClick(close, () => panel.root.SetActive(false));
        PanelKit.Keys(panel.root, watch, close);
        return panel.root;
    }

    /// <summary>Extra time once per level: watch a video or let the level end.</summary>
    public static GameObject AddTime(RectTransform root)
    {
        var panel = PanelKit.Panel(root, "AddTime", "Time's Up", 920f);
        PanelKit.Art(panel.window, IconKind.Clock, 130f);
        PanelKit.Message(panel.window, "AddTimeMessage", "Out of time!\nWatch a video for extra time?", 360f, 120f);
        PanelKit.Notice(panel.window, "AddTimeNotice", 532f);
        var watch = UiTheme.PrimaryButton(panel.window, "TimeVideoButton", "Watch", IconKind.Video);
        var decline = UiTheme.SecondaryButton(panel.window, "NoAddTimeButton", "No Thanks", IconKind.Close);
        PanelKit.Column(panel.window, PanelKit.Bottom, watch, decline);
        PanelKit.Keys(panel.root, watch, decline);
        return panel.root;
    }

    /// <summary>One offer of the shop page: a card with the reward and its watch button, at a distance below the page's top.</summary>
    public static Button ShopOffer(RectTransform page, string name, IconKind icon, string reward, float fromTop)
    {
        var card = UiTheme.Card(page, name + "Card", new Vector2(PanelKit.Width - 2f * UiTheme.SpaceXL, 200f));
        UiTheme.Place(card.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), card.rectTransform.sizeDelta, new Vector2(0.5f, 1f));
        var glyph = UiTheme.Picture(card.transform, "Glyph", GameArt.Icon(icon), UiTheme.Ink);
        UiTheme.Place(glyph.rectTransform, new Vector2(0f, 0.5f), new Vector2(UiTheme.SpaceL, 0f), new Vector2(96f, 96f), new Vector2(0f, 0.5f));
        var text = UiTheme.Label(card.transform, "Reward", reward, UiTheme.Heading, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiTheme.Place(text.rectTransform, new Vector2(0f, 0.5f), new Vector2(UiTheme.SpaceL + 96f + UiTheme.SpaceM, 0f), new Vector2(260f, 96f), new Vector2(0f, 0.5f));
        var watch = UiTheme.PrimaryButton(card.transform, name, "Watch");
        UiTheme.Place(watch.gameObject.rectTransform, new Vector2(1f, 0.5f), new Vector2(-UiTheme.SpaceL, 0f), new Vector2(240f, UiTheme.ButtonHeight), new Vector2(1f, 0.5f));
        return watch;
    }
}
