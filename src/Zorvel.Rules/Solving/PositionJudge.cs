// One look at a board in play: a capped, cancellable search for its fewest swipes to a clear.
namespace Zorvel.Rules.Solving;

public static class PositionJudge
{
    /// <summary>
    /// Searches from the position <paramref name="codes"/> reached on the level whose move tables are
    /// <paramref name="tables"/> (built from its starting board: a tile standing on a special cell hides
    /// the cell's code). A search stopped by a cap is <see cref="PositionOutcome.Unknown"/>, never a dead
    /// end; null when <paramref name="cancel"/> called it off.
    /// </summary>
    public static PositionVerdict? Judge(MoveTables tables, ReadOnlySpan<int> codes, long serial, SolverLimits limits,
        CancellationToken cancel = default)
    {
        var result = Solver.Solve(tables, tables.FromCodes(codes), limits, pathLimit: 0, cancel);
        return result.Status switch
        {
            SolveStatus.Solved => new PositionVerdict(serial, PositionOutcome.Clearable, result.Optimal),
            SolveStatus.NoSolution => new PositionVerdict(serial, PositionOutcome.DeadEnd, -1),
            SolveStatus.Cancelled => null,
            _ => new PositionVerdict(serial, PositionOutcome.Unknown, -1),
        };
    }
}
