// The cell tests the move and match rules are written in.

namespace Zorvel.Rules.Tests.Moves;

/// <summary>
/// Checks the static predicates that decide whether a tile may leave a cell, whether a cell may be
/// entered and whether a relation holds. Most tests build a small row with Line and pass it with an
/// index, so no move is played. Because a cell's tag outlives the code written over it, some tests
/// write the cell kind first and a tile second.
/// </summary>
public class PredicateTests
{
    /// <summary>
    /// Writing each code to a fresh tile also sets its tag, so the row carries both codes and cell
    /// kinds, all in row 0.
    /// </summary>
    private static Tile[] Line(params int[] codes)
    {
        var line = new Tile[codes.Length];
        for (int i = 0; i < codes.Length; i++)
        {
            line[i] = new Tile(0, i) { Number = codes[i] };
        }
        return line;
    }

    [Fact]
    public void Movable_codes_are_the_number_and_relation_tiles()
    {
        int[] movable = [1, 2, -1, -2, -3, -4, -11, -12];
        foreach (int code in TileCodes.All)
        {
            // Walks the whole code list, so a code missing from the expected set must be refused.
            Assert.Equal(movable.Contains(code), Board.TileNumberIsMovable(Line(code), 0));
        }
        var board = new Board();
        board.allTiles[4, 1].Number = -11;
        Assert.True(Board.TileNumberIsMovable(board.allTiles, 4, 1));
        Assert.False(Board.TileNumberIsMovable(board.allTiles, 4, 2));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(-1, -1, false)]
    [InlineData(-12, -12, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, -3, false)]
    public void Equal_needs_two_equal_number_tiles(int before, int after, bool equal)
    {
        // The relation sits at index 1 and its sides at 0 and 2. Equal codes are not enough: -1
        // beside -1 fails, since only 1 and 2 count as numbers.
        Assert.Equal(equal, Board.LeftHandIsEqualToRightHand(Line(before, -12, after), 1));
    }

    [Fact]
    public void Less_and_greater_read_the_first_cell_against_the_last()
    {
        Assert.True(Board.LeftHandIsLessThanRightHand(Line(1, -3, 2), 1));
        Assert.False(Board.LeftHandIsLessThanRightHand(Line(2, -3, 1), 1));
        Assert.True(Board.LeftHandIsGreaterThanRightHand(Line(2, -4, 1), 1));
        Assert.False(Board.LeftHandIsGreaterThanRightHand(Line(1, -4, 2), 1));
    }

    [Fact]
    public void A_tile_on_a_holding_or_held_stop_cell_cannot_leave_in_any_direction()
    {
        // The kinds go in first; writing 1 and 2 over them keeps the holding and stop tags, which
        // block leaving.
        Tile[] line = Line(-9, -13);
        line[0].Number = 1;
        line[1].Number = 2;
        foreach (string arrow in new[] { TileTags.Up, TileTags.Down, TileTags.Left, TileTags.Right })
        {
            Assert.False(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 0, arrow));
            Assert.False(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 1, arrow));
        }
        // Only the tag changes here, and that alone frees the tile.
        line[1].Tag = TileTags.EndOfStop;
        Assert.True(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 1, TileTags.Left));
    }

    [Fact]
    public void A_tile_on_a_one_way_cell_leaves_only_in_the_cells_direction()
    {
        Tile[] line = Line(-5);
        line[0].Number = 1;
        Assert.True(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 0, TileTags.Up));
        Assert.False(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 0, TileTags.Down));
        Assert.False(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 0, TileTags.Left));
        // A null direction does not open a one-way cell for leaving.
        Assert.False(Board.TileIsMovableAndTagIsItSelfOrOneWay(line, 0, null));
    }

    [Fact]
    public void Only_empty_cells_and_own_direction_one_way_cells_can_be_entered()
    {
        int[] enterable = [0, -9, -13, -6];
        foreach (int code in TileCodes.All)
        {
            Assert.Equal(enterable.Contains(code), Board.TileOrOneWayTileIsReplaceable(Line(code), 0, TileCodes.OneWayDown));
        }
        Assert.True(Board.TileTagIfHaveOneWayIsThat(Line(-6), 0, TileTags.Down));
        Assert.False(Board.TileTagIfHaveOneWayIsThat(Line(-5), 0, TileTags.Down));
        // For this tag check, though, null accepts a one-way cell.
        Assert.True(Board.TileTagIfHaveOneWayIsThat(Line(-5), 0, null));
    }
}
