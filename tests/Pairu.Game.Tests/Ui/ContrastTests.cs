/*
 * Opens each listed screen, reads what it draws into a DrawnUi and checks every non-blank text of
 * the topmost layer. TextInk gives the box of a text's letters, Points picks five places in it,
 * Surface works out the colour under each, and the worst ratio counts. Faint texts are gathered
 * first, so one failure names them all for that screen.
 */
using System.Numerics;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>Every text the player is meant to read, against what is actually drawn under its letters.</summary>
public class ContrastTests
{
    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int> { { "loading", "", 1080, 1920 } };
        foreach (var state in UiStates.Home)
        {
            data.Add("home", state, 1080, 1920);
            data.Add("home", state, 1920, 1080);
        }
        foreach (var state in UiStates.Play) data.Add("play", state, 1080, 1920);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_top_reads_at_four_and_a_half_to_one_or_better(string scene, string state, int width, int height)
    {
        using var host = LayoutTests.Open(scene, state, width, height);
        // Reads the current engine as it is built, so the host has to be open and settled by now.
        var ui = new DrawnUi();
        var faint = new List<string>();
        foreach (var item in ui.top)
        {
            if (item.graphic is not Text text || text.text.Trim().Length == 0) continue;
            var worst = Points(TextInk.Of(text, item.quad)).Min(p =>
            {
                var surface = Surface.Under(ui.all, item, p);
                return Surface.Contrast(Surface.Over(text.color, item.alpha, surface), surface);
            });
            if (worst < 4.5) faint.Add($"{item.name} \"{text.text}\" {worst:0.00}:1");
        }
        Assert.True(faint.Count == 0, string.Join("; ", faint));
    }

    // The middle and four points around it, inside the letters' box.
    private static IEnumerable<Vector2> Points(Box b)
    {
        var c = new Vector2((b.left + b.right) / 2f, (b.top + b.bottom) / 2f);
        // Offsets from the middle: a box of 100 by 40 is sampled 30 px to either side and 10 px
        // above and below.
        var h = new Vector2((b.right - b.left) * 0.3f, (b.bottom - b.top) * 0.25f);
        yield return c;
        yield return c + new Vector2(-h.X, 0f);
        yield return c + new Vector2(h.X, 0f);
        yield return c + new Vector2(0f, -h.Y);
        yield return c + new Vector2(0f, h.Y);
    }
}
