// The tutorial: the first frame, building a page's board, and going from page to page.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Game.Play;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

public sealed partial class TutorialManager
{
    private IEnumerator FirstFrameCoroutine()
    {
        State = GameState.Initializing;
        if (Prefs.Read(PrefKeys.FirstLoadTutorial) == 0)
        {
            Prefs.Write(PrefKeys.FirstLoadTutorial, 1);
        }
        App.Audio.ListenerVolume = Prefs.Read(PrefKeys.AudioListenerVolume) == 1 ? 1f : 0f;

        previousPageButton.Node.SetActive(PageId > 1);
        animGoalTutorial.Play("OutIdle");
        animToolsTutorial.Play("OutIdle");
        presenter.BoardAlpha = 0f;

        ShowPageTexts();
        ResizeText();
        presenter.board.InitializeAllTiles();

        yield return new WaitUntil(() => animPanel.IsInState("Idle"));
        StartSequence(presenter.FadeBoardFromTo(0f, 1f));
        yield return new WaitUntil(() => presenter.BoardAlpha == 1f);
        StartSequence(GenerateAndRunCoroutineWithDestroy(Tutorial.tutorial, true));
    }

    /// <summary>
    /// Builds the page's board (all of it, or with <paramref name="IsResetAll"/> false only the movable tiles,
    /// the fixed cells keeping their views) and makes the page playable.
    /// </summary>
    public IEnumerator GenerateAndRunCoroutineWithDestroy(Tutorial tutorial, bool IsResetAll)
    {
        ShowPageButtons(tutorial.Id);
        PublicInfo.WillResetTutorialTiles = false;
        State = GameState.Generating;
        yield return presenter.BuildBoard(tutorial.BluePrint, IsResetAll);
        State = GameState.Playing;
    }

    /// <summary>Previous on every page but the first, next on every page but the last, restart on the board pages.</summary>
    private void ShowPageButtons(int id)
    {
        previousPageButton.Node.SetActive(id > 1);
        nextPageButton.Node.SetActive(id < Tutorial.LastPage);
        restartButton.Node.SetActive(id <= BoardPages);
    }

    /// <summary>The pages with a board to play; the pages after them show panels over the board's place.</summary>
    public const int BoardPages = 9;

    private const int GoalPage = 10;
    private const int ToolsPage = 11;

    public void NextPageButtonHandler()
    {
        if (PageId > GoalPage || State != GameState.Playing)
        {
            return;
        }
        var id = TurnPage(+1);
        switch (id)
        {
            case GoalPage:
                PublicInfo.DisableSwipeTiles = true;
                animMainField.Play("SwipeOutToLeft");
                animGoalTutorial.Play("SwipeInFromRight");
                break;
            case ToolsPage:
                animGoalTutorial.Play("SwipeOutToLeft");
                animToolsTutorial.Play("SwipeInFromRight");
                if (Prefs.Read(PrefKeys.FirstFinishTutorial) == 0)
                {
                    Prefs.Write(PrefKeys.FirstFinishTutorial, 1);
                }
                break;
            default:
                StartSequence(GenerateAndRunCoroutineWithDestroy(Tutorial.tutorial, true));
                break;
        }
    }

    public void PreviousPageButtonHandler()
    {
        if (PageId <= 1 || State != GameState.Playing)
        {
            return;
        }
        var id = TurnPage(-1);
        if (id == GoalPage)
        {
            animToolsTutorial.Play("SwipeOutToRight");
            animGoalTutorial.Play("SwipeInFromLeft");
            return;
        }
        if (id == BoardPages)
        {
            PublicInfo.DisableSwipeTiles = false;
            animGoalTutorial.Play("SwipeOutToRight");
            animMainField.Play("SwipeInFromLeft");
        }
        StartSequence(GenerateAndRunCoroutineWithDestroy(Tutorial.tutorial, true));
    }

    /// <summary>Stops what runs (a pending reset too), clicks, loads the page <paramref name="step"/> away and shows its texts.</summary>
    private int TurnPage(int step)
    {
        StopEverySequence();
        PlaySound(SoundNames.Click);
        var id = PageId + step;
        Tutorial.tutorial.Id = id;
        presenter.numberListInBluePrint.Clear();
        ShowPageButtons(id);
        ShowPageTexts();
        return id;
    }

    /// <summary>Builds the page's starting tiles again; the fixed cells stay as they are.</summary>
    public void RestartButtonHandler()
    {
        if (State != GameState.Playing || PageId > BoardPages)
        {
            return;
        }
        StopEverySequence();
        PublicInfo.WillResetTutorialTiles = false;
        StartSequence(GenerateAndRunCoroutineWithDestroy(Tutorial.tutorial, false));
    }
}
