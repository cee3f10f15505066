// Justified text: how gaps widen, which lines stay as written, the cache, and that justifying never rewraps a line.
using System.Numerics;
using CsCheck;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Text;

namespace Zorvel.Game.Tests.Text;

public class TextJustifiedTests
{
    // With the fixed-advance measurer at size 10 every letter and every space is 5 units wide.
    private const int Size = 10;
    private const float Char = 5;

    private static (HeadlessHost Host, TextJustified Text) Widget(float width, ITextMeasurer? measurer = null)
    {
        var host = new HeadlessHost(measurer: measurer);
        host.Register("S", root => root.AddChild("Text").Anchor(0.5f, 0.5f).With<TextJustified>(t =>
        {
            t.m_Justified = true;
            t.FontSize = Size;
            t.Wrap = true;
        }));
        host.Load("S");
        host.Find("Text").SizeDelta = new Vector2(width, 1000);
        return (host, host.Get<TextJustified>("Text"));
    }

    private static string Justify(string source, float widthInChars)
    {
        var (_, text) = Widget(widthInChars * Char);
        text.Value = source;
        return text.Value;
    }

    [Theory]
    [InlineData(5, 1, 0, "w1 w2 w3 w4 w5")]
    [InlineData(5, 1, 1, "w1  w2 w3 w4 w5")]              // one extra space goes to the first gap
    [InlineData(5, 1, 2, "w1 w2  w3 w4  w5")]             // step 2: after the 2nd and the 4th word
    [InlineData(5, 1, 3, "w1  w2 w3  w4  w5")]            // step 4/3: 1.33, 2.67, 4.0 round to 1, 3, 4
    [InlineData(6, 2, 2, "w1  w2   w3  w4  w5   w6")]     // step 2.5: 2.5 rounds to 2 (halves go to even), 5.0 to 5
    [InlineData(3, 1, 5, "w1 w2 w3")]                     // step 0.4 rounds to 0, which no word count matches: dropped
    [InlineData(2, 3, 0, "w1   w2")]
    public void Extra_spaces_are_spread_by_rounded_steps(int words, int n, int e, string expected) =>
        Assert.Equal(expected, TextJustified.GenerateSentenceWithExtraSpaces(
            Enumerable.Range(1, words).Select(i => $"w{i}").ToArray(), n, e));

    [Theory]
    // 15 letters and spaces on a line of 17: the uniform gap stays 1 (2 gives 19), two gaps get one more space.
    [InlineData("aaa bb cc dd ee ffffffff", 17, "aaa bb  cc dd  ee ffffffff")]
    // on a line of 18, three gaps get one more (after words 1, 3 and 4); the last line stays as written
    [InlineData("aaa bb cc dd ee ffffffff", 18, "aaa  bb cc  dd  ee ffffffff")]
    // a uniform gap of 2 fits (10 of 11), then one more space in the first gap
    [InlineData("aa bb cc zzzzzzzzzz", 11, "aa   bb  cc zzzzzzzzzz")]
    [InlineData("supercalifragilistic word", 20, "supercalifragilistic word")]   // a line of one word is unchanged
    [InlineData("aa bb\ncc dd ee ffffff", 11, "aa bb\ncc   dd  ee ffffff")]    // a line that ends its paragraph is unchanged
    [InlineData("aa bb cc", 40, "aa bb cc")]                                      // so is the last line
    [InlineData("", 40, "")]
    [InlineData("向左滑动，两个一相遇变成二。", 6, "向左滑动，两个一相遇变成二。")] // no spaces between words: nothing to widen
    public void Every_line_but_a_paragraph_end_is_widened_to_the_width(string source, float widthInChars, string expected) =>
        Assert.Equal(expected, Justify(source, widthInChars));

    [Fact]
    public void Reading_the_text_again_justifies_nothing_until_the_text_or_its_layout_changes()
    {
        var measurer = new CountingMeasurer();
        var (_, text) = Widget(17 * Char, measurer);
        text.Value = "aaa bb cc dd ee ffffffff";
        Assert.Equal("aaa bb  cc dd  ee ffffffff", text.Value);
        var afterFirst = measurer.Calls;
        Assert.True(afterFirst > 0);

        Assert.Equal("aaa bb  cc dd  ee ffffffff", text.Value);
        Assert.Equal(afterFirst, measurer.Calls);

        text.Value = "aaa bb cc dd ee gggggggg";
        Assert.Equal("aaa bb  cc dd  ee gggggggg", text.Value);
        Assert.True(measurer.Calls > afterFirst);

        // a larger size would make the widened line wrap: it is justified again for the new size
        text.FontSize = 12;
        var m = new FixedAdvanceMeasurer();
        Assert.Equal(Lines("aaa bb cc dd ee gggggggg", 17 * Char, m, 12).Select(l => Words(l.Text)),
            Lines(text.Value, 17 * Char, m, 12).Select(l => Words(l.Text)));
        text.m_Justified = false;
        Assert.Equal("aaa bb cc dd ee gggggggg", text.Value);
    }

    private static readonly Gen<string> Word = Gen.Char['a', 'z'].Array[1, 9].Select(c => new string(c));

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // letters of different widths and a narrow space, as a real face has
    public void A_justified_text_breaks_into_the_same_lines_with_the_same_words_and_no_line_wraps(bool proportional)
    {
        ITextMeasurer measurer = proportional ? new ProportionalMeasurer() : new FixedAdvanceMeasurer();
        var paragraphs = Word.Array[1, 25].Select(w => string.Join(' ', w)).Array[1, 3].Select(p => string.Join('\n', p));
        Gen.Select(paragraphs, Gen.Int[10, 60]).Sample((source, widthInChars) =>
        {
            var width = widthInChars * Char;
            var (_, text) = Widget(width, measurer);
            text.Value = source;
            var justified = text.Value;

            var before = Lines(source, width, measurer);
            var after = Lines(justified, width, measurer);
            Assert.Equal(before.Length, after.Length);
            for (var i = 0; i < before.Length; i++)
            {
                Assert.Equal(Words(before[i].Text), Words(after[i].Text));
                Assert.True(after[i].Width <= width, $"line {i} of \"{justified}\" is wider than {width}");
                Assert.Single(Lines(after[i].Text, width, measurer));
            }
            Assert.Equal(Words(source), Words(justified));
        });
    }

    private static (string Text, float Width)[] Lines(string s, float width, ITextMeasurer m, int size = Size)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(s, size, width, true, m, lines);
        return lines.Select(l => (s.Substring(l.Start, l.Length), l.Width)).ToArray();
    }

    private static string[] Words(string s) => s.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Letters from 0.3 to 0.9 em wide by their code, a space of 0.28 em.</summary>
    private sealed class ProportionalMeasurer : ITextMeasurer
    {
        public int Version => 0;
        public float LineHeight(float fontSize) => fontSize * 1.2f;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
        {
            float w = 0;
            foreach (var c in text) w += (c == ' ' ? 0.28f : 0.3f + c % 7 * 0.1f) * fontSize;
            return w;
        }
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly FixedAdvanceMeasurer inner = new();
        public int Calls { get; private set; }
        public int Version => 0;
        public float LineHeight(float fontSize) => inner.LineHeight(fontSize);

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return inner.MeasureWidth(text, fontSize);
        }
    }
}
