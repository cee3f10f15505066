// What a suspended sequence is waiting for.
namespace Zorvel.Engine.Sequences;

internal enum SequenceWait
{
    Frame,
    Seconds,
    Condition,
    EndOfFrame,
    Other,
}
