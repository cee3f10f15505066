// The button rows of level play keep what they show centred, whichever buttons the level hides.
using Zorvel.Engine.Nodes;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class ButtonRowTests
{
    private static readonly string[] Bar = ["PreviousLevelButton", "RestartButton", "UndoButton", "HintNextStepButton", "RunButton", "NextLevelButton"];

    /// <summary>The free space left and right of the shown buttons of a row, in canvas units.</summary>
    private static (float Left, float Right, int Shown) Margins(MainScreenRig rig, Node frame, IEnumerable<string> names)
    {
        var shown = names.Select(rig.Host.Find).Where(n => n.ActiveInHierarchy).Select(n => n.WorldRect).ToList();
        var area = frame.WorldRect;
        return (shown.Min(r => r.X) - area.X, area.XMax - shown.Max(r => r.XMax), shown.Count);
    }

    [Theory]
    [InlineData(1, false, 4)]  // no previous on level 1, no next before it is cleared
    [InlineData(2, false, 5)]  // previous, no next
    [InlineData(2, true, 6)]   // both
    [InlineData(100, true, 5)] // the last level: no next
    public void The_shown_buttons_of_the_bar_are_centred_on_the_screen(int level, bool cleared, int shown)
    {
        var rig = new MainScreenRig(level: level, seed: h => h.Prefs!.SetInt($"Level_{level}_Clear", cleared ? 1 : 0));
        rig.Host.Step();
        var (left, right, count) = Margins(rig, rig.Host.Find("Canvas"), Bar);
        Assert.Equal(shown, count);
        Assert.Equal(left, right, 1);
    }

    [Fact]
    public void The_clear_panel_of_the_last_level_keeps_its_three_buttons_centred_with_next_grey()
    {
        var rig = new MainScreenRig(level: 100, seed: h =>
        {
            h.Prefs!.SetInt("AlreadyShowAllLevelsClear", 1);
            h.Prefs!.SetInt("AlreadyRated", 1);
        });
        foreach (var m in "LRULRULULULRULDRULDRULURDLURD")
        {
            rig.Swipe(m);
        }
        rig.Host.Step();
        var (left, right, count) = Margins(rig, rig.Host.Find("ClearPanel"), ["RunButtonOnPopUI", "RestartButtonOnPopUI", "NextButtonOnPopUI"]);
        Assert.Equal(3, count);
        Assert.Equal(left, right, 1);
        Assert.False(rig.Gm.PopUpNextButton.Interactable);
        Assert.Equal(Zorvel.Game.Play.GameManager.disableColor, rig.Gm.PopUpNextButton.Image!.Color);
    }
}
