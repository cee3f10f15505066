// The store keys of the insight and motion settings, with their defaults and ranges.
using Zorvel.Game.Play;

namespace Zorvel.Game.Settings;

public static class PlayerSettingKeys
{
    /// <summary>1: a line under the board says when it can no longer be cleared. On by default.</summary>
    public static readonly PrefKey DeadEndNotice = new("InsightDeadEndNotice", 1, 0, 1);

    /// <summary>1: the goal counter is marked once the goal is out of reach this try. Off by default: it gives information away.</summary>
    public static readonly PrefKey GoalReachMark = new("InsightGoalReachMark", 0, 0, 1);

    /// <summary>An <see cref="Settings.AnimationSpeed"/>.</summary>
    public static readonly PrefKey AnimationSpeed = new("MotionAnimationSpeed", 0, 0, 2);

    /// <summary>1: cross-fades instead of slides, the vanish wave and the blur ramp.</summary>
    public static readonly PrefKey ReducedMotion = new("MotionReduced", 0, 0, 1);

    public static IReadOnlyList<PrefKey> All { get; } = [DeadEndNotice, GoalReachMark, AnimationSpeed, ReducedMotion];
}
