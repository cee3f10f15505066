// The record of the extra-pack level being played, ids 1 to 50.
namespace Zorvel.Rules.Levels;

public sealed class ExtraLevel : LevelRecord
{
    public ExtraLevel()
        : base(LevelKind.Extra)
    {
    }

    /// <summary>The one shared extra-level record; choosing a level means writing its <see cref="LevelRecord.Id"/>.</summary>
    public static ExtraLevel level { get; } = new();
}
