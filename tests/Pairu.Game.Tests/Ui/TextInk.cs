using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>
/// Where a text's letters reach on screen, estimated without the window's font: advances by kind of letter,
/// on the wide side of the common sans faces (the window breaks a line at spaces when it is wider than its
/// rectangle, as here). Block height and placement follow the window's text painter.
/// </summary>
internal static class TextInk
{
    public static Box Of(Text text, ScreenQuad quad)
    {
        var rect = text.rectTransform.rect;
        var fontPixels = text.fontSize * quad.size.Y / rect.height;
        var lineWidths = Lines(text.text, text.bold, fontPixels, quad.size.X);
        var inkWidth = lineWidths.Max();
        var blockHeight = fontPixels + (lineWidths.Count - 1) * fontPixels * text.lineSpacing;
        var column = (int)text.alignment % 3;
        var row = (int)text.alignment / 3;
        var left = quad.center.X - quad.size.X / 2f + column * (quad.size.X - inkWidth) / 2f;
        var top = quad.center.Y - quad.size.Y / 2f + row * (quad.size.Y - blockHeight) / 2f;
        return new Box(left, top, left + inkWidth, top + blockHeight);
    }

    // Each line's width, paragraphs broken at spaces where wider than the rectangle.
    private static List<float> Lines(string s, bool bold, float fontPixels, float wrap)
    {
        var widths = new List<float>();
        foreach (var paragraph in s.Split('\n'))
        {
            var line = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var w = Width(word, bold, fontPixels);
                var joined = line == 0f ? w : line + Width(" ", bold, fontPixels) + w;
                if (line > 0f && joined > wrap)
                {
                    widths.Add(line);
                    line = w;
                }
                else
                {
                    line = joined;
                }
            }
            widths.Add(line);
        }
        return widths;
    }

    private static float Width(string s, bool bold, float fontPixels)
    {
        var em = 0f;
        foreach (var c in s) em += Advance(c) * (bold ? 1.1f : 1f);
        return em * fontPixels;
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.3f,
        'f' or 't' or 'r' => 0.42f,
        'm' or 'w' or 'M' or 'W' => 0.92f,
        >= '0' and <= '9' => 0.64f,
        >= 'A' and <= 'Z' => 0.72f,
        _ => 0.6f,
    };
}
