// The clear panel's once-only panels, the rate request and its buttons.
using Zorvel.Engine.Input;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class ClearPanelTests
{
    private const string Level100 = "LRULRULULULRULDRULDRULURDLURD";

    private static void Play(MainScreenRig rig, string moves)
    {
        foreach (var m in moves)
        {
            rig.Swipe(m);
        }
    }

    /// <summary>Steps until the clear panel is usable, or a one-time panel has come to rest waiting to be closed.</summary>
    private static void SettleOnPanels(MainScreenRig rig) =>
        Assert.True(rig.Host.RunUntil(() => rig.Gm.State == GameState.Clear && rig.Gm.PopUpRestartButton.Interactable
            || rig.AnimatorOf("AllLevelsClearPanel").IsInState("Idle")
            || rig.AnimatorOf("AllGoalsAchievePanel").IsInState("Idle"), 1200));

    [Fact]
    public void Clearing_level_100_shows_the_all_levels_panel_once_and_the_all_goals_panel_when_the_last_goal_falls()
    {
        var rig = new MainScreenRig(level: 100, seed: h =>
        {
            for (var id = 1; id < 100; id++)
            {
                h.Prefs!.SetInt($"Level_{id}_Goal", 1);
            }
            h.Prefs!.SetInt("AlreadyRated", 1);
            h.Prefs!.SetInt("CurrentProgressLevel", 100);
        });
        foreach (var m in Level100[..^1])
        {
            rig.Swipe(m);
        }
        var c = rig.BoardCentre;
        rig.Host.Drag(c, c + new System.Numerics.Vector2(0, -120));
        SettleOnPanels(rig);

        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("Idle", rig.AnimatorOf("AllLevelsClearPanel").CurrentState);
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllLevelsClear", 0));
        Assert.False(rig.Gm.PopUpRestartButton.Interactable);
        Assert.Equal("AllLevelsClearDescriptionText_0", rig.Host.Get<Engine.Widgets.Label>("AllLevelsClearDescriptionText").Value);

        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Host.RunUntil(() => rig.AnimatorOf("AllGoalsAchievePanel").IsInState("Idle"), 600));
        Assert.Equal("Idle", rig.AnimatorOf("AllGoalsAchievePanel").CurrentState);
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllGoalsAchieve", 0));
        Assert.True(rig.Host.Click("CloseAllGoalsAchievePanelButton"));
        SettleOnPanels(rig);
        Assert.True(rig.Gm.PopUpRestartButton.Interactable);
        // The last level: no next level, and the panel's next button is grey and inert.
        Assert.False(rig.Gm.PopUpNextButton.Interactable);
        Assert.Equal(100, rig.Prefs.GetInt("CurrentProgressLevel", 0));

        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        Play(rig, Level100);
        Assert.True(rig.Gm.PopUpRestartButton.Interactable);
        Assert.Equal("OutIdle", rig.AnimatorOf("AllLevelsClearPanel").CurrentState);
        Assert.Equal("OutIdle", rig.AnimatorOf("AllGoalsAchievePanel").CurrentState);
    }

    [Theory]
    [InlineData(5, 0, true, true)]   // a multiple of 5, not rated: asked, and the panel is requested
    [InlineData(4, 0, true, false)]  // asked, but only multiples of 5 show the panel
    [InlineData(5, 1, false, false)] // never after the player rated
    public void The_rate_request_goes_out_only_while_unrated_and_the_panel_only_on_multiples_of_5(
        int level, int rated, bool asked, bool shown)
    {
        var rig = new MainScreenRig(level: level, seed: h => h.Prefs!.SetInt("AlreadyRated", rated));
        var askedFlag = false;
        var shownFlag = false;
        var cleared = 0;
        EventManager.StartListening(QVXString.GetRateFlag, () => { askedFlag = true; PublicInfo.GetRateFlag = true; });
        EventManager.StartListening(GameEventString.ShowRateGamePanel, () => shownFlag = true);
        EventManager.StartListening(GameEventString.LevelWasCleared, () => cleared++);
        Play(rig, level == 5 ? "URLU" : "LDRD");
        Assert.Equal(asked, askedFlag);
        Assert.Equal(shown, shownFlag);
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void Nobody_answers_the_rate_request_yet_so_the_flag_stays_false()
    {
        var rig = new MainScreenRig(level: 5);
        var shown = false;
        EventManager.StartListening(GameEventString.ShowRateGamePanel, () => shown = true);
        Play(rig, "URLU");
        Assert.False(PublicInfo.GetRateFlag);
        Assert.False(shown);
    }

    [Fact]
    public void The_panel_run_button_is_grey_and_inert_without_unlocked_steps()
    {
        // A board cleared by "L", which begins none of the level's paths: nothing is unlocked.
        var rig = new MainScreenRig(level: 1, board: "-10 -10 -10 -10 -10 -10/-10 0 1 -3 2 -10/-10 -10 -10 -10 -10 -10/-10 -10 -10 -10 -10 -10/-10 -10 -10 -10 -10 -10/-10 -10 -10 -10 -10 -10");
        rig.Swipe('L');
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal(0, UnlockHintStep.Instance!.UnlockHintStepCount);
        Assert.False(rig.Gm.PopUpRunButton.Interactable);
        Assert.Equal(GameManager.disableColor, rig.Gm.PopUpRunButton.Image!.Color);
        Assert.False(rig.Host.Click("RunButtonOnPopUI"));
        Assert.True(rig.Gm.PopUpOpen);
    }
}
