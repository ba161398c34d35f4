using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.FrameRatio;

/// <summary>Writes down what one frame of the scene draws: the quads of its pictures and its text runs.</summary>
public sealed class FrameTally : IDrawBackend
{
    public List<ScreenQuad> Quads { get; } = new();

    /// <summary>Per quad, which of the frame's pictures it shows (0 for a plain colour).</summary>
    public List<int> Pictures { get; } = new();

    private readonly Dictionary<int, int> pictureNumbers = new();

    public List<(string Text, Vector2 Position, float Pixels)> Texts { get; } = new();

    public int PictureCount => pictureNumbers.Count + 1;

    public void DrawImage(Image image, in ScreenQuad quad, Color color)
    {
        Quads.Add(quad);
        var sprite = image.sprite;
        if (sprite is null)
        {
            Pictures.Add(0);
            return;
        }
        if (!pictureNumbers.TryGetValue(sprite.Id, out var number)) pictureNumbers.Add(sprite.Id, number = pictureNumbers.Count + 1);
        Pictures.Add(number);
    }

    public void DrawText(Text text, in ScreenQuad quad, float fontPixels, Color color) =>
        Texts.Add((text.text, quad.center - quad.size / 2f, fontPixels));

    public void DrawLine(LineRenderer line, ReadOnlySpan<Vector2> points, float startWidth, float endWidth, float alpha)
    {
    }
}
