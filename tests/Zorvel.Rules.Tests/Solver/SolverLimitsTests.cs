// The solver's answers when there is nothing to do, no solution, or a cap is reached.
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

/// <summary>
/// Covers the ways a search can end other than with a plain full answer: zero moves, no solution, a
/// cap, a cancelled token, a start in mid-play and a shortened path list. Most tests pass board
/// text through a small helper; those that need a second search over the same level build the move
/// tables themselves. Status, optimum, count and paths are checked as separate facts, because each
/// can differ while the others hold.
/// </summary>
public class SolverLimitsTests
{
    private static SolveResult Solve(string board, SolverLimits limits, int pathLimit = int.MaxValue) =>
        Zorvel.Rules.Solving.Solver.Solve(Boards.Parse(board), limits, pathLimit);

    /// <summary>
    /// Its optimum is 29 moves, and the depth caps below are chosen around that number.
    /// </summary>
    private const string Level100 = "0 0 0 -10 -10 -10 / 0 0 0 -10 -10 -10 / 0 0 0 -7 1 -10 / -10 0 0 -5 -4 -10 / -10 -10 -10 0 -4 1 / -10 -10 -10 -10 2 2";

    [Fact]
    public void BoardWithoutMovableTilesIsClearedInZeroMoves()
    {
        var result = Solve("-10 0 0 0 0 -10 / -9 -13 -5 -6 -7 -8 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0", SolverLimits.Default);

        Assert.Equal((SolveStatus.Solved, 0, 1L), (result.Status, result.Optimal, result.SolutionCount));
        // The one solution is the path without moves, so the list holds one entry and is not
        // empty.
        Assert.Equal([""], result.Paths);
    }

    [Theory]
    [InlineData("2 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0")]      // a lone 2 never goes
    [InlineData("1 -10 1 0 0 0 / -10 -10 -10 -10 -10 -10 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0")] // a stuck 1 and a free one
    public void UnclearableBoardReportsNoSolution(string board)
    {
        var result = Solve(board, SolverLimits.Default);

        Assert.Equal(SolveStatus.NoSolution, result.Status);
        // An optimum of -1 keeps an unsolved board apart from one solved in zero moves.
        Assert.Equal(-1, result.Optimal);
        Assert.Empty(result.Paths);
    }

    [Fact]
    public void CapsStopTheSearchAndSaySo()
    {
        // The first limit caps states and the second depth. A depth of 28 is one short of the
        // optimum, while 29 below is just enough, so the cap includes its own value.
        Assert.Equal(SolveStatus.DepthCapReached, Solve(Level100, new SolverLimits(1_000_000, 28)).Status);
        Assert.Equal(SolveStatus.StateCapReached, Solve(Level100, new SolverLimits(500, 64)).Status);
        Assert.Equal(29, Solve(Level100, new SolverLimits(1_000_000, 29)).Optimal);
    }

    [Fact]
    public void ACancelledSearchStopsAndSaysSoAndTheNextSearchOnTheThreadIsWhole()
    {
        var tables = new MoveTables(Boards.Parse(Level100));
        using var cancel = new CancellationTokenSource();
        // Cancelled before the search begins, so the outcome doesn't depend on timing.
        cancel.Cancel();

        var stopped = Zorvel.Rules.Solving.Solver.Solve(tables, SolverLimits.Default, cancel: cancel.Token);
        // Runs on the same thread and tables, so anything the stopped search left behind would
        // show in this result.
        var whole = Zorvel.Rules.Solving.Solver.Solve(tables, SolverLimits.Default);

        Assert.Equal((SolveStatus.Cancelled, -1), (stopped.Status, stopped.Optimal));
        Assert.Equal((SolveStatus.Solved, 29), (whole.Status, whole.Optimal));
    }

    [Fact]
    public void ASearchFromAPositionInPlayKeepsTheLevelsCells()
    {
        // Main 21 after R, L, U: tiles stand on its one-way cells and hide their codes. Read as a fresh
        // board the position looks hopeless; on the level's cells it clears in three.
        var layout = Boards.Parse("-10 -10 -10 -10 -10 -10 / -10 0 0 0 -3 -10 / -10 -5 1 1 0 -10 / -10 0 1 2 -2 -10 / -10 0 0 0 1 -10 / -10 -10 -10 -10 -10 -10");
        var position = BoardRules.Replay(layout, "RLU").Codes;
        var tables = new MoveTables(layout);

        // The tables supply the level's cells and the codes only the tile positions; the next call
        // has nothing but the codes, and takes them for the cells as well.
        var inPlay = Zorvel.Rules.Solving.Solver.Solve(tables, tables.FromCodes(position), SolverLimits.Default);
        var fresh = Zorvel.Rules.Solving.Solver.Solve(position, SolverLimits.Default);

        Assert.Equal((SolveStatus.Solved, 3), (inPlay.Status, inPlay.Optimal));
        Assert.Equal(SolveStatus.NoSolution, fresh.Status);
    }

    [Fact]
    public void PathLimitShortensTheListButNotTheCount()
    {
        var board = "-10 -9 -13 -13 -3 -10 / 0 -10 2 1 -10 1 / 0 -1 -10 -10 1 -13 / -13 2 -10 -10 -2 1 / 1 -10 1 2 -10 0 / -10 -4 -13 -13 -9 -10";

        var result = Solve(board, SolverLimits.Default, pathLimit: 3);

        Assert.Equal(25, result.SolutionCount);
        // The three kept paths are the first in direction order, not just any three of the 25.
        Assert.Equal(["DLURDLUDRULLDRURUL", "DLURDLUDRULLDRRUUL", "DLURDLRULDRRUULLDR"], result.Paths);
    }
}
