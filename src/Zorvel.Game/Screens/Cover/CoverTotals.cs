// The title screen's totals: cleared levels and achieved goals summed over the main levels and the extra pack.
using System.Globalization;
using Zorvel.Engine.Services;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public readonly record struct CoverTotals(
    int totalClearCount,
    int totalChallengeAchieveCount,
    int totalClearCountOfExtraLevel_01,
    int totalChallengeAchieveCountOfExtraLevel_01)
{
    /// <summary>Sums the stored clear and goal keys as they stand (a clear or a goal is stored as 1).</summary>
    public static CoverTotals Read(IPrefStore prefs)
    {
        int clear = 0, goal = 0, extraClear = 0, extraGoal = 0;
        for (var n = 1; n <= CurrentLevel.LastMainId; n++)
        {
            clear += prefs.Read(PrefKeys.LevelClear.For(true, n));
            goal += prefs.Read(PrefKeys.LevelGoal.For(true, n));
        }
        for (var n = 1; n <= CurrentLevel.LastExtraId; n++)
        {
            extraClear += prefs.Read(PrefKeys.LevelClear.For(false, n));
            extraGoal += prefs.Read(PrefKeys.LevelGoal.For(false, n));
        }
        return new CoverTotals(clear, goal, extraClear, extraGoal);
    }

    /// <summary>"{clears}/{goals}/100".</summary>
    public string MainText => Format(totalClearCount, totalChallengeAchieveCount, CurrentLevel.LastMainId);

    /// <summary>"{clears}/{goals}/50".</summary>
    public string ExtraText => Format(totalClearCountOfExtraLevel_01, totalChallengeAchieveCountOfExtraLevel_01, CurrentLevel.LastExtraId);

    /// <summary>Every main level cleared and every main goal achieved: what opens the extra pack.</summary>
    public bool OpensExtraPack =>
        totalClearCount == CurrentLevel.LastMainId && totalChallengeAchieveCount == CurrentLevel.LastMainId;

    private static string Format(int clear, int goal, int of) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", clear, goal, of);
}
