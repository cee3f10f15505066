// The clear panel's once-only panels, the rate request and its buttons.
using Zorvel.Engine.Input;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Follows the clear panel from the winning move to the press that leaves it. Tests seed the stored
/// flags, play a path, wait, and then read animator states, buttons and stored keys. Play suits
/// clears that run through by themselves; where a once-only panel will stop the sequence, the last
/// move is dragged by hand and SettleOnPanels waits for either outcome. Events are observed through
/// listeners added after the rig exists.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class ClearPanelTests
{
    /// <summary>
    /// 29 moves that clear main level 100 and achieve its goal. The last is D, which the first test
    /// drags by hand.
    /// </summary>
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

    /// <summary>
    /// Whatever of the clear panel a player could see or press, its corners, header and buttons, lies under
    /// the one-time panel while that panel is up.
    /// </summary>
    private static void AssertCoversTheClearPanel(MainScreenRig rig, string oneTime)
    {
        var panel = rig.Host.Find(oneTime);
        var card = rig.Host.Find("ClearPanel").WorldRect;
        // The corners are probed 4 units inside the card, so that each point falls on the card
        // itself and not on its border.
        var points = new List<(string What, System.Numerics.Vector2 At)>
        {
            ("lower left corner", new(card.X + 4, card.Y + 4)),
            ("upper left corner", new(card.X + 4, card.YMax - 4)),
            ("upper right corner", new(card.XMax - 4, card.YMax - 4)),
            ("lower right corner", new(card.XMax - 4, card.Y + 4)),
        };
        foreach (var name in new[] { "ClearTitleText", "ClearLevelNumberText", "RunButtonOnPopUI", "RestartButtonOnPopUI", "NextButtonOnPopUI" })
        {
            points.Add((name, rig.Host.Find(name).WorldRect.Center));
        }
        foreach (var (what, at) in points)
        {
            // World rectangles are in canvas units while the raycast takes screen points, hence
            // the conversion. The node returned is the one a press there would reach, so it must
            // belong to the one-time panel.
            var hit = rig.Host.App.Ui.Raycast(rig.Host.App.CanvasToScreen(at));
            Assert.True(Under(hit, panel),
                $"the clear panel's {what} shows through {oneTime} (the press reaches {hit?.Name ?? "nothing"})");
        }
    }

    /// <summary>
    /// Climbs the parent chain starting at the node itself, so a hit on the panel's own node counts
    /// too. A null node, when the press reaches nothing, gives false.
    /// </summary>
    private static bool Under(Engine.Nodes.Node? node, Engine.Nodes.Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Clearing_level_100_shows_the_all_levels_panel_once_and_the_all_goals_panel_when_the_last_goal_falls()
    {
        var rig = new MainScreenRig(level: 100, seed: h =>
        {
            // With the goals of levels 1 to 99 stored, achieving the goal of level 100 completes
            // the set, so one clear makes both once-only panels due.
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
        // This is the final D, 120 units downwards. It is not sent with Swipe because the sequence
        // now halts at a panel that waits for the player.
        rig.Host.Drag(c, c + new System.Numerics.Vector2(0, -120));
        SettleOnPanels(rig);

        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("Idle", rig.AnimatorOf("AllLevelsClearPanel").CurrentState);
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllLevelsClear", 0));
        // The clear panel underneath stays locked until the one-time panels have been closed.
        Assert.False(rig.Gm.PopUpRestartButton.Interactable);
        Assert.Equal("AllLevelsClearDescriptionText_0", rig.Host.Get<Engine.Widgets.Label>("AllLevelsClearDescriptionText").Value);
        AssertCoversTheClearPanel(rig, "AllLevelsClearPanel");

        // The panels come one after the other: the all-goals panel rises only once this one is
        // closed, here by key and below by its button.
        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Host.RunUntil(() => rig.AnimatorOf("AllGoalsAchievePanel").IsInState("Idle"), 600));
        Assert.Equal("Idle", rig.AnimatorOf("AllGoalsAchievePanel").CurrentState);
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllGoalsAchieve", 0));
        AssertCoversTheClearPanel(rig, "AllGoalsAchievePanel");
        Assert.True(rig.Host.Click("CloseAllGoalsAchievePanelButton"));
        SettleOnPanels(rig);
        Assert.True(rig.Gm.PopUpRestartButton.Interactable);
        // The last level: no next level, and the panel's next button is grey and inert.
        Assert.False(rig.Gm.PopUpNextButton.Interactable);
        // Progress stays at 100, as there is no level 101 to move on to.
        Assert.Equal(100, rig.Prefs.GetInt("CurrentProgressLevel", 0));

        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        // The stored flags now keep both panels away, so this clear runs through to usable buttons
        // and the whole path can go through Play.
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
        // The listener answers during the raise by setting the shared flag, which leaves the level
        // number to decide about the panel. Level 5 is asked and shown; level 4 is asked, answered
        // in the same way, and still not shown.
        EventManager.StartListening(QVXString.GetRateFlag, () => { askedFlag = true; PublicInfo.GetRateFlag = true; });
        EventManager.StartListening(GameEventString.ShowRateGamePanel, () => shownFlag = true);
        EventManager.StartListening(GameEventString.LevelWasCleared, () => cleared++);
        // Each string is a path that clears its level: URLU for level 5, LDRD for level 4.
        Play(rig, level == 5 ? "URLU" : "LDRD");
        Assert.Equal(asked, askedFlag);
        Assert.Equal(shown, shownFlag);
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void Nobody_answers_the_rate_request_yet_so_the_flag_stays_false()
    {
        // Level 5 is unrated and a multiple of 5, so only the missing answer can keep the panel
        // away. The flag is static, and the test relies on a new rig starting with it false.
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
        // The clear itself counts, but it unlocks no steps, which leaves the run button with
        // nothing to play.
        Assert.Equal(0, UnlockHintStep.Instance!.UnlockHintStepCount);
        Assert.False(rig.Gm.PopUpRunButton.Interactable);
        Assert.Equal(GameManager.disableColor, rig.Gm.PopUpRunButton.Image!.Color);
        Assert.False(rig.Host.Click("RunButtonOnPopUI"));
        Assert.True(rig.Gm.PopUpOpen);
    }

    [Theory]
    [InlineData("NextButtonOnPopUI", 2, "", GameState.Playing)]    // level 2 is built once, not level 3 on top of it
    [InlineData("RestartButtonOnPopUI", 1, "", GameState.Playing)] // one fresh board of level 1
    [InlineData("RunButtonOnPopUI", 1, "RU", GameState.Clear)]     // the unlocked steps are played once
    public void A_panel_button_pressed_again_while_the_panel_slides_away_acts_only_once(
        string button, int level, string tracks, GameState state)
    {
        var rig = new MainScreenRig(level: 1);
        Play(rig, "RU");
        Assert.True(rig.Host.Click(button));
        // The first press has started the panel on its way out, so the repeats must be refused
        // even though the button is still on screen.
        Assert.False(rig.Host.Click(button));
        Assert.False(rig.Host.Click(button));
        // Next and Restart end in play with the panel gone, while Run ends in a new clear with
        // usable buttons. The swipe lock must be off in both cases, or the wait could end in the
        // middle of the automatic run.
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles
            && (rig.Gm.State == GameState.Playing && !rig.Gm.PopUpOpen
                || rig.Gm.State == GameState.Clear && rig.Gm.PopUpRestartButton.Interactable), 1500));

        Assert.Equal(state, rig.Gm.State);
        Assert.Equal(level, rig.Gm.currentLevel);
        // The controller and the rules each hold a level number; both are compared so that they
        // cannot drift apart unnoticed.
        Assert.Equal(level, Zorvel.Rules.Levels.Level.level.Id);
        Assert.Equal(tracks, rig.Gm.tracks);
        // Every tile on the board has exactly one view, and no stray view is left showing.
        var movable = rig.Codes().Count(TileCodes.IsMovable);
        Assert.Equal(movable, rig.MovableViews());
        // Views of zero size count as hidden. Counting the remaining children of the container
        // finds a leftover view that the count above might not include.
        var shown = rig.Host.Find("MovableTileObjects").Children.Count(n => n.SizeDelta != System.Numerics.Vector2.Zero);
        Assert.Equal(movable, shown);
    }

    [Fact]
    public void The_panel_run_button_waits_for_the_panel_sequence_so_each_clear_is_reported_once()
    {
        // Two steps are unlocked from the start, so a run would have something to play and only
        // the unfinished sequence can hold the button back.
        var rig = new MainScreenRig(level: 2, seed: h => h.Prefs!.SetInt("level_2_UHS", 2));
        var cleared = 0;
        EventManager.StartListening(GameEventString.LevelWasCleared, () => cleared++);
        Play(rig, "URD");
        var c = rig.BoardCentre;
        // The final L is dragged by hand so that the test can stop when the panel has arrived but
        // its sequence is still going; Swipe would run past that moment.
        rig.Host.Drag(c, c + new System.Numerics.Vector2(-120, 0));
        Assert.True(rig.Host.RunUntil(() => rig.AnimatorOf("ClearPanel").IsInState("Idle"), 600));

        // Unlocked steps exist, but the button is not usable yet, and looks it.
        Assert.Equal(GameManager.disableColor, rig.Gm.PopUpRunButton.Image!.Color);
        Assert.False(rig.Host.Click("RunButtonOnPopUI"));
        rig.Settle();
        Assert.Equal(1, cleared);
        Assert.True(rig.Gm.PopUpRunButton.Interactable);
        rig.Host.Step();
        Assert.NotEqual(GameManager.disableColor, rig.Gm.PopUpRunButton.Image!.Color);

        Assert.True(rig.Host.Click("RunButtonOnPopUI"));
        // Clearing by URDL unlocked the whole path, so the run plays all four moves and clears the
        // level again. That is why the count then goes from 1 to 2.
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 1200));
        rig.Settle();
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("URDL", rig.Gm.tracks);
        Assert.Equal(2, cleared);
    }

    [Fact]
    public void Clearing_extra_level_50_writes_only_extra_keys_and_shows_the_extra_packs_once_only_panels()
    {
        var rig = new MainScreenRig(level: 1, seed: h =>
        {
            // Pack and level are chosen in the seed so that the screen opens on them, which the
            // currentLevel check of 50 confirms.
            PublicInfo.IsNormalLevel = false;
            Zorvel.Rules.Levels.ExtraLevel.level.Id = 50;
            for (var id = 1; id < 50; id++)
            {
                h.Prefs!.SetInt($"Extra_Level_01_{id}_Goal", 1);
            }
            h.Prefs!.SetInt("CurrentProgressExtraLevel_01", 50);
            h.Prefs!.SetInt("AlreadyRated", 1);
        });
        Assert.Equal(50, rig.Gm.currentLevel);
        Assert.False(rig.Gm.NextLevelButton.Node.ActiveSelf);
        // The same panel serves both packs; the ending _1 marks the extra pack's text, where the
        // main pack shows _0.
        Assert.Equal("AllLevelsClearDescriptionText_1", rig.Host.Get<Engine.Widgets.Label>("AllLevelsClearDescriptionText").Value);

        var path = Zorvel.Rules.Levels.ExtraLevel.level.stepPath[0];
        Play(rig, path[..^1]);
        var c = rig.BoardCentre;
        // Only sideways moves are handled: R goes right and any other letter goes left, so the
        // path has to end in L or R.
        rig.Host.Drag(c, c + new System.Numerics.Vector2(path[^1] == 'R' ? 120 : -120, 0));
        SettleOnPanels(rig);
        Assert.Equal("Idle", rig.AnimatorOf("AllLevelsClearPanel").CurrentState);
        // The 49 seeded goals and the one just earned make the all-goals panel due as well, and it
        // follows when this one closes.
        Assert.True(rig.Host.Click("CloseAllLevelsClearPanelButton"));
        SettleOnPanels(rig);
        Assert.Equal("Idle", rig.AnimatorOf("AllGoalsAchievePanel").CurrentState);
        Assert.True(rig.Host.Click("CloseAllGoalsAchievePanelButton"));
        SettleOnPanels(rig);
        // The last level of the pack: the panel's next button stays in its row, grey and inert.
        Assert.True(rig.Gm.PopUpNextButton.Node.ActiveSelf);
        Assert.False(rig.Gm.PopUpNextButton.Interactable);
        Assert.Equal(GameManager.disableColor, rig.Gm.PopUpNextButton.Image!.Color);
        Assert.False(rig.Host.Click("NextButtonOnPopUI"));

        Assert.Equal(1, rig.Prefs.GetInt("Extra_Level_01_50_Clear", 0));
        Assert.Equal(1, rig.Prefs.GetInt("Extra_Level_01_50_Goal", 0));
        Assert.Equal(path.Length, rig.Prefs.GetInt("Extra_Level_01_50_BS", 0));
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllExtraLevel_01_Clear", 0));
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyShowAllExtraLevel_01_GoalsAchieve", 0));
        Assert.Equal(50, rig.Prefs.GetInt("CurrentProgressExtraLevel_01", 0));
        // These are the main pack's keys for the same kind of clear. HasKey is asked because a key
        // written with the value 0 would look absent to GetInt with a default of 0.
        foreach (var key in new[] { "Level_50_Clear", "Level_50_Goal", "level_50_BS", "FirstLoadLevel_50", "CurrentProgressLevel", "AlreadyShowAllLevelsClear", "AlreadyShowAllGoalsAchieve" })
        {
            Assert.False(rig.Prefs.HasKey(key), key);
        }
        Assert.False(rig.Gm.PopUpNextButton.Interactable);
    }
}
