// The saved language in the data folder: a pipe or a link in its place never stalls or floods the start.
using System.Diagnostics;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Tests.Services.Store;

namespace Zorvel.Engine.Tests.Services.Text;

/// <summary>
/// Puts a pipe or an endless device link where the settings file belongs, then builds a
/// Localization over that folder. The start must finish in time, take its language from the locale,
/// log that the entry is not used, and still be able to save a later choice.
/// </summary>
public sealed class SavedLanguageFileTests : IDisposable
{
    private static readonly PhraseTable Table = PhraseTable.Parse(
        "Name\tEnglish\tJapanese\nBack\tBack\t戻る\n", "test");

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void An_odd_file_in_place_of_the_saved_language_starts_from_the_locale_and_is_replaced_by_the_next_choice(string what)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return; // pipes and device links are Unix things
        }
        var path = folder.File(Localization.SettingsFileName);
        if (what == "a pipe")
        {
            // Opening a pipe that has no writer normally blocks the reader, which the time limit
            // below turns into a failure.
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            // This device never reports an end, so reading to the end would never finish.
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        var text = Within.Run(TimeSpan.FromSeconds(15), () => new Localization(Table, folder.Path, log.Add, "ja-JP"), "the start hung");

        Assert.Equal("Japanese", text.CurrentLanguage);
        Assert.Contains(log, line => line.Contains("is not used"));
        text.CurrentLanguage = "English";
        // The locale is still Japanese here, so English can only come from the saved choice.
        Assert.Equal("English", new Localization(Table, folder.Path, log.Add, "ja-JP").CurrentLanguage);
    }
}
