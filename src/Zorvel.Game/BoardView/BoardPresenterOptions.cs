// How a board presenter plays its board: timings, and the ways the title's one-row board and the tutorial's pages differ from level play.
namespace Zorvel.Game.BoardView;

/// <summary>
/// The defaults are level play. The title screen's demonstration row sets <see cref="SingleRow"/>,
/// <see cref="SettleEveryMove"/> and turns off <see cref="RetagStopCells"/>, <see cref="OneWayMarks"/>
/// and <see cref="RecordSnapshots"/>; the tutorial keeps the defaults (its pages record snapshots that
/// nothing restores) and reads the merge and match flags of <see cref="MoveReport"/>.
/// </summary>
public sealed record BoardPresenterOptions
{
    /// <summary>Pause after every second tile that appears while a board is built, or after each tile of a row pass (seconds).</summary>
    public float waitBetweenGenerateTile { get; init; }

    /// <summary>Pause before the last cell of a build (seconds).</summary>
    public float waitAfterGenerate { get; init; }

    /// <summary>Share of the remaining distance a sliding tile covers each frame, before the growing extra.</summary>
    public float moveFraction { get; init; }

    /// <summary>Distance in board units under which a sliding tile counts as arrived.</summary>
    public float distBetweenStartAndTarget { get; init; }

    /// <summary>Only row 0 has views and only Left and Right moves are resolved; Up and Down move nothing.</summary>
    public bool SingleRow { get; init; }

    /// <summary>The settling steps (view grid swap, matching, vanishing) run after every move, also one that moved nothing.</summary>
    public bool SettleEveryMove { get; init; }

    /// <summary>Stop cells are retagged after a move.</summary>
    public bool RetagStopCells { get; init; } = true;

    /// <summary>Tiles standing on one-way cells nudge their arrow after a move and after an undo.</summary>
    public bool OneWayMarks { get; init; } = true;

    /// <summary>The board is recorded for undo when it is built and after every move that changed it.</summary>
    public bool RecordSnapshots { get; init; } = true;
}
