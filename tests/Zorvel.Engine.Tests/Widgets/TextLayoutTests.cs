// Line breaking and best fit with the fixed-advance measurer (half an em per Latin letter, one em per CJK character).
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Widgets;

public class TextLayoutTests
{
    private static readonly FixedAdvanceMeasurer M = new();

    private static string[] Lines(string text, float width, float size = 10)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, size, width, wrap: true, M, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("one two three", 40, new[] { "one two", "three" })]        // 7 chars = 35 fits, "one two three" = 65 does not
    [InlineData("one  two", 20, new[] { "one", "two" })]                  // the spaces at a break belong to neither line
    [InlineData("abcdefghij", 20, new[] { "abcd", "efgh", "ij" })]         // a word wider than the line breaks between letters
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]                    // line feeds always break, empty paragraphs stay
    [InlineData("关卡完成了", 30, new[] { "关卡完", "成了" })]                // CJK breaks between any two characters
    [InlineData("Level 12关卡", 45, new[] { "Level 12", "关卡" })]
    public void Breaks_lines_at_spaces_line_feeds_and_between_wide_characters(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void A_line_starts_where_the_previous_line_source_range_ends_so_trailing_spaces_stay_in_the_source()
    {
        var lines = new List<TextLine>();
        const string text = "aa bb cc";
        TextLayout.Break(text, 10, 24, wrap: true, M, lines);
        Assert.Equal([0, 3, 6], lines.Select(l => l.Start));
        Assert.Equal("aa ", text[lines[0].Start..lines[1].Start]);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_falls_back_to_the_minimum()
    {
        var lines = new List<TextLine>();
        // "Hello" at size s is 2.5 s wide and 1.2 s tall
        Assert.Equal(40, TextLayout.BestFit("Hello", 10, 60, 100, 1000, wrap: false, 1, M, lines));
        Assert.Equal(25, TextLayout.BestFit("Hello", 10, 60, 1000, 30, wrap: false, 1, M, lines));
        Assert.Equal(10, TextLayout.BestFit("Hello", 10, 60, 5, 5, wrap: false, 1, M, lines));
    }

    [Fact]
    public void A_text_widget_relays_out_only_when_its_inputs_change()
    {
        var t = new Label { Value = "one two three", FontSize = 10 };
        var first = t.Layout(M, 40, 100);
        Assert.Equal(2, first.Count);
        t.Layout(M, 40, 100);
        t.Value = "one";
        Assert.Single(t.Layout(M, 40, 100));
        t.BestFit = true;
        t.MinSize = 10;
        t.MaxSize = 30;
        t.Layout(M, 40, 100);
        Assert.Equal(26, t.ComputedFontSize); // 1.5 s ≤ 40: best fit shrinks a word rather than splitting it
    }
}
