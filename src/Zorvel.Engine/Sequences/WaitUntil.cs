// A wait a sequence can yield: until a condition holds.
namespace Zorvel.Engine.Sequences;

/// <summary>Waits, checking once per frame from the next frame on, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
