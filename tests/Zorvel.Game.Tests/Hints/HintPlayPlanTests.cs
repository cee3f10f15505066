// Where a bought hint step is played from, for a goal-4 level whose hint path is "URDL".
using Zorvel.Game.Hints;

namespace Zorvel.Game.Tests.Hints;

public class HintPlayPlanTests
{
    [Theory]
    // steps taken, tracks, unlocked after the purchase → restart, first letter, letters played
    [InlineData(0, "", 1, false, 0, 1)]        // fresh board: play U, no restart
    [InlineData(1, "U", 2, false, 1, 1)]       // stands on the path: only R, from here
    [InlineData(1, "L", 2, true, 0, 2)]        // off the path: restart, then U, R
    [InlineData(2, "UR", 2, true, 0, 2)]       // one step ahead of what is unlocked: start over
    [InlineData(1, "U", 4, true, 0, 4)]        // more unlocked than one past the track: from the start
    [InlineData(3, "URD", 4, false, 3, 1)]     // the last step, from here
    [InlineData(3, "URU", 4, true, 0, 4)]
    public void Plays_from_here_only_when_the_track_is_the_hint_path_so_far(int stepCount, string tracks, int unlocked,
        bool restart, int start, int steps)
    {
        var plan = HintPlayPlan.ForPurchase(stepCount, unlocked, tracks, "URDL");
        Assert.Equal((restart, start, steps), (plan.restart, plan.start, plan.steps));
    }
}
