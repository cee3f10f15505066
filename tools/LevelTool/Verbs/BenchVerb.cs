// `bench`: swipes per second of the packed move engine and expanded states per second of the solver, on one core.
using System.Diagnostics;
using Zorvel.Rules.Solving;

namespace LevelTool.Verbs;

internal static class BenchVerb
{
    public const string Usage = "bench [--swipes N] [--rounds N]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = new Options(args);
        int swipes = options.GetInt("swipes", 50_000_000);
        int rounds = options.GetInt("rounds", 3);
        var boards = BenchBoards.All.Select(b => (b.Name, Tables: new MoveTables(BoardText.Parse(b.Codes)))).ToArray();

        output.WriteLine($"swipes: random swipes replayed on {boards.Length} fixed boards, one thread, {swipes} per round");
        double best = 0;
        for (int round = 0; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            long checksum = SwipeLoop(boards.Select(b => b.Tables).ToArray(), swipes);
            clock.Stop();
            double rate = swipes / clock.Elapsed.TotalSeconds;
            best = Math.Max(best, rate);
            output.WriteLine($"  round {round + 1}: {rate / 1e6:F1} M swipes/s ({clock.Elapsed.TotalMilliseconds:F0} ms, checksum {checksum})");
        }
        output.WriteLine($"swipes per second: {best / 1e6:F1} M (best round)");

        output.WriteLine("solver: full search with all shortest solutions, one thread");
        foreach (var (name, tables) in boards)
        {
            Solver.Solve(tables, SolverLimits.Default, 1);
            double bestRate = 0;
            SolveResult? last = null;
            TimeSpan bestTime = TimeSpan.MaxValue;
            for (int round = 0; round < rounds; round++)
            {
                var clock = Stopwatch.StartNew();
                last = Solver.Solve(tables, SolverLimits.Default);
                clock.Stop();
                bestRate = Math.Max(bestRate, last.StatesExpanded / clock.Elapsed.TotalSeconds);
                if (clock.Elapsed < bestTime) bestTime = clock.Elapsed;
            }
            output.WriteLine($"  {name}: {last!.Status}, optimal {last.Optimal}, {last.SolutionCount} solutions, " +
                $"{last.StatesExpanded} expanded, {last.StatesSeen} seen, {bestTime.TotalMilliseconds:F1} ms, " +
                $"{bestRate / 1e6:F2} M states/s");
        }
        return 0;
    }

    // Plays a fixed pseudo-random sequence of swipes, going back to the start when a board is cleared
    // or after 64 swipes; the checksum keeps the work observable.
    private static long SwipeLoop(MoveTables[] boards, int swipes)
    {
        ulong seed = 0x2545F4914F6CDD1Dul;
        long checksum = 0;
        int b = 0, sinceReset = 0;
        var tables = boards[0];
        var state = tables.Start;
        for (int i = 0; i < swipes; i++)
        {
            seed ^= seed << 13; seed ^= seed >> 7; seed ^= seed << 17;
            if (tables.TrySwipe(state, (int)(seed & 3), out var next)) state = next;
            if (state.IsEmpty || ++sinceReset == 64)
            {
                checksum += (long)(state.W0 ^ state.W1 ^ state.W2);
                b = (b + 1) % boards.Length;
                tables = boards[b];
                state = tables.Start;
                sinceReset = 0;
            }
        }
        return checksum + (long)state.W0;
    }
}
