// The waits a sequence can yield, besides null (one frame) and another sequence.
namespace Zorvel.Engine.Sequences;

/// <summary>Waits one frame; the same as yielding null.</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
    private WaitFrame() { }
}

/// <summary>Waits until <see cref="Seconds"/> of game time have passed; resumes on the first frame at or after that time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits, checking once per frame from the next frame on, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Waits until the current frame has been drawn, then resumes within the same frame.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}
