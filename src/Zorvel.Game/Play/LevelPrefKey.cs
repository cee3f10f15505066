// A per-level key pattern of the preference store, with its main-level and extra-pack spellings.
using System.Globalization;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Play;

/// <summary>What a per-level value may be, given the level it belongs to.</summary>
public enum LevelValueRange
{
    /// <summary>Any integer (flags: readers compare them with 0 or 1).</summary>
    Any,

    /// <summary>A count of steps: 0 up to the level's step target.</summary>
    UpToGoal,

    /// <summary>A step count with no upper bound: 0 or more.</summary>
    NotNegative,

    /// <summary>An index into the level's solution paths.</summary>
    PathIndex,
}

public sealed record LevelPrefKey(string MainPattern, string? ExtraPattern, int Default, LevelValueRange Range = LevelValueRange.Any)
{
    /// <summary>The key of level <paramref name="id"/> of the main levels or of the extra pack, bounded to what the level allows.</summary>
    public PrefKey For(bool isNormalLevel, int id)
    {
        // A clear reads and writes several keys of its level and looks at every level's goal: each key is
        // spelled once and kept, so playing makes no new strings for them.
        var kept = isNormalLevel ? mainKeys : extraKeys;
        if ((uint)id < (uint)kept.Length && kept[id] is { } known)
        {
            return known;
        }
        var key = Make(isNormalLevel, id);
        if ((uint)id < MaxKept)
        {
            if (id >= kept.Length)
            {
                // A new array with the old entries, swapped in whole: a reader on another thread sees either.
                var grown = new PrefKey?[Math.Min(MaxKept, Math.Max(id + 1, kept.Length * 2))];
                kept.CopyTo(grown, 0);
                kept = grown;
                if (isNormalLevel) mainKeys = kept; else extraKeys = kept;
            }
            kept[id] = key;
        }
        return key;
    }

    private const int MaxKept = 4096;
    private PrefKey?[] mainKeys = new PrefKey?[64];
    private PrefKey?[] extraKeys = new PrefKey?[64];

    private PrefKey Make(bool isNormalLevel, int id)
    {
        var pattern = isNormalLevel
            ? MainPattern
            : ExtraPattern ?? throw new InvalidOperationException($"'{MainPattern}' has no extra-pack form");
        var (min, max) = Bounds(isNormalLevel ? LevelKind.Main : LevelKind.Extra, id);
        return new PrefKey(string.Format(CultureInfo.InvariantCulture, pattern, id), Default, min, max);
    }

    public PrefKey Main(int id) => For(true, id);

    private (int Min, int Max) Bounds(LevelKind kind, int id)
    {
        if (Range == LevelValueRange.Any)
        {
            return (int.MinValue, int.MaxValue);
        }
        if (Range == LevelValueRange.NotNegative)
        {
            return (0, int.MaxValue);
        }
        // A level not in the catalogue has no steps and no paths to point into.
        LevelCatalogue.TryGet(kind, id, out var entry);
        return Range == LevelValueRange.UpToGoal
            ? (0, Math.Max(0, entry?.Goal ?? 0))
            : (0, Math.Max(0, (entry?.Paths.Count ?? 1) - 1));
    }
}
