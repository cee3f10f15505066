// Playing real levels through the "Main" screen: what the player sees and what is stored.
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class LevelPlayTests
{
    [Fact]
    public void Level_1_cleared_by_RU_stores_the_result_and_shows_both_marks()
    {
        var rig = new MainScreenRig(level: 1);
        rig.Swipe('R');
        Assert.Equal(GameState.Playing, rig.Gm.State);
        Assert.Equal(1, StepCounter.Instance!.StepCount);
        rig.Swipe('U');

        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("RU", rig.Gm.tracks);
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Clear", 0));
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Goal", 0));
        Assert.Equal(2, rig.Prefs.GetInt("level_1_BS", 0));
        Assert.Equal(2, rig.Prefs.GetInt("CurrentProgressLevel", 0));
        Assert.True(rig.Gm.PopUpOpen);
        Assert.Equal("ImageIdle", rig.Host.Get<Engine.Animation.Animator>("AchieveClearImage").CurrentState);
        Assert.Equal("ImageIdle", rig.Host.Get<Engine.Animation.Animator>("AchieveGoalImage").CurrentState);
        Assert.Equal(0, rig.MovableViews());

        Assert.True(rig.Host.Click("NextButtonOnPopUI"));
        rig.Settle();
        Assert.Equal(2, rig.Gm.currentLevel);
        Assert.False(rig.Gm.PopUpOpen);
    }
}
