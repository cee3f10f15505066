// Authored factors of the animation speeds: how much sooner everything moves at fast and instant.
using Zorvel.Game.Settings;

namespace Zorvel.Game.Content;

public static class MotionTimings
{
    /// <summary>
    /// Game time for animations runs this many times faster. At instant every wait and clip ends on the
    /// next frame (no authored wait is anywhere near a hundred seconds).
    /// </summary>
    public static float TimeScale(AnimationSpeed speed) => speed switch
    {
        AnimationSpeed.Fast => 2f,
        AnimationSpeed.Instant => 6000f,
        _ => 1f,
    };

    /// <summary>Per-frame slides cover this many times their authored share (capped at the whole distance).</summary>
    public static float PerFrameScale(AnimationSpeed speed) => speed switch
    {
        AnimationSpeed.Fast => 2f,
        AnimationSpeed.Instant => 1000f,
        _ => 1f,
    };

    /// <summary>The cross-fade that stands in for a panel slide or an appear under reduced motion (seconds).</summary>
    public const float ReducedMotionFade = 0.2f;
}
