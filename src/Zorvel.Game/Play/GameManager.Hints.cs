// Level play: buying hint steps with hint points, playing the unlocked steps, and the store panel for more points.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Hints;
using Zorvel.Game.Native;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    private Button closeStorePanelButton = null!;
    private Button watchRewardedAdButton = null!;

    /// <summary>True while the store panel is shown or on its way in or out.</summary>
    public bool StorePanelOpen => !animStorePanel.IsInState("OutIdle");

    public Button CloseStorePanelButton => closeStorePanelButton;
    public Button WatchRewardedAdButton => watchRewardedAdButton;

    private void BindStorePanelButtons()
    {
        closeStorePanelButton = ButtonNamed("CloseStorePanelButton");
        watchRewardedAdButton = ButtonNamed("WatchRewardedAdButton");
        closeStorePanelButton.OnClick.AddListener(CloseStorePanelButtonHandler);
        watchRewardedAdButton.OnClick.AddListener(WatchRewardedAdButtonHandler);
    }

    /// <summary>
    /// Pays one hint point for the next step of the hint path and plays it: on from where the player stands
    /// when every step so far followed the path, otherwise from the start. Without points it opens the store.
    /// </summary>
    public void HintNextStepButtonHandler()
    {
        var level = CurrentLevel.Record;
        var unlockHintStep = UnlockHintStep.Instance!;
        if (unlockHintStep.UnlockHintStepCount >= level.stepCounts)
        {
            return;
        }
        // Only a board at rest: the step is played from the board as it stands, and a purchase during a move
        // would play from whatever board the move leaves (or, after a clear, from the next level).
        if (State != GameState.Playing)
        {
            return;
        }
        PlaySound(SoundNames.Click);

        if (PlayerHintPoints.Stored(Prefs) <= 0)
        {
            StartSequence(BlurCanvasCoroutine());
            ShowStorePanel();
            return;
        }

        HintStepPurchase.Buy(Prefs, PublicInfo.IsNormalLevel, level.Id, unlockHintStep.UnlockHintStepCount,
            out var balance, out var unlocked);
        hintPointsNumberText.Value = CounterText.Number(balance);
        EventManager.TriggerEvent(GameEventString.StartCountdown);

        unlockHintStep.UnlockHintStepCount = unlocked;
        ChangeButtonColorAndEnabled(runButton, enableRunButtonColor, true);

        var plan = HintPlayPlan.ForPurchase(StepCounter.Instance!.StepCount, unlocked, tracks, HintPath(level));
        standardRoute = plan.standardRoute;
        StartSequence(RunUnlockedStepsCoroutine(plan.restart, plan.start, plan.steps));
    }

    public void RunUnlockedStepsButtonHandler()
    {
        var unlocked = UnlockHintStep.Instance!.UnlockHintStepCount;
        // Like the other level buttons it waits for the board to be at rest: pressed during a move, its
        // restart would be refused and the steps would be played on whatever board the move left, or,
        // when that move clears the level, on the next level built.
        if (unlocked <= 0 || !AcceptsLevelButtons)
        {
            return;
        }
        PlaySound(SoundNames.Click);
        StartSequence(RunUnlockedStepsCoroutine(StepCounter.Instance!.StepCount != 0, 0, unlocked));
    }

    /// <summary>
    /// Plays hint steps start .. start + steps - 1 of the hint path, restarting the level first when asked.
    /// Swipes and buttons are off meanwhile; they come back at the end, and also when the run is cut short
    /// (a level switch stops it, a screen load destroys it), so the board is never left frozen.
    /// </summary>
    private IEnumerator RunUnlockedStepsCoroutine(bool restart, int start, int steps)
    {
        ChangeButtonGroupEnabled(false);
        PublicInfo.DisableSwipeTiles = true;
        try
        {
            if (restart)
            {
                RestartButtonHandler();
            }
            var path = HintPath(CurrentLevel.Record);
            for (var i = start; i < start + steps && i < path.Length; i++)
            {
                yield return new WaitUntil(() => State == GameState.Playing);
                yield return new WaitSeconds(intervalTimeInAutoPlay);
                GoMoveDriection(path[i]);
            }
            yield return new WaitUntil(() => State is GameState.Playing or GameState.Clear);
        }
        finally
        {
            EndRunUnlockedSteps();
        }
    }

    private void EndRunUnlockedSteps()
    {
        PublicInfo.DisableSwipeTiles = false;
        ChangeButtonGroupEnabled(true);
        var unlocked = UnlockHintStep.Instance?.UnlockHintStepCount ?? 0;
        if (unlocked == CurrentLevel.Record.stepCounts)
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, disableColor, false);
        }
        if (unlocked == 0)
        {
            ChangeButtonColorAndEnabled(runButton, disableColor, false);
        }
        if ((StepCounter.Instance?.StepCount ?? 0) == 0)
        {
            ChangeButtonColorAndEnabled(undoButton, disableColor, false);
        }
    }

    /// <summary>
    /// The solution path hints follow. A stored index that names no path of the level (the store was edited,
    /// or the level's paths changed) falls back to the first path rather than playing nothing for a point.
    /// </summary>
    private string HintPath(LevelRecord level)
    {
        var paths = level.stepPath;
        if (paths.Length == 0)
        {
            return "";
        }
        var index = mostMatchedChallengePathIndex;
        return index >= 0 && index < paths.Length ? paths[index] : paths[0];
    }

    /// <summary>The listener of "UpdatePlayerHintNumber": shows the stored balance in both hint point texts.</summary>
    public void UpdatePlayerHintNumber()
    {
        var points = PlayerHintPoints.Reload(Prefs);
        CounterText.Sentence(playerHintPointsText, Phrases.PlayerHintPointsText, points);
        hintPointsNumberText.Value = CounterText.Number(points);
        GameLog.Info("Player hints: " + CounterText.Number(points));
    }

    /// <summary>Opens the panel for getting more hint points; the hint button starts the blur with it.</summary>
    public void ShowStorePanel()
    {
        PublicInfo.DisableSwipeTiles = true;
        popCanvas.Enabled = true;
        animStorePanel.Play("Appear");
        CounterText.Sentence(playerHintPointsText, Phrases.PlayerHintPointsText, PlayerHintPoints.Stored(Prefs));
    }

    /// <summary>Asks for a rewarded video and closes the panel; the points arrive later, through "GetRewardedAdHint".</summary>
    public void WatchRewardedAdButtonHandler()
    {
        if (!StoreCanClose)
        {
            return;
        }
        PlaySound(SoundNames.Click);
        EventManager.TriggerEvent(QVXString.ShowRewardedAd);
        StartSequence(CloseStorePanelCoroutine());
    }

    public void CloseStorePanelButtonHandler()
    {
        if (!StoreCanClose)
        {
            return;
        }
        PlaySound(SoundNames.Click);
        StartSequence(CloseStorePanelCoroutine());
    }

    // A panel already on its way out is not closed twice (nor asked for a second video).
    private bool StoreCanClose => !animStorePanel.IsInState("Disappear") && !animStorePanel.IsInState("OutIdle");

    /// <summary>Swipes come back only once the panel's closing animation has reached "OutIdle".</summary>
    private IEnumerator CloseStorePanelCoroutine()
    {
        animStorePanel.Play("Disappear");
        yield return new WaitUntil(() => animStorePanel.IsInState("OutIdle"));
        popCanvas.Enabled = false;
        UndoBlurCanvas();
        PublicInfo.DisableSwipeTiles = false;
    }
}
