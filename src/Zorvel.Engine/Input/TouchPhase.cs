// The phase of a touch in the current frame.
namespace Zorvel.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
