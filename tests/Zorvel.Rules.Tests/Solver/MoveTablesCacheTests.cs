// The shared line-table cache stays bounded however many different boards are built (a long game solves many levels).
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

public class MoveTablesCacheTests
{
    [Fact]
    public void Many_boards_with_new_line_shapes_keep_the_cache_near_its_256_tables()
    {
        // Every board puts walls, stops and holding cells in its own pattern into the top row and the left
        // column, so each one brings new line shapes.
        int[] fixedCodes = [0, -10, -13, -9];
        var most = 0;
        for (var pattern = 0; pattern < 4096; pattern += 7)
        {
            var codes = new int[36];
            for (var k = 0; k < 6; k++)
            {
                codes[k] = fixedCodes[(pattern >> (2 * k)) & 3];
                codes[k * 6] = fixedCodes[(pattern >> (2 * (5 - k))) & 3];
            }
            _ = new MoveTables(codes);
            most = Math.Max(most, MoveTables.SharedTables);
        }
        // Boards built by other tests at the same moment may add a few tables past the limit before it is seen.
        Assert.InRange(most, 1, 256 + 64);
    }
}
