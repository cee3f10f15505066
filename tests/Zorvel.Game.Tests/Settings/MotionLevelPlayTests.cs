// Level play at every animation speed, with and without reduced motion: the same moves, results and order, only sooner.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Game.Settings;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Settings;

/// <summary>
/// Plays real levels through a MainScreenRig under different motion settings, then looks at the
/// softened animation clips directly. The settings live in the static Motion class, so they outlast
/// a rig: each test sets them before playing or softening and calls Motion.Reset afterwards, or
/// later tests would inherit them. One test compares game results, one compares frame counts and
/// one compares clip keys.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class MotionLevelPlayTests
{
    /// <summary>
    /// Sets the static motion choice first and then applies it to this host's clock, since ApplyTo
    /// takes only the clock and must find the choice already made.
    /// </summary>
    private static MainScreenRig Rig(AnimationSpeed speed, bool reduced, int level = 1) => new(level, seed: h =>
    {
        Motion.Set(speed, reduced);
        Motion.ApplyTo(h.App.Time);
    });

    public static TheoryData<AnimationSpeed, bool> Settings => new()
    {
        { AnimationSpeed.Normal, false },
        { AnimationSpeed.Fast, false },
        { AnimationSpeed.Instant, false },
        { AnimationSpeed.Normal, true },
        { AnimationSpeed.Instant, true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void LevelsOneAndTwoPlayTheSameAtEverySpeed(AnimationSpeed speed, bool reduced)
    {
        var rig = Rig(speed, reduced);
        try
        {
            // One step is made and undone before the level is solved with R and U, so the stored
            // best of 2 also shows that the undone step was not counted.
            rig.Swipe('R');
            Assert.Equal("1", rig.Host.Get<Label>("StepCountText").Value);
            rig.Key(Key.Z);
            Assert.Equal(0, StepCounter.Instance!.StepCount);
            rig.Swipe('R');
            rig.Swipe('U');

            Assert.Equal(GameState.Clear, rig.Gm.State);
            Assert.Equal(1, rig.Prefs.GetInt("Level_1_Clear", 0));
            Assert.Equal(1, rig.Prefs.GetInt("Level_1_Goal", 0));
            Assert.Equal(2, rig.Prefs.GetInt("level_1_BS", 0));
            // The state and stored results are checked before this wait because they must not
            // depend on the animations having ended.
            Assert.True(rig.Host.RunUntil(() => rig.AnimatorOf("AchieveGoalImage").CurrentState == "ImageIdle", 600));
            Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveClearImage").CurrentState);
            Assert.Equal(0, rig.MovableViews());

            Assert.True(rig.Host.Click("NextButtonOnPopUI"));
            rig.Settle();
            Assert.Equal(2, rig.Gm.currentLevel);
            foreach (var m in "URDL") rig.Swipe(m);
            Assert.Equal(GameState.Clear, rig.Gm.State);
            Assert.Equal(1, rig.Prefs.GetInt("Level_2_Goal", 0));
        }
        finally
        {
            Motion.Reset();
        }
    }

    [Fact]
    public void FasterSpeedsTakeFewerFramesForTheSameLevel()
    {
        // Counting starts once the rig is built, so its set-up is left out, and ends when the
        // restart button accepts input. The reset keeps one speed from leaking into the next
        // measurement.
        int FramesToClear(AnimationSpeed speed)
        {
            var rig = Rig(speed, reduced: false);
            var start = rig.Host.App.Time.FrameCount;
            rig.Swipe('R');
            rig.Swipe('U');
            Assert.True(rig.Host.RunUntil(() => rig.Gm.PopUpRestartButton.Interactable, 1200));
            Motion.Reset();
            return rig.Host.App.Time.FrameCount - start;
        }

        int normal = FramesToClear(AnimationSpeed.Normal);
        int fast = FramesToClear(AnimationSpeed.Fast);
        int instant = FramesToClear(AnimationSpeed.Instant);

        Assert.True(fast < normal && instant < fast, $"frames to the clear panel: normal {normal}, fast {fast}, instant {instant}");
        // Instant must take less than a quarter of the normal frames: with normal at 400, 99
        // passes and 100 fails.
        Assert.True(instant * 4 < normal, $"instant took {instant} frames, normal {normal}");
    }

    [Fact]
    public void ReducedMotionFadesInsteadOfSlidingAndResizing()
    {
        Motion.Set(AnimationSpeed.Normal, reduced: true);
        try
        {
            var panel = ReducedMotion.Soften(Content.AnimatorClips.Panel());
            var swipeIn = panel.Get("SwipeInFromRight")!.Clip!;
            // A position track with a single key has nothing to move between, so the panel stays
            // put while its alpha goes from 0 to 1.
            Assert.All(swipeIn.Tracks.Where(t => t.Property == AnimatedProperty.PositionOffset), t => Assert.Single(t.Keys));
            var fade = Assert.Single(swipeIn.Tracks, t => t.Property == AnimatedProperty.Alpha);
            Assert.Equal([0f, 1f], fade.Keys.Select(k => k.Value.X));
            Assert.Equal(0.35f, swipeIn.Duration);
            // The following state has to survive softening, or the panel would not go on to Idle
            // after its fade.
            Assert.Equal("Idle", panel.Get("SwipeInFromRight")!.Next);
            // A hidden pose stays out of sight.
            Assert.Equal(-1080f, panel.Get("OutIdle")!.Clip!.Tracks.Single().Keys[0].Value.X);

            var tiles = Content.AnimatorClips.Tile();
            var tile = ReducedMotion.Soften(tiles);
            // With motion reduced, ForSetting must hand back the very copy Soften made for the
            // same controller, not a second one.
            Assert.Same(tile, ReducedMotion.ForSetting(tiles));
            var vanish = tile.Get("Eliminate")!.Clip!;
            // X and Y are both 1 in the only scale key, so the vanishing tile keeps its full size.
            Assert.Equal(System.Numerics.Vector4.UnitX + System.Numerics.Vector4.UnitY,
                Assert.Single(Assert.Single(vanish.Tracks, t => t.Property == AnimatedProperty.Scale).Keys).Value);
            // The choice is read at each ForSetting call: once reset, the same input comes back
            // unsoftened.
            Motion.Reset();
            Assert.Same(tiles, ReducedMotion.ForSetting(tiles));
        }
        finally
        {
            Motion.Reset();
        }
    }
}
