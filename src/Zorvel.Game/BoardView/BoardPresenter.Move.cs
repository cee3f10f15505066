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
    /// <summary>
    /// Plays one move: resolves it on the codes (then calls <see cref="MoveResolved"/>), slides the views,
    /// fuses merges, and, when the move changed the board (or always, with <see cref="BoardPresenterOptions.SettleEveryMove"/>),
    /// settles tags and view grids, clears matched triples with their animation and records the board.
    /// <see cref="LastMove"/> says what happened. On a single-row board Up and Down move nothing.
    /// </summary>
    public IEnumerator PlayMove(MoveDriection md)
    {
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
                StartSequence(TileMoveAnimationCoroutine(i, j));
            }
        }
        yield return new WaitUntil(() => tileMoveAnimationCoroutineRunningCount == 0);

        tileMergeAnimationCoroutineRunningCount = 0;
        for (var index = 0; index < Board.Size; index++)
        {
            StartSequence(MergeAndDestroyObjectAfterMoveCoroutine(index, md));
        }
        yield return new WaitUntil(() => tileMergeAnimationCoroutineRunningCount == 0);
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
                    StartSequence(EliminateAndDestroyObjectCoroutine(i, j));
                }
            }
            yield return new WaitUntil(() => eliminateAndDestroyObjectCoroutineCount == 0);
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

    /// <summary>Slides the node of cell [i, j] towards where its tile ended, closing a fixed and growing share each frame.</summary>
    private IEnumerator TileMoveAnimationCoroutine(int i, int j)
    {
        if (board.endPosition[i, j] is not { } end || allMovableTileObjects[i, j] is not { } go)
        {
            yield break;
        }
        tileMoveAnimationCoroutineRunningCount++;
        var target = cellPositions[end.Row, end.Col];
        var extra = 0f;
        while (Vector2.Distance(go.LocalPosition, target) > Options.distBetweenStartAndTarget)
        {
            go.LocalPosition = Vector2.Lerp(go.LocalPosition, target, Math.Clamp(Options.moveFraction + extra, 0f, 1f));
            extra += 0.01f;
            yield return null;
        }
        go.LocalPosition = target;
        RefreshFromCellsUnder(go);
        tileMoveAnimationCoroutineRunningCount--;
    }

    /// <summary>
    /// Fuses the tiles of one line that slid onto the same cell, front of the move first: the tile that
    /// was there goes back to the pool, the mover plays "Merge" and shows the new 2.
    /// </summary>
    private IEnumerator MergeAndDestroyObjectAfterMoveCoroutine(int index, MoveDriection md)
    {
        var dist = Options.distBetweenStartAndTarget;
        for (var a = 0; a < Board.Size; a++)
        {
            var (ir, ic) = LineCell(md, index, a);
            if (allMovableTileObjects[ir, ic] is not { } first)
            {
                continue;
            }
            for (var b = a + 1; b < Board.Size; b++)
            {
                var (kr, kc) = LineCell(md, index, b);
                if (allMovableTileObjects[kr, kc] is not { } mover)
                {
                    continue;
                }
                if (Vector2.Distance(first.LocalPosition, mover.LocalPosition) >= dist)
                {
                    continue;
                }
                Pool.BackToPool(first);
                allMovableTileObjects[ir, ic] = null;
                tileMergeAnimationCoroutineRunningCount++;
                var anim = AnimatorOf(mover);
                anim.Play("Merge");
                PlaySound(SoundNames.Merge);
                yield return null;
                for (var p = 0; p < Board.Size; p++)
                {
                    var (pr, pc) = LineCell(md, index, p);
                    if (board.allTiles[pr, pc].Number == 2 && tileViews[pr, pc] is { } view
                        && Vector2.Distance(cellPositions[pr, pc], mover.LocalPosition) < dist)
                    {
                        UpdateTileObject(mover, view);
                    }
                }
                while (anim.IsInState("Merge"))
                {
                    yield return null;
                }
                tileMergeAnimationCoroutineRunningCount--;
                // The tile that stood here is gone; no third tile can share the cell.
                break;
            }
        }
    }

    /// <summary>Vanishes the node of a cell whose tile was cleared, in a wave spreading from the diagonal.</summary>
    private IEnumerator EliminateAndDestroyObjectCoroutine(int i, int j)
    {
        if (allMovableTileObjects[i, j] is not { } go || !WasCleared(board.allTiles[i, j].Number))
        {
            yield break;
        }
        eliminateAndDestroyObjectCoroutineCount++;
        yield return new WaitSeconds(Math.Abs(i - j) * 2 / 20f);
        var anim = AnimatorOf(go);
        anim.Play("Eliminate");
        yield return new WaitUntil(() => anim.IsInState("Empty"));
        anim.Play("Idle");
        Pool.BackToPool(go);
        allMovableTileObjects[i, j] = null;
        eliminateAndDestroyObjectCoroutineCount--;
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
