// Counted phrases take the plural form the language's rule gives for the count: "1 step", "2 steps", one form in Chinese and Japanese.
using Zorvel.Engine.Services.Text;

namespace Zorvel.Engine.Tests.Services.Text;

/// <summary>
/// Follows a count through three layers: the rule that names its plural category, the table's
/// choice between a phrase's rows, and the finished text from the localisation service. A special
/// form sits in a row named like "BestSteps[one]" beside the plain row "BestSteps", which serves
/// the counts that have no row of their own. Tests of the shipped wording read the real phrase
/// file, while those on choosing and on malformed rows parse small tables.
/// </summary>
public sealed class PluralFormTests
{
    private const string Header = "Name\tEnglish\tSimplified Chinese\tTraditional Chinese\tJapanese\n";
    /// <summary>
    /// Loaded once for the class. If the file does not parse, tests that use this field fail with a
    /// type initialisation error that wraps the parser's own.
    /// </summary>
    private static readonly PhraseTable Shipped = PhraseTable.Load(RepoPaths.Asset("text", "phrases.tsv"));

    /// <summary>
    /// English takes "one" for exactly 1. 21 and 101 are there to catch a rule that looks only at
    /// the last digit. Chinese and Japanese have a single form, so even 1 is "other".
    /// </summary>
    [Theory]
    [InlineData("English", 0, "other")]
    [InlineData("English", 1, "one")]
    [InlineData("English", 2, "other")]
    [InlineData("English", 21, "other")]
    [InlineData("English", 101, "other")]
    [InlineData("Simplified Chinese", 1, "other")]
    [InlineData("Traditional Chinese", 1, "other")]
    [InlineData("Japanese", 1, "other")]
    [InlineData("Klingon", 1, "other")] // no rule known: the general form, never a wrong singular
    public void The_rule_table_names_the_category_of_a_count(string language, int count, string category)
    {
        Assert.Equal(category, PluralRules.Category(language, count));
    }

