// The run's motion settings, read from the store, and the one place where animation timings are scaled.
using Zorvel.Engine.Services;
using Zorvel.Game.Content;
using Zorvel.Game.Play;

namespace Zorvel.Game.Settings;

/// <summary>
/// Every timing that the animation speed changes goes through <see cref="Seconds"/>, <see cref="PerFrame"/>
/// or <see cref="TimeScale"/>; the board's rules and the order of its sequences never look at it, so a level
/// plays the same at every speed, only sooner.
/// </summary>
public static class Motion
{
    public static AnimationSpeed Speed { get; private set; }

    /// <summary>Cross-fades instead of panel slides, the diagonal vanish wave and the blur ramp.</summary>
    public static bool Reduced { get; private set; }

    /// <summary>How many times faster than authored game time runs for animations.</summary>
    public static float TimeScale => MotionTimings.TimeScale(Speed);

    /// <summary>An authored pause or duration at the current speed.</summary>
    public static float Seconds(float authored) => authored / TimeScale;

    /// <summary>
    /// Game seconds that last <paramref name="seconds"/> of the player's time at the current speed: for waits
    /// that are not animation (how long a message stays to be read, how long a link may take to open).
    /// </summary>
    public static float RealSeconds(float seconds) => seconds * TimeScale;

    /// <summary>An authored share of a distance covered per frame at the current speed (at most all of it).</summary>
    public static float PerFrame(float authored) => Math.Min(1f, authored * MotionTimings.PerFrameScale(Speed));

    /// <summary>Frames of an authored frame-counted ramp at the current speed (at least one).</summary>
    public static int Frames(int authored) => Math.Max(1, (int)MathF.Ceiling(authored / TimeScale));

    public static void Set(AnimationSpeed speed, bool reduced)
    {
        Speed = Enum.IsDefined(speed) ? speed : AnimationSpeed.Normal;
        Reduced = reduced;
    }

    /// <summary>Reads both settings from the store (a missing key is normal speed, full motion).</summary>
    public static void Load(IPrefStore prefs) =>
        Set((AnimationSpeed)prefs.Read(PlayerSettingKeys.AnimationSpeed), prefs.Read(PlayerSettingKeys.ReducedMotion) == 1);

    public static void Save(IPrefStore prefs, AnimationSpeed speed, bool reduced)
    {
        Set(speed, reduced);
        prefs.Write(PlayerSettingKeys.AnimationSpeed, (int)Speed);
        prefs.Write(PlayerSettingKeys.ReducedMotion, reduced ? 1 : 0);
    }

    /// <summary>Sets the app's game time to run at the current speed; hosts call it at start and the settings on a change.</summary>
    public static void ApplyTo(Zorvel.Engine.Time.FrameClock clock) => clock.TimeScale = TimeScale;

    /// <summary>Back to the defaults, as a fresh run starts.</summary>
    public static void Reset() => Set(AnimationSpeed.Normal, false);
}
