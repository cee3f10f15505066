// Authored timings of level play: generation, slides, merges, clear panel and automatic playing.
using Zorvel.Game.BoardView;

namespace Zorvel.Game.Content;

public static class BoardTimings
{
    /// <summary>Pause before a board is built again after the clear panel closes (seconds).</summary>
    public const float waitBeforeGenerate = 0.25f;

    /// <summary>Pause after every second tile that appears while a board is built (seconds).</summary>
    public const float waitBetweenGenerateTile = 0.02f;

    /// <summary>Pause before the last cell of a build, so the last tile's "Appear" settles (seconds).</summary>
    public const float waitAfterGenerate = 0.12f;

    /// <summary>Share of the remaining distance a sliding tile covers each frame, before the growing extra.</summary>
    public const float moveFraction = 0.35f;

    /// <summary>Distance, in canvas units, under which a sliding tile counts as arrived; far below one cell (158).</summary>
    public const float distBetweenStartAndTarget = 2f;

    /// <summary>Pause between the last move of a level and the clear panel (seconds).</summary>
    public const float waitBeforePopUpClearPanel = 0.45f;

    /// <summary>Pause between the steps of the clear panel's marks (seconds).</summary>
    public const float waitBeforeShowUI = 0.3f;

    /// <summary>Pause before each automatically played hint step (seconds).</summary>
    public const float intervalTimeInAutoPlay = 0.35f;

    /// <summary>The board presenter of level play.</summary>
    public static readonly BoardPresenterOptions LevelPlay = new()
    {
        waitBetweenGenerateTile = waitBetweenGenerateTile,
        waitAfterGenerate = waitAfterGenerate,
        moveFraction = moveFraction,
        distBetweenStartAndTarget = distBetweenStartAndTarget,
    };
}
