// Hint steps on the "Main" screen: bought with the H key or the button, played from the right board, unlocked by clears.
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Hints;

/// <summary>
/// Plays hint steps on a full "Main" screen, through keys, clicks and swipes, and compares the
/// track, the stored keys, the labels and the events raised. `Rig` stores points and unlocked steps
/// before the screen is built; the test then acts, and `AwaitRun` waits until the automatic play is
/// over. `PublicInfo.DisableSwipeTiles` links these steps: it is set while a run plays or the store
/// panel is up, and its return to false marks the end. It is static like the event manager and the
/// level objects, so the tests run in the serial collection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class HintStepsOnScreenTests
{
    /// <summary>
    /// Builds the screen for a main level with a given balance and unlocked count. `more` runs last
    /// in the seed, so it can override what was stored before it.
    /// </summary>
    private static MainScreenRig Rig(int level, int points, int unlocked = 0, Action<Engine.Hosting.HeadlessHost>? more = null) =>
        new(level: level, seed: h =>
        {
            h.Prefs!.SetInt("PlayerHintPoints", points);
            // With 0 unlocked the key stays absent, which the test without points relies on when
            // it checks `HasKey`.
            if (unlocked > 0)
            {
                h.Prefs.SetInt($"level_{level}_UHS", unlocked);
            }
            h.Localization!.Add("PlayerHintPointsText", "English", "Hint points: {0}");
            more?.Invoke(h);
        });

    /// <summary>
    /// Counts from the moment of the call, so take the counter after the moves that should not be
    /// included.
    /// </summary>
    private static Func<int> Count(string eventName)
    {
        var n = 0;
        EventManager.StartListening(eventName, () => n++);
        return () => n;
    }

    /// <summary>Waits for an automatic run to end: swipes come back when it does.</summary>
    private static void AwaitRun(MainScreenRig rig)
    {
        // Without this check a run that never started would pass, since the wait below would be
        // satisfied at once.
        Assert.True(PublicInfo.DisableSwipeTiles, "no automatic run started");
        // The limit turns a run that hangs into a failure instead of an endless test.
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 1200), "the run never ended");
        rig.Settle();
    }

    // Level 2: goal 4, hint path "URDL".
    [Theory]
    // unlocked before, the player's own moves → tracks after the purchase, restarted
    [InlineData(0, "", "U", false)]      // fresh board: U is played without a restart
    [InlineData(1, "U", "UR", false)]    // on the path: only R, from the board as it stands
    [InlineData(1, "L", "UR", true)]     // off the path: the level restarts and U, R are played
    [InlineData(2, "U", "URD", true)]    // two ahead of the track: start over with all three
    public void H_buys_one_step_for_one_point_and_plays_it_from_the_right_board(int unlocked, string moves, string tracks, bool restarted)
    {
        // Each row starts with 3 points and buys one step. With 1 unlocked and "U" played, the
        // purchase makes 2 unlocked and the track is the path so far, so only R is added. With "L"
        // played the track doesn't match, so the level restarts and U, R are played from the
        // beginning.
        var rig = Rig(level: 2, points: 3, unlocked: unlocked);
        foreach (var m in moves)
        {
            rig.Swipe(m);
        }
        // Both counters start after the player's own moves, so only the purchase and its run are
        // counted.
        var restarts = Count("RestartWasPressed");
        var countdown = Count("StartCountdown");

        rig.Key(Key.H);
        AwaitRun(rig);

        Assert.Equal(tracks, rig.Gm.tracks);
        Assert.Equal(restarted ? 1 : 0, restarts());
        Assert.Equal(unlocked + 1, rig.Prefs.GetInt("level_2_UHS", 0));
        Assert.Equal($"{unlocked + 1}/4", rig.Host.Get<Label>("UnlockedHintStepsCount").Value);
        Assert.Equal(2, rig.Prefs.GetInt("PlayerHintPoints", 0));
        Assert.Equal("2", rig.Host.Get<Label>("HintPointsNumberText").Value);
        // The balance falls to 2, below the 5 that stops the countdown. The test asks for at least
        // one event because how often the balance is set is not its subject.
        Assert.True(countdown() >= 1);
        // The run, hint and restart buttons must be usable again once the run is over.
        Assert.True(rig.Gm.RunButton.Interactable);
        Assert.True(rig.Gm.HintNextStepButton.Interactable);
        Assert.True(rig.Gm.RestartButton.Interactable);
    }

    /// <summary>
    /// After each purchase the track equals the unlocked part of the path, so the next one adds a
    /// single letter: U, R, D, then L, which clears the level. Four of the 5 points are spent.
    /// </summary>
    [Fact]
    public void Four_purchases_play_level_2_to_its_clear_and_leave_the_button_off_and_inert()
    {
        var rig = Rig(level: 2, points: 5);
        for (var i = 1; i <= 4; i++)
        {
            Assert.True(rig.Host.Click("HintNextStepButton"));
            // The next click has to wait for this run, or it would fall into the automatic play.
            AwaitRun(rig);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.Equal("URDL", rig.Gm.tracks);
        Assert.Equal(1, rig.Prefs.GetInt("Level_2_Clear", 0));
        Assert.Equal(4, rig.Prefs.GetInt("level_2_UHS", 0));
        Assert.Equal(1, rig.Prefs.GetInt("PlayerHintPoints", 0));
        Assert.False(rig.Gm.HintNextStepButton.Interactable);

        // All unlocked: the handler does nothing at all, not even a click.
        var clicks = rig.Host.Audio.Played.Count(p => p.Clip == "Click");
        // The handler is called directly, so its own check is tested and not just the button's
        // `Interactable` flag.
        rig.Gm.HintNextStepButtonHandler();
        Assert.Equal(clicks, rig.Host.Audio.Played.Count(p => p.Clip == "Click"));
        Assert.Equal(1, rig.Prefs.GetInt("PlayerHintPoints", 0));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.G)]
    public void Space_or_G_presses_the_run_button(Key key)
    {
        // With 3 steps unlocked and no points, the run has to work from what is already unlocked,
        // without a purchase.
        var rig = Rig(level: 2, points: 0, unlocked: 3);
        rig.Swipe('L');
        rig.Key(key);
        AwaitRun(rig);
        // The wrong L is missing from the track, so the run started the level over before playing
        // U, R, D.
        Assert.Equal("URD", rig.Gm.tracks);

        // With nothing unlocked the run button is off, and its key does nothing either.
        var fresh = Rig(level: 2, points: 0);
        // The new rig has nothing unlocked; swipes staying enabled right after the key shows that
        // no run began.
        fresh.Key(key);
        Assert.False(PublicInfo.DisableSwipeTiles);
        Assert.Equal("", fresh.Gm.tracks);
    }

    [Fact]
    public void A_run_cut_short_by_a_level_switch_gives_swipes_and_buttons_back()
    {
        var rig = Rig(level: 2, points: 0, unlocked: 4);
        rig.Key(Key.Space);
        Assert.True(PublicInfo.DisableSwipeTiles);
        // Stops in the middle of the run: one letter is played, the board accepts moves again and
        // three letters are still to come.
        Assert.True(rig.Host.RunUntil(() => rig.Gm.tracks.Length == 1 && rig.Gm.State == GameState.Playing, 600));
        Assert.True(rig.Gm.OpenLevel(3));
        rig.Settle();
        Assert.Equal(3, rig.Gm.currentLevel);
        Assert.False(PublicInfo.DisableSwipeTiles);
        Assert.True(rig.Gm.RestartButton.Interactable);
        // Gives any letters left from the old run time to arrive; an empty track shows that none
        // was played on level 3.
        rig.Host.StepSeconds(2f);
        Assert.Equal("", rig.Gm.tracks);
    }

    [Fact]
    public void With_no_points_H_opens_the_store_panel_and_spends_nothing_and_Esc_gives_swipes_back_after_it_closed()
    {
        var rig = Rig(level: 2, points: 0);
        var video = Count("ShowRewardedAd");
        // Half a second lets the panel finish appearing, so its state below is "Idle".
        rig.Host.PressKey(Key.H);
        rig.Host.StepSeconds(0.5f);

        Assert.Equal("Idle", rig.AnimatorOf("StorePanel").CurrentState);
        Assert.True(rig.Gm.PopUpOpen);
        Assert.True(PublicInfo.DisableSwipeTiles);
        Assert.True(rig.Host.App.Render.Blur is not null, "the blur ramp should run behind the panel");
        Assert.Equal("Hint points: 0", rig.Host.Get<Label>("PlayerHintPointsText").Value);
        Assert.False(rig.Prefs.HasKey("level_2_UHS"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, rig.Prefs.GetInt("PlayerHintPoints", -1));
        Assert.Equal("0/4", rig.Host.Get<Label>("UnlockedHintStepsCount").Value);
        Assert.Equal("", rig.Gm.tracks);

        // A swipe behind the panel does nothing.
        rig.Host.Drag(rig.BoardCentre, rig.BoardCentre + new System.Numerics.Vector2(0, 120));
        rig.Host.Step(5);
        Assert.Equal("", rig.Gm.tracks);

        rig.Host.PressKey(Key.Escape);
        rig.Host.Step();
        Assert.Equal("Disappear", rig.AnimatorOf("StorePanel").CurrentState);
        // Swipes come back only when the panel has reached "OutIdle", not when it starts to
        // disappear.
        Assert.True(PublicInfo.DisableSwipeTiles, "swipes must wait for the panel to be gone");
        Assert.True(rig.Host.RunUntil(() => rig.AnimatorOf("StorePanel").IsInState("OutIdle"), 120));
        // One more frame is stepped before the flags and the blur are checked, so they may clear
        // in the frame after the panel reaches "OutIdle".
        rig.Host.Step();
        Assert.False(PublicInfo.DisableSwipeTiles);
        Assert.False(rig.Gm.PopUpOpen);
        Assert.Null(rig.Host.App.Render.Blur);
        // Closing the panel with Esc must not ask for a video.
        Assert.Equal(0, video());
    }

    [Fact]
    public void Watching_the_video_asks_for_it_closes_the_panel_and_the_reward_updates_both_texts_on_Main()
    {
        var rig = Rig(level: 2, points: 0);
        var video = Count("ShowRewardedAd");
        Assert.True(rig.Host.Click("HintNextStepButton"));
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Host.Click("WatchRewardedAdButton"));
        Assert.Equal(1, video());
        // Swipes returning is the sign that the panel is gone; no reward has been given at this
        // point.
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 120));
        Assert.Equal("OutIdle", rig.AnimatorOf("StorePanel").CurrentState);

        // The platform answers later with the reward.
        EventManager.TriggerEvent("GetRewardedAdHint");
        rig.Host.Step(2);
        Assert.Equal(3, rig.Prefs.GetInt("PlayerHintPoints", 0));
        Assert.Equal("3", rig.Host.Get<Label>("HintPointsNumberText").Value);
        Assert.Equal("Hint points: 3", rig.Host.Get<Label>("PlayerHintPointsText").Value);
        Assert.Equal("ShowMessage", rig.AnimatorOf("ReceivePanel").CurrentState);

        // Now the hint button buys.
        rig.Key(Key.H);
        AwaitRun(rig);
        Assert.Equal("U", rig.Gm.tracks);
        // The reward of 3 less the one point paid for U leaves 2.
        Assert.Equal(2, rig.Prefs.GetInt("PlayerHintPoints", 0));
    }

    [Fact]
    public void Grants_while_Main_is_open_the_first_sets_10_and_a_gift_of_20_counts_once_and_shows_at_once()
    {
        var rig = Rig(level: 2, points: 4);
        EventManager.TriggerEvent("GetFirst5Hints");
        rig.Host.Step(2);
        // The stored 4 is replaced, not added to; 14 would be wrong.
        Assert.Equal(10, rig.Prefs.GetInt("PlayerHintPoints", 0));

        PublicInfo.GiftHints = 20;
        EventManager.TriggerEvent("GetGiftHints");
        EventManager.TriggerEvent("GetGiftHints");
        rig.Host.Step(2);
        // 10 + 20 = 30: the second gift event finds `GiftHints` at 0 and adds nothing.
        Assert.Equal(30, rig.Prefs.GetInt("PlayerHintPoints", 0));
        Assert.Equal(0, PublicInfo.GiftHints);
        Assert.Equal("30", rig.Host.Get<Label>("HintPointsNumberText").Value);
        Assert.Equal("Hint points: 30", rig.Host.Get<Label>("PlayerHintPointsText").Value);

        // A new level hides the message ("SwitchScene" at the start of every generation).
        Assert.Equal("ShowMessage", rig.AnimatorOf("ReceivePanel").CurrentState);
        rig.Key(Key.R);
        // Any state but "ShowMessage" will do, since the panel may still be hiding or already be
        // idle.
        Assert.NotEqual("ShowMessage", rig.AnimatorOf("ReceivePanel").CurrentState);
    }

    /// <summary>
    /// Each path is compared with the winning track from its first letter, and the longest match
    /// counts. For "URDL" the paths "LDRU", "URDD", "URDU" match 0, 3 and 3 letters, so 3 steps are
    /// unlocked and the path index is 1, the earlier of the equal two.
    /// </summary>
    public static TheoryData<int, string[]?, string, int, int, bool> Clears => new()
    {
        // extra level id (0: main level 2), paths put on the level (null: its own), winning track → unlocked, path index, unlock shown
        { 34, null, "URDRURDLLULDRRU", 15, 1, true },     // the second of three paths, followed to the end
        { 0, ["URDU", "URDD"], "URDL", 3, 0, true },      // two paths share the first three letters: the earlier wins
        { 0, ["LDRU", "URDD", "URDU"], "URDL", 3, 1, true },
        { 0, ["RDLU"], "URDL", 0, 0, false },             // no common beginning: nothing unlocked
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_unlocks_as_many_steps_as_it_followed_a_path(int extraId, string[]? paths, string track, int unlocked,
        int pathIndex, bool shown)
    {
        // The kind and id of an extra level have to be set in the seed, before the screen opens a
        // level; level 2 is played when `extraId` is 0.
        var rig = new MainScreenRig(level: 2, seed: h =>
        {
            if (extraId > 0)
            {
                PublicInfo.IsNormalLevel = false;
                ExtraLevel.level.Id = extraId;
            }
        });
        if (paths is not null)
        {
            // The paths are replaced once the level is loaded and before the first swipe, so the
            // clear is compared with these.
            Level.level.stepPath = paths;
        }
        foreach (var m in track)
        {
            rig.Swipe(m);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);

        var prefix = extraId > 0 ? $"Extra_Level_01_{extraId}" : "level_2";
        var goal = CurrentLevel.Record.stepCounts;
        Assert.Equal(unlocked, rig.Prefs.GetInt($"{prefix}_UHS", 0));
        // The default is 0, so a row expecting index 0 passes whether the key was written or not.
        Assert.Equal(pathIndex, rig.Prefs.GetInt($"{prefix}_MMCPI", 0));
        Assert.Equal(pathIndex, rig.Gm.mostMatchedChallengePathIndex);
        Assert.Equal(shown, rig.Host.Audio.Played.Any(p => p.Clip == "Unlock"));
        // The hint button goes off only when the whole goal is unlocked; 3 of 4 steps leave it on.
        Assert.Equal(unlocked == goal, !rig.Gm.HintNextStepButton.Interactable);

        // Points are stored first so that a charge could show; clicks are counted before and after
        // the direct call.
        if (unlocked == goal)
        {
            // Everything unlocked: the handler neither plays a sound nor charges.
            rig.Prefs.SetInt("PlayerHintPoints", 5);
            var clicks = rig.Host.Audio.Played.Count(p => p.Clip == "Click");
            rig.Gm.HintNextStepButtonHandler();
            Assert.Equal(clicks, rig.Host.Audio.Played.Count(p => p.Clip == "Click"));
            Assert.Equal(5, rig.Prefs.GetInt("PlayerHintPoints", 0));
        }
    }
}
