// Authored timings of the title screen's intro and its demonstration row.
using Zorvel.Game.BoardView;

namespace Zorvel.Game.Content;

public static class TitleTimings
{
    /// <summary>Pause on the empty screen before the title fades in (seconds).</summary>
    public const float waitBeforeSwipeTitleIn = 0.3f;

    /// <summary>Pause once the title rests at the centre, before the first tiles appear (seconds).</summary>
    public const float waitBeforeGenerateTile = 0.35f;

    /// <summary>Pause after each tile of the demonstration row appears (seconds).</summary>
    public const float waitBetweenGenerateTile = 0.12f;

    /// <summary>Pause before the last tile of a row and after the second row (seconds).</summary>
    public const float waitAfterGenerateTile = 0.25f;

    /// <summary>Pause before each demonstration move, so the eye can read the row first (seconds).</summary>
    public const float intervalTimeInAutoPlay = 0.5f;

    /// <summary>Pause after the row has vanished, before the title rises (seconds).</summary>
    public const float waitAfterElimination = 0.35f;

    /// <summary>Slide tuning of the demonstration row, the same feel as level play.</summary>
    public const float moveFraction = BoardTimings.moveFraction;
    public const float distBetweenStartAndTarget = BoardTimings.distBetweenStartAndTarget;

    /// <summary>How long the social page waits for its app deep link to take the player away before it opens the web page (seconds).</summary>
    public const float socialPageFallbackSeconds = 1f;

    /// <summary>The demonstration row on the board presenter: one row, settled after every move, nothing recorded.</summary>
    public static readonly BoardPresenterOptions DemonstrationRow = new()
    {
        waitBetweenGenerateTile = waitBetweenGenerateTile,
        waitAfterGenerate = waitAfterGenerateTile,
        moveFraction = moveFraction,
        distBetweenStartAndTarget = distBetweenStartAndTarget,
        SingleRow = true,
        SettleEveryMove = true,
        RetagStopCells = false,
        OneWayMarks = false,
        RecordSnapshots = false,
    };
}
