// `solve`: the optimum, the number of shortest solutions and the solutions of one board or catalogue level.
using System.Diagnostics;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Solves one board, given as codes or as a catalogue level, and prints the optimum, the number of
/// shortest solutions and the paths found. Run settles the board and the caps first, then makes a
/// single Solver.Solve call and reports on its result. A solved board goes to standard output with
/// exit code 0; anything else goes to the error stream with exit code 1.
/// </summary>
internal sealed class SolveVerb : IVerb
{
    public string Name => "solve";

    public string Summary => "the optimum and every shortest solution of a board or catalogue level";

    public string Help => """
        usage: leveltool solve (--board "<36 codes>" | --level main:N|extra:N)
                               [--limit N] [--max-states N] [--max-depth N]

        Searches breadth-first over the swipes that change the board and prints
            optimal <fewest swipes that clear the board>
            solutions <number of shortest solutions>
        then the shortest solutions in U, D, L, R order, one per line (at most --limit, 25 by
        default), and the search's size and time. Caps: --max-states distinct boards (8000000),
        --max-depth swipes (64). With no solution within the caps, or none at all, it says so on
        standard error and exits with 1.

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        var options = new Options(args, ["board", "level", "limit", "max-states", "max-depth"]);
        var output = io.Out;
        var error = io.Error;
        int[] codes;
        if (options.Has("board") && options.Has("level"))
        {
            throw new UsageException("give --board or --level, not both");
        }
        if (options.Get("board") is string board)
        {
            codes = new int[36];
            if (!BoardText.TryParse(board, codes, out string bad)) throw new UsageException($"--board: {bad}");
        }
        else if (options.Get("level") is string level) codes = LevelLookup.Board(level);
        else throw new UsageException("solve needs --board or --level");
        // A limit of 0 is allowed: the optimum and the count are still printed.
        int limit = options.GetInt("limit", 25);
        // Both caps must be at least 1, unlike the limit, and fall back to the solver's own
        // defaults.
        var limits = new SolverLimits(
            options.GetInt("max-states", SolverLimits.Default.MaxStates, min: 1),
            options.GetInt("max-depth", SolverLimits.Default.MaxDepth, min: 1));

        var clock = Stopwatch.StartNew();
        var result = Solver.Solve(codes, limits, limit);
        clock.Stop();
        // Built before the outcome is known, because the solved and the unsolved branch both end
        // with this line.
        string size = $"states {result.StatesSeen}, expanded {result.StatesExpanded}, depth {result.Depth}, {clock.Elapsed.TotalMilliseconds:F1} ms";
        if (!result.Solved)
        {
            // Only NoSolution says that the board cannot be cleared; the other two say that a cap
            // ended the search first, so a higher cap may still find a solution.
            string why = result.Status switch
            {
                SolveStatus.NoSolution => "no solution: no reachable board is cleared",
                SolveStatus.StateCapReached => $"no solution within the cap of {limits.MaxStates} states",
                _ => $"no solution within {limits.MaxDepth} moves",
            };
            error.WriteLine(why);
            error.WriteLine(size);
            return 1;
        }
        output.WriteLine($"optimal {result.Optimal}");
        // The "+" marks a count that reached the solver's ceiling, so the true number may be
        // higher.
        output.WriteLine($"solutions {result.SolutionCount}{(result.CountSaturated ? "+" : "")}");
        foreach (var path in result.Paths) output.WriteLine(path);
        // With 40 solutions and 25 paths returned, this prints "... 15 more".
        if (result.SolutionCount > result.Paths.Count)
            output.WriteLine($"... {result.SolutionCount - result.Paths.Count} more (raise --limit)");
        output.WriteLine(size);
        return 0;
    }
}
