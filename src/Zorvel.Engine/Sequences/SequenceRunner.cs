// Drives every running sequence of an app: starts them, resumes them by their waits, stops them.
using System.Collections;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;

namespace Zorvel.Engine.Sequences;

/// <summary>
/// Steps iterators held in one list; Step calls MoveNext and turns the yielded value into a wait
/// mode on the sequence. ResumeFramePass serves frame, time and condition waits, ResumeEndOfFrame
/// serves end-of-frame waits, and a sequence waiting on another is stepped by that other's Finish.
/// Ending only marks a sequence as done, since routines may start or stop others while the list is
/// being walked. Compact, run at the end of both resume passes, then removes the marked ones and
/// recycles the pooled objects.
/// </summary>
public sealed class SequenceRunner
{
    private readonly App _app;
    private readonly List<Sequence> _running = [];
    private readonly Stack<Sequence> _free = new();
    /// <summary>
    /// Set when a sequence ends and cleared by Compact, so passes after which nothing ended skip
    /// the sweep.
    /// </summary>
    private bool _hasDone;

    internal SequenceRunner(App app) => _app = app;

    /// <summary>How many sequences are running (waiting included).</summary>
    public int Count
    {
        get
        {
            // Ended sequences stay in the list until Compact, so the list's own length would count
            // too many.
            var n = 0;
            foreach (var s in _running) if (!s.IsDone) n++;
            return n;
        }
    }

