/*
 * Checks how text is split into lines, measured and encoded as UTF-8, and when a repeated update
 * does the work again. A fixed-width stub font makes each width the character count times 10, so
 * expected breaks can be worked out by hand. The tests read the result back through a helper that
 * decodes the layout's byte buffer.
 */
using System.Text;
using Pairu.Desktop.Fonts;

namespace Pairu.Desktop.Tests.Fonts;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 px wide at a 20 px base size.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public int BaseSize => 20;

        public float Spacing => 0f;

        public float Advance(int codepoint) => 10f;
    }

    private static readonly Monospace Font = new();

    /// <summary>
    /// Width 0 turns wrapping off. The 17 characters of "No Item Available" need 170, so they fit
    /// at exactly 170 and break at 160.
    /// </summary>
    [Theory]
    [InlineData("Score", 0f, new[] { "Score" })]
    [InlineData("Level\nComplete", 0f, new[] { "Level", "Complete" })]
    [InlineData("a\r\nb\n\nc", 0f, new[] { "a", "b", "", "c" })]
    [InlineData("No Item Available", 100f, new[] { "No Item", "Available" })]
    [InlineData("No Item Available", 170f, new[] { "No Item Available" })]
    [InlineData("No Item Available", 160f, new[] { "No Item", "Available" })]
    // A word wider than the whole width stays whole on its own line.
    [InlineData("Extraordinary go", 50f, new[] { "Extraordinary", "go" })]
    [InlineData("one two\nthree four", 90f, new[] { "one two", "three", "four" })]
    public void Lines_break_at_line_breaks_and_at_spaces_where_too_wide(string text, float width, string[] lines)
    {
        var layout = new TextLayout();
        layout.Update(text, Font, width);

        Assert.Equal(lines, Lines(layout));
        for (int i = 0; i < lines.Length; i++) Assert.Equal(lines[i].Length * 10f, layout.LineWidth(i));
    }

    [Fact]
    public void Non_ascii_text_is_encoded_as_utf8()
    {
        var layout = new TextLayout();
        layout.Update("×2 ★", Font, 0f);

        Assert.Equal("×2 ★", Assert.Single(Lines(layout)));
        // Four characters give 40 although they take seven bytes, so width follows code points,
        // not bytes.
        Assert.Equal(40f, layout.LineWidth(0));
    }

    [Fact]
    public void The_same_string_is_not_laid_out_again_and_costs_no_allocation()
    {
        var layout = new TextLayout();
        string text = "Tapped 3 times";
        Assert.True(layout.Update(text, Font, 500f));
        layout.Update(text, Font, 500f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool rebuilt = false;
        // The width cycles through 500, 501 and 502, none of which changes the breaks of this 140
        // px line.
        for (int frame = 0; frame < 1000; frame++) rebuilt |= layout.Update(text, Font, 500f + frame % 3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(rebuilt);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_new_string_a_new_font_or_a_width_that_changes_the_breaks_lays_it_out_again()
    {
        var layout = new TextLayout();
        var other = new Monospace();
        string text = "one two";
        layout.Update(text, Font, 200f);

        // The copy has equal text but is another object, and that alone causes a new layout; so
        // does a second font with identical metrics.
        Assert.True(layout.Update(new string(text.AsSpan()), Font, 200f));
        Assert.True(layout.Update(text, other, 200f));
        // "one two" is 70 wide: 71 keeps it on one line, 60 splits it.
        Assert.False(layout.Update(text, other, 71f));
        Assert.True(layout.Update(text, other, 60f));
        Assert.Equal(["one", "two"], Lines(layout));
    }

    /// <summary>
    /// Each line runs from its start to the next zero byte in the shared buffer; an empty line has
    /// that byte at its start and decodes to "".
    /// </summary>
    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            int start = layout.LineStart(i);
            int end = Array.IndexOf(layout.Utf8, (byte)0, start);
            lines[i] = Encoding.UTF8.GetString(layout.Utf8, start, end - start);
        }
        return lines;
    }
}
