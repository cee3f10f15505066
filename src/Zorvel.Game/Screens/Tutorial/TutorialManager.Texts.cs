// The tutorial: the page's title and description, and the description sizes for the language and screen shape.
using Zorvel.Engine.Services.Text;
using Zorvel.Game.Content;
using Zorvel.Game.Text;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

public sealed partial class TutorialManager
{
    private void ShowPageTexts()
    {
        var id = PageId;
        tutorialTitleText.Phrase = $"TutorialTitle_{id}";
        tutorialDescriptionPhrase.Phrase = $"TutorialDescription_{id}";
        tutorialPageText.Set("Page", id, Tutorial.LastPage);
    }

    /// <summary>
    /// Sets the description sizes for the current language and the screen's shape when the controller was made.
    /// English descriptions are justified; Chinese and Japanese, with no spaces between words, are not.
    /// </summary>
    public void ResizeText()
    {
        var language = App.Services.Localization.CurrentLanguage;
        var sizes = TutorialTextSizes.For(language, screenHeight / screenWidth);
        TextJustified[] widgets = [tutorialDescriptionText, goalDescriptionText, hintDescriptionText, runDescriptionText];
        for (var i = 0; i < widgets.Length; i++)
        {
            sizes[i]?.ApplyTo(widgets[i]);
        }
        // The two rows the table leaves out sit beside the hint row and read at its size.
        sizes[2]?.ApplyTo(restartDescriptionText);
        sizes[2]?.ApplyTo(undoDescriptionText);

        var justified = language == PhraseTable.English;
        foreach (var t in new[] { tutorialDescriptionText, goalDescriptionText, hintDescriptionText, runDescriptionText,
                     restartDescriptionText, undoDescriptionText })
        {
            t.m_Justified = justified;
        }
    }
}
