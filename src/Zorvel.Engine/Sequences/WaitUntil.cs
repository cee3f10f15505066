// A wait a sequence can yield: until a condition holds.
namespace Zorvel.Engine.Sequences;

/// <summary>
/// Waits, checking once per frame from the next frame on, until the condition holds. One instance may be
/// yielded again and again (keep it in a field): the wait holds no state of its own.
/// </summary>
public sealed class WaitUntil(Func<bool> condition) : ISequenceCondition
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));

    public bool IsMet() => Condition();
}
