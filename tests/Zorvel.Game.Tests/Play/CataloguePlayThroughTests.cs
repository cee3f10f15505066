// Every level of both packs played through the screen, as a player who knows the answers would: first level to last, by Next.
using System.Numerics;
using Zorvel.Game.Play;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Plays a whole pack in one running screen. For each level it swipes the first stored path, checks
/// the stored clear, goal and best step count, and presses Next to reach the following level.
/// Because one rig serves the pack, each level starts from the state the one before it left, and a
/// failure ends the run there.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class CataloguePlayThroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_level_is_cleared_on_its_goal_by_its_first_path_and_next_leads_to_the_following_one(bool mainLevels)
    {
        var last = mainLevels ? 100 : 50;
        var rig = new MainScreenRig(level: 1, seed: h =>
        {
            if (!mainLevels)
            {
                PublicInfo.IsNormalLevel = false;
                ExtraLevel.level.Id = 1;
            }
            h.Prefs!.SetInt("AlreadyRated", 1);
        });
        var prefix = mainLevels ? "Level_" : "Extra_Level_01_";
        // The main pack's best-steps key begins with a small letter, unlike its clear and goal
        // keys; the extra pack uses one prefix for all three.
        var bestPrefix = mainLevels ? "level_" : "Extra_Level_01_";

        for (var id = 1; id <= last; id++)
        {
            Assert.Equal(id, rig.Gm.currentLevel);
            var path = mainLevels ? Level.level.stepPath[0] : ExtraLevel.level.stepPath[0];
            foreach (var m in path[..^1])
            {
                // A path that cleared the level before its last move would fail here, not at the
                // end.
                rig.Swipe(m);
                Assert.Equal(GameState.Playing, rig.Gm.State);
            }
            // The last swipe clears the level; after the last level a once-only panel waits to be closed.
            var c = rig.BoardCentre;
            rig.Host.Drag(c, c + SwipeDrag.Offset(path[^1]));
            // After the last level the waiting panel keeps the buttons unusable, so waiting for
            // the buttons alone would run out of frames.
            Assert.True(rig.Host.RunUntil(() => rig.Gm.State == GameState.Clear
                && (rig.Gm.PopUpRestartButton.Interactable || rig.AnimatorOf("AllLevelsClearPanel").IsInState("Idle")), 1500),
                $"level {id} did not reach its clear panel after {path} (state {rig.Gm.State}, board {string.Join(' ', rig.Codes())})");

            Assert.Equal(path, rig.Gm.tracks);
            Assert.Equal(0, rig.MovableViews());
            Assert.Equal(1, rig.Prefs.GetInt($"{prefix}{id}_Clear", 0));
            Assert.Equal(1, rig.Prefs.GetInt($"{prefix}{id}_Goal", 0));
            Assert.Equal(path.Length, rig.Prefs.GetInt($"{bestPrefix}{id}_BS", 0));
            if (id < last)
            {
                Assert.True(rig.Host.Click("NextButtonOnPopUI"), $"the next button of level {id} was not usable");
                rig.Settle();
            }
        }
        Assert.Equal("Idle", rig.AnimatorOf("AllLevelsClearPanel").CurrentState);
    }

}
