/*
 * Checks that a floating score stays readable from its appearance to its end. Open builds a canvas
 * with one score on it, and each test then reads the host's draw list, where a later entry is
 * painted over an earlier one. The contrast helpers turn two colours into a ratio, so that
 * readable becomes a number to compare.
 */
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Tests.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Effects;

public sealed class FloatingScoreTests
{
    private static readonly Color ScoreYellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    [Fact]
    public void The_score_sits_on_a_dark_outline_all_round()
    {
        var (host, floating) = Open();
        using var _ = host;
        var label = floating.floatingText!;
        var offsets = floating.outline.Select(c => c.rectTransform.anchoredPosition).ToList();

        Assert.All(floating.outline, copy =>
        {
            Assert.Equal("+5", copy.text);
            Assert.True(Contrast(label.color, copy.color) >= 4.5, $"contrast {Contrast(label.color, copy.color):0.0}");
        });
        // Copies shifted both ways on both axes are what put the outline on all sides of the text.
        Assert.True(offsets.Any(o => o.X > 0f) && offsets.Any(o => o.X < 0f) && offsets.Any(o => o.Y > 0f) && offsets.Any(o => o.Y < 0f));
        var labelAt = IndexOf(host, label);
        // The copies must come before the label in the draw list, or they would cover it. A copy
        // that is not drawn has index -1 and fails the range as well.
        Assert.All(floating.outline, copy => Assert.InRange(IndexOf(host, copy), 0, labelAt - 1));
    }

    /// <summary>A half-faded text over its own outline reads murky: it may only fade once it has shrunk.</summary>
    [Fact]
    public void It_leaves_by_shrinking_and_its_outline_fades_with_it()
    {
        var (host, floating) = Open();
        using var _ = host;
        var label = floating.floatingText!;
        var full = Drawn.Of(host, label).size.X;
        var frames = 0;
        // The count goes up once per step survived. A score that never goes leaves the loop with
        // 101, which is 2.02 seconds and fails the range below.
        while (floating != null && frames++ < 100)
        {
            var drawn = Drawn.Of(host, label);
            if (drawn.alpha < 1f) Assert.InRange(drawn.size.X, 0f, 0.55f * full);
            Assert.All(floating.outline, copy => Assert.Equal(drawn.alpha, Drawn.Of(host, copy).alpha));
            host.Step();
        }
        Assert.InRange(frames * 0.02f, 0.6f, 1.2f);
    }

    private static (HeadlessHost, FloatingText) Open()
    {
        FloatingText floating = null!;
        var host = TestScenes.Started(() =>
        {
            var canvas = Canvas.Create("Hud", 10);
            floating = EngineObject.Instantiate(EffectTemplates.FloatingScore, canvas.transform).GetComponent<FloatingText>()!;
            floating.SetText("+5", ScoreYellow);
        });
        return (host, floating);
    }

    private static int IndexOf(HeadlessHost host, Graphic graphic)
    {
        var list = host.Engine.DrawList;
        for (var k = 0; k < list.Count; k++)
            if (ReferenceEquals(list[k].component, graphic)) return k;
        return -1;
    }

    // Contrast of two opaque colours by their relative luminance.
    private static double Contrast(Color a, Color b)
    {
        // Ordering by the lighter colour makes the argument order irrelevant. White on black gives
        // 1.05 / 0.05 = 21, equal colours give 1.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
