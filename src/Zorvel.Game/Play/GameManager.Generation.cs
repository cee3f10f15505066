// Level play: the first frame of the screen and the generation of a level (its texts, keys, buttons and board).
using System.Collections;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Engine.Sequences;
using Zorvel.Game.BoardView;
using Zorvel.Game.Native;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>
    /// Started from Start, this prepares the screen, waits for the entry panel to reach "Idle",
    /// fades the board in and only then starts the generation of the level. The buttons are set up
    /// before the first wait, so they already suit the stored progress while the panel is still
    /// moving.
    /// </summary>
    private IEnumerator FirstFrameCoroutine()
    {
        if (ScreenNames.IsList(PublicInfo.previousSceneName))
        {
            BackButtonPlace.MoveUnder(backButton.Node, regularButtonPosition);
        }

        State = GameState.Initializing;
        var points = Hints.PlayerHintPoints.Reload(Prefs);
        hintPointsNumberText.Value = CounterText.Number(points);

        // Only a stored 1 gives full volume; any other value mutes the listener.
        App.Audio.ListenerVolume = Prefs.Read(PrefKeys.AudioListenerVolume) == 1 ? 1f : 0f;

        presenter.BoardAlpha = 0f;
        backButton.Interactable = false;
        blur.Undo();
        popCanvas.Enabled = false;
        // Hint runs and the store panel raise this shared flag. Left set, it would block swipes
        // and key commands here, and make generation skip the hint buttons.
        PublicInfo.DisableSwipeTiles = false;

        // The pack number, 0 for normal levels and 1 for extra ones, fills the placeholder in both
        // phrase keys.
        var pack = PublicInfo.IsNormalLevel ? 0 : 1;
        allLevelsClearDescriptionText.Phrase = string.Format(Phrases.AllLevelsClearDescriptionText, pack);
        allGoalsAchieveDescriptionText.Phrase = string.Format(Phrases.AllGoalsAchieveDescriptionText, pack);

        var level = CurrentLevel.Record;
        ShowLevelButtons(level.Id);
        LoadLevelKeys(level.Id);

        // LoadLevelKeys has just stored this count, so it must run first. With 12 steps in the
        // level, 12 unlocked turns the hint button off, 0 turns the run button off, and 5 leaves
        // both as they are.
        var unlocked = UnlockHintStep.Instance!.UnlockHintStepCount;
        if (unlocked != 0 && unlocked == level.stepCounts)
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, disableColor, false);
        }
        if (unlocked == 0)
        {
            ChangeButtonColorAndEnabled(runButton, disableColor, false);
        }
        if (StepCounter.Instance!.StepCount == 0)
        {
            ChangeButtonColorAndEnabled(undoButton, disableColor, false);
        }

        board.InitializeAllTiles();

        yield return new WaitUntil(() => animPanel.IsInState("Idle"));
        backButton.Interactable = true;
        StartSequence(presenter.FadeBoardFromTo(0f, 1f));
        // The test is for exactly 1, so the fade has to end on that value for generation to start.
        yield return new WaitUntil(() => presenter.BoardAlpha == 1f);
        StartSequence(GenerateCoroutineWithDestroyAndDelay(IsResetAll: true, IsWaitBeforeGenerate: false));
    }

    /// <summary>Builds the board of the current level record, with its texts, keys and buttons.</summary>
    private IEnumerator GenerateCoroutineWithDestroyAndDelay(bool IsResetAll, bool IsWaitBeforeGenerate)
    {
        EventManager.TriggerEvent(GameEventString.HideMessage);
        var level = CurrentLevel.Record;
        currentLevel = level.Id;

        if (!PublicInfo.IsNormalLevel)
        {
            EventManager.TriggerEvent(QVXString.StartExtraLevel);
        }
        ShowLevelButtons(currentLevel);
        nextButtonOnPopUI.Node.SetActive(currentLevel < CurrentLevel.LastId);
        if (PublicInfo.IsNormalLevel)
        {
            // The first-load flag is written once per level, while StartLevel below is raised on
            // every generation of a normal level.
            var firstLoad = PrefKeys.FirstLoadLevel.Main(currentLevel);
            if (Prefs.Read(firstLoad) == 0)
            {
                Prefs.Write(firstLoad, 1);
            }
            EventManager.TriggerEvent(QVXString.StartLevel);
        }

        FirstTimeClear = false;
        FirstTimeAchieveGoal = false;
        StepCounter.Instance!.StepCount = 0;
        ChangeButtonColorAndEnabled(undoButton, disableColor, false);
        // The track is emptied together with the step count because OnMoveResolved adds one letter
        // per counted step: after three steps it holds three letters, such as "ULD".
        tracks = "";
        standardRoute = "";
        moveDirection = "";

        LevelTitle.Instance!.Show(currentLevel);
        ShowWindowTitle(currentLevel);
        ChallengeStepCounter.Instance!.Show();

        LoadLevelKeys(currentLevel);

        // During a hint run the flag is set and the buttons stay off; EndRunUnlockedSteps settles
        // them when the run ends.
        if (!PublicInfo.DisableSwipeTiles)
        {
            RefreshHintButtons(level.stepCounts);
        }

        // Set before the optional delay, so the swipe gate, which asks for Playing, is shut during
        // both the wait and the build.
        State = GameState.Generating;
        if (IsWaitBeforeGenerate)
        {
            yield return new WaitSeconds(waitBeforeGenerate);
        }

        yield return presenter.BuildBoard(level.BluePrint, IsResetAll);
        // Reached only when the board is built; it reopens swipes and lets a waiting hint run play
        // its next letter.
        State = GameState.Playing;
    }

    /// <summary>The host's window title names the level being played, e.g. "Zorvel — Level 12".</summary>
    private void ShowWindowTitle(int id)
    {
        var loc = App.Services.Localization;
        // Each phrase falls back to English when the localization lacks it, so extra level 3 would
        // show as "Extra levels · Level 3" after the game's name.
        var level = loc.Has(Phrases.LevelTitleText) ? loc.Get(Phrases.LevelTitleText, id) : $"Level {id}";
        var pack = loc.Has("ExtraLevels") ? loc.Get("ExtraLevels") : "Extra levels";
        App.Title = PublicInfo.IsNormalLevel ? $"Zorvel — {level}" : $"Zorvel — {pack} · {level}";
    }

    /// <summary>
    /// Picks the preference keys by pack and id, so normal level 3 and extra level 3 are looked up
    /// separately, then copies the stored values into the fields and counters. It must run before
    /// anything reads the unlocked count. The path index is taken unchecked, as HintPath falls back
    /// to the first path when it is out of range.
    /// </summary>
    private void LoadLevelKeys(int id)
    {
        var main = PublicInfo.IsNormalLevel;
        mostMatchedChallengeStepsKey = PrefKeys.MostMatchedChallengeSteps.For(main, id);
        mostMatchedChallengePathIndexKey = PrefKeys.MostMatchedChallengePathIndex.For(main, id);
        levelBestStepsKey = PrefKeys.BestSteps.For(main, id);
        levelUnlockHintStepsKey = PrefKeys.UnlockedHintSteps.For(main, id);
        mostMatchedChallengeSteps = Prefs.Read(mostMatchedChallengeStepsKey);
        mostMatchedChallengePathIndex = Prefs.Read(mostMatchedChallengePathIndexKey);
        BestStepCounter.Instance!.BestStepCount = Prefs.Read(levelBestStepsKey);
        UnlockHintStep.Instance!.UnlockHintStepCount = Prefs.Read(levelUnlockHintStepsKey);
    }

    /// <summary>
    /// Previous shown above level 1; next shown below the last id once this level is cleared. A neighbour
    /// that is not in the catalogue (yet) is not offered.
    /// </summary>
    private void ShowLevelButtons(int id)
    {
        previousLevelButton.Node.SetActive(id > 1 && CurrentLevel.Exists(id - 1));
        var cleared = Prefs.Read(PrefKeys.LevelClear.For(PublicInfo.IsNormalLevel, id)) == 1;
        // All three conditions must hold: on the last id the button stays hidden even when the
        // level is cleared.
        nextLevelButton.Node.SetActive(id < CurrentLevel.LastId && cleared && CurrentLevel.Exists(id + 1));
    }

    /// <summary>Run enabled when hint steps are unlocked; hint-next-step enabled while steps remain to unlock.</summary>
    private void RefreshHintButtons(int stepCounts)
    {
        // For a level of 10 steps, 0 unlocked gives run off and hint on, 4 gives both on, and 10
        // gives run on and hint off.
        var unlocked = UnlockHintStep.Instance!.UnlockHintStepCount;
        if (unlocked != 0)
        {
            ChangeButtonColorAndEnabled(runButton, enableRunButtonColor, true);
        }
        else
        {
            ChangeButtonColorAndEnabled(runButton, disableColor, false);
        }
        if (unlocked == stepCounts)
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, disableColor, false);
        }
        else
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, enableHintNextStepButtonColor, true);
        }
    }
}
