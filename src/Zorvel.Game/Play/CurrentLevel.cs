// The level record being played (main or extra pack, as the shared flag says) and its pack's facts.
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Play;

public static class CurrentLevel
{
    public const int LastMainId = 100;
    public const int LastExtraId = 50;

    public static LevelRecord Record => PublicInfo.IsNormalLevel ? Level.level : ExtraLevel.level;

    public static LevelKind Kind => PublicInfo.IsNormalLevel ? LevelKind.Main : LevelKind.Extra;

    /// <summary>The last id of the pack being played: 100 for main levels, 50 for the extra pack.</summary>
    public static int LastId => PublicInfo.IsNormalLevel ? LastMainId : LastExtraId;

    /// <summary>True when the pack being played has a level with this id in the catalogue.</summary>
    public static bool Exists(int id) => LevelCatalogue.TryGet(Kind, id, out _);
}
