// The board presenter: one move from the rules pass to the snapshot, with its slide, merge and vanish sequences; undo.
using System.Collections;
using System.Numerics;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

public sealed partial class BoardPresenter
{
    // The move's waits, made once: yielding them again allocates nothing.
    private WaitUntil? slidesDone, mergesDone, vanishesDone;

    /// <summary>
    /// Plays one move: resolves it on the codes (then calls <see cref="MoveResolved"/>), slides the views,
    /// fuses merges, and, when the move changed the board (or always, with <see cref="BoardPresenterOptions.SettleEveryMove"/>),
    /// settles tags and view grids, clears matched triples with their animation and records the board.
    /// <see cref="LastMove"/> says what happened. On a single-row board Up and Down move nothing.
    /// </summary>
    public IEnumerator PlayMove(MoveDriection md)
    {
        slidesDone ??= new WaitUntil(() => tileMoveAnimationCoroutineRunningCount == 0);
        mergesDone ??= new WaitUntil(() => tileMergeAnimationCoroutineRunningCount == 0);
        vanishesDone ??= new WaitUntil(() => eliminateAndDestroyObjectCoroutineCount == 0);
        var report = LastMove;
        report.Begin(md);
        Array.Clear(cacheAllMovableTileObjects);
        if (Options.SingleRow && md is MoveDriection.Up or MoveDriection.Down)
        {
            MoveResolved?.Invoke(report);
            report.MoveComplete = true;
            report.Cleared = board.MovableTileIsZero();
            yield break;
        }

        report.Moved = board.MakeMove(md);
        report.Merged = board.mergeMade;

        // The node that stands on each cell after the move: the mover where two tiles merged.
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (board.arrivedFrom[r, c] is { } from)
                {
                    cacheAllMovableTileObjects[r, c] = allMovableTileObjects[from.Row, from.Col];
                }
            }
        }
        MoveResolved?.Invoke(report);

        tileMoveAnimationCoroutineRunningCount = 0;
        for (var i = 0; i < Board.Size; i++)
        {
            for (var j = 0; j < Board.Size; j++)
            {
                if (board.endPosition[i, j] is { } end && allMovableTileObjects[i, j] is { } go)
                {
                    tileMoveAnimationCoroutineRunningCount++;
                    RunSequence(TileSlide.Of(this, go, cellPositions[end.Row, end.Col]));
                }
            }
        }
        yield return slidesDone;

        tileMergeAnimationCoroutineRunningCount = 0;
        for (var index = 0; index < Board.Size; index++)
        {
            RunSequence(LineMerge.Of(this, index, md));
        }
        yield return mergesDone;
        report.MoveComplete = true;

        if (report.Moved || Options.SettleEveryMove)
        {
            if (Options.RetagStopCells)
            {
                board.RetagStopCells();
            }
            for (var r = 0; r < Board.Size; r++)
            {
                for (var c = 0; c < Board.Size; c++)
                {
                    if (board.allTiles[r, c].Number != TileCodes.Wall)
                    {
                        allMovableTileObjects[r, c] = cacheAllMovableTileObjects[r, c];
                        cacheAllMovableTileObjects[r, c] = null;
                    }
                }
            }
            if (Options.OneWayMarks)
            {
                PlayStateMarkAnimationOnOneWayTile();
            }
            if (board.Eliminate())
            {
                report.Eliminated = true;
                EliminationStarted?.Invoke();
                PlaySound(SoundNames.Eliminate);
            }
            board.WereTilesMatch = false;
            eliminateAndDestroyObjectCoroutineCount = 0;
            for (var i = 0; i < Board.Size; i++)
            {
                for (var j = 0; j < Board.Size; j++)
                {
                    if (allMovableTileObjects[i, j] is { } go && WasCleared(board.allTiles[i, j].Number))
                    {
                        eliminateAndDestroyObjectCoroutineCount++;
                        RunSequence(TileVanish.Of(this, go, i, j));
                    }
                }
            }
            yield return vanishesDone;
            RefreshMovableTileObjects();
            if (Options.RecordSnapshots)
            {
                board.RecordMove();
            }
        }
        else
        {
            Array.Clear(cacheAllMovableTileObjects);
        }
        report.Cleared = board.MovableTileIsZero();
    }

    private static bool WasCleared(int code) =>
        code == 0 || code is >= TileCodes.OneWayRight and <= TileCodes.OneWayUp || code == TileCodes.StaticTile || code == TileCodes.StopPoint;

    private static int OneWayCodeOfTag(string? tag) => tag switch
    {
        TileTags.Up => TileCodes.OneWayUp,
        TileTags.Down => TileCodes.OneWayDown,
        TileTags.Left => TileCodes.OneWayLeft,
        TileTags.Right => TileCodes.OneWayRight,
        _ => 0,
    };

    /// <summary>Plays the arrow mark on every tile that stands on a one-way cell.</summary>
    public void PlayStateMarkAnimationOnOneWayTile()
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                var tile = board.allTiles[r, c];
                var own = OneWayCodeOfTag(tile.Tag);
                if (own == 0 || tile.Number == own || allMovableTileObjects[r, c] is not { } go)
                {
                    continue;
                }
                AnimatorOf(go).Play(own switch
                {
                    TileCodes.OneWayUp => "OneWayUp",
                    TileCodes.OneWayDown => "OneWayDown",
                    TileCodes.OneWayLeft => "OneWayLeft",
                    _ => "OneWayRight",
                });
            }
        }
    }

    /// <summary>
    /// Undoes the last move on the board and rebuilds the movable views from the restored codes, shown
    /// at once. False (and nothing changes) when only the starting board is recorded.
    /// </summary>
    public bool UndoLastMove()
    {
        if (!board.CanUndo)
        {
            return false;
        }
        ResetAllMovableTileObjects();
        board.UndoLastMove();
        GenerateMovableTileObejectFromAllTile();
        if (Options.OneWayMarks)
        {
            PlayStateMarkAnimationOnOneWayTile();
        }
        return true;
    }

    /// <summary>Every movable tile view back to rest and into the pool.</summary>
    public void ResetAllMovableTileObjects() => ReturnAll(allMovableTileObjects);

    /// <summary>A view, shown at once, for every cell that holds a movable code.</summary>
    public void GenerateMovableTileObejectFromAllTile()
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (TileCodes.IsMovable(board.allTiles[r, c].Number) && tileViews[r, c] is { } view)
                {
                    var go = GenerateTileObject(view, movableTileObjects);
                    AnimatorOf(go).Play("Idle");
                    allMovableTileObjects[r, c] = go;
                }
            }
        }
    }

    private void RefreshMovableTileObjects()
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (allMovableTileObjects[r, c] is { } go && TileCodes.IsMovable(board.allTiles[r, c].Number) && tileViews[r, c] is { } view)
                {
                    UpdateTileObject(go, view);
                }
            }
        }
    }

    private void RefreshFromCellsUnder(Node go)
    {
        var p = go.LocalPosition;
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                if (tileViews[r, c] is { } view && Vector2.Distance(cellPositions[r, c], p) < OnCellDistance)
                {
                    UpdateTileObject(go, view);
                }
            }
        }
    }

    /// <summary>Cell number <paramref name="k"/> of line <paramref name="index"/>, counted from the front of the move.</summary>
    private static (int Row, int Col) LineCell(MoveDriection md, int index, int k) => md switch
    {
        MoveDriection.Up => (k, index),
        MoveDriection.Down => (Board.Size - 1 - k, index),
        MoveDriection.Left => (index, k),
        _ => (index, Board.Size - 1 - k),
    };
}
