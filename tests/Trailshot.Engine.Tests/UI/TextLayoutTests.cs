/*
 * Checks how TextLayout.Break fills a caller's list with lines, using a fixed-width measure so
 * that widths can be counted by hand.
 */
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Ten pixels a character.
    private static readonly Func<string, float> Measure = s => s.Length * 10f;

    /// <summary>
    /// At width 80 eight characters fit: "too wide" is exactly 80 and stays whole, but "too wide
    /// here" would need 130, so "here" moves down.
    /// </summary>
    [Theory]
    [InlineData("one line", float.PositiveInfinity, new[] { "one line" })]
    [InlineData("one line", 80f, new[] { "one line" })]
    [InlineData("too wide here", 80f, new[] { "too wide", "here" })]
    [InlineData("first\nsecond line", 80f, new[] { "first", "second", "line" })]
    [InlineData("a\n\nb", float.PositiveInfinity, new[] { "a", "", "b" })]
    public void Text_breaks_at_newlines_and_between_words_where_too_wide(string text, float width, string[] expected)
    {
        var lines = new List<string>();

        TextLayout.Break(text, width, Measure, lines);

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_line_that_fits_is_the_text_itself_and_breaking_it_again_allocates_nothing()
    {
        const string text = "Magnification x4";
        var lines = new List<string>(4);
        TextLayout.Break(text, 400f, Measure, lines);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The list still holds the first call's line, so the single line asserted below shows that
        // Break empties it before filling.
        TextLayout.Break(text, 390f, Measure, lines);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(text, Assert.Single(lines));
        Assert.Equal(0, allocated);
    }
}
