// The localisation service: formatted lookup, the current language, its memory between runs and its start from the locale.
using Zorvel.Engine.Services.Text;

namespace Zorvel.Engine.Tests.Services.Text;

/// <summary>
/// Checks how the localisation service formats phrases, switches and remembers the language, and
/// derives the first language from a locale string. A small table parsed from text stands behind
/// each service opened here. xUnit builds a new instance for each test, so every test starts with
/// an empty settings folder and log, and opening a second service on the same folder plays the part
/// of the next run.
/// </summary>
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The header fixes the column order: the name, then one column per language. One phrase takes
    /// two arguments and the other none, which covers both kinds of lookup.
    /// </summary>
    private static readonly PhraseTable Table = PhraseTable.Parse(
        "Name\tEnglish\tSimplified Chinese\tTraditional Chinese\tJapanese\n" +
        "UnlockedStepsText\tHint steps unlocked: {0}/{1}\t已解锁提示步数：{0}/{1}\t已解鎖提示步數：{0}/{1}\t解放したヒント：{0}/{1}手\n" +
        "Back\tBack\t返回\t返回\t戻る\n",
        "test");

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    private Localization Open(string locale = "en-US") => new(Table, folder.Path, log.Add, locale);

    [Fact]
    public void Phrases_come_in_the_current_language_with_their_arguments()
    {
        var text = Open("ja-JP");
        Assert.Equal("Japanese", text.CurrentLanguage);
        Assert.Equal("解放したヒント：3/5手", text.Get("UnlockedStepsText", 3, 5));

        // The same instance must switch its texts at once, without being opened again.
        text.CurrentLanguage = "Traditional Chinese";
        Assert.Equal("已解鎖提示步數：3/5", text.Get("UnlockedStepsText", 3, 5));
        Assert.Equal("返回", text.Get("Back"));
    }

    [Fact]
    public void A_missing_phrase_or_argument_shows_something_readable_and_is_logged_once()
    {
        var text = Open();
        Assert.Equal("NoSuchPhrase", text.Get("NoSuchPhrase"));
        // Asked twice on purpose: the second call must give the name again but add no second log
        // line.
        Assert.Equal("NoSuchPhrase", text.Get("NoSuchPhrase"));
        Assert.Single(log, line => line.Contains("NoSuchPhrase"));
        Assert.False(text.Has("NoSuchPhrase"));

        // Two placeholders but one argument: the text comes back wholly unformatted, neither half
        // filled as "3/{1}" nor as an exception.
        Assert.Equal("Hint steps unlocked: {0}/{1}", text.Get("UnlockedStepsText", 3));
        Assert.Contains(log, line => line.Contains("UnlockedStepsText"));
    }

    [Fact]
    public void A_change_is_announced_once_and_remembered_by_the_next_run()
    {
        var text = Open("en-GB");
        var changes = 0;
        text.LanguageChanged += () => changes++;

        // Of these three assignments only the first counts: it moves from English to Chinese, the
        // second repeats the current value, and the third names a language the table lacks, which
        // is logged and leaves the choice alone. Hence one event.
        text.CurrentLanguage = "Simplified Chinese";
        text.CurrentLanguage = "Simplified Chinese";
        text.CurrentLanguage = "Klingon";

        Assert.Equal(1, changes);
        Assert.Equal("Simplified Chinese", text.CurrentLanguage);
        Assert.Contains(log, line => line.Contains("Klingon"));
        // The next run starts from the saved choice, whatever the locale says.
        Assert.Equal("Simplified Chinese", Open("ja-JP").CurrentLanguage);
        // Languages are listed in the order of the header's columns.
        Assert.Equal(["English", "Simplified Chinese", "Traditional Chinese", "Japanese"], text.Languages);
    }

    [Fact]
    public void A_spoiled_language_file_falls_back_to_the_locale()
    {
        // Written before the service opens, so the saved choice is unusable from the start and the
        // locale "ja" has to decide.
        File.WriteAllText(folder.File(Localization.SettingsFileName), "\0garbage");
        Assert.Equal("Japanese", Open("ja").CurrentLanguage);
        Assert.Contains(log, line => line.Contains(Localization.SettingsFileName));
    }

    [Fact]
    public void Without_a_settings_folder_the_choice_lasts_for_the_run()
    {
        // A French locale leads to English, so Japanese can only come from the assignment below.
        var text = new Localization(Table, settingsFolder: null, log.Add, "fr-FR");
        text.CurrentLanguage = "Japanese";
        Assert.Equal("Japanese", text.CurrentLanguage);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// The cases fix an order of precedence: a script tag beats the region, so "zh-Hans-HK" is
    /// Simplified although "zh-HK" is Traditional, and bare "zh" is Simplified. Underscores and the
    /// encoding or "@" suffixes of Unix locales are accepted. Other languages, "C", the empty
    /// string and null give English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "Simplified Chinese")]
    [InlineData("zh-SG", "Simplified Chinese")]
    [InlineData("zh-Hans", "Simplified Chinese")]
    [InlineData("zh-Hans-HK", "Simplified Chinese")]
    [InlineData("zh", "Simplified Chinese")]
    [InlineData("zh_CN.UTF-8", "Simplified Chinese")]
    [InlineData("zh-TW", "Traditional Chinese")]
    [InlineData("zh-HK", "Traditional Chinese")]
    [InlineData("zh_MO", "Traditional Chinese")]
    [InlineData("zh-Hant", "Traditional Chinese")]
    [InlineData("zh_TW.UTF-8", "Traditional Chinese")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja_JP.eucJP", "Japanese")]
    [InlineData("en-US", "English")]
    [InlineData("fr_FR.UTF-8@euro", "English")]
    [InlineData("C", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void The_first_language_comes_from_the_locale(string? locale, string expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLocale(locale));
    }
}
