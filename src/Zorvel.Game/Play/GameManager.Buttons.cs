// Level play: the buttons of the screen and of the clear panel, undo, and the button greying helpers.
using System.Collections;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Screens;
using Zorvel.Engine.Services.Audio;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    private void BindButtons()
    {
        previousLevelButton.OnClick.AddListener(PreviousLevelButtonHandler);
        nextLevelButton.OnClick.AddListener(NextLevelButtonHandler);
        restartButton.OnClick.AddListener(RestartButtonHandler);
        undoButton.OnClick.AddListener(UndoButtonHandler);
        hintNextStepButton.OnClick.AddListener(HintNextStepButtonHandler);
        runButton.OnClick.AddListener(RunUnlockedStepsButtonHandler);
        runButtonOnPopUI.OnClick.AddListener(RunUnlockedStepsButtonOnPopUI);
        restartButtonOnPopUI.OnClick.AddListener(RestartButtonOnPopUI);
        nextButtonOnPopUI.OnClick.AddListener(NextLevelButtonOnPopUI);
        App.Require("CloseAllLevelsClearPanelButton").Require<Button>().OnClick.AddListener(CloseAllLevelsClearPanel);
        App.Require("CloseAllGoalsAchievePanelButton").Require<Button>().OnClick.AddListener(CloseAllGoalsAchievePanel);
        BindStorePanelButtons();
    }

    private bool AcceptsLevelButtons => State is GameState.Playing or GameState.Clear;

    public void PreviousLevelButtonHandler()
    {
        var id = CurrentLevel.Record.Id;
        if (!AcceptsLevelButtons || id <= 1)
        {
            return;
        }
        SwitchLevel(id - 1);
    }

    public void NextLevelButtonHandler()
    {
        var id = CurrentLevel.Record.Id;
        if (!AcceptsLevelButtons || id >= CurrentLevel.LastId)
        {
            return;
        }
        SwitchLevel(id + 1);
    }

    /// <summary>Opens level <paramref name="id"/> of the pack in play, as the previous and next buttons do.</summary>
    public bool OpenLevel(int id) => AcceptsLevelButtons && SwitchLevel(id);

    private bool SwitchLevel(int id)
    {
        if (!CurrentLevel.Exists(id))
        {
            // The record would keep the old board under a new number; stay on this level instead.
            GameLog.Warning($"level {id} is not in the catalogue; staying on level {CurrentLevel.Record.Id}");
            return false;
        }
        StopEverySequence();
        PlaySound(SoundNames.Click);
        CloseAnyPopUpAtOnce();
        CurrentLevel.Record.Id = id;
        StartSequence(GenerateCoroutineWithDestroyAndDelay(IsResetAll: true, IsWaitBeforeGenerate: false));
        return true;
    }

    public void RestartButtonHandler()
    {
        if (!AcceptsLevelButtons)
        {
            return;
        }
        PlaySound(SoundNames.Click);
        EventManager.TriggerEvent(GameEventString.RestartWasPressed);
        StartSequence(GenerateCoroutineWithDestroyAndDelay(IsResetAll: false, IsWaitBeforeGenerate: false));
    }

    public void UndoButtonHandler()
    {
        if (!AcceptsLevelButtons || !board.CanUndo)
        {
            return;
        }
        PlaySound(SoundNames.Click);
        // Undo from the clear panel goes back to play: the panel and its dim layer go with the clear.
        CloseAnyPopUpAtOnce();
        presenter.UndoLastMove();
        StepCounter.Instance!.StepCount--;
        if (tracks.Length > 0)
        {
            tracks = tracks[..^1];
        }
        if (StepCounter.Instance.StepCount != 0)
        {
            ChangeButtonColorAndEnabled(undoButton, enableUndoButtonColor, true);
        }
        else
        {
            ChangeButtonColorAndEnabled(undoButton, disableColor, false);
        }
        State = GameState.Playing;
    }

    // ---- clear panel buttons ----

    public void NextLevelButtonOnPopUI()
    {
        var id = CurrentLevel.Record.Id;
        if (id >= CurrentLevel.LastId || !CurrentLevel.Exists(id + 1))
        {
            return;
        }
        PlaySound(SoundNames.Click);
        ClosePanelButtons();
        HoldPanelTexts();
        StartSequence(CloseClearPanelCoroutine());
        UndoBlurCanvas();
        presenter.ResetTilesAndAllTileObjects();
        CurrentLevel.Record.Id = id + 1;
        StartSequence(GenerateCoroutineWithDestroyAndDelay(IsResetAll: true, IsWaitBeforeGenerate: true));
    }

    public void RestartButtonOnPopUI()
    {
        PlaySound(SoundNames.Click);
        ClosePanelButtons();
        HoldPanelTexts();
        EventManager.TriggerEvent(GameEventString.RestartWasPressed);
        StartSequence(CloseClearPanelCoroutine());
        UndoBlurCanvas();
        StartSequence(GenerateCoroutineWithDestroyAndDelay(IsResetAll: false, IsWaitBeforeGenerate: true));
    }

    public void RunUnlockedStepsButtonOnPopUI()
    {
        PlaySound(SoundNames.Click);
        ClosePanelButtons();
        HoldPanelTexts();
        StartSequence(CloseClearPanelCoroutine());
        UndoBlurCanvas();
        RunUnlockedStepsButtonHandler();
    }

    /// <summary>
    /// The panel acts once: while it slides away its buttons stay visible, and a second press would start a
    /// second generation (or a second automatic run) on top of the first. The next clear turns them on again.
    /// </summary>
    private void ClosePanelButtons()
    {
        runButtonOnPopUI.Interactable = false;
        restartButtonOnPopUI.Interactable = false;
        nextButtonOnPopUI.Interactable = false;
    }

    public void CloseAllLevelsClearPanel()
    {
        PlaySound(SoundNames.Click);
        animAllLevelsClearPanel.Play("Disappear");
    }

    public void CloseAllGoalsAchievePanel()
    {
        PlaySound(SoundNames.Click);
        animAllGoalsAchievePanel.Play("Disappear");
    }

    /// <summary>Esc closes whichever one-time panel is showing; false when none is.</summary>
    public bool CloseOneTimePanelFromKeyboard()
    {
        if (animAllGoalsAchievePanel.IsInState("Idle"))
        {
            App.Require("CloseAllGoalsAchievePanelButton").Require<Button>().Click();
            return true;
        }
        if (animAllLevelsClearPanel.IsInState("Idle"))
        {
            App.Require("CloseAllLevelsClearPanelButton").Require<Button>().Click();
            return true;
        }
        return false;
    }

    public Button BackButton => backButton;

    /// <summary>When a level is switched from behind the clear panel, the panel and blur go away with the old level.</summary>
    private void CloseAnyPopUpAtOnce()
    {
        ReleasePanelTexts();
        StopSequence(clearPanelRoutine);
        clearPanelRoutine = null;
        StopSequence(blurSequence);
        if (!popCanvas.Enabled)
        {
            return;
        }
        animClearPanel.Play("OutIdle");
        animAllLevelsClearPanel.Play("OutIdle");
        animAllGoalsAchievePanel.Play("OutIdle");
        popCanvas.Enabled = false;
        UndoBlurCanvas();
    }

    /// <summary>While the clear panel slides away it keeps showing the figures of the clear it was opened for.</summary>
    private void HoldPanelTexts()
    {
        // The counters of this screen, looked up in this app rather than through their shared instances.
        App.FindAll(panelTextHolders);
        foreach (var holder in panelTextHolders)
        {
            holder.HoldTextsUnder(clearPanel);
        }
        panelTextHolders.Clear();
    }

    // Filled for each hold or release and emptied after, so it keeps no counter of a screen that is gone.
    private readonly List<IPanelTextHolder> panelTextHolders = [];

    private void ReleasePanelTexts()
    {
        App.FindAll(panelTextHolders);
        foreach (var holder in panelTextHolders)
        {
            holder.ReleaseTexts();
        }
        panelTextHolders.Clear();
    }

    // ---- greying helpers ----

    /// <summary>Sets the button's interactable flag and the colour of its image and of every text under it.</summary>
    public static void ChangeButtonColorAndEnabled(Button button, Color color, bool enabled)
    {
        button.Interactable = enabled;
        if (button.Image is { } image)
        {
            image.Color = color;
        }
        var texts = buttonTexts ??= [];
        button.Node.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            text.Color = color;
        }
        texts.Clear();
    }

    // One list per thread, as apps on several threads (tests) may grey buttons at once.
    [ThreadStatic] private static List<Label>? buttonTexts;

    /// <summary>Turns the level-play buttons on or off together, as automatic playing needs.</summary>
    public void ChangeButtonGroupEnabled(bool enabled)
    {
        backButton.Interactable = enabled;
        previousLevelButton.Interactable = enabled;
        nextLevelButton.Interactable = enabled;
        ChangeButtonColorAndEnabled(restartButton, enabled ? enableRestartButtonColor : disableColor, enabled);
        ChangeButtonColorAndEnabled(undoButton, enabled ? enableUndoButtonColor : disableColor, enabled);
        ChangeButtonColorAndEnabled(hintNextStepButton, enabled ? enableHintNextStepButtonColor : disableColor, enabled);
        ChangeButtonColorAndEnabled(runButton, enabled ? enableRunButtonColor : disableColor, enabled);
    }
}
