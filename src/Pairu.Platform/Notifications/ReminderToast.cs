/*
 * Builds a card of due reminders on a canvas of its own and removes it after a few seconds of game
 * time. Show lays the card out once, stacking its rows through Line, and attaches this component
 * to the canvas object. From then on Update counts down and destroys that object, card and labels
 * included.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Notifications;

/// <summary>
/// The reminders that came due while the game was away, shown for a few seconds at the top of the screen
/// over every scene. It catches no taps.
/// </summary>
public sealed class ReminderToast : Behaviour
{
    public const string ObjectName = "ReminderToast";
    public const float Seconds = 6f;

    private const int MostShown = 3;
    private const float LineHeight = 56f;

    private static readonly Color Surface = new(0.12f, 0.13f, 0.18f, 0.94f);
    private static readonly Color Ink = Color.White;
    private static readonly Color Muted = new(0.78f, 0.8f, 0.86f);

    private float left = Seconds;

    /// <summary>
    /// Needs at least one reminder, since the first supplies the heading;
    /// DesktopNotifications.ShowDue returns early on an empty list.
    /// </summary>
    public static ReminderToast Show(IReadOnlyList<KeptNotification> due)
    {
        var canvas = Canvas.Create(ObjectName, 1100);
        DontDestroyOnLoad(canvas.gameObject);
        var shown = Math.Min(due.Count, MostShown);
        var more = due.Count > MostShown;
        var card = GameObject.CreateUi("Card", canvas.transform).AddComponent<Image>();
        card.color = Surface;
        card.raycastTarget = false;
        var rt = card.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, -24f);
        // The anchors span the parent's width, so -48 leaves 24 on each side, while the height is
        // absolute. Five reminders make a heading, three messages and the "more" row: 24 + 56 * 5
        // + 24 = 328.
        rt.sizeDelta = new Vector2(-48f, 24f + LineHeight * (1 + shown + (more ? 1 : 0)) + 24f);

        var y = -24f;
        Line(rt, "Title", due[0].Title, 44f, Ink, true, ref y);
        for (var i = 0; i < shown; i++) Line(rt, "Message" + i, due[i].Message, 36f, Muted, false, ref y);
        if (more) Line(rt, "More", "and " + (due.Count - MostShown) + " more", 32f, Muted, false, ref y);
        return canvas.gameObject.AddComponent<ReminderToast>();
    }

    protected override void Update()
    {
        left -= Engine.Current.Time.deltaTime;
        if (left <= 0f) Destroy(gameObject);
    }

    /// <summary>
    /// Puts the row's top edge at y, then lowers y by one LineHeight, so the order of calls is the
    /// order on screen: -24, -80, -136.
    /// </summary>
    private static void Line(RectTransform card, string name, string text, float size, Color color, bool bold, ref float y)
    {
        var label = GameObject.CreateUi(name, card).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.alignment = TextAnchor.MiddleLeft;
        var lt = label.rectTransform;
        lt.anchorMin = new Vector2(0f, 1f);
        lt.anchorMax = new Vector2(1f, 1f);
        lt.pivot = new Vector2(0.5f, 1f);
        lt.anchoredPosition = new Vector2(0f, y);
        lt.sizeDelta = new Vector2(-64f, LineHeight);
        y -= LineHeight;
    }
}
