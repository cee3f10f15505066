// Reduced motion: the same animator states with their slides and size changes turned into cross-fades.
using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvel.Engine.Animation;

namespace Zorvel.Game.Settings;

/// <summary>
/// Every state keeps its name, length and next state, so sequences that wait for "Idle" or "OutIdle"
/// wait just as long and in the same order. Within a clip that moves or resizes, each offset and scale
/// track holds its resting value (the end that is at rest, zero offset or full size) for the whole clip,
/// and a clip that moved its node in or out without fading gets a fade instead. Poses (clips of length
/// 0) are kept as they are, so hidden panels still rest out of sight.
/// </summary>
public static class ReducedMotion
{
    // Keyed weakly: screens and panels build a fresh controller each time they are made, so a copy must go when its
    // original does, or a run with motion reduced keeps one for every panel it ever opened.
    private static readonly ConditionalWeakTable<AnimatorController, AnimatorController> Softened = new();

    /// <summary>The controller to use under the current setting: <paramref name="controller"/> itself unless motion is reduced.</summary>
    public static AnimatorController ForSetting(AnimatorController controller) =>
        Motion.Reduced ? Soften(controller) : controller;

    public static AnimatorController Soften(AnimatorController controller) => Softened.GetValue(controller, Build);

    private static AnimatorController Build(AnimatorController controller)
    {
        var soft = new AnimatorController(controller.Name, controller.DefaultState);
        foreach (var state in controller.States)
        {
            soft.State(state.Name, state.Clip is { Duration: > 0 } clip ? Fade(clip) : state.Clip, state.Next);
        }
        return soft;
    }

    private static AnimationClip Fade(AnimationClip clip)
    {
        var soft = new AnimationClip(clip.Name, clip.Duration, Easing.EaseInOut, clip.Loop);
        int direction = 0; // +1 comes into view, -1 leaves it
        bool hasRootAlpha = false;
        foreach (var track in clip.Tracks)
        {
            if (track.Property is AnimatedProperty.PositionOffset or AnimatedProperty.Scale)
            {
                var rest = track.Property == AnimatedProperty.Scale ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
                var first = track.Keys[0].Value;
                var last = track.Keys[^1].Value;
                var hold = last == rest || first != rest ? last : first;
                if (track.Path.Length == 0 && first != last)
                {
                    direction = last == rest ? 1 : first == rest ? -1 : direction;
                }
                soft.Track(track.Property, track.Path, new Keyframe(0, hold));
            }
            else
            {
                hasRootAlpha |= track.Property == AnimatedProperty.Alpha && track.Path.Length == 0;
                soft.Track(track.Property, track.Path, [.. track.Keys]);
            }
        }
        if (!hasRootAlpha && direction != 0)
        {
            soft.Alpha(direction > 0 ? [0f, 1f] : [1f, 0f]);
        }
        return soft;
    }
}
