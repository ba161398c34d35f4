using System.Text;

namespace Pairu.Desktop.Fonts;

/// <summary>
/// One text's lines, ready to draw: the string broken at its line breaks and, where a line is wider than
/// its rectangle, at spaces; each line UTF-8 encoded and zero-terminated in one buffer, with its width.
/// Rebuilt only when the string (by reference), the font or the width changes, so drawing the same text
/// frame after frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A width change smaller than this share keeps the lines, so a pulsing text is not rebuilt.</summary>
    private const float WidthTolerance = 0.01f;

    private string? source;
    private IGlyphMetrics? font;
    private float builtWidth;
    private float widest;
    private int used;
    private byte[] bytes = new byte[64];
    private int[] starts = new int[2];
    private float[] widths = new float[2];

    public int LineCount { get; private set; }

    /// <summary>Every line's bytes, each followed by a zero.</summary>
    public byte[] Utf8 => bytes;

    /// <summary>Where a line's bytes start in <see cref="Utf8"/>.</summary>
    public int LineStart(int line) => starts[line];

    /// <summary>A line's width in the font's base-size pixels.</summary>
    public float LineWidth(int line) => widths[line];

    /// <summary>Lays the text out for a font and a width in base-size pixels (0 or less: no wrapping).</summary>
    /// <returns>True when the lines were rebuilt.</returns>
    public bool Update(string text, IGlyphMetrics metrics, float wrapWidth)
    {
        if (ReferenceEquals(text, source) && ReferenceEquals(metrics, font) && SameWidth(wrapWidth)) return false;
        source = text;
        font = metrics;
        builtWidth = wrapWidth;
        Build(text, metrics, wrapWidth);
        return true;
    }

    private bool SameWidth(float wrapWidth)
    {
        if (wrapWidth == builtWidth) return true;
        bool neverWraps = wrapWidth <= 0f || wrapWidth >= widest;
        bool neverWrapped = builtWidth <= 0f || builtWidth >= widest;
        if (neverWraps && neverWrapped) return true;
        return wrapWidth > 0f && builtWidth > 0f && MathF.Abs(wrapWidth - builtWidth) <= builtWidth * WidthTolerance;
    }

    private void Build(string text, IGlyphMetrics metrics, float wrapWidth)
    {
        LineCount = 0;
        used = 0;
        widest = 0f;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            Wrap(text, start, paragraphEnd, metrics, wrapWidth);
            if (end >= text.Length) break;
            start = end + 1;
        }
    }

    /// <summary>Breaks one paragraph into lines at spaces; a word wider than the whole width stays whole.</summary>
    private void Wrap(string text, int start, int end, IGlyphMetrics metrics, float wrapWidth)
    {
        float spacing = metrics.Spacing;
        int lineStart = start;
        float width = 0f, paragraphWidth = 0f;
        int space = -1;
        float widthBeforeSpace = 0f;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int length);
            float advance = metrics.Advance(rune.Value) + spacing;
            paragraphWidth += advance;
            if (rune.Value == ' ')
            {
                space = i;
                widthBeforeSpace = width;
            }
            else if (wrapWidth > 0f && width + advance > wrapWidth && space >= lineStart)
            {
                AddLine(text, lineStart, space, widthBeforeSpace);
                width -= widthBeforeSpace + metrics.Advance(' ') + spacing;
                lineStart = space + 1;
                space = -1;
            }
            width += advance;
            i += length;
        }
        AddLine(text, lineStart, end, width);
        widest = MathF.Max(widest, paragraphWidth);
    }

    private void AddLine(string text, int start, int end, float width)
    {
        var chars = text.AsSpan(start, end - start);
        int room = used + Encoding.UTF8.GetMaxByteCount(chars.Length) + 1;
        if (room > bytes.Length) Array.Resize(ref bytes, Math.Max(room, bytes.Length * 2));
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, starts.Length * 2);
            Array.Resize(ref widths, widths.Length * 2);
        }
        starts[LineCount] = used;
        widths[LineCount] = width;
        LineCount++;
        used += Encoding.UTF8.GetBytes(chars, bytes.AsSpan(used));
        bytes[used++] = 0;
    }
}
