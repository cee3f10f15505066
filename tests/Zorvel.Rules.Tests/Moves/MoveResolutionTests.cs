// How one move slides and merges the tiles of a line, in each of the four directions.

namespace Zorvel.Rules.Tests.Moves;

public class MoveResolutionTests
{
    // A line written from the front of the move, what it holds after one move and after a second
    // move in the same direction. "own", "opp" and "side" are one-way cells (see Boards.LineCodes).
    public static TheoryData<string, string, string, string> Lines()
    {
        var data = new TheoryData<string, string, string, string>();
        (string Line, string After, string AfterSecond)[] cases =
        [
            ("1 1 1 0 0 0", "2 1 0 0 0 0", "2 1 0 0 0 0"),
            ("0 1 1 0 0 0", "2 0 0 0 0 0", "2 0 0 0 0 0"),
            ("1 0 1 0 0 0", "2 0 0 0 0 0", "2 0 0 0 0 0"),
            ("2 1 1 0 0 0", "2 2 0 0 0 0", "2 2 0 0 0 0"),
            ("1 1 1 1 0 0", "2 2 0 0 0 0", "2 2 0 0 0 0"),
            ("0 1 1 2 0 0", "2 2 0 0 0 0", "2 2 0 0 0 0"),
            ("1 1 0 0 1 1", "2 2 0 0 0 0", "2 2 0 0 0 0"),
            ("0 0 0 0 0 2", "2 0 0 0 0 0", "2 0 0 0 0 0"),
            ("0 0 -1 0 -12 0", "-1 -12 0 0 0 0", "-1 -12 0 0 0 0"),
            ("0 own 1 0 0 0", "1 own 0 0 0 0", "1 own 0 0 0 0"),
            ("1 own 1 0 0 0", "2 own 0 0 0 0", "2 own 0 0 0 0"),
            ("0 opp 1 0 0 0", "0 opp 1 0 0 0", "0 opp 1 0 0 0"),
            ("0 side 1 0 0 0", "0 side 1 0 0 0", "0 side 1 0 0 0"),
            ("0 0 own 0 1 0", "1 0 own 0 0 0", "1 0 own 0 0 0"),
            ("0 -13 1 0 0 0", "0 1 0 0 0 0", "1 -13 0 0 0 0"),
            ("0 -13 1 1 0 0", "0 2 0 0 0 0", "2 -13 0 0 0 0"),
            ("0 -13 1 0 1 0", "0 2 0 0 0 0", "2 -13 0 0 0 0"),
            ("0 -13 0 1 1 1", "0 2 1 0 0 0", "2 1 0 0 0 0"),
            ("0 -9 1 0 0 0", "0 1 0 0 0 0", "0 1 0 0 0 0"),
            ("0 -9 1 1 0 0", "0 2 0 0 0 0", "0 2 0 0 0 0"),
            ("1 0 -10 0 1 1", "1 0 -10 2 0 0", "1 0 -10 2 0 0"),
        ];
        foreach (MoveDriection d in Boards.AllDirections)
        {
            foreach ((string line, string after, string second) in cases)
            {
                data.Add(d.ToString(), line, after, second);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_resolves_the_same_way_in_every_direction(string direction, string line, string after, string afterSecond)
    {
        MoveDriection d = Enum.Parse<MoveDriection>(direction);
        var board = new Board();
        board.LoadBoard(Boards.WallsWithLine(line, d));

        bool moved = board.ApplyMove(d);
        Assert.Equal(Boards.LineCodes(after, d), Boards.ReadLine(board, d));
        Assert.Equal(line != after, moved);

        board.ApplyMove(d);
        Assert.Equal(Boards.LineCodes(afterSecond, d), Boards.ReadLine(board, d));
    }

    [Fact]
    public void The_records_say_where_each_tile_went_and_which_tile_survived_a_merge()
    {
        // Column 3 from the top: 1, 1, 1; a move up merges the first pair and slides the third 1.
        var board = new Board();
        board.LoadBoard(Boards.WallsWithLine("0 0 0 0 0 0", MoveDriection.Up));
        board.allTiles[0, 2].Number = 1;
        board.allTiles[1, 2].Number = 1;
        board.allTiles[2, 2].Number = 1;

        Assert.True(board.MakeMove(MoveDriection.Up));
        Assert.True(board.mergeMade);

        Assert.Null(board.endPosition[0, 2]);
        Assert.Equal(new CellPosition(1, 2), board.startPosition[1, 2]);
        Assert.Equal(new CellPosition(0, 2), board.endPosition[1, 2]);
        Assert.Equal(new CellPosition(2, 2), board.startPosition[2, 2]);
        Assert.Equal(new CellPosition(1, 2), board.endPosition[2, 2]);

        // The mover from row 1 survives on row 0; the 1 that stood there is the one that goes.
        Assert.Equal(new CellPosition(1, 2), board.arrivedFrom[0, 2]);
        Assert.Equal(new CellPosition(2, 2), board.arrivedFrom[1, 2]);
        Assert.Null(board.arrivedFrom[2, 2]);
    }

    [Fact]
    public void A_tile_that_slides_then_merges_is_recorded_from_its_starting_cell_to_the_merge()
    {
        // Row 2 from the left: 1, 0, 0, 1; a move left slides the second 1 three cells into the first.
        var board = new Board();
        board.LoadBoard(Boards.WallsWithLine("1 0 0 1 0 0", MoveDriection.Left));
        board.MakeMove(MoveDriection.Left);

        Assert.Equal(new CellPosition(2, 0), board.endPosition[2, 3]);
        Assert.Equal(new CellPosition(2, 3), board.arrivedFrom[2, 0]);
        Assert.Equal(2, board.allTiles[2, 0].Number);
    }

    [Fact]
    public void A_swipe_that_moves_nothing_changes_nothing_and_records_nothing()
    {
        var board = Boards.Load("2 -10 0 0 0 0 / 1 0 0 0 0 0 / -10 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0");
        string before = Boards.Text(board);
        Assert.False(board.ApplyMove(MoveDriection.Up));
        Assert.False(board.moveMade);
        Assert.Equal(before, Boards.Text(board));
        Assert.All(board.endPosition.Cast<CellPosition?>(), Assert.Null);
    }

    [Fact]
    public void A_one_way_cell_of_another_direction_is_no_merge_target_while_a_1_stands_on_it()
    {
        // Column 2: a 1 rides down onto the "▼" cell at row 3; a 1 below it then cannot merge into it moving up.
        var board = new Board();
        board.LoadBoard(Boards.WallsWithLine("0 0 0 -6 0 0", MoveDriection.Up));
        board.allTiles[2, 2].Number = 1;
        board.ApplyMove(MoveDriection.Down);
        Assert.Equal([0, 0, 0, -6, 0, 1], Boards.ReadLine(board, MoveDriection.Up));

        board.LoadBoard(Boards.WallsWithLine("0 0 1 -6 1 0", MoveDriection.Up));
        board.ApplyMove(MoveDriection.Down);
        // The upper 1 passes through "▼" and merges with the lower one at the bottom.
        Assert.Equal([0, 0, 0, -6, 0, 2], Boards.ReadLine(board, MoveDriection.Up));

        var held = new Board();
        held.LoadPosition(Boards.WallsWithLine("0 0 0 -6 0 0", MoveDriection.Up), Boards.WallsWithLine("0 0 0 1 1 0", MoveDriection.Up));
        Assert.False(held.ApplyMove(MoveDriection.Up));
        Assert.Equal([0, 0, 0, 1, 1, 0], Boards.ReadLine(held, MoveDriection.Up));
        Assert.True(held.ApplyMove(MoveDriection.Down));
        Assert.Equal([0, 0, 0, -6, 0, 2], Boards.ReadLine(held, MoveDriection.Up));
    }

    [Fact]
    public void A_tile_merging_into_a_released_stop_cell_tile_is_held_again_for_that_move()
    {
        // Row 2 from the left: wall, a 1 released on a stop cell, then a 1 that slides into it.
        var board = new Board();
        board.LoadPosition(
            Boards.WallsWithLine("-10 -13 0 0 0 0", MoveDriection.Left),
            Boards.WallsWithLine("-10 1 0 0 1 0", MoveDriection.Left));
        Assert.Equal(TileTags.EndOfStop, board.allTiles[2, 1].Tag);

        board.MakeMove(MoveDriection.Left);
        Assert.Equal([-10, 2, 0, 0, 0, 0], Boards.ReadLine(board, MoveDriection.Left));
        Assert.Equal(TileTags.StopPoint, board.allTiles[2, 1].Tag);

        board.RetagStopCells();
        Assert.Equal(TileTags.EndOfStop, board.allTiles[2, 1].Tag);
    }

    [Fact]
    public void A_tile_released_from_a_stop_cell_leaves_first_and_the_next_tile_stops_there()
    {
        var board = new Board();
        board.LoadPosition(
            Boards.WallsWithLine("0 -13 0 0 0 0", MoveDriection.Left),
            Boards.WallsWithLine("0 1 0 0 1 0", MoveDriection.Left));
        board.ApplyMove(MoveDriection.Left);
        Assert.Equal([1, 1, 0, 0, 0, 0], Boards.ReadLine(board, MoveDriection.Left));
    }

    [Fact]
    public void The_grid_edge_ends_a_line_like_a_wall()
    {
        var board = Boards.Load("0 0 0 0 0 1 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 1 0 0 0 0 0");
        board.ApplyMove(MoveDriection.Right);
        board.ApplyMove(MoveDriection.Down);
        Assert.Equal("0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 2".Replace(" /", ""), Boards.Text(board));
    }
}
