// Level play: the first frame of the screen, the generation of a level's board and the board resets.
using System.Collections;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Engine.Sequences;
using Zorvel.Game.BoardView;
using Zorvel.Game.Native;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    private IEnumerator FirstFrameCoroutine()
    {
        if (PublicInfo.previousSceneName is "LevelList" or "ExtraLevel_01_List")
        {
            backButton.Node.SetParent(regularButtonPosition);
        }

        State = GameState.Initializing;
        var points = Prefs.Read(PrefKeys.PlayerHintPoints);
        Hints.PlayerHintPoints.PlayerHintPointsNumber = points;
        hintPointsNumberText.Value = CounterText.Number(points);

        App.Audio.ListenerVolume = Prefs.Read(PrefKeys.AudioListenerVolume) == 1 ? 1f : 0f;

        canvas.RenderMode = CanvasRenderMode.Overlay;
        boardGroup.Alpha = 0f;
        backButton.Interactable = false;
        blur.Enabled = false;
        airWallPanel.SetActive(false);
        popCanvas.Enabled = false;
        PublicInfo.DisableSwipeTiles = false;

        var pack = PublicInfo.IsNormalLevel ? 0 : 1;
        allLevelsClearDescriptionText.Phrase = string.Format(Phrases.AllLevelsClearDescriptionText, pack);
        allGoalsAchieveDescriptionText.Phrase = string.Format(Phrases.AllGoalsAchieveDescriptionText, pack);

        var level = CurrentLevel.Record;
        ShowLevelButtons(level.Id);
        LoadLevelKeys(level.Id);

        var unlocked = UnlockHintStep.Instance!.UnlockHintStepCount;
        if ((unlocked != 0 && unlocked == level.stepCounts) || !HintBuyingAvailable)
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
        StartSequence(FadeBoardFromTo(0f, 1f));
        yield return new WaitUntil(() => boardGroup.Alpha == 1f);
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
        tracks = "";
        standardRoute = "";
        moveDirection = "";

        LevelTitle.Instance!.Show(currentLevel);
        ChallengeStepCounter.Instance!.Show();

        LoadLevelKeys(currentLevel);

        if (!PublicInfo.DisableSwipeTiles)
        {
            RefreshHintButtons(level.stepCounts);
        }

        State = GameState.Generating;
        if (IsWaitBeforeGenerate)
        {
            yield return new WaitSeconds(waitBeforeGenerate);
        }

        if (IsResetAll)
        {
            ResetTilesAndAllTileObjects();
        }
        else
        {
            ResetTilesAndMovableTileObjects();
        }
        notGenerateTileCount = Board.CellCount;
        StartSequence(GenerateTilesAndTileObjectsCoroutine(level.BluePrint, IsResetAll));

        yield return new WaitUntil(() => notGenerateTileCount <= 0);
        board.RecordStartingBoard();
        ResumeStandingMoves();
        State = GameState.Playing;
    }

    /// <summary>Fills the cells in a random order, making a view node for each tile or special cell as it appears.</summary>
    private IEnumerator GenerateTilesAndTileObjectsCoroutine(int[,] bluePrint, bool IsResetAll)
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                numberListInBluePrint.Add(bluePrint[r, c]);
            }
        }
        GenerateNumberList(0, Board.CellCount);
        numberList.Shuffle(App.Random);

        foreach (var index in numberList)
        {
            var tile = board.tileListInBoard[index];
            var code = numberListInBluePrint[index];
            tile.Number = code;
            if (code != 0)
            {
                Node? made = null;
                if (IsResetAll && TileCodes.IsFixedKind(code))
                {
                    made = GenerateTileObject(tileViews[tile.indRow, tile.indCol], fixedTileObjects);
                    allFixedTileObjects[tile.indRow, tile.indCol] = made;
                }
                else if (TileCodes.IsMovable(code))
                {
                    made = GenerateTileObject(tileViews[tile.indRow, tile.indCol], movableTileObjects);
                    allMovableTileObjects[tile.indRow, tile.indCol] = made;
                }
                if (made is not null)
                {
                    made.Require<Engine.Animation.Animator>().Play("Appear");
                    if (notGenerateTileCount % 2 == 0)
                    {
                        yield return new WaitSeconds(waitBetweenGenerateTile);
                    }
                }
            }
            if (notGenerateTileCount == 1)
            {
                yield return new WaitSeconds(waitAfterGenerate);
            }
            notGenerateTileCount--;
        }
    }

    /// <summary>Fills the scratch list with 0, 1, ..., length - start - 1.</summary>
    public void GenerateNumberList(int start, int length)
    {
        numberList.Clear();
        for (var i = 0; i < length - start; i++)
        {
            numberList.Add(i);
        }
    }

    /// <summary>A node from the pool under <paramref name="parent"/>, placed on the cell and showing its three layers.</summary>
    public Node GenerateTileObject(TileView tile, Node parent)
    {
        var go = TileObjectPool.instance!.TakeFromPool(parent);
        go.LocalPosition = cellPositions[tile.indRow, tile.indCol];
        go.SizeDelta = tile.Node.Size;
        return UpdateTileObject(go, tile);
    }

    /// <summary>Copies the sprite and colour of the cell's three layers onto the node.</summary>
    public static Node UpdateTileObject(Node go, TileView tile)
    {
        var face = go.Require<Engine.Widgets.Image>();
        face.Sprite = tile.TileImage.Sprite;
        face.Color = tile.TileImage.Color;
        var marked = go.Require("MarkedCell").Require<Engine.Widgets.Image>();
        marked.Sprite = tile.MarkedCellImage.Sprite;
        marked.Color = tile.MarkedCellImage.Color;
        var state = go.Require("MarkedCell/StateMark").Require<Engine.Widgets.Image>();
        state.Sprite = tile.StateMark.Sprite;
        state.Color = tile.StateMark.Color;
        return go;
    }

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
        nextLevelButton.Node.SetActive(id < CurrentLevel.LastId && cleared && CurrentLevel.Exists(id + 1));
    }

    /// <summary>Run enabled when hint steps are unlocked; hint-next-step enabled while steps remain to unlock.</summary>
    private void RefreshHintButtons(int stepCounts)
    {
        var unlocked = UnlockHintStep.Instance!.UnlockHintStepCount;
        if (unlocked != 0)
        {
            ChangeButtonColorAndEnabled(runButton, enableRunButtonColor, true);
        }
        else
        {
            ChangeButtonColorAndEnabled(runButton, disableColor, false);
        }
        if (unlocked == stepCounts || !HintBuyingAvailable)
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, disableColor, false);
        }
        else
        {
            ChangeButtonColorAndEnabled(hintNextStepButton, enableHintNextStepButtonColor, true);
        }
    }

    /// <summary>Before a different level is built: every cell emptied and every tile view, fixed ones too, back in the pool.</summary>
    public void ResetTilesAndAllTileObjects()
    {
        board.ResetTiles();
        ReturnAll(allMovableTileObjects);
        ReturnAll(allFixedTileObjects);
    }

    /// <summary>Before the same level is built again: the fixed cells keep their views, since they do not change.</summary>
    public void ResetTilesAndMovableTileObjects()
    {
        board.ResetTiles();
        ReturnAll(allMovableTileObjects);
    }

    /// <summary>Every movable tile view back to rest and into the pool.</summary>
    public void ResetAllMovableTileObjects()
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                var go = allMovableTileObjects[r, c];
                if (go is null)
                {
                    continue;
                }
                go.Require<Engine.Animation.Animator>().Play("Idle");
                TileObjectPool.instance!.BackToPool(go);
                allMovableTileObjects[r, c] = null;
            }
        }
    }

    /// <summary>A view, shown at once, for every cell that holds a movable code.</summary>
    public void GenerateMovableTileObejectFromAllTile()
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (TileCodes.IsMovable(board.allTiles[r, c].Number))
                {
                    var go = GenerateTileObject(tileViews[r, c], movableTileObjects);
                    go.Require<Engine.Animation.Animator>().Play("Idle");
                    allMovableTileObjects[r, c] = go;
                }
            }
        }
    }

    private static void ReturnAll(Node?[,] grid)
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                var go = grid[r, c];
                if (go is null)
                {
                    continue;
                }
                go.Require<Engine.Animation.Animator>().Play("Idle");
                TileObjectPool.instance!.BackToPool(go);
                grid[r, c] = null;
            }
        }
    }
}
