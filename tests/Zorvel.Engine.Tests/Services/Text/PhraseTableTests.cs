// Reading the phrase table: its escapes and fallbacks, and the errors a translator's slip must produce.
using Zorvel.Engine.Services.Text;

namespace Zorvel.Engine.Tests.Services.Text;

public sealed class PhraseTableTests
{
    private const string Header = "Name\tEnglish\tSimplified Chinese\tTraditional Chinese\tJapanese\n";

    [Fact]
    public void Cells_are_unescaped_and_an_empty_translation_falls_back_to_english()
    {
        // The input also carries a byte order mark, a comment before the header, one CRLF line
        // end, a blank line and a comment between rows. None of them may become a phrase or part
        // of a cell, so the count is 2.
        var table = PhraseTable.Parse(
            "\uFEFF# a comment before the header\n" + Header +
            "LevelTitleText\tLevel {0}\t第 {0} 关\t第 {0} 關\tステージ {0}\r\n" +
            "\n# a comment between rows\n" +
            "Two\tOne\\nTwo \\\\ \\t.\t一\\n二\t\t\n",
            "test.tsv");

        Assert.Equal(2, table.Count);
        Assert.True(table.TryGet("LevelTitleText", "Japanese", out var title));
        Assert.Equal("ステージ {0}", title);
        Assert.True(table.TryGet("Two", "English", out var english));
        // The C# literal "\\n" puts a backslash and an n into the table, which the parser turns
        // into a line break; likewise two backslashes become one.
        Assert.Equal("One\nTwo \\ \t.", english);
        Assert.True(table.TryGet("Two", "Simplified Chinese", out var chinese));
        Assert.Equal("一\n二", chinese);
        Assert.True(table.TryGet("Two", "Japanese", out var fallback));
        Assert.Equal(english, fallback);
        Assert.False(table.TryGet("Three", "English", out _));
        // A known phrase in an unknown language gives false; the English fallback serves only
        // empty cells of a known language.
        Assert.False(table.TryGet("Two", "Korean", out _));
    }

    [Theory]
    [InlineData("A\tx\ty\tz\n", "line 2: 4 columns separated by tabs, expected 5")]
    [InlineData("A\tx\t\t\t\nA\ty\t\t\t\n", "line 3: phrase \"A\" is already defined on line 2")]
    [InlineData("A\t\t甲\t\t\n", "line 2: phrase \"A\" has no English text")]
    [InlineData(" A\tx\t\t\t\n", "line 2: the phrase name is empty or has spaces around it")]
    [InlineData("A\tx\\q\t\t\t\n", "line 2, English: unknown escape \"\\q\"")]
    [InlineData("A\tStep {0\t\t\t\n", "line 2, English: braces must form arguments")]
    [InlineData("A\t{0} of {1}\t\t\t{0}/{1}/{2}\n", "line 2, Japanese: phrase \"A\" uses {2}, which the English text does not")]
    public void A_malformed_row_is_reported_with_its_line(string rows, string expected)
    {
        var error = Assert.Throws<PhraseTableException>(() => PhraseTable.Parse(Header + rows, "phrases.tsv"));
        // Only the start of a problem is compared, so a case may leave out the end of a long
        // message, and other problems may stand beside it.
        Assert.Contains(error.Problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
        Assert.Contains("phrases.tsv: line", error.Message);
    }

    [Fact]
    public void Every_problem_is_reported_at_once()
    {
        var error = Assert.Throws<PhraseTableException>(() => PhraseTable.Parse(Header + "A\tx\n\nB\t\t\t\t\nC\tok\t\t\t\n", "t"));
        Assert.Equal(2, error.Problems.Count);
        Assert.StartsWith("line 2:", error.Problems[0]);
        Assert.StartsWith("line 4:", error.Problems[1]);
    }

    /// <summary>
    /// In order: the name column is not first, English is not the first language, a language
    /// appears twice, and there is no header at all.
    /// </summary>
    [Theory]
    [InlineData("English\tName\n")]
    [InlineData("Name\tJapanese\tEnglish\n")]
    [InlineData("Name\tEnglish\tJapanese\tJapanese\n")]
    [InlineData("# only a comment\n")]
    public void A_bad_header_is_refused(string text)
    {
        Assert.Throws<PhraseTableException>(() => PhraseTable.Parse(text, "t"));
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_refused_with_its_path()
    {
        using var folder = new TempFolder();
        var path = folder.File("phrases.tsv");
        // 0xC3 opens a two-byte sequence whose second byte must lie in 0x80 to 0xBF, so 0x28 makes
        // it invalid. The row also lacks columns, so it is the check for "not UTF-8" that ties the
        // refusal to the encoding.
        File.WriteAllBytes(path, [.. System.Text.Encoding.UTF8.GetBytes(Header + "A\t"), 0xC3, 0x28, (byte)'\n']);

        var error = Assert.Throws<PhraseTableException>(() => PhraseTable.Load(path));
        Assert.Contains(path, error.Message);
        Assert.Contains("not UTF-8", error.Message);
    }
}
