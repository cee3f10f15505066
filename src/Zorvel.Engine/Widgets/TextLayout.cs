// Line breaking and best-fit sizing of text in a rectangle: breaks at line feeds, spaces and between wide characters,
// never before a closing mark nor after an opening one.
using System.Text;

namespace Zorvel.Engine.Widgets;

public static class TextLayout
{
    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/> (when <paramref name="wrap"/>).
    /// Each line's <see cref="TextLine.Start"/> is the index of its first character, so a line's source range runs
    /// up to the next line's start (spaces and the line feed at the break included); its length and width leave out
    /// trailing spaces, which may hang past the edge. A word wider than the line is broken between characters.
    /// </summary>
    public static void Break(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> into) =>
        BreakCounting(text, fontSize, maxWidth, wrap, measurer, into);

    /// <summary>Like <see cref="Break"/>; returns how many breaks had to split a word.</summary>
    private static int BreakCounting(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> into)
    {
        var forced = 0;
        into.Clear();
        var n = text.Length;
        var start = 0;
        while (true)
        {
            var paraEnd = text.IndexOf('\n', start);
            if (paraEnd < 0) paraEnd = n;
            if (wrap) forced += BreakParagraph(text, start, paraEnd, fontSize, maxWidth, measurer, into);
            else into.Add(Line(text, start, paraEnd, fontSize, measurer));
            if (paraEnd >= n) break;
            start = paraEnd + 1;
        }
        return forced;
    }

    private static int BreakParagraph(string text, int start, int end, float size, float maxWidth, ITextMeasurer m, List<TextLine> into)
    {
        var forced = 0;
        var lineStart = start;
        while (true)
        {
            float x = 0;
            int breakContentEnd = -1, breakNext = -1;
            float breakWidth = 0;
            var i = lineStart;
            var wrapped = false;
            while (i < end)
            {
                var len = char.IsHighSurrogate(text[i]) && i + 1 < end ? 2 : 1;
                var ch = text[i];
                if (ch == ' ')
                {
                    if (i == lineStart || text[i - 1] != ' ')
                    {
                        breakContentEnd = i;
                        breakWidth = x;
                    }
                    breakNext = i + 1;
                    x += m.MeasureWidth(" ", size);
                    i += 1;
                    continue;
                }
                var wide = IsBreakableWide(text, i);
                if (wide && i > lineStart && text[i - 1] != ' ' && CanBreakBetween(text, i))
                {
                    breakContentEnd = i;
                    breakNext = i;
                    breakWidth = x;
                }
                var w = m.MeasureWidth(text.AsSpan(i, len), size);
                if (x + w > maxWidth && i > lineStart)
                {
                    if (breakNext > lineStart && breakContentEnd > lineStart)
                    {
                        into.Add(new TextLine(lineStart, breakContentEnd - lineStart, breakWidth));
                        lineStart = breakNext;
                    }
                    else
                    {
                        into.Add(new TextLine(lineStart, i - lineStart, x));
                        lineStart = i;
                        forced++;
                    }
                    wrapped = true;
                    break;
                }
                x += w;
                i += len;
                // a run of narrow characters after a wide one may break before itself
                if (wide && i < end && text[i] != ' ' && !IsBreakableWide(text, i) && CanBreakBetween(text, i))
                {
                    breakContentEnd = i;
                    breakNext = i;
                    breakWidth = x;
                }
            }
            if (wrapped) continue;
            into.Add(Line(text, lineStart, end, size, m));
            return forced;
        }
    }

    private static TextLine Line(string text, int start, int end, float size, ITextMeasurer m)
    {
        var contentEnd = end;
        while (contentEnd > start && text[contentEnd - 1] == ' ') contentEnd--;
        return new TextLine(start, contentEnd - start, m.MeasureWidth(text.AsSpan(start, contentEnd - start), size));
    }

    /// <summary>
    /// Whether a line may break between <c>text[i - 1]</c> and <c>text[i]</c> where no space separates them: a line
    /// never starts with a closing mark (。、，」）！ and the like, small kana, the long-vowel mark) and never ends
    /// with an opening one (「（ and the like). A character that would overflow before such a mark takes the
    /// character in front of it to the next line.
    /// </summary>
    private static bool CanBreakBetween(string text, int i) =>
        NoLineStart.IndexOf(text[i]) < 0 && NoLineEnd.IndexOf(text[i - 1]) < 0;

    private const string NoLineStart =
        "。、，．：；！？）」』】〕〉》〙〗｝］｠’”·・ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ〜～" +
        ".,:;!?)]}%";

    private const string NoLineEnd = "「『（【〔〈《〘〖｛［｟‘“([{";

    /// <summary>True for characters that a line may break before and after: CJK ideographs, kana, fullwidth forms.</summary>
    private static bool IsBreakableWide(string text, int i)
    {
        if (!Rune.TryGetRuneAt(text, i, out var r)) return false;
        var v = r.Value;
        return (v >= 0x2E80 && v <= 0x9FFF) || (v >= 0xF900 && v <= 0xFAFF) || (v >= 0xFF00 && v <= 0xFFEF) || v >= 0x20000;
    }

    /// <summary>
    /// The largest whole font size in [<paramref name="min"/>, <paramref name="max"/>] at which the text fits the
    /// rectangle: lines × line height within the height, each line within the width, and no word split across
    /// lines; <paramref name="min"/> when none fits. Leaves the lines of the chosen size in <paramref name="into"/>.
    /// </summary>
    public static int BestFit(string text, int min, int max, float width, float height, bool wrap, float lineSpacing,
        ITextMeasurer measurer, List<TextLine> into)
    {
        if (min > max) (min, max) = (max, min);
        min = Math.Max(1, min);
        int lo = min, hi = max, best = min;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var forced = BreakCounting(text, mid, width, wrap, measurer, into);
            if (forced == 0 && Fits(into, mid, width, height, lineSpacing, measurer))
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        Break(text, best, width, wrap, measurer, into);
        return best;
    }

    public static float Height(int lineCount, float fontSize, float lineSpacing, ITextMeasurer m) =>
        lineCount == 0 ? 0 : m.LineHeight(fontSize) * (1 + (lineCount - 1) * lineSpacing);

    private static bool Fits(List<TextLine> lines, int size, float width, float height, float spacing, ITextMeasurer m)
    {
        if (Height(lines.Count, size, spacing, m) > height + 0.01f) return false;
        foreach (var l in lines) if (l.Width > width + 0.01f) return false;
        return true;
    }
}
