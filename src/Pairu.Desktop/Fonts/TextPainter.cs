using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Pairu.Desktop.Window;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using UiText = Pairu.Platform.Ui.Text;

namespace Pairu.Desktop.Fonts;

/// <summary>
/// Draws UI texts: the atlas nearest above the drawn size, lines aligned in the text's rectangle and turned
/// with it, and an optional shadow. Each text keeps its encoded lines, so a quiet frame allocates nothing.
/// </summary>
public sealed unsafe class TextPainter
{
    /// <summary>How far the shadow falls, as a share of the text size.</summary>
    private const float ShadowOffset = 0.06f;

    private readonly FontLibrary fonts;
    private readonly FontCopies copies;
    private readonly ConditionalWeakTable<UiText, TextLayout> layouts = new();

    public TextPainter(FontLibrary fonts, FontCopies copies)
    {
        this.fonts = fonts;
        this.copies = copies;
    }

    public void Draw(UiText text, in ScreenQuad quad, float fontPixels, Color color)
    {
        if (fontPixels < 1f || color.A <= 0f) return;
        var font = fonts.Pick(text.bold, fontPixels, text.text);
        float scale = fontPixels / font.BaseSize;
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        layout.Update(text.text, font, quad.size.X / scale);
        var drawn = copies.InAtlas(font.Font);

        if (text.shadow is { } shadow && shadow.A > 0f)
        {
            float d = MathF.Max(1f, fontPixels * ShadowOffset);
            Paint(layout, font, drawn, text, quad, fontPixels, scale, new Vector2(d, d), shadow.WithAlpha(shadow.A * color.A));
        }
        Paint(layout, font, drawn, text, quad, fontPixels, scale, Vector2.Zero, color);
    }

    private static void Paint(TextLayout layout, AtlasFont font, Font drawn, UiText text, in ScreenQuad quad,
        float fontPixels, float scale, Vector2 offset, Color color)
    {
        var tint = Premultiplied.Of(color);
        float lineHeight = fontPixels * text.lineSpacing;
        float blockHeight = fontPixels + (layout.LineCount - 1) * lineHeight;
        var (column, row) = Place(text.alignment);
        float top = row * (quad.size.Y - blockHeight) / 2f;
        float spacing = font.Spacing * scale;
        fixed (byte* bytes = layout.Utf8)
        {
            for (int line = 0; line < layout.LineCount; line++)
            {
                float left = column * (quad.size.X - layout.LineWidth(line) * scale) / 2f;
                // The origin is the quad's centre seen from the line's top-left, so the line turns with the quad.
                var origin = new Vector2(quad.size.X / 2f - left, quad.size.Y / 2f - top - line * lineHeight) - offset;
                Raylib.DrawTextPro(drawn, (sbyte*)(bytes + layout.LineStart(line)), quad.center, origin,
                    quad.rotation, fontPixels, spacing, tint);
            }
        }
    }

    /// <summary>Column and row of an anchor: 0 left or top, 1 centre, 2 right or bottom.</summary>
    private static (int Column, int Row) Place(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
