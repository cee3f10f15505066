// The solver at the player's side: judges the board after every move on a worker thread, newest board first.
using System.Runtime.CompilerServices;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Insight;

/// <summary>
/// The frame thread calls <see cref="Ask"/> with the board's codes after a move, an undo or a restart and
/// reads <see cref="Current"/> once a frame; neither waits for the search. One worker thread takes only
/// the newest question: asking again cancels the search of an older board, and an answer to an older
/// board is never shown as the answer for the newer one. <see cref="VerdictArrived"/> is raised on the
/// worker thread, for a host that sleeps between frames to wake up and draw.
/// </summary>
public sealed class PositionInsight : IDisposable
{
    private readonly SolverLimits limits;
    private readonly Thread worker;
    private readonly AutoResetEvent wake = new(false);
    // The newest question, under the lock: the frame thread writes it in place, the worker swaps the codes out,
    // so asking allocates nothing. The token source of the search under way is cancelled by a newer question.
    private readonly object gate = new();
    private int[] pendingCodes = new int[36];
    private int[] workCodes = new int[36];
    private int[]? pendingLayout;
    private long pendingSerial;
    private bool hasPending;
    private CancellationTokenSource? searching;
    private bool busy;
    private StrongBox<PositionVerdict>? answer;
    private long serial;
    private volatile bool disposed;
    private int[]? tablesLayout;
    private MoveTables? tables;

    public PositionInsight(SolverLimits limits)
    {
        this.limits = limits;
        // Below the frame thread, so that on a busy machine a long search yields to the frames.
        worker = new Thread(Work) { IsBackground = true, Name = "Position insight", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Raised on the worker thread when an answer to the newest question is ready.</summary>
    public event Action<PositionVerdict>? VerdictArrived;

    /// <summary>The serial number of the newest question; 0 before the first.</summary>
    public long LastSerial => Volatile.Read(ref serial);

    /// <summary>The answer for the newest board, or null while it is being searched (or after <see cref="Forget"/>).</summary>
    public PositionVerdict? Current
    {
        get
        {
            var a = Volatile.Read(ref answer);
            return a is not null && a.Value.Serial == Volatile.Read(ref serial) ? a.Value : null;
        }
    }

    /// <summary>
    /// Asks about the position <paramref name="codes"/> reached on the level whose starting board is
    /// <paramref name="layout"/> (36 codes each, row-major); returns the question's serial number.
    /// </summary>
    public long Ask(int[] layout, ReadOnlySpan<int> codes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(layout);
        long asked;
        lock (gate)
        {
            asked = Interlocked.Increment(ref serial);
            // A board of the wrong size is passed on as it is, for the worker to answer that it cannot read it.
            if (pendingCodes.Length != codes.Length) pendingCodes = new int[codes.Length];
            codes.CopyTo(pendingCodes);
            pendingLayout = layout;
            pendingSerial = asked;
            hasPending = true;
            if (busy) searching!.Cancel();
        }
        wake.Set();
        return asked;
    }

    /// <summary>Drops the question in hand (the level was left or cleared): nothing is searched or shown.</summary>
    public void Forget()
    {
        lock (gate)
        {
            Interlocked.Increment(ref serial);
            hasPending = false;
            pendingLayout = null;
            if (busy) searching!.Cancel();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Forget();
        wake.Set();
        worker.Join();
        wake.Dispose();
    }

    private void Work()
    {
        // A game keeps this thread for its whole run: a large search's arrays are not worth keeping for the next one.
        Solver.KeepOnlySmallSearchesOnThisThread();
        while (true)
        {
            wake.WaitOne();
            if (disposed) return;
            int[] layout;
            long asked;
            CancellationTokenSource cancel;
            lock (gate)
            {
                if (!hasPending) continue;
                hasPending = false;
                (workCodes, pendingCodes) = (pendingCodes, workCodes);
                layout = pendingLayout!;
                asked = pendingSerial;
                // A source that was cancelled cannot be used again; one that was not is reset and kept.
                if (searching is null || !searching.TryReset())
                {
                    searching?.Dispose();
                    searching = new CancellationTokenSource();
                }
                cancel = searching;
                busy = true;
            }
            PositionVerdict? verdict;
            try
            {
                verdict = PositionJudge.Judge(TablesFor(layout), workCodes, asked, limits, cancel.Token);
            }
            catch (ArgumentException)
            {
                // Not a board the solver can read: say nothing rather than something wrong.
                verdict = new PositionVerdict(asked, PositionOutcome.Unknown, -1);
            }
            finally
            {
                lock (gate) busy = false;
            }
            if (verdict is null || cancel.IsCancellationRequested) continue;
            Volatile.Write(ref answer, new StrongBox<PositionVerdict>(verdict.Value));
            VerdictArrived?.Invoke(verdict.Value);
        }
    }

    // The worker's tables of the level last asked about: every move of a level shares them.
    private MoveTables TablesFor(int[] layout)
    {
        if (tablesLayout is null || !tablesLayout.AsSpan().SequenceEqual(layout))
        {
            tables = new MoveTables(layout);
            tablesLayout = (int[])layout.Clone();
        }
        return tables!;
    }
}
