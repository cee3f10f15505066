// Playing real levels through the "Main" screen: what the player sees and what is stored.
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Plays stored levels through the full screen and compares three things after each stage: the
/// controller's state, what the widgets, animators and audio show, and the keys written to the
/// store. Each test builds its own rig, seeds earlier progress where it matters, and moves by
/// swipes or keys that return when the game has settled. Where a test needs a move still under way,
/// it uses a raw drag instead.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class LevelPlayTests
{
    [Fact]
    public void Level_1_cleared_by_RU_stores_the_result_shows_both_marks_and_next_opens_level_2()
    {
        var rig = new MainScreenRig(level: 1);
        Assert.Equal("-", rig.Host.Get<Engine.Widgets.Label>("BestStepCountText").Value);
        rig.Swipe('R');
        Assert.Equal(GameState.Playing, rig.Gm.State);
        Assert.Equal("1", rig.Host.Get<Engine.Widgets.Label>("StepCountText").Value);
        rig.Swipe('U');

        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("RU", rig.Gm.tracks);
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Clear", 0));
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Goal", 0));
        // Two steps meet the target of level 1, so this one clear earns the goal, sets the best to
        // 2 and moves progress on to level 2.
        Assert.Equal(2, rig.Prefs.GetInt("level_1_BS", 0));
        Assert.Equal(2, rig.Prefs.GetInt("CurrentProgressLevel", 0));
        // Following a solution path exactly unlocks all its steps for free.
        Assert.Equal(2, rig.Prefs.GetInt("level_1_UHS", 0));
        Assert.Equal("2/2", rig.Host.Get<Engine.Widgets.Label>("UnlockedHintStepsCount").Value);
        Assert.True(rig.Gm.PopUpOpen);
        // ImageIdle is where the animator of an earned mark comes to rest; a goal that was missed
        // leaves its animator in Idle.
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveClearImage").CurrentState);
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveGoalImage").CurrentState);
        Assert.Equal("ImageIdle", rig.AnimatorOf("UnlockedStepsText").CurrentState);
        Assert.Equal(0, rig.MovableViews());
        Assert.True(rig.Gm.NextLevelButton.Node.ActiveSelf);
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Achieve2");

        Assert.True(rig.Host.Click("NextButtonOnPopUI"));
        rig.Settle();
        Assert.Equal(2, rig.Gm.currentLevel);
        Assert.False(rig.Gm.PopUpOpen);
        Assert.Equal("4", rig.Host.Get<Engine.Widgets.Label>("ChallengeStepCountText").Value);
        Assert.Equal("0", rig.Host.Get<Engine.Widgets.Label>("StepCountText").Value);
        Assert.True(rig.Gm.PreviousLevelButton.Node.ActiveSelf);
    }

    [Fact]
    public void A_disk_that_refuses_every_save_does_not_stop_the_level_from_finishing()
    {
        var prefs = new RefusingPrefStore();
        var rig = new MainScreenRig(level: 1, prefs: prefs);
        rig.Swipe('R');
        rig.Swipe('U');

        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.True(rig.Gm.PopUpRestartButton.Interactable);
        // Proves that saves really were refused. The values below can still be read back, so the
        // session carries on with its progress.
        Assert.True(prefs.Refused > 0);
        Assert.Equal(1, prefs.GetInt("Level_1_Clear", 0));
        Assert.Equal(2, prefs.GetInt("CurrentProgressLevel", 0));
    }

    [Fact]
    public void A_swipe_that_moves_nothing_changes_nothing()
    {
        var rig = new MainScreenRig(level: 1);
        var before = rig.Codes();
        rig.Swipe('U'); // nothing in level 1 can move up at the start
        Assert.Equal(before, rig.Codes());
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        Assert.Equal("", rig.Gm.tracks);
        // The list of records begins with the starting board, so one entry means that the swipe
        // was not recorded as a move.
        Assert.Single(rig.Gm.board.TilesNumberRecordList);
        Assert.False(rig.Gm.UndoButton.Interactable);
        Assert.Equal(GameState.Playing, rig.Gm.State);
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip == "Move");
    }

    [Fact]
    public void Undo_goes_back_move_by_move_to_the_starting_board()
    {
        var rig = new MainScreenRig(level: 2);
        var start = rig.Codes();
        var views = rig.MovableViews();
        rig.Swipe('U');
        rig.Swipe('R');
        Assert.Equal(2, StepCounter.Instance!.StepCount);
        Assert.True(rig.Gm.UndoButton.Interactable);

        // Undo takes back one move at a time: UR becomes U and the button stays usable, then U
        // becomes empty and the button is disabled.
        rig.Key(Key.Z);
        Assert.Equal("U", rig.Gm.tracks);
        Assert.True(rig.Gm.UndoButton.Interactable);
        rig.Key(Key.Z);
        Assert.Equal(start, rig.Codes());
        Assert.Equal(0, StepCounter.Instance.StepCount);
        Assert.Equal("", rig.Gm.tracks);
        Assert.False(rig.Gm.UndoButton.Interactable);
        Assert.Equal(views, rig.MovableViews());

        // Nothing left to undo: no sound, no change.
        rig.Host.Audio.ClearRecord();
        // Calls the handler directly because the disabled button would not pass a press on; this
        // reaches the handler's own behaviour with an empty history.
        rig.Gm.UndoButtonHandler();
        Assert.Empty(rig.Host.Audio.Played);
        Assert.Equal(start, rig.Codes());
    }

    [Fact]
    public void Restart_keeps_the_fixed_tile_views_and_rebuilds_the_movable_ones()
    {
        var rig = new MainScreenRig(level: 5);
        // The nodes are copied into an array before the restart, so that the comparison is with
        // the views as they were then.
        var fixedBefore = rig.Presenter.allFixedTileObjects.Cast<Engine.Nodes.Node?>().ToArray();
        rig.Swipe('U');
        rig.Key(Key.R);
        Assert.Equal(0, StepCounter.Instance!.StepCount);
        Assert.Equal(fixedBefore, rig.Presenter.allFixedTileObjects.Cast<Engine.Nodes.Node?>().ToArray());
        // Guards the comparison above, which would also hold for two grids without any views.
        Assert.Contains(fixedBefore, n => n is not null);
        Assert.Equal(3, rig.MovableViews()); // 2, 1 and the ＞ of level 5
        Assert.Single(rig.Gm.board.TilesNumberRecordList);

        // Going to another level rebuilds the fixed views for that level's special cells.
        rig.Key(Key.P);
        Assert.Equal(4, rig.Gm.currentLevel);
        // Counted from the new board's codes, so the check is one view for each fixed cell of
        // level 4 and none left over from level 5.
        var fixedCells = rig.Codes().Count(TileCodes.IsFixedKind);
        Assert.Equal(fixedCells, rig.Presenter.allFixedTileObjects.Cast<Engine.Nodes.Node?>().Count(n => n is not null));
    }

    [Fact]
    public void Clearing_over_the_target_marks_the_clear_and_a_later_exact_clear_achieves_the_goal()
    {
        var rig = new MainScreenRig(level: 1, seed: h => h.Prefs!.SetInt("CurrentProgressLevel", 3));
        // Four steps where the target is two: the level counts as cleared, the goal is missed and
        // the best is stored as 4.
        foreach (var m in "RLRU")
        {
            rig.Swipe(m);
        }
        Assert.True(rig.Gm.FirstTimeClear);
        Assert.False(rig.Gm.FirstTimeAchieveGoal);
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Clear", 0));
        Assert.Equal(0, rig.Prefs.GetInt("Level_1_Goal", 0));
        Assert.Equal(4, rig.Prefs.GetInt("level_1_BS", 0));
        Assert.Equal(3, rig.Prefs.GetInt("CurrentProgressLevel", 0)); // an older level leaves the progress
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveClearImage").CurrentState);
        Assert.Equal("Idle", rig.AnimatorOf("AchieveGoalImage").CurrentState);
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Achieve1");
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip == "Achieve2");

        rig.Host.Audio.ClearRecord();
        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        // RD clears level 1 in two steps, as RU does. The goal is now earned and the best falls
        // from 4 to 2, while the clear is no longer a first one.
        rig.Swipe('R');
        rig.Swipe('D');
        Assert.False(rig.Gm.FirstTimeClear);
        Assert.True(rig.Gm.FirstTimeAchieveGoal);
        Assert.Equal(1, rig.Prefs.GetInt("Level_1_Goal", 0));
        Assert.Equal(2, rig.Prefs.GetInt("level_1_BS", 0));
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip == "Achieve1");
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Achieve2");

        // Replaying an achieved level: both filled marks at once, no mark sound, the best stays.
        rig.Host.Audio.ClearRecord();
        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        // Four steps again, which is worse than the stored 2 and so must not replace it.
        foreach (var m in "RLRU")
        {
            rig.Swipe(m);
        }
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveClearImage").CurrentState);
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveGoalImage").CurrentState);
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip is "Achieve1" or "Achieve2");
        Assert.Equal(2, rig.Prefs.GetInt("level_1_BS", 0));
    }

    [Fact]
    public void Keys_play_a_level_as_swipes_do()
    {
        var rig = new MainScreenRig(level: 4);
        // Letters and arrows are mixed on purpose: A gives L, D gives R, and both Down and S give
        // D.
        foreach (var key in new[] { Key.A, Key.Down, Key.D, Key.S }) // "LDRD"
        {
            rig.Key(key);
        }
        Assert.Equal("LDRD", rig.Gm.tracks);
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal(1, rig.Prefs.GetInt("Level_4_Goal", 0));
    }

    [Fact]
    public void On_the_clear_panel_Enter_opens_the_next_level_and_R_restarts()
    {
        var rig = new MainScreenRig(level: 1);
        rig.Key(Key.Right);
        rig.Key(Key.Up);
        Assert.True(rig.Gm.PopUpOpen);
        rig.Key(Key.Z); // undo is behind the panel
        Assert.Equal(GameState.Clear, rig.Gm.State);
        rig.Key(Key.Enter);
        Assert.Equal(2, rig.Gm.currentLevel);
        Assert.False(rig.Gm.PopUpOpen);
        // These arrows spell URDL, the path that clears level 2 and brings the panel back for the
        // restart key.
        foreach (var key in new[] { Key.Up, Key.Right, Key.Down, Key.Left })
        {
            rig.Key(key);
        }
        Assert.True(rig.Gm.PopUpOpen);
        rig.Key(Key.R);
        Assert.Equal(2, rig.Gm.currentLevel);
        Assert.Equal(GameState.Playing, rig.Gm.State);
        Assert.Equal(0, StepCounter.Instance!.StepCount);
    }

    [Fact]
    public void Level_5_cleared_opens_level_6_next_and_skips_nothing()
    {
        // Progress starts at the level being played, so this clear must raise it by exactly one,
        // from 5 to 6.
        var rig = new MainScreenRig(level: 5, seed: h => h.Prefs!.SetInt("CurrentProgressLevel", 5));
        foreach (var m in "URLU")
        {
            rig.Swipe(m);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal(6, rig.Prefs.GetInt("CurrentProgressLevel", 0));
        Assert.True(rig.Gm.NextLevelButton.Node.ActiveSelf);
        Assert.True(rig.Gm.PopUpNextButton.Interactable);
        Assert.True(rig.Host.Click("NextButtonOnPopUI"));
        rig.Settle();
        Assert.Equal(6, rig.Gm.currentLevel);
        // The rules' level is checked as well as the controller's, and the target shown on screen
        // must come from that same level.
        Assert.Equal(6, Zorvel.Rules.Levels.Level.level.Id);
        Assert.Equal(CounterText(Zorvel.Rules.Levels.Level.level.stepCounts), rig.Host.Get<Engine.Widgets.Label>("ChallengeStepCountText").Value);
        // Level 6 is not cleared yet: its next button is hidden, so its key does nothing either.
        Assert.False(rig.Gm.NextLevelButton.Node.ActiveSelf);
        rig.Key(Key.N);
        Assert.Equal(6, rig.Gm.currentLevel);
        rig.Key(Key.P);
        Assert.Equal(5, rig.Gm.currentLevel);
    }

    /// <summary>
    /// Formats with the invariant culture, so the expected text does not depend on the machine's
    /// regional settings.
    /// </summary>
    private static string CounterText(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void On_level_1_there_is_no_previous_level_button()
    {
        var rig = new MainScreenRig(level: 1);
        Assert.False(rig.Gm.PreviousLevelButton.Node.ActiveSelf);
        Assert.False(rig.Gm.NextLevelButton.Node.ActiveSelf);
        // With no steps unlocked there is nothing to replay, so the run button is off.
        Assert.False(rig.Gm.RunButton.Interactable);
        // Nothing unlocked yet: a hint step can be bought.
        Assert.True(rig.Gm.HintNextStepButton.Interactable);
    }

    [Fact]
    public void Run_replays_the_unlocked_steps_from_a_fresh_board()
    {
        var rig = new MainScreenRig(level: 2, seed: h => h.Prefs!.SetInt("level_2_UHS", 2));
        Assert.True(rig.Gm.RunButton.Interactable);
        // A stray move before the run: if the run continued from this board, the tracks would read
        // LUR and not UR.
        rig.Swipe('L');
        Assert.True(rig.Host.Click("RunButton"));
        Assert.True(PublicInfo.DisableSwipeTiles);
        // Swipes stay locked for as long as the run plays, so the lock's release marks its end.
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 1200));
        Assert.Equal("UR", rig.Gm.tracks);
        Assert.True(rig.Gm.RestartButton.Interactable);
    }

    [Fact]
    public void Run_pressed_while_a_move_is_running_does_nothing()
    {
        // The last move of level 2 clears it; a run started under it would wait behind the panel with swipes
        // off and then play level 2's steps on whatever level is built next.
        var rig = new MainScreenRig(level: 2, seed: h => h.Prefs!.SetInt("level_2_UHS", 2));
        foreach (var m in "URD")
        {
            rig.Swipe(m);
        }
        var c = rig.BoardCentre;
        // A raw drag returns with the move still under way, which the check for Moving confirms;
        // Swipe would wait until the level was cleared.
        rig.Host.Drag(c, c + new System.Numerics.Vector2(-120, 0));
        Assert.Equal(GameState.Moving, rig.Gm.State);
        // The result of the click is left unchecked, because what matters is that no run follows
        // from it.
        rig.Host.Click("RunButton");
        rig.Settle();
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.False(PublicInfo.DisableSwipeTiles);

        Assert.True(rig.Host.Click("NextButtonOnPopUI"));
        rig.Settle();
        // Leaves 300 frames for a run that had been queued to show itself on level 3, where it
        // would add to the tracks.
        rig.Host.Step(300);
        Assert.Equal(3, rig.Gm.currentLevel);
        Assert.Equal("", rig.Gm.tracks);
        Assert.Equal(GameState.Playing, rig.Gm.State);
    }
}
