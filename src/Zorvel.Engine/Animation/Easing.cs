// Easing curves that map a clip's linear time (0..1) to its progress.
namespace Zorvel.Engine.Animation;

public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    /// <summary>Overshoots a little past the end and settles back.</summary>
    OutBack,
}
