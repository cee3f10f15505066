// When the main list asks for a rating: once per progress bracket, counting a reminder count down.
namespace Zorvel.Game.Screens;

public static class RateCheck
{
    /// <summary>
    /// The reminder count at or above which progress level <paramref name="currentLevel"/> prompts, and
    /// the count written then; null for the brackets that never prompt (0–9, 20–29, 40–49, ...).
    /// </summary>
    public static (int Threshold, int NewCount)? Bracket(int currentLevel) => (currentLevel / 10) switch
    {
        1 => (6, 5),
        3 => (5, 4),
        5 => (4, 3),
        7 => (3, 2),
        9 => (2, 1),
        10 => (1, 0),
        _ => null,
    };

    /// <summary>The count to write when the prompt shows, or null when it does not.</summary>
    public static int? Decide(int remindRateCount, string previousSceneName, int currentLevel)
    {
        if (remindRateCount < 1 || previousSceneName != ScreenNames.Main)
        {
            return null;
        }
        return Bracket(currentLevel) is { } b && remindRateCount >= b.Threshold ? b.NewCount : null;
    }
}
