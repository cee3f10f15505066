// The solver against hand-made catalogue rows whose optimum and shortest solutions are known.
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

/// <summary>
/// Checks solver results against boards with known answers, each written as six rows of six cell
/// codes separated by slashes. The theory takes its rows from a table holding the board text, the
/// fewest moves and every path of that length. A separate fact covers a board with too many
/// solutions to list, so it checks the count, both ends of the list, its order and that no path
/// repeats.
/// </summary>
public class SolverKnownLevelsTests
{
    /// <summary>
    /// Paths stand in the order the solver must return them, U before D before L before R, as in
    /// RRLU before RRLD.
    /// </summary>
    public static TheoryData<string, int, string[]> Rows => new()
    {
        { "-10 -10 -10 -10 -10 -10 / -10 -10 -10 -10 1 -10 / -10 -10 -10 -10 -1 -10 / -10 -10 -10 -10 0 -10 / -10 1 0 1 0 -10 / -10 -10 -10 -10 -10 -10", 2, ["RU", "RD"] },
        { "-10 -10 -10 -10 -10 -10 / -10 0 0 0 -10 -10 / -10 0 1 2 -10 -10 / -10 0 -2 -10 -10 -10 / -10 -10 -10 -10 -10 -10 / -10 -10 -10 -10 -10 -10", 4, ["URDL"] },
        { "-10 -10 -10 -10 -10 -10 / -10 -10 -10 -10 -10 -10 / -10 -10 0 0 0 -10 / -10 -10 0 -10 -2 -10 / -10 -10 0 1 2 -10 / -10 -10 -10 -10 -10 -10", 6, ["ULULDL"] },
        { "-10 -10 -10 -10 -10 -10 / -10 0 0 0 0 -10 / -10 0 0 2 0 -10 / -10 0 -4 -10 1 -10 / -10 0 0 0 0 -10 / -10 -10 -10 -10 -10 -10", 4, ["LDRD"] },
        { "-10 -10 -10 -10 -10 -10 / -10 2 0 0 -10 -10 / -10 0 -8 0 -10 -10 / -10 1 0 -4 -10 -10 / -10 -10 -10 -10 -10 -10 / -10 -10 -10 -10 -10 -10", 4, ["URLU"] },
        { "-10 -10 2 0 -10 -10 / -10 -10 -6 -1 -10 -10 / -10 -10 0 1 -10 -10 / 0 1 -10 -10 -9 -11 / -2 -6 -10 -10 1 0 / 1 1 -10 -10 -9 1", 16, ["UDLURULDULRULDUL"] },
        { "0 0 0 -10 -10 -10 / 0 0 0 -10 -10 -10 / 0 0 0 -7 1 -10 / -10 0 0 -5 -4 -10 / -10 -10 -10 0 -4 1 / -10 -10 -10 -10 2 2", 29, ["LRULRULULULRULDRULDRULURDLURD"] },
        { "-10 -10 -10 -10 -10 -10 / -10 2 -4 0 0 -10 / -10 1 0 -13 0 -10 / -10 0 0 0 0 -10 / -10 0 0 0 0 -10 / -10 -10 -10 -10 -10 -10", 4, ["RRLU", "RRLD"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void FindsTheOptimumAndExactlyTheShortestSolutions(string board, int optimal, string[] paths)
    {
        // The full name is needed because this namespace also ends in Solver, so the bare word
        // would mean the namespace.
        var result = Zorvel.Rules.Solving.Solver.Solve(Boards.Parse(board), SolverLimits.Default);

        Assert.Equal(SolveStatus.Solved, result.Status);
        Assert.Equal(optimal, result.Optimal);
        Assert.Equal(paths.Length, result.SolutionCount);
        // Compares element by element, so a right set of paths in the wrong order fails too.
        Assert.Equal(paths, result.Paths);
    }

    [Fact]
    public void StopCellsBoardHasItsTwentyFiveSolutionsInDirectionOrder()
    {
        var board = Boards.Parse("-10 -9 -13 -13 -3 -10 / 0 -10 2 1 -10 1 / 0 -1 -10 -10 1 -13 / -13 2 -10 -10 -2 1 / 1 -10 1 2 -10 0 / -10 -4 -13 -13 -9 -10");

        var result = Zorvel.Rules.Solving.Solver.Solve(board, SolverLimits.Default);

        Assert.Equal(18, result.Optimal);
        Assert.Equal(25, result.SolutionCount);
        Assert.Equal("DLURDLUDRULLDRURUL", result.Paths[0]);
        Assert.Equal("RUDLURLDRULLRRULLD", result.Paths[^1]);
        var order = "UDLR";
        // Maps U, D, L, R to a, b, c, d, so DLUR becomes bcad and an ordinal sort gives direction
        // order. Repeated paths would still pass here, hence the distinct count that follows.
        Assert.Equal(result.Paths.OrderBy(p => string.Concat(p.Select(c => (char)('a' + order.IndexOf(c)))), StringComparer.Ordinal), result.Paths);
        Assert.Equal(25, result.Paths.Distinct().Count());
    }
}
