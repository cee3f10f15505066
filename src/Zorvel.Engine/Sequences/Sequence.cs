// A running timed sequence: an iterator that the app resumes once per frame, or when what it waits for is over.
using System.Collections;
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Sequences;

public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, int startFrame)
    {
        Owner = owner;
        Routine = routine;
        ReadyFrame = startFrame + 1;
    }

    public Component Owner { get; }
    internal IEnumerator Routine { get; }

    /// <summary>True once the routine ended, failed or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when it ended because it was stopped rather than by running to its end.</summary>
    public bool WasStopped { get; internal set; }

    internal SequenceWait Mode;
    internal int ReadyFrame;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Sequence? WaitingOn;
    internal List<Sequence>? Waiters;
}
