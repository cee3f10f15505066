// A running timed sequence: an iterator that the app resumes once per frame, or when what it waits for is over.
using System.Collections;
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Sequences;

public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, int startFrame) => Begin(owner, routine, startFrame, pooled: false);

    public Component Owner { get; private set; } = null!;
    internal IEnumerator Routine { get; private set; } = null!;

    /// <summary>True once the routine ended, failed or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when it ended because it was stopped rather than by running to its end.</summary>
    public bool WasStopped { get; internal set; }

    /// <summary>Nobody outside the runner holds this sequence: it is used again once it ended.</summary>
    internal bool Pooled;

    internal SequenceWait Mode;
    internal int ReadyFrame;
    internal double ResumeAt;
    internal ISequenceCondition? Condition;
    internal Sequence? WaitingOn;
    internal List<Sequence>? Waiters;

    internal void Begin(Component owner, IEnumerator routine, int startFrame, bool pooled)
    {
        Owner = owner;
        Routine = routine;
        ReadyFrame = startFrame + 1;
        Pooled = pooled;
        IsDone = false;
        WasStopped = false;
        Mode = SequenceWait.Frame;
        ResumeAt = 0;
        Condition = null;
        WaitingOn = null;
    }

    /// <summary>Lets go of the routine and its owner, so a pooled sequence keeps nothing alive while it waits to be used again.</summary>
    internal void Release()
    {
        Owner = null!;
        Routine = null!;
        Condition = null;
        WaitingOn = null;
        Waiters?.Clear();
    }
}
