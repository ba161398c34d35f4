/*
 * Checks the two things that redrawing a picture from kept vertices rests on. The first is
 * ImageLook, the value compared to tell whether an image would draw the same: a small scene is
 * built in a headless host and stepped once, then the look is taken before and after a change. The
 * second is QuadBatch, where a mark is taken, quads are written, and WrittenSince must return
 * their vertices so that Append can put them back. The look tests share one fixed quad, so a
 * difference between two looks comes from the image or its button.
 */
using System.Numerics;
using Pairu.Desktop.Window;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using Image = Pairu.Platform.Ui.Image;

namespace Pairu.Desktop.Tests.Window;

/// <summary>
/// A picture is drawn again from last frame's vertices only when its look is the same: every input of its
/// drawing changes the look, and the batch gives back and takes again exactly the quads written.
/// </summary>
public sealed class ImageReplayTests
{
    /// <summary>
    /// Held constant on purpose: the width case passes only if the look also reads the rectangle
    /// from the image itself.
    /// </summary>
    private static readonly ScreenQuad Quad = new(new Vector2(100f, 80f), new Vector2(60f, 40f), 0f);

    public static TheoryData<string, Action<Image>> Changes() => new()
    {
        { "its colour", i => i.color = new Color(1f, 0.5f, 0.5f) },
        { "its picture", i => i.sprite = Picture(1) },
        { "no picture", i => i.sprite = null },
        { "its fill method", i => i.fillMethod = FillMethod.Radial360 },
        { "its fill amount", i => i.fillAmount = 0.25f },
        { "its kept ratio", i => i.preserveAspect = true },
        { "its rectangle's width (a sliced picture)", i => i.rectTransform.sizeDelta = new Vector2(90f, 40f) },
        { "its button pressed", i => SetState(i, nameof(Button.isPressed)) },
        { "its button hovered", i => SetState(i, nameof(Button.isHovered)) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_input_of_an_image_s_drawing_changes_its_look(string change, Action<Image> apply)
    {
        Image image = null!;
        using var host = TestScenes.Host(() => image = Build());
        host.Step();
        var before = LookOf(image);
        // Two looks with no change between them must be equal, or the inequality below would prove
        // nothing.
        Assert.Equal(before, LookOf(image));

        apply(image);

        Assert.True(before != LookOf(image), $"{change}: the look stayed the same");
    }

    [Fact]
    public void A_hovered_button_that_takes_no_taps_or_shows_no_light_looks_plain()
    {
        Image image = null!;
        using var host = TestScenes.Host(() => image = Build());
        host.Step();
        var button = image.GetComponent<Button>()!;
        SetState(image, nameof(Button.isHovered));
        Assert.Equal(ButtonLook.Lit, LookOf(image).Button);

        // The hover set above stays on throughout. Taps are switched back on before the tint goes
        // off, so each switch is shown to be enough alone.
        button.interactable = false;
        Assert.Equal(ButtonLook.Plain, LookOf(image).Button);
        button.interactable = true;
        button.tintOnHover = false;
        Assert.Equal(ButtonLook.Plain, LookOf(image).Button);
    }

    [Fact]
    public void The_batch_gives_back_the_quads_of_one_texture_written_since_a_mark_and_takes_them_again()
    {
        using var batch = new QuadBatch();
        // These two quads share the texture of the next three but lie before the mark: 12 vertices
        // starting at x 10 must come back, not 20 starting at 0.
        Write(batch, 5, 2, 0f);
        var mark = batch.Here;
        Write(batch, 5, 3, 10f);
        Assert.True(batch.WrittenSince(mark, out uint texture, out var written));
        Assert.Equal(5u, texture);
        // Copied because the batch is written to again before these vertices are appended.
        var kept = written.ToArray();
        Assert.Equal(12, kept.Length);
        Assert.Equal(10f, kept[0].Position.X);

        // A new texture after the mark is one run too; two textures are not.
        mark = batch.Here;
        Write(batch, 7, 1, 20f);
        Assert.True(batch.WrittenSince(mark, out texture, out written));
        Assert.Equal((7u, 4), (texture, written.Length));
        mark = batch.Here;
        Write(batch, 7, 1, 30f);
        Write(batch, 8, 1, 40f);
        Assert.False(batch.WrittenSince(mark, out _, out _));

        // Nothing written is kept as nothing; appended quads come back as they went in.
        mark = batch.Here;
        Assert.True(batch.WrittenSince(mark, out _, out written));
        Assert.Equal(0, written.Length);
        // The last quad written used texture 8, so the append has to start a run of texture 5.
        batch.Append(5, kept);
        Assert.True(batch.WrittenSince(mark, out texture, out written));
        Assert.Equal(5u, texture);
        Assert.Equal(kept, written.ToArray());
    }

    /// <summary>
    /// Quad i has x + i at its four vertices and y running from 0 to 3, so vertices lost or
    /// reordered within a call show up in a comparison.
    /// </summary>
    private static void Write(QuadBatch batch, uint texture, int quads, float x)
    {
        for (int i = 0; i < quads; i++)
        {
            var q = batch.Quad(texture);
            for (int k = 0; k < 4; k++) q[k] = new QuadBatch.Vertex(new Vector2(x + i, k), Vector2.Zero, Raylib_cs.Color.White);
        }
    }

    private static ImageLook LookOf(Image image) => ImageLook.Of(image, Quad, image.color, image.GetComponent<Button>());

    /// <summary>
    /// Sets the button's state by property name through reflection, so no pointer has to be played
    /// over it.
    /// </summary>
    private static void SetState(Image image, string state) =>
        typeof(Button).GetProperty(state)!.SetValue(image.GetComponent<Button>(), true);

    /// <summary>
    /// The id goes only into the name; size, pixels and border are alike. The border of 4 on each
    /// side makes the picture a sliced one.
    /// </summary>
    private static Sprite Picture(int id) =>
        new($"picture {id}", 16, 16, new byte[16 * 16 * 4]) { Border = (4, 4, 4, 4) };

    private static Image Build()
    {
        var go = GameObject.CreateUi("Tile", Canvas.Create("Canvas", 0).transform);
        go.rectTransform.sizeDelta = new Vector2(60f, 40f);
        var image = go.AddComponent<Image>();
        image.sprite = Picture(0);
        go.AddComponent<Button>();
        return image;
    }
}
