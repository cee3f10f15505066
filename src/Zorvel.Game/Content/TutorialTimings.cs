// Authored timings of the tutorial pages: how its boards build and slide, and the pause before a page resets.
namespace Zorvel.Game.Content;

public static class TutorialTimings
{
    /// <summary>Pause after every second tile that appears while a page's board is built (seconds).</summary>
    public const float waitBetweenGenerateTile = 0.03f;

    /// <summary>
    /// How long the result of a merge or an elimination stays on the board before the page returns to its
    /// starting tiles (seconds): long enough to see the 2 or the emptied cells, short enough to try again.
    /// </summary>
    public const float waitBeforeReset = 1.1f;

    /// <summary>Distance, in canvas units, under which a sliding tile counts as arrived; as in level play.</summary>
    public const float distBetweenStartAndTarget = BoardTimings.distBetweenStartAndTarget;
}
