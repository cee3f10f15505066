// What the host hands the run-wide services when it starts them.
namespace Zorvel.Game.Screens;

public sealed record RunWideSettings
{
    /// <summary>Makes the game's sounds (called once, when the audio manager is built); none when not given.</summary>
    public Func<IReadOnlyList<Sound>>? Sounds { get; init; }
}
