/*
 * Checks that enumerating a text yields its lines, cut at each line break. A break at either end,
 * or two in a row, yields an empty line, so n breaks give n + 1 lines.
 */
using Lifeline.Desktop.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class TextLinesTests
{
    [Theory]
    [InlineData("LEVEL 51", new[] { "LEVEL 51" })]
    [InlineData("two\nlines", new[] { "two", "lines" })]
    [InlineData("ends\n", new[] { "ends", "" })]
    [InlineData("\nstarts", new[] { "", "starts" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    public void Lines_are_the_text_cut_at_each_line_break(string text, string[] expected)
    {
        var lines = new List<string>();
        foreach (var line in new TextLines(text)) lines.Add(line);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_single_line_is_the_text_itself_not_a_copy()
    {
        const string text = "0/9";
        // Same compares references, so an equal but newly built string would fail.
        foreach (var line in new TextLines(text)) Assert.Same(text, line);
    }
}
