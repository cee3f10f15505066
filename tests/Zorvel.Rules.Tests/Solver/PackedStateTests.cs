// The packed state's shift-and-mask transposition against its cell-by-cell meaning.
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

public class PackedStateTests
{
    // Random nibbles in every cell, so that a nibble landing in the wrong word, row or column shows.
    [Fact]
    public void TransposeMovesEveryCellToItsMirrorAndTwiceGivesTheBoardBack()
    {
        var rng = new Random(41);
        var rows = new uint[6];
        for (int n = 0; n < 500; n++)
        {
            for (int r = 0; r < 6; r++) rows[r] = (uint)rng.Next(1 << 24);
            var s = PackedState.FromRows(rows);

            var t = s.Transpose();

            for (int r = 0; r < 6; r++)
                for (int c = 0; c < 6; c++)
                    Assert.True(t[c, r] == s[r, c], $"cell ({r}, {c}) of {s}: transposed holds {t[c, r]}, expected {s[r, c]}");
            Assert.Equal(s, t.Transpose());
        }
    }
}
