// Line breaking of Chinese and Japanese text: no line starts with a closing mark or ends with an opening one.
using CsCheck;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Widgets;

public class CjkLineBreakTests
{
    private static readonly FixedAdvanceMeasurer M = new();

    private static string[] Lines(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, 10, width, wrap: true, M, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("关卡完成了。", 50, new[] { "关卡完成", "了。" })]           // the full stop takes the character before it along
    [InlineData("你好，世界", 20, new[] { "你", "好，", "世界" })]
    [InlineData("他说「好」", 30, new[] { "他说", "「好」" })]               // an opening mark goes with what follows it
    [InlineData("左右滑动、向上", 40, new[] { "左右滑", "动、向上" })]
    [InlineData("本ゲーム", 20, new[] { "本", "ゲー", "ム" })]                 // nor the long-vowel mark
    [InlineData("本待ってね", 20, new[] { "本", "待っ", "てね" })]             // small kana never start a line
    [InlineData("完成了!下一关", 30, new[] { "完成", "了!下", "一关" })]    // nor does a narrow closing mark after a wide character
    public void Closing_marks_never_start_a_line_and_opening_marks_never_end_one(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    private const string Ideographs = "关卡完成滑动方块向左右上下数字相同消除规则箱子停止格ゲムスライドをして";
    private const string Closers = "。、，！？」』）";
    private const string Openers = "「『（";

    // A token never breaks inside (an ideograph with the marks that cling to it) and always may break after it.
    private static readonly Gen<string> Token = Gen.Select(
        Gen.Char[Openers].Select(c => c.ToString()).Array[0, 1],
        Gen.Char[Ideographs],
        Gen.Char[Closers].Select(c => c.ToString()).Array[0, 1],
        (o, c, e) => string.Concat(o) + c + string.Concat(e));

    [Fact]
    public void Wrapped_chinese_and_japanese_keep_every_character_in_order_within_the_width_and_no_mark_out_of_place()
    {
        Gen.Select(Token.Array[1, 40], Gen.Int[3, 12]).Sample((tokens, ems) =>
        {
            var text = string.Concat(tokens);
            var width = ems * 10f;
            var lines = new List<TextLine>();
            TextLayout.Break(text, 10, width, wrap: true, M, lines);
            Assert.Equal(text, string.Concat(lines.Select(l => text.Substring(l.Start, l.Length))));
            for (var i = 0; i < lines.Count; i++)
            {
                var line = text.Substring(lines[i].Start, lines[i].Length);
                Assert.True(lines[i].Width <= width, $"\"{line}\" is wider than {width}");
                if (i > 0) Assert.DoesNotContain(line[0], Closers);
                if (i < lines.Count - 1) Assert.DoesNotContain(line[^1], Openers);
            }
        });
    }
}
