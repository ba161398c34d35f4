using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Pairu.Desktop.Window;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Raylib_cs;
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
    private readonly QuadBatch batch;
    private readonly ConditionalWeakTable<UiText, TextLayout> layouts = new();

    public TextPainter(FontLibrary fonts, FontCopies copies, QuadBatch batch)
    {
        this.fonts = fonts;
        this.copies = copies;
        this.batch = batch;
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

    private void Paint(TextLayout layout, AtlasFont font, Font drawn, UiText text, in ScreenQuad quad,
        float fontPixels, float scale, Vector2 offset, Color color)
    {
        var tint = Premultiplied.Of(color);
        float lineHeight = fontPixels * text.lineSpacing;
        float blockHeight = fontPixels + (layout.LineCount - 1) * lineHeight;
        var (column, row) = Place(text.alignment);
        float top = row * (quad.size.Y - blockHeight) / 2f;
        float spacing = font.Spacing * scale;
        for (int line = 0; line < layout.LineCount; line++)
        {
            float left = column * (quad.size.X - layout.LineWidth(line) * scale) / 2f;
            // The origin is the quad's centre seen from the line's top-left, so the line turns with the quad.
            var origin = new Vector2(quad.size.X / 2f - left, quad.size.Y / 2f - top - line * lineHeight) - offset;
            Line(drawn, font.Glyphs, layout.Utf8.AsSpan(layout.LineStart(line)), quad.center, origin, quad.rotation, scale, spacing, tint);
        }
    }

    /// <summary>
    /// One zero-terminated line, glyph by glyph as raylib lays text out: each glyph's padded cell from the
    /// atlas, placed by its offsets, advanced by its advance (or its width) and the spacing; the line's
    /// top-left at <paramref name="position"/> less <paramref name="origin"/>, turned about <paramref name="position"/>.
    /// </summary>
    private void Line(Font font, GlyphIndex glyphs, ReadOnlySpan<byte> utf8, Vector2 position, Vector2 origin, float rotation,
        float scale, float spacing, Raylib_cs.Color tint)
    {
        float padding = font.GlyphPadding;
        float x = 0f;
        while (utf8.Length > 0 && utf8[0] != 0)
        {
            Rune.DecodeFromUtf8(utf8, out var rune, out int length);
            utf8 = utf8[length..];
            int index = glyphs.Of(rune.Value);
            var glyph = font.Glyphs[index];
            var cell = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var source = new Rectangle(cell.X - padding, cell.Y - padding, cell.Width + 2f * padding, cell.Height + 2f * padding);
                var dest = new Rectangle(position.X, position.Y, source.Width * scale, source.Height * scale);
                var at = new Vector2(x + (glyph.OffsetX - padding) * scale, (glyph.OffsetY - padding) * scale);
                batch.Picture(font.Texture, source, dest, origin - at, rotation, tint);
            }
            x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : cell.Width) * scale + spacing;
        }
    }

    /// <summary>Column and row of an anchor: 0 left or top, 1 centre, 2 right or bottom.</summary>
    private static (int Column, int Row) Place(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
