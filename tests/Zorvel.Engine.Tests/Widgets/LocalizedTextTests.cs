// Localised texts show their phrase with arguments and follow the current language.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Tests.Widgets;

/// <summary>
/// Puts a Label and a LocalizedText on one node and checks that the phrase, its arguments and the
/// current language together decide the label's value, without stepping the host in between.
/// </summary>
public class LocalizedTextTests
{
    [Fact]
    public void The_text_follows_phrase_arguments_and_language_changes_and_a_missing_phrase_shows_its_name()
    {
        var host = new HeadlessHost();
        host.Localization!.Add("LevelTitleText", "English", "Level {0}").Add("LevelTitleText", "Japanese", "レベル{0}");
        host.Register("S", root => root.AddChild("LevelTitle").With<Label>().With<LocalizedText>());
        host.Load("S");
        var loc = host.Get<LocalizedText>("LevelTitle");
        var text = host.Get<Label>("LevelTitle");

        loc.Set("LevelTitleText", 12);
        Assert.Equal("Level 12", text.Value);
        // The argument 12 is kept from the earlier call, so the new language's pattern is filled
        // again without another Set.
        host.Localization.CurrentLanguage = "Japanese";
        Assert.Equal("レベル12", text.Value);
        // No phrase was added under this name, so the name itself is shown.
        loc.Phrase = "TutorialTitle_3";
        Assert.Equal("TutorialTitle_3", text.Value);

        host.Find("LevelTitle").Destroy();
        host.Localization.CurrentLanguage = "English"; // a destroyed widget no longer listens
        Assert.Equal("TutorialTitle_3", text.Value);
    }
}
