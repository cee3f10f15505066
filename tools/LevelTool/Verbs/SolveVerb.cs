// `solve`: the optimum, the number of shortest solutions and the solutions of one board or catalogue level.
using System.Diagnostics;
using Zorvel.Rules.Solving;

namespace LevelTool.Verbs;

internal static class SolveVerb
{
    public const string Usage = "solve (--board \"<36 codes>\" | --level main:N|extra:N) [--limit N] [--max-states N] [--max-depth N]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = new Options(args);
        int[] codes;
        if (options.Get("board") is string board) codes = BoardText.Parse(board);
        else if (options.Get("level") is string level) codes = LevelLookup.Board(level);
        else throw new FormatException("solve needs --board or --level");
        int limit = options.GetInt("limit", 25);
        var limits = new SolverLimits(
            options.GetInt("max-states", SolverLimits.Default.MaxStates),
            options.GetInt("max-depth", SolverLimits.Default.MaxDepth));

        var clock = Stopwatch.StartNew();
        var result = Solver.Solve(codes, limits, limit);
        clock.Stop();
        string size = $"states {result.StatesSeen}, expanded {result.StatesExpanded}, depth {result.Depth}, {clock.Elapsed.TotalMilliseconds:F1} ms";
        if (!result.Solved)
        {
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
        output.WriteLine($"solutions {result.SolutionCount}{(result.CountSaturated ? "+" : "")}");
        foreach (var path in result.Paths) output.WriteLine(path);
        if (result.SolutionCount > result.Paths.Count)
            output.WriteLine($"... {result.SolutionCount - result.Paths.Count} more (raise --limit)");
        output.WriteLine(size);
        return 0;
    }
}
