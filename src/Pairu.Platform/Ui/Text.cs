namespace Pairu.Platform.Ui;

/// <summary>
/// A text in its rectangle. Sizes are layout units. The number setters rebuild the string only when the value
/// changes, so a display refreshed every step allocates nothing while nothing changes.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private string? cachedPrefix;
    private long cachedNumber = long.MinValue;

    public Text() => raycastTarget = false;

    public string text
    {
        get => content;
        set
        {
            content = value ?? "";
            cachedPrefix = null;
        }
    }

    public float fontSize { get; set; } = 40f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool bold { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1.15f;

    /// <summary>Optional outline/shadow colour drawn under the text, for legibility over art.</summary>
    public Rendering.Color? shadow { get; set; }

    /// <summary>Sets the text to prefix + number, building a string only when either changes.</summary>
    public void SetNumber(string prefix, long number)
    {
        if (number == cachedNumber && ReferenceEquals(prefix, cachedPrefix)) return;
        cachedPrefix = prefix;
        cachedNumber = number;
        content = prefix.Length == 0 ? NumberStrings.Of(number) : prefix + NumberStrings.Of(number);
    }

    public void SetNumber(long number) => SetNumber("", number);
}
