// The engine's player class in the native runtime, whose static field holds the current activity object.
namespace Zorvel.Engine.Services.Native;

/// <summary>
/// Platform code reaches the running activity by reading <see cref="CurrentActivityField"/> of
/// <see cref="ClassName"/> through a <see cref="NativeClass"/> handle. On the desktop the activity is an
/// <see cref="INativeBridge"/>: calls by method name land on it. A host publishes it at start-up.
/// </summary>
public static class NativePlayer
{
    public const string ClassName = "zorvel.engine.ZorvelPlayer";
    public const string CurrentActivityField = "currentActivity";

    /// <summary>Makes <paramref name="activity"/> the current activity; null leaves the runtime without one.</summary>
    public static void SetCurrentActivity(INativeBridge? activity) =>
        NativeClass.SetStatic(ClassName, CurrentActivityField, activity);
}
