// A per-level key pattern of the preference store, with its main-level and extra-pack spellings.
using System.Globalization;

namespace Zorvel.Game.Play;

public sealed record LevelPrefKey(string MainPattern, string? ExtraPattern, int Default)
{
    /// <summary>The key of level <paramref name="id"/> of the main levels or of the extra pack.</summary>
    public PrefKey For(bool isNormalLevel, int id)
    {
        var pattern = isNormalLevel
            ? MainPattern
            : ExtraPattern ?? throw new InvalidOperationException($"'{MainPattern}' has no extra-pack form");
        return new PrefKey(string.Format(CultureInfo.InvariantCulture, pattern, id), Default);
    }

    public PrefKey Main(int id) => For(true, id);
}
