// Level play: the end of a level (best steps, track analysis, clear and goal keys, progress) and the clear panel.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Game.Hints;
using Zorvel.Game.Native;
using Zorvel.Game.Screens;
using Zorvel.Engine.Services.Audio;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Whether the clear panel's next button acts once the panel is ready: not on the last level.</summary>
    private bool popUpNextUsable;

    /// <summary>
    /// Both panel coroutines read this without a null check, so it must be set before either of
    /// them starts.
    /// </summary>
    private FinishWaits waits = null!;

    /// <summary>The clear panel's waits on its animators, made once for the screen, so a clear makes none.</summary>
    private sealed class FinishWaits(GameManager g)
    {
        /// <summary>
        /// Each condition looks its animator up again at every poll, so nothing about the panel's
        /// state is fixed when the waits are made.
        /// </summary>
        public readonly WaitUntil ClearPanelIn = new(() => g.animClearPanel.IsInState("Idle"));
        public readonly WaitUntil ClearPanelOut = new(() => g.animClearPanel.IsInState("OutIdle"));
        /// <summary>
        /// This also holds before Appear has been entered, which is why the caller lets a frame
        /// pass between playing Appear and waiting here.
        /// </summary>
        public readonly WaitUntil ClearMarkShown = new(() => !g.animAchieveClearImage.IsInState("Appear"));
        public readonly WaitUntil GoalMarkShown = new(() => !g.animAchieveGoalImage.IsInState("Appear"));
        public readonly WaitUntil MarksAtRest = new(() => AtRest(g.animAchieveClearImage) && AtRest(g.animAchieveGoalImage));
        public readonly WaitUntil AllClearPanelOut = new(() => g.animAllLevelsClearPanel.IsInState("OutIdle"));
        public readonly WaitUntil AllPanelsOut = new(() =>
            g.animAllGoalsAchievePanel.IsInState("OutIdle") && g.animAllLevelsClearPanel.IsInState("OutIdle"));
    }

    /// <summary>
    /// Every record of the clear is stored before the first wait, so stopping this sequence during
    /// the wait loses the panel but no progress. After the wait the state becomes Clear and the
    /// panel sequence takes over.
    /// </summary>
    private IEnumerator FinishLevelCoroutine()
    {
        var level = CurrentLevel.Record;
        var main = PublicInfo.IsNormalLevel;
        var steps = StepCounter.Instance!.StepCount;

        // Compared with the store, not with what was loaded: another window may have done better since.
        var best = BestStepCounter.Instance!;
        var storedBest = Prefs.Read(levelBestStepsKey);
        // A stored 0 means no best yet. With 12 steps, a stored 0 or 15 becomes 12, while a stored
        // 10 stays; the counter is then read back from the store and shows whichever won.
        if (steps < storedBest || storedBest == 0)
        {
            Prefs.Write(levelBestStepsKey, steps);
        }
        best.BestStepCount = Prefs.Read(levelBestStepsKey);

        AnalyzePlayerTracks(level);
        EventManager.TriggerEvent(main ? QVXString.FinishLevel : QVXString.FinishExtraLevel);

        // The key is read before it is written, so the flag is true only for the clear that sets
        // it. The panel later picks its animations from that flag.
        var clearKey = PrefKeys.LevelClear.For(main, level.Id);
        if (Prefs.Read(clearKey) != 0)
        {
            FirstTimeClear = false;
        }
        else
        {
            FirstTimeClear = true;
            Prefs.Write(clearKey, 1);
        }

        var goalKey = PrefKeys.LevelGoal.For(main, level.Id);
        // The goal is met by a step count equal to level.stepCounts, and once stored it stays
        // achieved whatever later clears need.
        if (Prefs.Read(goalKey) != 0)
        {
            FirstTimeAchieveGoal = false;
        }
        else if (steps == level.stepCounts)
        {
            FirstTimeAchieveGoal = true;
            Prefs.Write(goalKey, 1);
        }

        var progress = PrefKeys.Progress(main);
        // Only clearing the furthest level moves progress on: with 7 stored, clearing 7 stores 8
        // and replaying 3 changes nothing. With nothing stored the default of 1 lets level 1 open
        // level 2, and the second test keeps progress from passing the pack's last id.
        if (Prefs.Read(progress, 1) == level.Id && Prefs.Read(progress, 0) < CurrentLevel.LastId)
        {
            Prefs.Write(progress, level.Id + 1);
        }

        // Follows the track analysis, which may just have raised the number of unlocked hint
        // steps.
        RefreshHintButtons(level.stepCounts);

        yield return WaitSeconds.Of(waitBeforePopUpClearPanel);

        State = GameState.Clear;
        PlaySound(SoundNames.Clear);

        // Kept in a field because the panel sequence needs it again at its very end, when it turns
        // the buttons on.
        popUpNextUsable = level.Id < CurrentLevel.LastId && CurrentLevel.Exists(level.Id + 1);
        if (!popUpNextUsable)
        {
            ChangeButtonColorAndEnabled(nextButtonOnPopUI, disableColor, false);
        }
        else
        {
            nextLevelButton.Node.SetActive(true);
            ChangeButtonColorAndEnabled(nextButtonOnPopUI, enableNextLevelButtonOnPopUI_Color, true);
        }

        // The colours set above already show what will be usable, but the buttons stay dead until
        // the panel sequence reaches its end.
        runButtonOnPopUI.Interactable = false;
        restartButtonOnPopUI.Interactable = false;
        nextButtonOnPopUI.Interactable = false;
        // Both handles are kept so that CloseAnyPopUpAtOnce can stop the blur and the panel when a
        // level is switched or a move undone.
        blurSequence = StartSequence(BlurCanvasCoroutine());
        clearPanelRoutine = ShowClearPanelCoroutine();
        RunSequence(clearPanelRoutine);
    }

    /// <summary>Unlocks for free as many hint steps as the winning track followed a solution path.</summary>
    public void AnalyzePlayerTracks(LevelRecord level)
    {
        var unlocked = UnlockHintStep.Instance!;
        // Starts from the larger of the counter and the store, so with 3 in memory and 5 stored
        // the analysis has to improve on 5 and unlocked steps are not lost.
        unlocked.UnlockHintStepCount = Math.Max(unlocked.UnlockHintStepCount, Prefs.Read(levelUnlockHintStepsKey));
        var result = TrackAnalysis.Analyze(tracks, level.stepPath, level.stepCounts, unlocked.UnlockHintStepCount);
        // Cleared before the early return, so a clear that unlocks nothing does not replay the
        // unlock animation on the panel.
        UpdateUnlockHintStepCount = false;
        if (!result.Updated)
        {
            return;
        }
        mostMatchedChallengeSteps = result.MostMatchedSteps;
        Prefs.Write(mostMatchedChallengeStepsKey, mostMatchedChallengeSteps);
        mostMatchedChallengePathIndex = result.PathIndex;
        Prefs.Write(mostMatchedChallengePathIndexKey, mostMatchedChallengePathIndex);
        unlocked.UnlockHintStepCount = result.MostMatchedSteps;
        Prefs.Write(levelUnlockHintStepsKey, result.MostMatchedSteps);
        UpdateUnlockHintStepCount = true;
    }

    /// <summary>Under the goal mark: "Goal achieved", or the goal's steps and a nudge to try again.</summary>
    private void ShowGoalCaption(bool achieved)
    {
        var caption = App.Require("GoalFrameImageCaption").Require<Engine.Widgets.LocalizedText>();
        if (achieved)
        {
            caption.Set(Phrases.GoalAchieved);
        }
        else
        {
            caption.Set(Phrases.GoalMissed, CurrentLevel.Record.stepCounts);
        }
    }

    /// <summary>
    /// Runs in stages: starting poses, slide-in, marks, one-time panels, events, and last the
    /// buttons. CloseAnyPopUpAtOnce may stop it at any wait, so whatever must survive that has to
    /// be done before the wait.
    /// </summary>
    private IEnumerator ShowClearPanelCoroutine()
    {
        var main = PublicInfo.IsNormalLevel;
        // A panel that shows again shows this clear, even if its last closing was cut short.
        ReleasePanelTexts();
        popCanvas.Enabled = true;
        // The run button shows now whether it will be usable, but like the other two it only works once the
        // sequence has finished: a panel closed half-way would leave this sequence waiting to run again later.
        ChangeButtonColorAndEnabled(runButtonOnPopUI,
            UnlockHintStep.Instance!.UnlockHintStepCount != 0 ? enableRunButtonOnPopUI_Color : disableColor, false);

        // The poses are set before the slide-in, so the panel arrives showing the state from which
        // the later animations start.
        animUnlockedStepsText.Play(UpdateUnlockHintStepCount ? "Idle" : "ImageIdle");
        if (FirstTimeClear)
        {
            animClearFrameImage.Play("ImageIdle");
            animAchieveClearImage.Play("Idle");
        }
        else
        {
            animClearFrameImage.Play("Idle");
            animAchieveClearImage.Play("ImageIdle");
        }
        // FinishLevelCoroutine has already written this key, so a goal reached just now reads as
        // achieved too. That is why the test below also asks for FirstTimeAchieveGoal: a new goal
        // starts from the same pose as a missed one and is then animated.
        var goalAchieved = Prefs.Read(PrefKeys.LevelGoal.For(main, currentLevel)) == 1;
        ShowGoalCaption(goalAchieved);
        if (goalAchieved && !FirstTimeAchieveGoal)
        {
            animGoalFrameImage.Play("Idle");
            animAchieveGoalImage.Play("ImageIdle");
        }
        else
        {
            animGoalFrameImage.Play("ImageIdle");
            animAchieveGoalImage.Play("Idle");
        }

        animClearPanel.Play("SwipeInFromTop");
        yield return null;
        yield return waits.ClearPanelIn;
        yield return WaitSeconds.Of(waitBeforeShowUI);

        if (UpdateUnlockHintStepCount)
        {
            PlaySound(SoundNames.Unlock);
            animUnlockedStepsText.Play("Appear");
        }

        if (FirstTimeClear)
        {
            yield return WaitSeconds.Of(waitBeforeShowUI);
            animClearFrameImage.Play("Disappear");
            yield return null;
            animAchieveClearImage.Play("Appear");
            PlaySound(SoundNames.Achieve1);
            yield return null;
            // When a goal mark follows, the clear mark is not waited for here and the two may
            // overlap; MarksAtRest below waits for both.
            if (!FirstTimeAchieveGoal)
            {
                yield return waits.ClearMarkShown;
            }
        }

        if (FirstTimeAchieveGoal)
        {
            yield return WaitSeconds.Of(waitBeforeShowUI);
            animGoalFrameImage.Play("Disappear");
            yield return null;
            animAchieveGoalImage.Play("Appear");
            PlaySound(SoundNames.Achieve2);
            yield return null;
            yield return waits.GoalMarkShown;
        }

        yield return waits.MarksAtRest;

        var allClearShown = PrefKeys.AllClearShown(main);
        // The flag is stored as soon as the panel is played, so it appears once per pack even if
        // the sequence is stopped while it is open.
        if (currentLevel == CurrentLevel.LastId && Prefs.Read(allClearShown) == 0)
        {
            yield return WaitSeconds.Of(waitBeforeShowUI);
            PlaySound(SoundNames.AllComplete);
            animAllLevelsClearPanel.Play("SwipeInFromTop");
            Prefs.Write(allClearShown, 1);
            yield return null;
        }
        // Holds the sequence until the player has closed the panel, and passes straight on when it
        // was not opened, so the two one-time panels never slide in together.
        yield return waits.AllClearPanelOut;

        var allGoalsShown = PrefKeys.AllGoalsShown(main);
        // The stored flag is tested first, which spares the walk over all the pack's goal keys
        // once the panel has been shown.
        if (Prefs.Read(allGoalsShown) == 0 && AllGoalsWereAchieved(main))
        {
            yield return WaitSeconds.Of(waitBeforeShowUI);
            PlaySound(SoundNames.AllComplete);
            animAllGoalsAchievePanel.Play("SwipeInFromTop");
            Prefs.Write(allGoalsShown, 1);
            yield return null;
        }
        yield return waits.AllPanelsOut;

        EventManager.TriggerEvent(GameEventString.LevelWasCleared);

        PublicInfo.GetRateFlag = false;
        if (Prefs.Read(PrefKeys.AlreadyRated) == 0)
        {
            // The platform's answer arrives synchronously, before the raise returns.
            EventManager.TriggerEvent(QVXString.GetRateFlag);
            // A listener must have set the flag during the raise, and only every fifth level asks:
            // 5 and 10 do, 7 does not.
            if (PublicInfo.GetRateFlag && currentLevel % 5 == 0)
            {
                EventManager.TriggerEvent(GameEventString.ShowRateGamePanel);
            }
        }

        // Only here do the panel's buttons start to work. Run needs at least one unlocked step,
        // and next follows the answer worked out before the panel opened.
        runButtonOnPopUI.Interactable = UnlockHintStep.Instance!.UnlockHintStepCount != 0;
        restartButtonOnPopUI.Interactable = true;
        nextButtonOnPopUI.Interactable = popUpNextUsable;
    }

    private static bool AtRest(Engine.Animation.Animator a) => a.IsInState("Idle") || a.IsInState("ImageIdle");

    /// <summary>True when every level of the pack has its goal achieved; stops at the first that has not.</summary>
    public bool AllGoalsWereAchieved(bool main)
    {
        var last = main ? CurrentLevel.LastMainId : CurrentLevel.LastExtraId;
        // Ids run from 1 to the last one inclusive, 100 or 50, and a goal key that reads 0 counts
        // as not achieved.
        for (var id = 1; id <= last; id++)
        {
            if (Prefs.Read(PrefKeys.LevelGoal.For(main, id)) == 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Callers hold the panel's texts first. They are released only once the panel is out and its
    /// canvas off, so the new figures are not seen on the way.
    /// </summary>
    private IEnumerator CloseClearPanelCoroutine()
    {
        animClearPanel.Play("Disappear");
        yield return waits.ClearPanelOut;
        popCanvas.Enabled = false;
        ReleasePanelTexts();
    }
}
