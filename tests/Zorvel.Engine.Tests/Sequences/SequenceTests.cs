// Timed sequences: when each kind of wait resumes, nesting, stopping, and failures.
using System.Collections;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Sequences;

namespace Zorvel.Engine.Tests.Sequences;

/// <summary>
/// Checks iterator routines that a component starts and the app advances once per frame.
/// StartSequence and RunSequence run a routine up to its first yield at once; what it yields then
/// decides when it resumes, normally between Update and LateUpdate. StartSequence returns a handle
/// with IsDone and WasStopped, while RunSequence returns none and is meant for routines that are
/// pooled. A sequence ends when its routine finishes, fails or is stopped, or when its node is
/// deactivated or destroyed. The tests mark progress with frame numbers, counters or a log.
/// </summary>
public class SequenceTests
{
    /// <summary>
    /// Owns the sequences under test and logs its own Update and LateUpdate with the frame number,
    /// so a routine writing to the same log shows where in the frame it resumed.
    /// </summary>
    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];
        protected override void Update() => Log.Add($"update@{App.Time.FrameCount}");
        protected override void LateUpdate() => Log.Add($"late@{App.Time.FrameCount}");
    }

    /// <summary>
    /// Steps one frame before handing over, so the frame count is 1 when a test starts its sequence
    /// and the first resume falls in frame 2.
    /// </summary>
    private static (HeadlessHost host, Runner runner) Setup()
    {
        var host = new HeadlessHost().Register("S", root => root.AddChild("R").AddComponent(new Runner()));
        host.Load("S");
        host.Step();
        return (host, host.Get<Runner>("R"));
    }

    private static int Frame(HeadlessHost h) => h.App.Time.FrameCount;

    [Fact]
    public void The_first_step_runs_at_once_and_a_frame_wait_resumes_on_the_next_frame_after_updates()
    {
        var (host, r) = Setup();
        IEnumerator Seq()
        {
            r.Log.Add($"step1@{Frame(host)}");
            yield return null;
            r.Log.Add($"step2@{Frame(host)}");
            yield return WaitFrame.Instance;
            r.Log.Add($"step3@{Frame(host)}");
        }
        r.Log.Clear();
        var s = r.StartSequence(Seq());
        // No frame has been stepped yet: the first part ran inside the StartSequence call.
        Assert.Equal(["step1@1"], r.Log);

        host.Step(2);
        Assert.Equal(["step1@1", "update@2", "step2@2", "late@2", "update@3", "step3@3", "late@3"], r.Log);
        Assert.True(s.IsDone);
        Assert.False(s.WasStopped);
    }

    /// <summary>
    /// With a step of 1/60 s, about 0.0167 s, a wait of 0.01 s is already over on the first frame.
    /// Started in frame 1, the half-second wait resumes in frame 31.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)] // 30 frames of 1/60 s reach exactly half a second
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]    // even a zero wait lasts until the next frame
    public void Waiting_seconds_resumes_on_the_first_frame_at_or_after_that_game_time(float seconds, int frames)
    {
        var (host, r) = Setup();
        var resumedAt = -1;
        IEnumerator Seq()
        {
            yield return new WaitSeconds(seconds);
            resumedAt = Frame(host);
        }
        var start = Frame(host);
        r.StartSequence(Seq());
        // The two extra frames let a late resume show up as a wrong number and not as the -1 of a
        // routine that never resumed.
        host.Step(frames + 2);
        Assert.Equal(start + frames, resumedAt);
    }

    [Fact]
    public void Waiting_until_a_condition_checks_it_once_per_frame_from_the_next_frame()
    {
        var (host, r) = Setup();
        var checks = 0;
        var flag = false;
        var done = false;
        IEnumerator Seq()
        {
            yield return new WaitUntil(() => { checks++; return flag; });
            done = true;
        }
        flag = true; // true already, but the wait still lasts one frame
        r.StartSequence(Seq());
        // Yielding the wait does not evaluate the condition; the first check comes with the next
        // frame's sequence pass.
        Assert.Equal(0, checks);
        host.Step();
        Assert.Equal(1, checks);
        Assert.True(done);
    }

    [Fact]
    public void Waiting_for_the_end_of_frame_resumes_after_late_updates_in_the_same_frame()
    {
        var (host, r) = Setup();
        IEnumerator Seq()
        {
            yield return null;
            r.Log.Add("before-eof");
            yield return WaitEndOfFrame.Instance;
            r.Log.Add($"eof@{Frame(host)}");
        }
        r.StartSequence(Seq());
        // Cleared after the start, so the log holds just the one frame in which both waits resume.
        r.Log.Clear();
        host.Step();
        Assert.Equal(["update@2", "before-eof", "late@2", "eof@2"], r.Log);
    }

    [Fact]
    public void A_sequence_waiting_on_another_continues_in_the_frame_the_other_ends()
    {
        var (host, r) = Setup();
        var order = new List<string>();
        IEnumerator Child()
        {
            yield return new WaitSeconds(0.1f);
            order.Add($"child-end@{Frame(host)}");
        }
        IEnumerator Parent()
        {
            var child = r.StartSequence(Child());
            yield return child;
            order.Add($"parent@{Frame(host)}");
            yield return Child(); // a bare iterator runs as a nested sequence too
            order.Add($"parent-again@{Frame(host)}");
        }
        r.StartSequence(Parent());
        host.Step(20);
        // 0.1 s is 6 frames: the child started in frame 1 ends in 7, the parent goes on in that
        // same frame and starts the second child there, and 7 + 6 = 13.
        Assert.Equal(["child-end@7", "parent@7", "child-end@13", "parent-again@13"], order);
    }

    [Fact]
    public void Stopping_all_sequences_ends_them_without_running_further_steps_and_runs_their_finally_blocks()
    {
        var (host, r) = Setup();
        var steps = 0;
        var cleaned = 0;
        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    steps++;
                    yield return null;
                }
            }
            finally { cleaned++; }
        }
        var a = r.StartSequence(Forever());
        var b = r.StartSequence(Forever());
        host.Step(3);
        // Stopping disposes each iterator, and disposing a suspended iterator runs its finally
        // block. That is why cleaned reaches 2 although the loops never end by themselves.
        r.StopAllSequences();
        var before = steps;
        host.Step(3);

        Assert.Equal(before, steps);
        Assert.True(a.IsDone && b.IsDone && a.WasStopped);
        Assert.Equal(2, cleaned);
        Assert.Equal(0, host.App.Sequences.Count);
    }

    [Fact]
    public void Deactivating_the_node_stops_its_sequences_and_starting_one_on_an_inactive_node_is_refused()
    {
        var (host, r) = Setup();
        IEnumerator Forever() { while (true) yield return null; }
        var s = r.StartSequence(Forever());
        host.Find("R").SetActive(false);
        Assert.True(s.IsDone);
        // Refused with an exception, so a caller has to check that the node is active before it
        // starts a sequence.
        Assert.Throws<InvalidOperationException>(() => r.StartSequence(Forever()));
    }

    [Fact]
    public void A_sequence_that_throws_or_yields_an_unknown_wait_fails_loudly()
    {
        var (host, r) = Setup();
        IEnumerator Bad()
        {
            // This yield moves the fault into a frame; without it the bad value would come up
            // inside the StartSequence call.
            yield return null;
            yield return 42;
        }
        r.StartSequence(Bad());
        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        // With ThrowOnError left on, the step throws a wrapper and the cause, which names the type
        // of the yielded value, is its inner exception.
        Assert.Contains("yielded Int32", ex.InnerException!.Message);

        host.App.ThrowOnError = false;
        IEnumerator Throws()
        {
            yield return null;
            throw new FormatException("bad data");
        }
        var s = r.StartSequence(Throws());
        host.Step(); // the loop carries on; the fault is in the log
        Assert.True(s.IsDone);
        Assert.True(host.App.Log.Contains("bad data"));
    }

    [Fact]
    public void A_sequence_may_stop_all_of_its_owner_s_sequences_and_start_a_fresh_one_that_keeps_running()
    {
        var (host, r) = Setup();
        var log = new List<string>();
        IEnumerator Generate()
        {
            log.Add("generate");
            yield return null;
            log.Add("generated");
        }
        IEnumerator ResetLater()
        {
            yield return new WaitSeconds(0.05f);
            // Stopping a sequence from inside its own step cannot interrupt that step: the code
            // runs on to the next yield and is not resumed after it. Generate is started after the
            // stop and is therefore not caught by it.
            r.StopAllSequences(); // stops this very sequence too
            r.StartSequence(Generate());
            log.Add("after-restart");  // still runs: the rest of the current step
            yield return null;
            log.Add("never");
        }
        r.StartSequence(ResetLater());
        host.Step(10);
        // "generate" comes before "after-restart" because StartSequence runs the first part of the
        // new routine before it returns.
        Assert.Equal(["generate", "after-restart", "generated"], log);
    }

    [Fact]
    public void A_sequence_that_destroys_its_own_node_ends_there()
    {
        var (host, r) = Setup();
        var steps = 0;
        IEnumerator SelfDestruct()
        {
            steps++;
            yield return null;
            r.Node.Destroy();
            steps++;
            yield return null;
            steps++;
        }
        var s = r.StartSequence(SelfDestruct());
        host.Step(3);
        Assert.True(s.IsDone);
        // The step that destroys the node still runs to its next yield, giving 2; the third
        // increment is never reached.
        Assert.Equal(2, steps);
        Assert.Equal(0, host.App.Sequences.Count);
    }

    // A routine written as a reusable object, as the board's per-tile animations are: it counts frames down,
    // waits on itself as a condition, and goes back to its pool when the runner ends it.
    private sealed class Countdown : IEnumerator, IDisposable, ISequenceCondition
    {
        /// <summary>
        /// Where Dispose puts the object back; with null it is simply not pooled.
        /// </summary>
        public Stack<Countdown>? Pool;
        public List<string> Log = null!;
        public string Name = "";
        public int Frames;
        public bool Open;
        /// <summary>
        /// Position in MoveNext: 0 starts, 1 waits for Open, 2 and above count down.
        /// </summary>
        private int _step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Log.Add($"{Name} starts");
                    Current = null;
                    return true;
                case 1:
                    // The object is both an iterator and a condition. The runner has to treat it
                    // as a condition here and poll IsMet, not run it as a nested sequence.
                    Current = this; // waits until opened
                    return true;
                default:
                    // Counts down before testing, so Frames = 2 waits one more frame (2 to 1, then
                    // 1 to 0 and the end), while 1 or less ends at once. Any step from 2 up lands
                    // here, so resetting _step only keeps it from growing.
                    if (--Frames > 0) { _step = 2; Current = null; return true; }
                    Log.Add($"{Name} ends");
                    return false;
            }
        }

        public bool IsMet() => Open;

        public void Reset() => throw new NotSupportedException();

        /// <summary>
        /// Ends a run, whether finished or stopped, and rewinds the object for the next. Frames,
        /// Name and Log are left as they are and must be set by whoever pops it. It has to be
        /// called once per run, since a second call would put the same object in the pool twice.
        /// </summary>
        public void Dispose()
        {
            Log.Add($"{Name} back to the pool");
            _step = 0;
            Open = false;
            Pool?.Push(this);
        }
    }

    [Fact]
    public void Sequences_run_without_a_handle_reuse_their_objects_and_never_disturb_a_kept_handle()
    {
        var (host, r) = Setup();
        var log = new List<string>();
        var pool = new Stack<Countdown>();
        var a = new Countdown { Pool = pool, Log = log, Name = "a", Frames = 2 };

        IEnumerator Kept()
        {
            yield return null;
            log.Add("kept ends");
        }
        var kept = r.StartSequence(Kept());
        r.RunSequence(a);
        host.Step();
        Assert.False(a.IsMet());
        host.Step(3);
        Assert.Equal(["a starts", "kept ends"], log); // still waiting on its own condition
        a.Open = true;
        // Three frames suffice: in the first the condition is met and Frames drops to 1, in the
        // second it drops to 0 and the routine is disposed.
        host.Step(3);
        Assert.Equal(["a starts", "kept ends", "a ends", "a back to the pool"], log);
        Assert.Same(a, pool.Peek());
        Assert.Equal(0, host.App.Sequences.Count);

        // Many rounds on the pooled objects: each runs its own course, the handle kept from before stays ended.
        for (var round = 0; round < 3; round++)
        {
            log.Clear();
            // The pool holds the object returned by the previous run, so the same instance serves
            // each round.
            var c = pool.Count > 0 ? pool.Pop() : new Countdown { Pool = pool, Log = log };
            c.Log = log;
            c.Name = $"round {round}";
            c.Frames = 1;
            c.Open = true;
            r.RunSequence(c);
            host.Step(4);
            Assert.Equal([$"round {round} starts", $"round {round} ends", $"round {round} back to the pool"], log);
            // The kept handle must go on describing its own finished sequence, whatever later runs
            // do with the runner's internal objects.
            Assert.True(kept.IsDone);
            Assert.False(kept.WasStopped);
        }
    }

    [Fact]
    public void A_run_sequence_stops_with_its_node_and_its_routine_is_ended_once()
    {
        var (host, r) = Setup();
        var log = new List<string>();
        var pool = new Stack<Countdown>();
        r.RunSequence(new Countdown { Pool = pool, Log = log, Name = "t", Frames = 5 });
        host.Step();
        r.Node.SetActive(false);
        host.Step(3);
        // No "t ends": the routine was cut off while waiting. The single pool entry shows that
        // deactivation disposed it once and the later frames did not do so again.
        Assert.Equal(["t starts", "t back to the pool"], log);
        Assert.Single(pool);
        Assert.Equal(0, host.App.Sequences.Count);
        Assert.Throws<InvalidOperationException>(() => r.RunSequence(pool.Pop()));
    }

    [Fact]
    public void A_sequence_is_stopped_by_its_routine_and_only_that_one_while_it_runs()
    {
        var (host, r) = Setup();
        var log = new List<string>();
        var pool = new Stack<Countdown>();
        var a = new Countdown { Pool = pool, Log = log, Name = "a", Frames = 5 };
        var b = new Countdown { Pool = pool, Log = log, Name = "b", Frames = 2, Open = true };
        r.RunSequence(a);
        r.RunSequence(b);
        host.Step();
        // The routine object itself identifies the sequence, as RunSequence gives no handle. It is
        // disposed during this call, before the next frame, and b is untouched.
        r.StopSequence(a);
        Assert.Equal(["a starts", "b starts", "a back to the pool"], log);
        host.Step(4);
        Assert.Equal(["a starts", "b starts", "a back to the pool", "b ends", "b back to the pool"], log);

        // An ended routine is left alone, even once its object runs again as another sequence of another owner.
        var other = r.Node.AddChild("O").AddComponent(new Runner());
        host.Step();
        // The pool is last in, first out, so this is b, whose sequence on r has ended.
        var again = pool.Pop();
        again.Name = "again";
        again.Frames = 3;
        again.Open = true;
        other.RunSequence(again);
        // The routine now runs for the other component, so r must not stop it, although r once ran
        // the same object. A null routine likewise stops nothing.
        r.StopSequence(again);
        r.StopSequence((IEnumerator?)null);
        host.Step(5);
        // Skips the five entries from the first half of the test.
        Assert.Equal(["again starts", "again ends", "again back to the pool"], log.Skip(5));
    }

    [Fact]
    public void Shared_waits_are_one_object_per_length_and_wait_as_long_as_a_new_one()
    {
        // Of hands out one shared object per length, which works only if the wait keeps no
        // per-sequence state: several sequences may be waiting on it together.
        Assert.Same(WaitSeconds.Of(0.25f), WaitSeconds.Of(0.25f));
        Assert.NotSame(WaitSeconds.Of(0.25f), WaitSeconds.Of(0.5f));

        var (host, r) = Setup();
        var resumed = new List<int>();
        var flag = false;
        var until = new WaitUntil(() => flag);
        IEnumerator Seq()
        {
            yield return WaitSeconds.Of(0.5f);
            resumed.Add(Frame(host));
            yield return until;
            resumed.Add(Frame(host));
            yield return until; // the same wait yielded again holds no state: it is met at once on the next frame
            resumed.Add(Frame(host));
        }
        var start = Frame(host);
        r.StartSequence(Seq());
        host.Step(30);
        Assert.Equal([start + 30], resumed);
        flag = true;
        host.Step(2);
        // The condition is true from here on, yet each yield still costs a frame, so the two waits
        // end in consecutive frames.
        Assert.Equal([start + 30, start + 31, start + 32], resumed);
    }
}
