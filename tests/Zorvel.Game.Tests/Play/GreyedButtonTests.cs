// A button that does not act looks grey: during an automatic run, and on the clear panel until it is ready.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Checks that a button's colour agrees with whether it can act. Each test reads the authored
/// colours first, brings the screen into a state where the buttons are locked, expects the disabled
/// colour, and then lets the state pass and expects the buttons to recover.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class GreyedButtonTests
{
    private static Color Look(MainScreenRig rig, string button) => rig.Host.Get<Button>(button).Image!.Color;

    /// <summary>
    /// Takes the first label found under the button as its caption.
    /// </summary>
    private static Color Caption(MainScreenRig rig, string button) =>
        rig.Host.Find(button).GetComponentsInChildren<Label>().First().Color;

    [Fact]
    public void Previous_and_next_are_grey_while_an_automatic_run_plays_and_come_back_after_it()
    {
        var rig = new MainScreenRig(level: 2, seed: h =>
        {
            // One unlocked step gives the run something to play, and the stored clear makes Next
            // available beside Previous on level 2.
            h.Prefs!.SetInt("level_2_UHS", 1);
            h.Prefs!.SetInt("Level_2_Clear", 1);
        });
        string[] level = ["PreviousLevelButton", "NextLevelButton"];
        // The colours must be read before the run starts, as they are the reference for the
        // comparison after it.
        var authored = level.ToDictionary(b => b, b => (Look(rig, b), Caption(rig, b)));
        Assert.All(authored.Values, c => Assert.NotEqual(GameManager.disableColor, c.Item1));

        Assert.True(rig.Host.Click("RunButton"));
        rig.Host.Step();
        Assert.True(PublicInfo.DisableSwipeTiles);
        foreach (var b in level)
        {
            Assert.False(rig.Host.Get<Button>(b).Interactable);
            Assert.Equal(GameManager.disableColor, Look(rig, b));
            Assert.Equal(GameManager.disableColor, Caption(rig, b));
        }

        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 1200));
        rig.Settle();
        rig.Host.Step();
        foreach (var b in level)
        {
            Assert.True(rig.Host.Get<Button>(b).Interactable);
            Assert.Equal(authored[b], (Look(rig, b), Caption(rig, b)));
        }
    }

    [Fact]
    public void The_clear_panel_buttons_are_grey_until_the_panel_lets_them_act()
    {
        var rig = new MainScreenRig(level: 1);
        var authored = Look(rig, "RestartButtonOnPopUI");
        rig.Swipe('R');
        // The winning move is sent as a raw key press so that the test can stop as soon as the
        // panel opens; Swipe would only return once the buttons were usable.
        rig.Host.Input.PressKey(Engine.Input.Key.Up);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.State == GameState.Clear && rig.Gm.PopUpOpen, 600));
        rig.Host.Input.ReleaseKey(Engine.Input.Key.Up);
        rig.Host.Step();
        Assert.False(rig.Gm.PopUpRestartButton.Interactable);
        Assert.Equal(GameManager.disableColor, Look(rig, "RestartButtonOnPopUI"));
        Assert.Equal(GameManager.disableColor, Look(rig, "NextButtonOnPopUI"));

        rig.Settle();
        rig.Host.Step();
        Assert.Equal(authored, Look(rig, "RestartButtonOnPopUI"));
        Assert.NotEqual(GameManager.disableColor, Look(rig, "NextButtonOnPopUI"));
    }
}
