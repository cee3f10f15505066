// The outcome of a rewarded video as the publisher SDK reports it.
namespace Zorvel.Game.Native;

public enum CallBackStatus
{
    SUCCEED = 0,
    FAILURE = 1,
}
