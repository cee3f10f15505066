// The three kinds of catalogue entry.
namespace Zorvel.Rules.Levels;

public enum LevelKind
{
    /// <summary>Main levels, ids 1 to 100.</summary>
    Main,
    /// <summary>The extra pack, ids 1 to 50.</summary>
    Extra,
    /// <summary>Tutorial boards, ids 1 to 9.</summary>
    Tutorial,
}
