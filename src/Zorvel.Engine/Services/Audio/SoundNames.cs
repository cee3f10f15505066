// The names by which the game plays its sounds.
namespace Zorvel.Engine.Services.Audio;

/// <summary>
/// Holds clip names as compile-time strings, each spelled like its identifier; case counts, because
/// SilentAudioOutput keeps loaded names in an ordinal set.
/// </summary>
public static class SoundNames
{
    public const string Click = "Click";
    public const string Move = "Move";
    public const string Merge = "Merge";
    public const string Eliminate = "Eliminate";
    public const string Clear = "Clear";
    public const string Achieve1 = "Achieve1";
    public const string Achieve2 = "Achieve2";
    public const string Unlock = "Unlock";
    public const string AllComplete = "AllComplete";
    public const string Theme = "Theme";

    /// <summary>
    /// Built once from a handwritten list, so a new constant is missing here until it is added too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [Click, Move, Merge, Eliminate, Clear, Achieve1, Achieve2, Unlock, AllComplete, Theme];
}
