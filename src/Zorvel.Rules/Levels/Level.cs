// The record of the main level being played, ids 1 to 100.
namespace Zorvel.Rules.Levels;

public sealed class Level : LevelRecord
{
    public Level()
        : base(LevelKind.Main)
    {
    }

    /// <summary>The one shared main-level record; choosing a level means writing its <see cref="LevelRecord.Id"/>.</summary>
    public static Level level { get; } = new();
}
