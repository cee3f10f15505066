// A text widget that widens the gaps between words so every wrapped line but a paragraph's last fills the width.
using System.Collections;
using System.Text;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Text;

/// <summary>
/// Reading the text with <see cref="m_Justified"/> on returns the justified form of the source text, computed when
/// the source (or the layout it is measured with) changed since the last read and cached until then. Each justified
/// line keeps the one trailing space it was measured with, so the layout breaks the justified text where it broke
/// the source. Texts without spaces between words (Chinese, Japanese) come back as they are.
/// </summary>
public class TextJustified : Label
{
    public bool m_Justified;

    private string m_JustifiedText = "";
    private string m_lastJustifiedText = "";
    private TextLayoutSettings settings;
    private bool justifying;

    private int fontSize;
    private readonly List<TextLine> scratch = [];

    public override string Value
    {
        get
        {
            var source = base.Value;
            if (!m_Justified || !IsCreated || IsDestroyed) return source;
            if (!justifying && (source != m_lastJustifiedText || settings != CurrentSettings()))
            {
                m_lastJustifiedText = source;
                StartJustification();
            }
            return m_JustifiedText;
        }
        set => base.Value = value;
    }

    public void StartJustification()
    {
        justifying = true;
        settings = CurrentSettings();
        var routine = Justify();
        if (IsActiveAndEnabled) StartSequence(routine);
        else routine.MoveNext();
    }

    private TextLayoutSettings CurrentSettings() => TextLayoutSettings.Of(this, App.TextMeasurer, Node.Size.X, Node.Size.Y);

    private IEnumerator Justify()
    {
        var source = m_lastJustifiedText;
        fontSize = settings.SizeFor(source, scratch);
        TextLayout.Break(source, fontSize, settings.Width, settings.Wrap, settings.Measurer, scratch);
        var lines = scratch.Select(l => l.Start).ToArray();
        var result = new StringBuilder(source.Length + 16);
        for (var i = 0; i < lines.Length; i++)
        {
            if (i == lines.Length - 1)
            {
                result.Append(source, lines[i], source.Length - lines[i]);
                break;
            }
            var line = source[lines[i]..lines[i + 1]];
            result.Append(line.EndsWith('\n') ? line : FillLine(line));
        }
        m_JustifiedText = result.ToString();
        justifying = false;
        yield return WaitEndOfFrame.Instance;
    }

    /// <summary>
    /// The widest spacing of the line's words that still lays out on one line: the widest uniform gap, then one
    /// more space in as many gaps as fit, spread evenly. The space appended for measuring stays at the end.
    /// </summary>
    public string FillLine(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) return line;

        // The uniform gap can grow at most until the spaces alone are wider than the line.
        var space = settings.Measurer.MeasureWidth(" ", fontSize);
        var most = space > 0 ? (int)(settings.Width / space) + 2 : 1;
        string? best = null;
        var gap = 0;
        for (var n = 1; n <= most; n++)
        {
            var candidate = GenerateSentenceWithSpace(words, n) + " ";
            if (!OnOneLine(candidate)) break;
            best = candidate;
            gap = n;
        }
        if (best is null) return line;

        // With one more space in every gap the line wraps (that is how the gap was found), so e stays below the gap count.
        for (var e = 1; e < words.Length - 1; e++)
        {
            var candidate = GenerateSentenceWithExtraSpaces(words, gap, e) + " ";
            if (!OnOneLine(candidate)) break;
            best = candidate;
        }
        return best;
    }

    private bool OnOneLine(string candidate)
    {
        TextLayout.Break(candidate, fontSize, settings.Width, settings.Wrap, settings.Measurer, scratch);
        return scratch.Count <= 1;
    }

    /// <summary>The words in order with <paramref name="n"/> spaces after every word but the last.</summary>
    public static string GenerateSentenceWithSpace(IReadOnlyList<string> words, int n)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < words.Count; i++)
        {
            sb.Append(words[i]);
            if (i < words.Count - 1) sb.Append(' ', n);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The words with <paramref name="n"/> spaces between them and <paramref name="e"/> gaps one space wider,
    /// spread at every (words − 1) / e words, the positions rounded to the nearest whole word with halves going
    /// to the even one. An extra space whose rounded position never comes up is dropped.
    /// </summary>
    public static string GenerateSentenceWithExtraSpaces(IReadOnlyList<string> words, int n, int e)
    {
        if (e == 0) return GenerateSentenceWithSpace(words, n);
        if (e == 1)
        {
            var sentence = GenerateSentenceWithSpace(words, n);
            var first = sentence.IndexOf(' ');
            return first < 0 ? sentence : sentence.Insert(first, " ");
        }
        var sb = new StringBuilder();
        var step = (double)(words.Count - 1) / e;
        var b = step;
        for (var k = 1; k < words.Count; k++)
        {
            sb.Append(words[k - 1]).Append(' ', n);
            if (k == (int)Math.Round(b, MidpointRounding.ToEven))
            {
                sb.Append(' ');
                b += step;
            }
        }
        sb.Append(words[^1]);
        return sb.ToString();
    }
}
