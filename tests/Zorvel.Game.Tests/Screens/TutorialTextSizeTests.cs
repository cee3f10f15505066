// The tutorial's description sizes for each language and screen shape, and which languages are justified.
using Zorvel.Game.Text;

namespace Zorvel.Game.Tests.Screens;

[Collection(nameof(SerialGameCollection))]
public class TutorialTextSizeTests
{
    // Sizes as "size/smallest/largest" for the tutorial, goal, hint and run descriptions.
    [Theory]
    [InlineData("English", 1200, 1600, "32/32/32 32/32/32 35/35/35 35/35/35")]    // height / width 1.33: below 1.51
    [InlineData("English", 1000, 1510, "35/35/35 30/30/30 35/35/35 35/35/35")]    // exactly 1.51 counts as tall
    [InlineData("English", 1080, 1920, "35/35/35 30/30/30 35/35/35 35/35/35")]
    [InlineData("Simplified Chinese", 1080, 1920, "40/40/40 36/36/36 40/40/40 40/40/40")]
    [InlineData("Traditional Chinese", 1200, 1600, "40/40/40 36/36/36 40/40/40 40/40/40")]
    [InlineData("Japanese", 1080, 1920, "34/24/34 30/30/30 32/32/40 32/32/40")]   // the description keeps its layout sizes
    public void Description_sizes_follow_the_language_and_the_screen_shape(string language, int width, int height, string expected)
    {
        var rig = new TutorialScreenRig(width, height, language: language);
        string[] widgets = ["TutorialDescriptionText", "GoalDescriptionText", "HintDescriptionText", "RunDescriptionText"];
        var actual = string.Join(' ', widgets.Select(w => rig.Host.Get<TextJustified>(w)).Select(t => $"{t.FontSize}/{t.MinSize}/{t.MaxSize}"));
        Assert.Equal(expected, actual);
        Assert.Equal(language == "English", rig.Host.Get<TextJustified>("TutorialDescriptionText").m_Justified);
    }
}
