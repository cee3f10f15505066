// `bench`: swipes per second of the packed move engine and expanded states per second of the solver, on one core.
using System.Diagnostics;
using Zorvel.LevelTool.Design;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Measures how many swipes per second MoveTables.TrySwipe answers on the BenchBoards boards, then
/// how many states per second Solver.Solve expands on four named levels and on the compiled
/// catalogue. Run builds the move tables before any clock starts, so their construction is in no
/// rate. SwipeLoop is the swipe workload and Timed repeats the solver work; both halves report
/// their fastest round.
/// </summary>
internal sealed class BenchVerb : IVerb
{
    public string Name => "bench";

    public string Summary => "swipes per second and solver states per second on one core";

    public string Help => """
        usage: leveltool bench [--swipes N] [--rounds N]

        Swipes: a fixed pseudo-random sequence of --swipes swipes (50000000) on four fixed boards,
        back to the start every 64 swipes or when a board is cleared; best of --rounds (5).
        Solver: full searches (optimum and every shortest solution) of main 85, main 100, extra 49,
        extra 50 and all 150 catalogue levels, best of --rounds; expanded states per second.
        Everything runs on one thread.

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        var options = new Options(args, ["swipes", "rounds"]);
        var output = io.Out;
        int swipes = options.GetInt("swipes", 50_000_000);
        int rounds = options.GetInt("rounds", 5);
        var boards = BenchBoards.All.Select(b => (b.Name, Tables: new MoveTables(BoardText.Parse(b.Codes.Replace("/", " "))))).ToArray();
        output.WriteLine($"boards: {string.Join(", ", boards.Select(b => b.Name))}");

        output.WriteLine($"swipes: random swipes replayed on {boards.Length} fixed boards, one thread, {swipes} per round");
        double best = 0;
        for (int round = 0; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            long checksum = SwipeLoop(boards.Select(b => b.Tables).ToArray(), swipes);
            clock.Stop();
            // Rounds replay the same swipes and differ only in time: 50,000,000 swipes in 0.5 s
            // give 100.0 M swipes/s. With --rounds 0 the loop is skipped and the best rate stays
            // 0.0.
            double rate = swipes / clock.Elapsed.TotalSeconds;
            best = Math.Max(best, rate);
            output.WriteLine($"  round {round + 1}: {rate / 1e6:F1} M swipes/s ({clock.Elapsed.TotalMilliseconds:F0} ms, checksum {checksum})");
        }
        output.WriteLine($"swipes per second: {best / 1e6:F1} M (best round)");

        output.WriteLine("solver: full search with all shortest solutions, one thread");
        var named = new[] { ("main", 85), ("main", 100), ("extra", 49), ("extra", 50) };
        foreach (var (kind, id) in named)
        {
            var tables = new MoveTables(LevelLookup.Board($"{kind}:{id}"));
            Solver.Solve(tables, SolverLimits.Default, 1);
            var (result, time) = Timed(() => Solver.Solve(tables, SolverLimits.Default), rounds);
            output.WriteLine($"  {kind} {id}: optimal {result.Optimal}, {result.SolutionCount} solutions, " +
                $"{result.StatesExpanded} expanded, {result.StatesSeen} seen, {time.TotalMilliseconds:F2} ms, " +
                $"{result.StatesExpanded / time.TotalSeconds / 1e6:F2} M states/s");
        }
        var levels = CatalogueSource.Compiled().Select(r => new MoveTables(r.Codes)).ToArray();
        foreach (var t in levels) Solver.Solve(t, SolverLimits.Default, 1);
        // One unit of work is a pass over the whole catalogue, so the time kept is that of the
        // fastest complete pass, not a sum of each level's best. 2,000,000 states in 500 ms would
        // print as 4.00 M states/s.
        var (total, all) = Timed(() => levels.Sum(t => Solver.Solve(t, SolverLimits.Default).StatesExpanded), rounds);
        output.WriteLine($"  all {levels.Length} catalogue levels: {total} expanded in {all.TotalMilliseconds:F0} ms, " +
            $"{total / all.TotalSeconds / 1e6:F2} M states/s");
        return 0;
    }

    // Runs the work several times and keeps the fastest, so that warm-up and noise do not count.
    private static (T Result, TimeSpan Time) Timed<T>(Func<T> work, int rounds)
    {
        // This run is outside the clock, so with rounds at 3 the work is done four times.
        T result = work();
        var best = TimeSpan.MaxValue;
        // At least one timed round is forced; with none, best would stay TimeSpan.MaxValue and the
        // rates would mean nothing.
        for (int r = 0; r < Math.Max(1, rounds); r++)
        {
            var clock = Stopwatch.StartNew();
            result = work();
            clock.Stop();
            if (clock.Elapsed < best) best = clock.Elapsed;
        }
        return (result, best);
    }

    // Plays a fixed pseudo-random sequence of swipes, going back to the start when a board is cleared
    // or after 64 swipes; the checksum keeps the work observable.
    private static long SwipeLoop(MoveTables[] boards, int swipes)
    {
        // The seed must not be zero, because xorshift maps zero to zero and the direction would
        // never change. Starting from the same value makes each call replay the same swipes, so
        // equal counts give equal checksums.
        ulong seed = 0x2545F4914F6CDD1Dul;
        long checksum = 0;
        int b = 0, sinceReset = 0;
        var tables = boards[0];
        var state = tables.Start;
        for (int i = 0; i < swipes; i++)
        {
            seed ^= seed << 13; seed ^= seed >> 7; seed ^= seed << 17;
            // The low two bits give a direction from 0 to 3. When TrySwipe returns false the state
            // stays as it was, but the swipe still counts towards both i and sinceReset.
            if (tables.TrySwipe(state, (int)(seed & 3), out var next)) state = next;
            if (state.IsEmpty || ++sinceReset == 64)
            {
                checksum += (long)(state.W0 ^ state.W1 ^ state.W2);
                // The boards take turns, index 3 of four wrapping to 0; tables and state have to
                // change together.
                b = (b + 1) % boards.Length;
                tables = boards[b];
                state = tables.Start;
                sinceReset = 0;
            }
        }
        return checksum + (long)state.W0;
    }
}
