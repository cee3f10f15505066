// Which relation triples are cleared after a move, what clearing leaves behind, and the clear test.
namespace Zorvel.Rules.Tests.Moves;

/// <summary>
/// Checks how Eliminate finds a relation tile that holds true between its two neighbours and clears
/// all three, and how ApplyMove and MovableTileIsZero build on that. Boards are written as text and
/// loaded through the Boards helpers, or through LoadPosition when a tile has to stand on a special
/// cell. Results are compared as the full list of 36 codes, so a change in any other cell fails
/// too.
/// </summary>
public class EliminationTests
{
    /// <summary>
    /// One row of the board, not a whole board.
    /// </summary>
    private const string Empty = "0 0 0 0 0 0";

    // A board before the check, and after it; rows are separated by '/'.
    public static TheoryData<string, string, string, bool> Boards_before_and_after => new()
    {
        {
            "row of equals shares its middle 1",
            $"1 -12 1 -12 1 0 / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            $"{Empty} / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            true
        },
        {
            "2 above less above 1 stays",
            $"0 2 0 0 0 0 / 0 -1 0 0 0 0 / 0 1 0 0 0 0 / {Empty} / {Empty} / {Empty}",
            $"0 2 0 0 0 0 / 0 -1 0 0 0 0 / 0 1 0 0 0 0 / {Empty} / {Empty} / {Empty}",
            false
        },
        {
            "1 above less above 2 is cleared",
            $"{Empty} / {Empty} / 0 0 0 0 0 1 / 0 0 0 0 0 -1 / 0 0 0 0 0 2 / {Empty}",
            $"{Empty} / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            true
        },
        {
            "a horizontal relation standing in a column is not read there",
            $"0 0 1 0 0 0 / 0 0 -3 0 0 0 / 0 0 2 0 0 0 / {Empty} / {Empty} / {Empty}",
            $"0 0 1 0 0 0 / 0 0 -3 0 0 0 / 0 0 2 0 0 0 / {Empty} / {Empty} / {Empty}",
            false
        },
        {
            "a vertical relation standing in a row is not read there",
            $"{Empty} / 1 -1 2 -2 2 -11 / {Empty} / {Empty} / {Empty} / {Empty}",
            $"{Empty} / 1 -1 2 -2 2 -11 / {Empty} / {Empty} / {Empty} / {Empty}",
            false
        },
        {
            "greater and vertical equal, read across a wall-free board edge",
            $"2 -4 1 0 0 2 / 0 0 0 0 0 -11 / 0 0 0 0 0 2 / 0 0 0 0 0 0 / 0 0 0 0 0 1 / 0 0 0 0 0 -2",
            $"{Empty} / {Empty} / {Empty} / {Empty} / 0 0 0 0 0 1 / 0 0 0 0 0 -2",
            true
        },
        {
            "a 1 shared by a row and a column relation goes once, with both relation tiles",
            $"0 0 1 0 0 0 / 0 0 -1 0 0 0 / 1 -3 2 0 0 0 / {Empty} / {Empty} / {Empty}",
            $"{Empty} / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            true
        },
        {
            "a false relation between two tiles of a true one stays",
            $"2 -3 1 -12 1 0 / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            $"2 -3 0 0 0 0 / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}",
            true
        },
    };

    /// <summary>
    /// In "2 -3 1 -12 1 0" the triple 1 -12 1 is true and goes, while 2 -3 1 is false, so its 2 and
    /// -3 stay although they lose the 1 beside them. In "1 -12 1 -12 1 0" both triples use the
    /// middle 1, and all five tiles go: clearing the first triple must not hide the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards_before_and_after))]
    public void True_relations_are_cleared_with_their_neighbours(string why, string before, string after, bool matched)
    {
        var board = Boards.Load(before);
        Assert.Equal(matched, board.Eliminate());
        Assert.True(Boards.Codes(after).SequenceEqual(board.GetCodes()), why);
        Assert.Equal(matched, board.WereTilesMatch);
        // The list of matches must be empty again after the call, also when something was cleared,
        // or old matches would carry over into the next check.
        Assert.Empty(board.matchedTiles);
    }

    [Fact]
    public void A_tile_cleared_on_a_special_cell_leaves_that_cell_empty()
    {
        // Column 0: a 1 on a "▼" cell above "∧" above 2; column 2: a 1 held on a released stop cell, likewise.
        var board = new Board();
        // The first list gives the cells and the second what stands on them now. They differ only
        // in row 0, where a 1 covers the -6 and another the -13.
        board.LoadPosition(
            Boards.Codes($"-6 0 -13 0 0 0 / -1 0 -1 0 0 0 / 2 0 2 0 0 0 / {Empty} / {Empty} / {Empty}"),
            Boards.Codes($"1 0 1 0 0 0 / -1 0 -1 0 0 0 / 2 0 2 0 0 0 / {Empty} / {Empty} / {Empty}"));
        Assert.True(board.Eliminate());
        // The cells under the two cleared 1s show their own codes again, not 0, and their tags
        // below return with them.
        Assert.Equal(Boards.Codes($"-6 0 -13 0 0 0 / {Empty} / {Empty} / {Empty} / {Empty} / {Empty}"), board.GetCodes());
        Assert.Equal((TileTags.Down, TileTags.StopPoint), (board.allTiles[0, 0].Tag, board.allTiles[0, 2].Tag));
        // The relation tile stood on an ordinary cell, which becomes plainly empty.
        Assert.Equal(TileTags.Empty, board.allTiles[1, 0].Tag);
    }

    /// <summary>
    /// Swiping up moves nothing, as the 2 is stopped by the wall row and row 0 is at the edge, so
    /// the true relation in row 0 stays. Swiping left slides the 2 from column 3 to column 0, and
    /// that move sets off the check that clears row 0, although no tile there moved.
    /// </summary>
    [Fact]
    public void A_true_relation_on_a_starting_board_is_cleared_by_the_first_swipe_that_moves_something()
    {
        var board = Boards.Load($"1 -12 1 0 0 0 / -10 -10 -10 -10 -10 -10 / 0 0 0 2 0 0 / {Empty} / {Empty} / {Empty}");
        Assert.False(board.ApplyMove(MoveDriection.Up));
        Assert.Equal(1, board.allTiles[0, 0].Number);
        Assert.True(board.ApplyMove(MoveDriection.Left));
        Assert.Equal(Boards.Codes($"{Empty} / -10 -10 -10 -10 -10 -10 / 2 0 0 0 0 0 / {Empty} / {Empty} / {Empty}"), board.GetCodes());
    }

    /// <summary>
    /// Walls, one-way cells and an empty stop cell do not count, so the first board is cleared. A
    /// single 2 left over makes the count 1. In the third board the six relation tiles and the two
    /// numbers give 8.
    /// </summary>
    [Theory]
    [InlineData("-10 -5 -6 -7 -8 -9 / -13 0 0 0 0 0", true, 0)]
    [InlineData("-10 -5 -6 -7 -8 -9 / -13 0 0 0 0 2", false, 1)]
    [InlineData("-11 -12 -1 -2 -3 -4 / 1 2 0 0 0 0", false, 8)]
    public void The_board_is_cleared_when_no_number_or_relation_tile_is_left(string firstRows, bool cleared, int count)
    {
        var board = Boards.Load($"{firstRows} / {Empty} / {Empty} / {Empty} / {Empty}");
        Assert.Equal(cleared, board.MovableTileIsZero());
        Assert.Equal(count, board.MovableTileCount);
    }
}
