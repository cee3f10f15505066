// The clear panel keeps showing the clear it was opened for while it slides away.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Compares the clear panel's texts frame by frame while it leaves. Shown joins the level number
/// and the sentences into one string, so a change in any phrase or argument shows up as a
/// difference. The string taken at the clear must hold until PopUpOpen turns false, and only then
/// may the new board's values appear.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class ClosingPanelTextsTests
{
    private static readonly string[] Sentences = ["ThisTurnStepsText", "BestStepsText", "ChallengeStepsText", "UnlockedStepsText", "ClearLevelCaption"];

    /// <summary>Everything the panel's texts say: the level number, and each sentence's phrase and arguments.</summary>
    private static string Shown(MainScreenRig rig) =>
        rig.Host.Get<Label>("ClearLevelNumberText").Value + " | " + string.Join(" | ", Sentences.Select(n =>
        {
            var t = rig.Host.Get<LocalizedText>(n);
            return t.Phrase + "(" + string.Join(",", t.Arguments) + ")";
        }));

    [Theory]
    [InlineData("NextButtonOnPopUI", "2 | ThisTurnSteps(0)")]
    [InlineData("RestartButtonOnPopUI", "1 | ThisTurnSteps(0)")]
    public void While_the_panel_slides_away_its_texts_show_the_clear_and_afterwards_the_new_board(string button, string after)
    {
        var rig = new MainScreenRig(level: 1);
        // L, R, U clears level 1 in three steps, so the count of 3 cannot be confused with the new
        // board's 0.
        rig.Swipe('L');
        rig.Swipe('R');
        rig.Swipe('U');
        Assert.Equal(GameState.Clear, rig.Gm.State);
        var atClear = Shown(rig);
        Assert.StartsWith("1 | ThisTurnSteps(3)", atClear);

        Assert.True(rig.Host.Click(button));
        var frames = 0;
        while (rig.Gm.PopUpOpen)
        {
            // The comparison comes before the step, so the state straight after the press is
            // checked too.
            Assert.Equal(atClear, Shown(rig));
            rig.Host.Step();
            Assert.True(++frames < 600, "the panel never went away");
        }
        Assert.True(frames > 2, "the panel went at once; nothing was checked on its way out");
        rig.Settle();
        Assert.StartsWith(after, Shown(rig));
    }
}
