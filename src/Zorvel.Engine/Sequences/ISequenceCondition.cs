// What a sequence can wait on besides time and frames: any object that says whether its condition holds.
namespace Zorvel.Engine.Sequences;

/// <summary>
/// Yielded by a sequence, it is asked once per frame from the next frame on until <see cref="IsMet"/> is true.
/// An object that is its own condition (a counter, a reusable routine) waits without making a delegate or a
/// wait object per yield; <see cref="WaitUntil"/> is the form for a lambda.
/// </summary>
public interface ISequenceCondition
{
    bool IsMet();
}
