// Single swipes of the packed engine on small columns and rows with a known outcome.
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

public class MoveTablesTests
{
    // Columns top to bottom in column 2 of a walled board, swiped up (U) or down (D); one or two swipes.
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, "U", new[] { 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 1 }, "U", new[] { 2, 0, 0 })]
    [InlineData(new[] { 1, 0, 1 }, "U", new[] { 2, 0, 0 })]
    [InlineData(new[] { 2, 1, 1 }, "U", new[] { 2, 2, 0 })]
    [InlineData(new[] { 1, 1, 1, 1 }, "U", new[] { 2, 2, 0, 0 })]
    [InlineData(new[] { 0, -5, 1 }, "U", new[] { 1, -5, 0 })]      // passes a one-way cell of its own direction
    [InlineData(new[] { 0, -6, 1 }, "U", new[] { 0, -6, 1 })]      // blocked by one of another direction
    [InlineData(new[] { 0, -5, 1 }, "D", new[] { 0, -5, 1 })]
    [InlineData(new[] { 0, -13, 1 }, "U", new[] { 0, 1, 0 })]      // rests on a stop cell for this move ...
    [InlineData(new[] { 0, -13, 1 }, "UU", new[] { 1, -13, 0 })]   // ... and is free on the next
    [InlineData(new[] { 0, -9, 1 }, "UU", new[] { 0, 1, 0 })]      // held by a holding cell for good
    [InlineData(new[] { 0, -9, 1 }, "UD", new[] { 0, 1, 0 })]
    [InlineData(new[] { 0, -9, 1, 1 }, "U", new[] { 0, 2, 0, 0 })] // a 1 merges onto a held 1
    [InlineData(new[] { -13, 1, 1 }, "U", new[] { 2, 0, 0 })]      // slides onto the stop cell, then merges there
    [InlineData(new[] { 0, -13, 1, 1, 1 }, "U", new[] { 0, 2, 1, 0, 0 })]  // a 1 merges onto one just stopped ...
    [InlineData(new[] { 0, -13, 1, 1, 1 }, "UU", new[] { 2, 1, 0, 0, 0 })] // ... the 2 leaves next swipe, the 1 stops
    [InlineData(new[] { 0, 1, -6, 1 }, "U", new[] { 1, 0, -6, 1 })] // a 1 on a foreign one-way cell is not merged into
    [InlineData(new[] { -1, 0, 1 }, "D", new[] { 0, -1, 1 })]      // relation tiles slide like 2s
    public void ColumnSwipes(int[] column, string swipes, int[] expected)
    {
        var tables = new MoveTables(Boards.Column(column));
        var state = tables.Start;
        foreach (char s in swipes) tables.TrySwipe(state, MoveTables.Letters.IndexOf(s), out state);

        Assert.Equal(expected, Boards.ColumnOf(tables.ToCodes(state), column.Length));
    }

    [Fact]
    public void OpenBorderEndsTheLineAndAMoveThatChangesNothingIsNoSwipe()
    {
        var tables = new MoveTables(Boards.Parse("0 0 0 0 0 1 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0"));

        Assert.False(tables.TrySwipe(tables.Start, MoveTables.Right, out _));
        Assert.False(tables.TrySwipe(tables.Start, MoveTables.Up, out _));
        Assert.True(tables.TrySwipe(tables.Start, MoveTables.Left, out var left));
        Assert.Equal(1, tables.ToCodes(left)[0]);
    }

    [Theory]
    [InlineData("1 -12 1 -12 1 0", "0 0 0 0 0 0")]    // two equal signs share the middle 1
    [InlineData("1 -3 2 0 0 0", "0 0 0 0 0 0")]
    [InlineData("2 -3 1 0 0 0", "2 -3 1 0 0 0")]
    [InlineData("-3 1 2 0 0 0", "-3 1 2 0 0 0")]      // a relation at the end of a line is never a middle
    [InlineData("1 -1 2 0 0 0", "1 -1 2 0 0 0")]      // a vertical relation is not read in a row
    public void RowClears(string row, string expected)
    {
        // The row sits on row 1 under an empty row 0; a swipe up moves nothing in it but a spare tile,
        // which lets the clear run.
        var codes = Boards.Parse($"0 0 0 0 0 0 / {row} / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 2");
        var tables = new MoveTables(codes);
        var slid = tables.Slide(tables.Start, MoveTables.Right);
        Assert.Equal(slid, tables.Slide(slid, MoveTables.Right)); // settled

        var cleared = MoveTables.Clear(tables.FromCodes(codes));

        Assert.Equal(Boards.Parse(expected), tables.ToCodes(cleared).Skip(6).Take(6));
    }

    [Theory]
    [InlineData(1, -1, 2, true)]
    [InlineData(2, -1, 1, false)]
    [InlineData(2, -2, 1, true)]
    [InlineData(2, -11, 2, true)]
    [InlineData(1, -11, 2, false)]
    [InlineData(1, -3, 2, false)]   // a horizontal relation is not read in a column
    public void ColumnClears(int above, int middle, int below, bool cleared)
    {
        var codes = Boards.Column(above, middle, below);
        var tables = new MoveTables(codes);

        var after = tables.ToCodes(MoveTables.Clear(tables.Start));

        Assert.Equal(cleared ? new[] { -10, -10, -10 } : new[] { above, middle, below },
            cleared ? Boards.ColumnOf(after, 3).Select(c => c == 0 ? -10 : c) : Boards.ColumnOf(after, 3));
    }
}