    /// <summary>
    /// Sixteen calls of Add with four counts each give 64 cases: four phrases in four languages.
    /// </summary>
    public static TheoryData<string, string, int, string> ShippedCases()
    {
        var data = new TheoryData<string, string, int, string>();
        // The texts must come in the order of the counts 0, 1, 2 and 21, since the two are paired
        // by index; with fewer than four texts, building the data throws.
        void Add(string phrase, string language, params string[] texts)
        {
            int[] counts = [0, 1, 2, 21];
            for (var i = 0; i < counts.Length; i++) data.Add(phrase, language, counts[i], texts[i]);
        }
        Add("BestSteps", "English", "Best: 0 steps", "Best: 1 step", "Best: 2 steps", "Best: 21 steps");
        Add("BestSteps", "Simplified Chinese", "最佳：0 步", "最佳：1 步", "最佳：2 步", "最佳：21 步");
        Add("BestSteps", "Traditional Chinese", "最佳：0 步", "最佳：1 步", "最佳：2 步", "最佳：21 步");
        Add("BestSteps", "Japanese", "ベスト：0手", "ベスト：1手", "ベスト：2手", "ベスト：21手");
        Add("ChallengeSteps", "English", "Goal: 0 steps", "Goal: 1 step", "Goal: 2 steps", "Goal: 21 steps");
        Add("ChallengeSteps", "Simplified Chinese", "目标：0 步", "目标：1 步", "目标：2 步", "目标：21 步");
        Add("ChallengeSteps", "Traditional Chinese", "目標：0 步", "目標：1 步", "目標：2 步", "目標：21 步");
        Add("ChallengeSteps", "Japanese", "目標：0手", "目標：1手", "目標：2手", "目標：21手");
        Add("ReceiveMessageText", "English", "You got 0 hint points!", "You got 1 hint point!", "You got 2 hint points!", "You got 21 hint points!");
        Add("ReceiveMessageText", "Simplified Chinese", "获得 0 个提示点数！", "获得 1 个提示点数！", "获得 2 个提示点数！", "获得 21 个提示点数！");
        Add("ReceiveMessageText", "Traditional Chinese", "獲得 0 個提示點數！", "獲得 1 個提示點數！", "獲得 2 個提示點數！", "獲得 21 個提示點數！");
        Add("ReceiveMessageText", "Japanese", "ヒントポイントを0獲得しました！", "ヒントポイントを1獲得しました！", "ヒントポイントを2獲得しました！", "ヒントポイントを21獲得しました！");
        Add("GoalMissed", "English", "Goal: 0 steps — try again", "Goal: 1 step — try again", "Goal: 2 steps — try again", "Goal: 21 steps — try again");
        Add("GoalMissed", "Simplified Chinese", "目标：0 步——再试一次", "目标：1 步——再试一次", "目标：2 步——再试一次", "目标：21 步——再试一次");
        Add("GoalMissed", "Traditional Chinese", "目標：0 步——再試一次", "目標：1 步——再試一次", "目標：2 步——再試一次", "目標：21 步——再試一次");
        Add("GoalMissed", "Japanese", "目標：0手 — もう一度挑戦", "目標：1手 — もう一度挑戦", "目標：2手 — もう一度挑戦", "目標：21手 — もう一度挑戦");
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedCases))]
    public void Shipped_counted_phrases_read_right_for_0_1_2_and_21(string phrase, string language, int count, string expected)
    {
        // Without a settings folder no saved language can interfere. The initialiser sets the
        // language after the constructor has chosen one from the locale, so it has the last word.
        var text = new Localization(Shipped, settingsFolder: null, _ => { }, "en-US") { CurrentLanguage = language };
        // The one argument does two jobs: it picks the plural form and fills {0}.
        Assert.Equal(expected, text.Get(phrase, count));
    }

    [Fact]
    public void Every_counted_phrase_has_its_singular_form()
    {
        foreach (var phrase in new[] { "BestSteps", "ChallengeSteps", "ReceiveMessageText", "GoalMissed" })
        {
            // A missing singular row raises no error in a lookup, because the plain row steps in
            // and the player would read "1 steps". This check names the phrase that lacks it.
            Assert.True(Shipped.Has(phrase + "[one]"), phrase);
        }
    }

    [Fact]
    public void A_form_is_picked_by_the_number_in_the_first_argument_and_the_plain_row_serves_every_other_count()
    {
        // The singular row has only English text, and the plain row has English and Simplified
        // Chinese. The empty cells set up the fallbacks checked below.
        var table = PhraseTable.Parse(Header +
            "Apples\t{0} apples for {1}\t{0} 个苹果\t\t\n" +
            "Apples[one]\t{0} apple for {1}\t\t\t\n", "t");
        Assert.True(table.TryGet("Apples", "English", [1, "Ann"], out var one));
        // The table returns the text with its placeholders still in it; filling them in is left to
        // the caller.
        Assert.Equal("{0} apple for {1}", one);
        // A long is taken as well as an int. 3 is "other" in English, so the plain row answers.
        Assert.True(table.TryGet("Apples", "English", [3L, "Ann"], out var three));
        Assert.Equal("{0} apples for {1}", three);
        // The string "1" is not a number, so it picks no form even though it reads like one.
        Assert.True(table.TryGet("Apples", "English", ["1"], out var notACount));
        Assert.Equal("{0} apples for {1}", notACount);
        // Chinese has no "one" form, so a count of 1 goes to the plain row, and the empty Chinese
        // cell in the singular row does not lead to English.
        Assert.True(table.TryGet("Apples", "Simplified Chinese", [1], out var chinese));
        Assert.Equal("{0} 个苹果", chinese);
        // A language without its own text falls back to the English phrase, in the English form.
        Assert.True(table.TryGet("Apples", "Japanese", [1], out var japanese));
        // The fallback applies the English rule: 1 is "other" in Japanese, yet the singular
        // English row comes back.
        Assert.Equal("{0} apple for {1}", japanese);
    }

    /// <summary>
    /// The rules, in order: a form needs its plain row; the category must be a known one; "other"
    /// is refused because the plain row plays that part; a language without the form must leave its
    /// cell empty; and a form may use only arguments that its plain row uses.
    /// </summary>
    [Theory]
    [InlineData("A[one]\tx\t\t\t\n", "line 2: plural form \"A[one]\" has no phrase \"A\"")]
    [InlineData("A\tx\t\t\t\nA[lots]\ty\t\t\t\n", "line 3: \"lots\" is not a plural category (zero, one, two, few, many)")]
    [InlineData("A\tx\t\t\t\nA[other]\ty\t\t\t\n", "line 3: \"other\" is not a plural category")]
    [InlineData("A\tx\t\t\t\nA[one]\ty\t一\t\t\n", "line 3, Simplified Chinese: the language has no \"one\" form; leave the cell empty")]
    [InlineData("A\t{0} x\t\t\t\nA[one]\t{0} y {1}\t\t\t\n", "line 3: plural form \"A[one]\" uses {1}, which \"A\" does not")]
    public void A_malformed_plural_row_is_reported_with_its_line(string rows, string expected)
    {
        var error = Assert.Throws<PhraseTableException>(() => PhraseTable.Parse(Header + rows, "phrases.tsv"));
        Assert.Contains(error.Problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
    }
}