    /// <summary>
    /// The first step runs before this returns, so the returned sequence may already be done.
    /// </summary>
    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine, _app.Time.FrameCount);
        _running.Add(s);
        Step(s);
        return s;
    }

    /// <summary>Starts a sequence nobody keeps a handle to, on a sequence object used again once it ended.</summary>
    internal Sequence Run(Component owner, IEnumerator routine)
    {
        if (!_free.TryPop(out var s)) s = new Sequence(owner, routine, _app.Time.FrameCount);
        // A popped object was emptied by Release, and a new one was constructed as not pooled;
        // Begin puts both right.
        s.Begin(owner, routine, _app.Time.FrameCount, pooled: true);
        _running.Add(s);
        Step(s);
        return s;
    }

    /// <summary>Resumes sequences whose wait is over; those that yielded in this frame wait for the next.</summary>
    internal void ResumeFramePass()
    {
        var frame = _app.Time.FrameCount;
        var now = _app.Time.TimeAsDouble;
        // Sequences started during the pass land beyond this count; they have already taken their
        // first step.
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _running[i];
            if (s.IsDone || s.ReadyFrame > frame) continue;
            switch (s.Mode)
            {
                case SequenceWait.Frame:
                    Step(s);
                    break;
                case SequenceWait.Seconds:
                    // The tolerance absorbs rounding in the clock: with ResumeAt 2.5, a frame at
                    // 2.4999995 already resumes instead of waiting one frame more.
                    if (now + 1e-6 >= s.ResumeAt) Step(s);
                    break;
                case SequenceWait.Condition:
                    bool ok;
                    try { ok = s.Condition!.IsMet(); }
                    catch (Exception ex)
                    {
                        Fail(s, ex);
                        continue;
                    }
                    if (ok) Step(s);
                    break;
            }
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _running[i];
            // ReadyFrame is not checked here, because a wait begun in this frame has to end in
            // this frame.
            if (!s.IsDone && s.Mode == SequenceWait.EndOfFrame) Step(s);
        }
        Compact();
    }

    internal void Stop(Sequence s)
    {
        if (s.IsDone) return;
        // Set before Finish, which resumes waiters that may read it.
        s.WasStopped = true;
        Finish(s);
    }

    /// <summary>Stops the running sequence of <paramref name="owner"/> whose routine is <paramref name="routine"/>, if there is one.</summary>
    internal void Stop(Component owner, IEnumerator routine)
    {
        foreach (var s in _running)
        {
            if (!s.IsDone && s.Owner == owner && ReferenceEquals(s.Routine, routine))
            {
                Stop(s);
                // Stopping can start sequences and so change the list; leaving at once keeps the
                // foreach from advancing over it.
                return;
            }
        }
    }

    internal void StopAll(Component owner)
    {
        // Mark first, so that waiters of the same owner are not resumed by their children's end.
        List<Sequence>? stopped = null;
        foreach (var s in _running)
        {
            if (s.IsDone || s.Owner != owner) continue;
            s.IsDone = true;
            s.WasStopped = true;
            (stopped ??= []).Add(s);
        }
        if (stopped == null) return;
        _hasDone = true;
        foreach (var s in stopped)
        {
            // Finish ignores a done sequence, so the mark is lifted for one at a time while the
            // rest stay marked.
            s.IsDone = false;
            Finish(s);
        }
    }

    private void Step(Sequence s)
    {
        while (true)
        {
            bool more;
            try { more = s.Routine.MoveNext(); }
            catch (Exception ex)
            {
                Fail(s, ex);
                return;
            }
            if (s.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                Finish(s);
                return;
            }

            s.ReadyFrame = _app.Time.FrameCount + 1;
            s.Condition = null;
            switch (s.Routine.Current)
            {
                case null:
                case WaitFrame:
                    s.Mode = SequenceWait.Frame;
                    return;
                case WaitSeconds w:
                    s.Mode = SequenceWait.Seconds;
                    s.ResumeAt = _app.Time.TimeAsDouble + w.Seconds;
                    return;
                // Tested before IEnumerator, so an object that is both is polled as a condition
                // and not run as a nested routine.
                case ISequenceCondition u:
                    s.Mode = SequenceWait.Condition;
                    s.Condition = u;
                    return;
                case WaitEndOfFrame:
                    s.Mode = SequenceWait.EndOfFrame;
                    return;
                case Sequence other:
                    if (other.IsDone) continue;
                    Await(s, other);
                    return;
                case IEnumerator nested:
                    var child = Run(s.Owner, nested);
                    // Run has already stepped the child. If it ended there, its waiters have been
                    // handled, and a parent added now would not be woken.
                    if (child.IsDone) continue;
                    Await(s, child);
                    return;
                default:
                    Fail(s, new InvalidOperationException(
                        $"a sequence of {s.Owner} yielded {s.Routine.Current.GetType().Name}; yield null, WaitFrame, WaitSeconds, WaitUntil (or another ISequenceCondition), WaitEndOfFrame, a Sequence or an IEnumerator"));
                    return;
            }
        }
    }

    private static void Await(Sequence s, Sequence other)
    {
        s.Mode = SequenceWait.Other;
        s.WaitingOn = other;
        (other.Waiters ??= []).Add(s);
    }

    /// <summary>
    /// Finish also resumes waiters, so a parent goes on after a failed child just as after one that
    /// ran to its end.
    /// </summary>
    private void Fail(Sequence s, Exception ex)
    {
        Finish(s);
        _app.ReportError(ex, $"sequence of {s.Owner}");
    }

    private void Finish(Sequence s)
    {
        if (s.IsDone) return;
        s.IsDone = true;
        _hasDone = true;
        if (s.Routine is IDisposable d)
        {
            try { d.Dispose(); }
            catch (Exception ex) { _app.ReportError(ex, $"ending a sequence of {s.Owner}"); }
        }
        if (s.WaitingOn != null)
        {
            // The sequence waited on keeps running; it only loses this waiter.
            s.WaitingOn.Waiters?.Remove(s);
            s.WaitingOn = null;
        }
        var waiters = s.Waiters;
        if (waiters == null) return;
        // Detached before the loop: a resumed waiter may stop another one, whose Finish would
        // otherwise remove it from the list being walked.
        s.Waiters = null;
        foreach (var w in waiters)
        {
            if (w.IsDone) continue;
            w.WaitingOn = null;
            Step(w); // a parent continues in the same frame its child ended
        }
    }

    private void Compact()
    {
        if (!_hasDone) return;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            // Survivors slide down in order: A, B (done), C becomes A, C with kept at 2, and the
            // tail is cut off below.
            if (!s.IsDone) _running[kept++] = s;
            else if (s.Pooled)
            {
                s.Release();
                _free.Push(s);
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _hasDone = false;
    }

    /// <summary>Stops the sequences whose owner's node was destroyed or is no longer active.</summary>
    internal void StopInactive()
    {
        // By index, over the sequences running now: stopping one may start others, which are added at the end.
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _running[i];
            // Stopped ones are only marked here; the next resume pass removes them.
            if (!s.IsDone && (s.Owner.Node.IsDestroyed || !s.Owner.Node.ActiveInHierarchy)) Stop(s);
        }
    }
}
