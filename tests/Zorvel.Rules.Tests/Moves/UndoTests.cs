// Board snapshots and the board side of undo.
namespace Zorvel.Rules.Tests.Moves;

/// <summary>
/// Checks that undo brings back codes and cell tags together, and that snapshots do not share
/// grids. Most tests use Play, which records the start and then one snapshot per swipe that changed
/// the board, so the newest snapshot matches the board on show. Undo steps back to the one before
/// it, and the starting snapshot is never undone. The last test watches the view calls to see which
/// cells undo writes.
/// </summary>
public class UndoTests
{
    private static Board Play(string layout, string moves)
    {
        var board = Boards.Load(layout);
        board.RecordStartingBoard();
        foreach (char letter in moves)
        {
            MoveLetters.TryParse(letter, out MoveDriection d);
            // Recording only on true keeps swipes that change nothing out of the undo list.
            if (board.ApplyMove(d))
            {
                board.RecordMove();
            }
        }
        return board;
    }

    [Fact]
    public void Undo_with_only_the_starting_snapshot_does_nothing()
    {
        // The 1 is already in the top left corner, so neither U nor L moves it and only the start
        // is recorded.
        var board = Play("1 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0", "UL");
        Assert.Single(board.TilesNumberRecordList);
        Assert.False(board.CanUndo);
        Assert.False(board.UndoLastMove());
        Assert.Equal(1, board.allTiles[0, 0].Number);
        Assert.Throws<InvalidOperationException>(board.PasteRecordToAlltiles);
    }

    [Fact]
    public void Every_snapshot_is_its_own_grid()
    {
        // The 1 goes to [5, 0], then [5, 5], then [0, 5], which with the start makes four
        // snapshots.
        var board = Play("1 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0", "DRU");
        Assert.Equal(4, board.TilesNumberRecordList.Count);
        Assert.Equal(4, board.TilesNumberRecordList.Distinct().Count());
        Assert.Same(board.TilesNumberRecordList[^1], board.tilesNumberRecord);
        Assert.Equal(1, board.TilesNumberRecordList[0][0, 0]);
        Assert.Equal(1, board.TilesNumberRecordList[3][0, 5]);

        // Undone snapshots are filled again by later moves: every kept one still holds its own board.
        Assert.True(board.UndoLastMove());
        Assert.True(board.UndoLastMove());
        // Two undos leave the 1 at [5, 0], so Up takes it to [0, 0] as the third snapshot. If that
        // one shared a grid with an earlier snapshot, index 1 would lose its 1 at [5, 0].
        Assert.True(board.ApplyMove(MoveDriection.Up));
        board.RecordMove();
        Assert.Equal(3, board.TilesNumberRecordList.Distinct().Count());
        Assert.Equal(1, board.TilesNumberRecordList[1][5, 0]);
        Assert.Equal(1, board.TilesNumberRecordList[2][0, 0]);
        Assert.Equal(0, board.TilesNumberRecordList[2][5, 0]);
        Assert.True(board.UndoLastMove());
        Assert.Equal(1, board.allTiles[5, 0].Number);
    }

    [Fact]
    public void A_tile_that_entered_a_holding_cell_is_back_on_its_earlier_cell_after_undo()
    {
        // Walls close off row 1, so the 1 slides left from column 4 and is caught by the holding
        // cell in column 2.
        var board = Play("-10 -10 -10 -10 -10 -10 / -10 0 -9 0 1 -10 / -10 -10 -10 -10 -10 -10 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0", "L");
        Assert.Equal(1, board.allTiles[1, 2].Number);
        Assert.True(board.UndoLastMove());
        // No swipe can take a held tile off this cell, but undo must, and the cell must show its
        // own code and tag again.
        Assert.Equal((-9, TileTags.StaticTile), (board.allTiles[1, 2].Number, board.allTiles[1, 2].Tag));
        Assert.Equal(1, board.allTiles[1, 4].Number);
        // Replaying the move proves that the restored cell can still be entered.
        Assert.True(board.ApplyMove(MoveDriection.Left));
        Assert.Equal(1, board.allTiles[1, 2].Number);
    }

    [Fact]
    public void A_tile_restored_onto_a_stop_cell_can_move_away_on_the_next_swipe()
    {
        // Column 0 from the top: empty, stop cell, 1. Up twice: the 1 stops on the stop cell, then leaves it.
        var board = Play("0 -10 0 0 0 0 / -13 -10 0 0 0 0 / 1 -10 0 0 0 0 / -10 -10 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0", "UU");
        Assert.Equal((1, -13), (board.allTiles[0, 0].Number, board.allTiles[1, 0].Number));
        Assert.True(board.UndoLastMove());
        Assert.Equal((0, 1), (board.allTiles[0, 0].Number, board.allTiles[1, 0].Number));
        // With the plain stop tag the restored tile would be held for the next swipe, so undo has
        // to bring back the end-of-stop tag as well.
        Assert.Equal(TileTags.EndOfStop, board.allTiles[1, 0].Tag);
        Assert.True(board.ApplyMove(MoveDriection.Up));
        Assert.Equal((1, -13), (board.allTiles[0, 0].Number, board.allTiles[1, 0].Number));

        board.RecordMove();
        Assert.True(board.UndoLastMove());
        Assert.True(board.UndoLastMove());
        Assert.False(board.CanUndo);
        Assert.Equal((0, -13, 1), (board.allTiles[0, 0].Number, board.allTiles[1, 0].Number, board.allTiles[2, 0].Number));
        // Back at the start the stop cell is empty and must carry its stop tag again, ready to
        // catch a tile.
        Assert.Equal(TileTags.StopPoint, board.allTiles[1, 0].Tag);
    }

    [Fact]
    public void Undo_never_writes_a_wall()
    {
        // One recorder per cell, so a view call can be traced to the cell that made it.
        var looks = new Dictionary<(int, int), LookRecorder>();
        var cells = new List<Tile>();
        for (int r = 0; r < Board.Size; r++)
        {
            for (int c = 0; c < Board.Size; c++)
            {
                var look = new LookRecorder();
                looks[(r, c)] = look;
                cells.Add(new Tile(r, c, look));
            }
        }
        var board = new Board(cells);
        board.LoadBoard(Boards.Codes("-10 -10 -10 -10 -10 -10 / -10 1 0 0 0 -10 / -10 -10 -10 -10 -10 -10 / 0 0 0 0 0 0 / 0 0 0 0 0 0 / 0 0 0 0 0 0"));
        board.RecordStartingBoard();
        Assert.True(board.ApplyMove(MoveDriection.Right));
        board.RecordMove();
        foreach (LookRecorder look in looks.Values)
        {
            // Drops the calls from loading and moving, leaving only those undo makes.
            look.Calls.Clear();
        }

        Assert.True(board.UndoLastMove());
        Assert.Empty(looks[(0, 0)].Calls);
        Assert.Empty(looks[(1, 5)].Calls);
        // The 1 had slid to column 4; putting it back on its plain cell takes exactly one style
        // call.
        Assert.Equal(["style 1"], looks[(1, 1)].Calls);
    }
}
