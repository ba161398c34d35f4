using System.Numerics;
using Pairu.Desktop.Window;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Raylib_cs;
using Color = Pairu.Platform.Rendering.Color;
using Image = Pairu.Platform.Ui.Image;

namespace Pairu.FrameRatio;

/// <summary>
/// Writes down what one frame of the scene draws: the quads of its pictures (a sliced picture as its
/// pieces) and its text runs (a shadowed one twice), as the game's frame sends them to the driver.
/// </summary>
public sealed class FrameTally : IDrawBackend
{
    public List<ScreenQuad> Quads { get; } = new();

    /// <summary>Per quad, which of the frame's pictures it shows (0 for a plain colour).</summary>
    public List<int> Pictures { get; } = new();

    private readonly Dictionary<int, int> pictureNumbers = new();

    public List<(string Text, Vector2 Position, float Pixels)> Texts { get; } = new();

    public int PictureCount => pictureNumbers.Count + 1;

    public void DrawImage(Image image, in ScreenQuad quad, Color color, Button? button)
    {
        int picture = PictureOf(image.sprite);
        var border = image.sprite?.Border ?? default;
        if (border == default)
        {
            Add(quad, picture);
            return;
        }
        // A sliced picture reaches the driver as its pieces.
        float width = image.rectTransform.rect.width;
        var area = new Rectangle(0f, 0f, quad.size.X, quad.size.Y);
        var source = new Rectangle(0f, 0f, image.sprite!.Width, image.sprite.Height);
        Span<Piece> pieces = stackalloc Piece[NineSlice.MaxPieces];
        int count = NineSlice.Split(area, source, border, width > 0f ? quad.size.X / width : 1f, pieces);
        var (sin, cos) = MathF.SinCos(quad.rotation * MathF.PI / 180f);
        for (int i = 0; i < count; i++)
        {
            var d = pieces[i].Dest;
            var offset = new Vector2(d.X + d.Width / 2f - quad.size.X / 2f, d.Y + d.Height / 2f - quad.size.Y / 2f);
            var center = quad.center + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            Add(new ScreenQuad(center, new Vector2(d.Width, d.Height), quad.rotation), picture);
        }
    }

    private void Add(ScreenQuad quad, int picture)
    {
        Quads.Add(quad);
        Pictures.Add(picture);
    }

    private int PictureOf(Sprite? sprite)
    {
        if (sprite is null) return 0;
        if (!pictureNumbers.TryGetValue(sprite.Id, out var number)) pictureNumbers.Add(sprite.Id, number = pictureNumbers.Count + 1);
        return number;
    }

    public void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color)
    {
        // A shadowed text is drawn twice.
        if (text.shadow is { A: > 0f }) Texts.Add((text.text, quad.center - quad.size / 2f, fontPixels));
        Texts.Add((text.text, quad.center - quad.size / 2f, fontPixels));
    }

    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha)
    {
    }
}
