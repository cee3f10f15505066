// The store keys that only ever improve, and how a written value combines with the stored one.
using System.Globalization;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.Play;

/// <summary>
/// Two windows on one data folder each write results compared with what they loaded; the store applies
/// this table against what is on disk, under its lock, so a worse result never replaces a better one:
/// the best step count is the lowest (0 is "none yet"), unlocked and matched steps the highest, clear and
/// goal marks and every once-only flag never go back, progress never goes down. The hint path index goes
/// with whichever side has more unlocked steps. Keys not in the table (hint points, settings) keep the
/// value written last.
/// </summary>
public sealed class PrefMergeRules : IPrefMergeRule
{
    private enum Rule
    {
        Highest,
        Lowest,
        LowestPositive,
        FollowsUnlockedSteps,
    }

    private static readonly (LevelPrefKey Key, Rule Rule)[] PerLevelRules =
    [
        (PrefKeys.LevelClear, Rule.Highest),
        (PrefKeys.LevelGoal, Rule.Highest),
        (PrefKeys.BestSteps, Rule.LowestPositive),
        (PrefKeys.UnlockedHintSteps, Rule.Highest),
        (PrefKeys.MostMatchedChallengeSteps, Rule.Highest),
        (PrefKeys.MostMatchedChallengePathIndex, Rule.FollowsUnlockedSteps),
        (PrefKeys.FirstLoadLevel, Rule.Highest),
    ];

    private static readonly (PrefKey Key, Rule Rule)[] GameWideRules =
    [
        (PrefKeys.CurrentProgressLevel, Rule.Highest),
        (PrefKeys.CurrentProgressExtraLevel_01, Rule.Highest),
        (PrefKeys.AlreadyRated, Rule.Highest),
        (PrefKeys.LicenseOfExtraLevel01, Rule.Highest),
        (PrefKeys.AlreadyShowUnlockExtraLevel01, Rule.Highest),
        (PrefKeys.AlreadyShowAllLevelsClear, Rule.Highest),
        (PrefKeys.AlreadyShowAllGoalsAchieve, Rule.Highest),
        (PrefKeys.AlreadyShowAllExtraLevel_01_Clear, Rule.Highest),
        (PrefKeys.AlreadyShowAllExtraLevel_01_GoalsAchieve, Rule.Highest),
        (PrefKeys.FirstLoadTutorial, Rule.Highest),
        (PrefKeys.FirstFinishTutorial, Rule.Highest),
        (PrefKeys.TutorialOfferAnswered, Rule.Highest),
        // 1 until the first launch is handled, then 0 for good.
        (PrefKeys.FirstLaunchGame, Rule.Lowest),
        // Counts down as reminders are shown; the rate panel sets it to 0.
        (PrefKeys.RemindRateCount, Rule.Lowest),
    ];

    // After the tables: static fields are set in the order they are written.
    public static PrefMergeRules Instance { get; } = new();

    private readonly Dictionary<string, Rule> gameWide =
        GameWideRules.ToDictionary(r => r.Key.Name, r => r.Rule, StringComparer.Ordinal);

    private readonly List<Pattern> patterns = [];

    private PrefMergeRules()
    {
        foreach (var (key, rule) in PerLevelRules)
        {
            patterns.Add(Pattern.Of(key.MainPattern, rule));
            if (key.ExtraPattern is not null)
            {
                patterns.Add(Pattern.Of(key.ExtraPattern, rule));
            }
        }
    }

    public int Merge(string key, int written, IReadOnlyDictionary<string, int> stored, IReadOnlyDictionary<string, int> batch)
    {
        if (!stored.TryGetValue(key, out var old))
        {
            return written;
        }
        Rule rule;
        string? unlockedKey = null;
        if (!gameWide.TryGetValue(key, out rule))
        {
            var match = Find(key);
            if (match is not { } found)
            {
                return written;
            }
            rule = found.Rule;
            if (rule == Rule.FollowsUnlockedSteps)
            {
                unlockedKey = found.UnlockedKey;
            }
        }
        switch (rule)
        {
            case Rule.Highest:
                return Math.Max(old, written);
            case Rule.Lowest:
                return Math.Min(old, written);
            case Rule.LowestPositive:
                return old <= 0 ? written : written <= 0 ? old : Math.Min(old, written);
            default:
                var storedSteps = stored.TryGetValue(unlockedKey!, out var s) ? s : 0;
                var writtenSteps = batch.TryGetValue(unlockedKey!, out var w) ? w : storedSteps;
                return storedSteps > writtenSteps ? old : written;
        }
    }

    private (Rule Rule, string UnlockedKey)? Find(string key)
    {
        foreach (var pattern in patterns)
        {
            if (pattern.TryMatch(key, out var id))
            {
                var unlocked = pattern.IsExtra
                    ? PrefKeys.UnlockedHintSteps.ExtraPattern!
                    : PrefKeys.UnlockedHintSteps.MainPattern;
                return (pattern.Rule, pattern.Rule == Rule.FollowsUnlockedSteps
                    ? string.Format(CultureInfo.InvariantCulture, unlocked, id)
                    : "");
            }
        }
        return null;
    }

    private sealed record Pattern(string Prefix, string Suffix, Rule Rule, bool IsExtra)
    {
        public static Pattern Of(string pattern, Rule rule)
        {
            var at = pattern.IndexOf("{0}", StringComparison.Ordinal);
            return new Pattern(pattern[..at], pattern[(at + 3)..], rule, pattern.StartsWith("Extra_", StringComparison.Ordinal));
        }

        public bool TryMatch(string key, out int id)
        {
            id = 0;
            if (key.Length <= Prefix.Length + Suffix.Length
                || !key.StartsWith(Prefix, StringComparison.Ordinal)
                || !key.EndsWith(Suffix, StringComparison.Ordinal))
            {
                return false;
            }
            var digits = key.AsSpan(Prefix.Length, key.Length - Prefix.Length - Suffix.Length);
            return digits.IndexOfAnyExceptInRange('0', '9') < 0
                && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out id);
        }
    }
}
