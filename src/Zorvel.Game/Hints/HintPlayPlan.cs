// Where the steps of a newly bought hint are played from: on from where the player stands, or from the start.
namespace Zorvel.Game.Hints;

/// <param name="restart">Restart the level before playing (the player has moved off the hint path).</param>
/// <param name="start">Index of the first hint-path letter to play.</param>
/// <param name="steps">How many letters to play.</param>
/// <param name="standardRoute">The first (step count) letters of the hint path when they were compared with the track, else empty.</param>
public readonly record struct HintPlayPlan(bool restart, int start, int steps, string standardRoute)
{
    /// <summary>
    /// After a purchase raised the unlocked count to <paramref name="unlocked"/>: when the player has made exactly
    /// one step fewer, all of them along <paramref name="hintPath"/>, only the new step is played from here.
    /// Otherwise every unlocked step is played from the start, restarting the level if the player has moved.
    /// </summary>
    public static HintPlayPlan ForPurchase(int stepCount, int unlocked, string tracks, string hintPath)
    {
        if (stepCount != 0 && unlocked == stepCount + 1)
        {
            var standardRoute = hintPath.Length >= stepCount ? hintPath[..stepCount] : hintPath;
            if (tracks == standardRoute)
            {
                return new HintPlayPlan(false, stepCount, 1, standardRoute);
            }
            return new HintPlayPlan(true, 0, unlocked, standardRoute);
        }
        return new HintPlayPlan(stepCount != 0, 0, unlocked, "");
    }
}
