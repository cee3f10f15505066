// The title's motion and insight settings, and its play button continuing a level left mid-way.
using Zorvel.Engine.Input;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Game.Resume;
using Zorvel.Game.Settings;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Settings;

/// <summary>
/// Drives the title screen through a CoverScreenRig, clicking widgets by name and reading back
/// toggles, stored values and panel states. The settings test passes one preference store to two
/// rigs in turn, so the second shows what was really saved. The resume tests instead put a store
/// into the static LevelResume.Store while the rig is seeded, then check what the title offers and,
/// with a kept point, play on into the level.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class MotionSettingsPanelTests
{
    [Fact]
    public void TheMotionPanelShowsTheDefaultsAndStoresEveryChangeAtOnce()
    {
        // Held outside the rig so that a second rig can start from the same stored values.
        var prefs = new MemoryPrefStore();
        var rig = new CoverScreenRig(prefs).UntilMenu();
        try
        {
            Assert.True(rig.Host.Click("MotionSettingsButton"));
            rig.Settle();
            Assert.Equal("Idle", rig.State("MotionPanel"));
            Assert.True(rig.Host.Get<Toggle>("AnimationSpeedNormal").IsOn);
            Assert.False(rig.Host.Get<Toggle>("ReducedMotionToggle").IsOn);
            Assert.True(rig.Host.Get<Toggle>("DeadEndNoticeToggle").IsOn);
            Assert.False(rig.Host.Get<Toggle>("GoalReachMarkToggle").IsOn);

            Assert.True(rig.Host.Click("AnimationSpeedFast"));
            // The fallback of -1 tells a stored value from a missing one; it matters most for the
            // dead-end notice below, whose stored value is 0.
            Assert.Equal(1, prefs.GetInt(PlayerSettingKeys.AnimationSpeed.Name, -1));
            // The new speed reaches the running clock at once, without leaving the panel or
            // restarting.
            Assert.Equal(2f, rig.Host.App.Time.TimeScale);
            // The speed toggles exclude each other: choosing fast has to switch normal off.
            Assert.False(rig.Host.Get<Toggle>("AnimationSpeedNormal").IsOn);
            Assert.True(rig.Host.Click("ReducedMotionToggle"));
            Assert.True(rig.Host.Click("DeadEndNoticeToggle"));
            Assert.True(rig.Host.Click("GoalReachMarkToggle"));
            Assert.Equal(1, prefs.GetInt(PlayerSettingKeys.ReducedMotion.Name, -1));
            Assert.Equal(0, prefs.GetInt(PlayerSettingKeys.DeadEndNotice.Name, -1));
            Assert.Equal(1, prefs.GetInt(PlayerSettingKeys.GoalReachMark.Name, -1));
            Assert.True(Motion.Reduced);

            rig.Host.PressKey(Key.Escape);
            rig.Settle();
            Assert.Equal("Idle", rig.State("MainPanel"));
            Assert.Equal("OutIdle", rig.State("MotionPanel"));

            // The next run starts with the stored choices switched on.
            var next = new CoverScreenRig(prefs);
            Assert.True(next.Host.Get<Toggle>("AnimationSpeedFast").IsOn);
            Assert.True(next.Host.Get<Toggle>("ReducedMotionToggle").IsOn);
            Assert.False(next.Host.Get<Toggle>("DeadEndNoticeToggle").IsOn);
            Assert.True(next.Host.Get<Toggle>("GoalReachMarkToggle").IsOn);
        }
        finally
        {
            Motion.Reset();
        }
    }

    [Fact]
    public void ThePlayButtonContinuesTheKeptLevelAtItsStep()
    {
        // Level 12 was left after three moves, L, U and U.
        var store = new MemoryResumeStore { Point = new ResumePoint(LevelKind.Main, 12, "LUU") };
        var rig = new CoverScreenRig(seed: _ => LevelResume.Store = store).UntilMenu();
        // The resume caption and the progress level text take turns: exactly one is active,
        // depending on whether a point is kept.
        Assert.True(rig.Host.Find(ResumeCaption.NodeName).ActiveSelf);
        Assert.False(rig.Host.Find("CurrentProgressLevelText").ActiveSelf);
        var caption = rig.Host.Get<LocalizedText>(ResumeCaption.NodeName);
        Assert.Equal(("ResumeLevelButton", 12), (caption.Phrase, (int)caption.Arguments[0]));

        Assert.True(rig.Host.Click("PlayButton"));
        // The game manager is looked up afresh on each check, as it may not exist until the level
        // has loaded, and it must also have reached Playing before its board is read.
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.FindFirst<GameManager>() is { State: GameState.Playing }, 2400));
        var gm = rig.Host.App.FindFirst<GameManager>()!;
        // The step count of 3 is the length of "LUU", so the kept moves count as steps already
        // taken.
        Assert.Equal((12, "LUU", 3), (gm.currentLevel, gm.tracks, StepCounter.Instance!.StepCount));
        Assert.True(LevelCatalogue.TryGet(LevelKind.Main, 12, out var entry));
        // Replaying the moves on the level's own codes through the rules gives the expected board
        // independently of the game manager.
        Assert.Equal(BoardRules.Replay(LevelCatalogue.LoadCodes(entry), "LUU").Codes, gm.board.GetCodes());
    }

    [Fact]
    public void WithoutAKeptPointThePlayButtonShowsTheProgressLevel()
    {
        // An empty store stands for a player with no level left mid-way.
        var rig = new CoverScreenRig(seed: _ => LevelResume.Store = new MemoryResumeStore()).UntilMenu();
        Assert.False(rig.Host.Find(ResumeCaption.NodeName).ActiveSelf);
        Assert.True(rig.Host.Find("CurrentProgressLevelText").ActiveSelf);
    }
}
