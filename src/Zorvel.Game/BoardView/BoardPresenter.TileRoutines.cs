// The board presenter's per-tile animations as reusable routine objects: a move starts dozens of them, and none allocates.
using System.Collections;
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

public sealed partial class BoardPresenter
{
    // Free routine objects; each goes back here when the runner ends its sequence (it ran out, or was stopped).
    private readonly Stack<TileSlide> freeSlides = new();
    private readonly Stack<LineMerge> freeMerges = new();
    private readonly Stack<TileVanish> freeVanishes = new();

    /// <summary>Slides a tile's node towards where its tile ended, closing a fixed and growing share each frame.</summary>
    private sealed class TileSlide : IEnumerator, IDisposable
    {
        private BoardPresenter owner = null!;
        private Node go = null!;
        private Vector2 target;
        private float extra;

        public static TileSlide Of(BoardPresenter owner, Node go, Vector2 target)
        {
            var s = owner.freeSlides.Count > 0 ? owner.freeSlides.Pop() : new TileSlide();
            s.owner = owner;
            s.go = go;
            s.target = target;
            s.extra = 0f;
            return s;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            var o = owner.Options;
            if (Vector2.Distance(go.LocalPosition, target) > o.distBetweenStartAndTarget)
            {
                go.LocalPosition = Vector2.Lerp(go.LocalPosition, target, Math.Clamp(o.moveFraction + extra, 0f, 1f));
                extra += 0.01f;
                return true;
            }
            go.LocalPosition = target;
            owner.RefreshFromCellsUnder(go);
            owner.tileMoveAnimationCoroutineRunningCount--;
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            var o = owner;
            go = null!;
            owner = null!;
            o.freeSlides.Push(this);
        }
    }

    /// <summary>
    /// Fuses the tiles of one line that slid onto the same cell, front of the move first: the tile that
    /// was there goes back to the pool, the mover plays "Merge" and shows the new 2.
    /// </summary>
    private sealed class LineMerge : IEnumerator, IDisposable
    {
        private enum Phase { Searching, Merged, Merging }

        private BoardPresenter owner = null!;
        private MoveDriection md;
        private int index, a;
        private Phase phase;
        private Node mover = null!;
        private Animator anim = null!;

        public static LineMerge Of(BoardPresenter owner, int index, MoveDriection md)
        {
            var m = owner.freeMerges.Count > 0 ? owner.freeMerges.Pop() : new LineMerge();
            m.owner = owner;
            m.index = index;
            m.md = md;
            m.a = 0;
            m.phase = Phase.Searching;
            return m;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            var o = owner;
            var dist = o.Options.distBetweenStartAndTarget;
            if (phase == Phase.Merged)
            {
                // The frame after the two met: the mover takes the new 2's look from the cell under it.
                for (var p = 0; p < Board.Size; p++)
                {
                    var (pr, pc) = LineCell(md, index, p);
                    if (o.board.allTiles[pr, pc].Number == 2 && o.tileViews[pr, pc] is { } view
                        && Vector2.Distance(o.cellPositions[pr, pc], mover.LocalPosition) < dist)
                    {
                        UpdateTileObject(mover, view);
                    }
                }
                phase = Phase.Merging;
            }
            if (phase == Phase.Merging)
            {
                if (anim.IsInState("Merge")) return true;
                o.tileMergeAnimationCoroutineRunningCount--;
                mover = null!;
                anim = null!;
                // The tile that stood here is gone; no third tile can share the cell: on to the next cell.
                phase = Phase.Searching;
                a++;
            }
            for (; a < Board.Size; a++)
            {
                var (ir, ic) = LineCell(md, index, a);
                if (o.allMovableTileObjects[ir, ic] is not { } first)
                {
                    continue;
                }
                for (var b = a + 1; b < Board.Size; b++)
                {
                    var (kr, kc) = LineCell(md, index, b);
                    if (o.allMovableTileObjects[kr, kc] is not { } next || Vector2.Distance(first.LocalPosition, next.LocalPosition) >= dist)
                    {
                        continue;
                    }
                    o.Pool.BackToPool(first);
                    o.allMovableTileObjects[ir, ic] = null;
                    o.tileMergeAnimationCoroutineRunningCount++;
                    mover = next;
                    anim = AnimatorOf(next);
                    anim.Play("Merge");
                    o.PlaySound(SoundNames.Merge);
                    phase = Phase.Merged;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            var o = owner;
            mover = null!;
            anim = null!;
            owner = null!;
            o.freeMerges.Push(this);
        }
    }

    /// <summary>Vanishes the node of a cell whose tile was cleared, after a delay that spreads the clears as a wave from the diagonal.</summary>
    private sealed class TileVanish : IEnumerator, IDisposable, ISequenceCondition
    {
        private BoardPresenter owner = null!;
        private Node go = null!;
        private Animator anim = null!;
        private int i, j, step;

        public static TileVanish Of(BoardPresenter owner, Node go, int i, int j)
        {
            var v = owner.freeVanishes.Count > 0 ? owner.freeVanishes.Pop() : new TileVanish();
            v.owner = owner;
            v.go = go;
            v.i = i;
            v.j = j;
            v.step = 0;
            return v;
        }

        public object? Current { get; private set; }

        /// <summary>While it vanishes, the routine waits on itself: until its animator rests in "Empty".</summary>
        public bool IsMet() => anim.IsInState("Empty");

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = WaitSeconds.Of(Math.Abs(i - j) * 2 / 20f);
                    return true;
                case 1:
                    anim = AnimatorOf(go);
                    anim.Play("Eliminate");
                    Current = this;
                    return true;
                default:
                    anim.Play("Idle");
                    owner.Pool.BackToPool(go);
                    owner.allMovableTileObjects[i, j] = null;
                    owner.eliminateAndDestroyObjectCoroutineCount--;
                    Current = null;
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            var o = owner;
            go = null!;
            anim = null!;
            owner = null!;
            Current = null;
            o.freeVanishes.Push(this);
        }
    }
}
