using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Ui;

/// <summary>
/// A short line near the bottom of the screen, over every scene, that fades after a moment: the answer to
/// a key whose work is done out of sight (a screenshot saved). A new line replaces the one shown. It
/// catches no taps.
/// </summary>
public sealed class ScreenNotice : Behaviour
{
    public const string ObjectName = "ScreenNotice";
    public const float Seconds = 1.8f;
    public const int SortingOrder = 1200;

    private const float FadeSeconds = 0.4f;
    private const float Height = 84f;

    private static readonly Color Surface = new(0.12f, 0.13f, 0.18f, 0.9f);

    private Text line = null!;
    private float left;

    /// <summary>The line shown.</summary>
    public string text => line.text;

    public static ScreenNotice Show(string message)
    {
        var hidden = GameObject.FindObjectsOfType<ScreenNotice>(includeInactive: true);
        var notice = hidden.Length > 0 ? hidden[0] : Build();
        notice.gameObject.SetActive(true);
        notice.line.text = message;
        notice.left = Seconds;
        notice.transform.visualAlpha = 1f;
        return notice;
    }

    /// <summary>Takes the line off the screen at once (a picture of the game is about to be taken); false when none was shown.</summary>
    public static bool Hide()
    {
        var shown = GameObject.Find(ObjectName);
        if (shown == null) return false;
        shown.SetActive(false);
        return true;
    }

    private static ScreenNotice Build()
    {
        var canvas = Canvas.Create(ObjectName, SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var chip = GameObject.CreateUi("Chip", canvas.transform).AddComponent<Image>();
        chip.color = Surface;
        chip.raycastTarget = false;
        var rt = chip.rectTransform;
        rt.anchor = new Vector2(0.5f, 0.25f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(560f, Height);
        var notice = canvas.gameObject.AddComponent<ScreenNotice>();
        notice.line = GameObject.CreateUi("Line", rt).AddComponent<Text>();
        notice.line.fontSize = 40f;
        notice.line.bold = true;
        notice.line.color = Color.White;
        notice.line.rectTransform.Stretch();
        return notice;
    }

    protected override void Update()
    {
        left -= Engine.Current.Time.deltaTime;
        transform.visualAlpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
        if (left <= 0f) Destroy(gameObject);
    }
}
