// The packed move engine against the board's own line passes, on many random boards and swipe sequences.
using System.Text;
using Zorvel.Rules.Levels;
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

public class EngineAgreementTests
{
    private static readonly int[] Specials = [-5, -6, -7, -8, -9, -13];
    private static readonly int[] Tiles = [1, 1, 1, 2, -1, -2, -3, -4, -11, -12];

    // Dense boards with every kind of cell and no frame of walls, so merges, stop cells, holding cells,
    // one-way cells, open edges and relation clears all meet. A new Board plays each whole sequence,
    // keeping its own cell tags from move to move, while the packed side keeps codes only.
    [Fact]
    public void EverySwipeGivesTheSameBoardAndTheSameMovedAnswer()
    {
        var rng = new Random(20261229);
        var board = new Board();
        int swipes = 0, moved = 0, clears = 0;
        for (int b = 0; b < 4000; b++)
        {
            var start = RandomBoard(rng);
            var tables = new MoveTables(start);
            board.LoadBoard(start);
            var state = tables.Start;
            var letters = new StringBuilder();
            for (int m = 0; m < 30 && !state.IsEmpty; m++)
            {
                int d = rng.Next(4);
                letters.Append(MoveTables.Letters[d]);
                var slid = tables.Slide(state, d);
                bool engineMoved = board.ApplyMove((MoveDriection)d);
                bool packedMoved = tables.TrySwipe(state, d, out state);
                var expected = board.GetCodes();
                var actual = tables.ToCodes(state);
                if (engineMoved != packedMoved || !expected.SequenceEqual(actual))
                {
                    Assert.Fail($"start {string.Join(' ', start)}, swipes {letters}: board moved={engineMoved} " +
                        $"{string.Join(' ', expected)}; packed moved={packedMoved} {string.Join(' ', actual)}");
                }
                swipes++;
                if (packedMoved) moved++;
                if (packedMoved && slid != state) clears++;
            }
        }
        // The sample must exercise both answers and many relation clears, or it proves little.
        Assert.True(moved > swipes / 3 && moved < swipes, $"{moved} of {swipes} swipes moved");
        Assert.True(clears > 1000, $"only {clears} swipes cleared relations");
    }

    // Every shortest solution the solver finds for a catalogue level clears it on the board in exactly
    // that many counted steps (every tenth level, and the stop-cell showcase).
    [Fact]
    public void SolverPathsReplayOnTheBoard()
    {
        var entries = LevelCatalogue.All.Where(e => e.Kind != LevelKind.Tutorial && (e.Id % 10 == 1 || e.Id == 49)).ToList();
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            var start = LevelCatalogue.LoadCodes(entry);
            var result = Zorvel.Rules.Solving.Solver.Solve(start, SolverLimits.Default);
            Assert.True(result.Solved, $"{entry}: {result.Status}");
            foreach (var path in result.Paths)
            {
                var replay = BoardRules.Replay(start, path);
                Assert.True(replay.Cleared, $"{entry}: {path} does not clear the board");
                Assert.Equal(result.Optimal, replay.CountedMoves);
            }
        }
    }

    private static int[] RandomBoard(Random rng, double tiles = 0.5)
    {
        double walls = rng.NextDouble() * 0.3, specials = rng.NextDouble() * 0.3;
        var codes = new int[36];
        for (int i = 0; i < 36; i++)
        {
            double roll = rng.NextDouble();
            codes[i] = roll < walls ? -10
                : roll < walls + specials ? Specials[rng.Next(Specials.Length)]
                : rng.NextDouble() < tiles ? Tiles[rng.Next(Tiles.Length)]
                : 0;
        }
        return codes;
    }
}
