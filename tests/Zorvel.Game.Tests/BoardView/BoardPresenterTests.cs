// The board presenter on its own screen: the single-row form the title's demonstration plays, and the full board's build and undo.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Tests.BoardView;

/// <summary>
/// Runs the board presenter on a screen that holds nothing but a board, stepping the host until
/// each build or move sequence is done. One test plays a single row through two builds and several
/// moves without recording, the other plays a full board with recording and undo. Both compare the
/// board's codes or the view arrays after each step, so rules and views must stay in line.
/// ColdStart and GameLog are reached through static members, and tests in one xUnit collection do
/// not run in parallel with each other.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class BoardPresenterTests
{
    /// <summary>
    /// These options turn snapshots off, so nothing can be undone; the full-board test copies them
    /// and flips the switches but keeps the timings.
    /// </summary>
    private static readonly BoardPresenterOptions Row = new()
    {
        waitBetweenGenerateTile = 0.02f,
        waitAfterGenerate = 0.05f,
        moveFraction = 0.35f,
        distBetweenStartAndTarget = 2f,
        SingleRow = true,
        SettleEveryMove = true,
        RetagStopCells = false,
        OneWayMarks = false,
        RecordSnapshots = false,
    };

    /// <summary>A screen holding only a board: <paramref name="rows"/> rows of six cell views.</summary>
    private static (HeadlessHost Host, BoardPresenter Presenter) BoardScreen(BoardPresenterOptions options, int rows)
    {
        // The reset comes before the new host, and the services start before the scene loads, so
        // the components find them in place.
        ColdStart.Reset();
        var host = new HeadlessHost();
        RunWideServices.Start(host.App);
        host.Register("BoardOnly", root =>
        {
            var board = Box(root, "Board", 540, 960, 948, 948);
            board.AddComponent(new GroupAlpha());
            board.AddComponent(new BoardPresenter { Options = options });
            var cells = Fill(board, "Cells");
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < Board.Size; c++)
                {
                    // The values are cell centres: column 0 is at 79 and column 5 at 869, so six
                    // cells of 158 fill the 948 wide board. The row is subtracted from the height,
                    // which gives row 0 the largest y.
                    var cell = Box(cells, $"Tile_{r}_{c}", c * 158 + 79, 948 - (r * 158 + 79), 158, 158);
                    TileNodeTemplate.Build(cell);
                    cell.AddComponent(new TileView { indRow = r, indCol = c });
                }
            }
            Fill(board, "FixedTileObjects");
            Fill(board, "MovableTileObjects");
            // The pool gets the same template as the cells and a size of 12.
            Fill(board, "TileObjectPool").AddComponent(new TileObjectPool { Template = TileNodeTemplate.Build, size = 12 });
        });
        host.Load("BoardOnly");
        host.Step();
        GameLog.Target = host.App.Log;
        return (host, host.App.FindFirst<BoardPresenter>()!);
    }

    /// <summary>
    /// A sequence only advances while the host steps, so this drives it to its end; the limit of
    /// 600 makes a stuck one fail instead of looping forever.
    /// </summary>
    private static void Run(HeadlessHost host, BoardPresenter p, System.Collections.IEnumerator routine)
    {
        var s = p.StartSequence(routine);
        Assert.True(host.RunUntil(() => s.IsDone, 600), "the board sequence never ended");
    }

    /// <summary>
    /// The first six codes are row 0, the only row that has cell views in the single-row form.
    /// </summary>
    private static int[] RowCodes(BoardPresenter p) => p.board.GetCodes()[..Board.Size];

    [Fact]
    public void A_single_row_builds_in_passes_merges_left_clears_right_and_records_nothing()
    {
        var (host, p) = BoardScreen(Row, rows: 1);

        Run(host, p, p.BuildRow([0, 1, 0, 0, 1, 0]));
        Assert.Equal([0, 1, 0, 0, 1, 0], RowCodes(p));
        Assert.NotNull(p.allMovableTileObjects[0, 1]);

        // A row has nowhere to go upwards, so the move must finish with Moved false and leave the
        // codes alone.
        Run(host, p, p.PlayMove(MoveDriection.Up));
        Assert.False(p.LastMove.Moved);
        Assert.Equal([0, 1, 0, 0, 1, 0], RowCodes(p));

        // The two 1s slide together across the gap and become one 2 in column 0.
        Run(host, p, p.PlayMove(MoveDriection.Left));
        Assert.True(p.LastMove is { Moved: true, Merged: true, Eliminated: false, Cleared: false });
        Assert.Equal([2, 0, 0, 0, 0, 0], RowCodes(p));
        var two = p.allMovableTileObjects[0, 0];
        Assert.NotNull(two);

        // The second pass leaves the 2 as it is, with its view, and adds a > and a 1.
        Run(host, p, p.BuildRow([2, TileCodes.LeftGreater, 1, 0, 0, 0]));
        // The same instance must remain, which shows that the build adds to the row and does not
        // make this view anew.
        Assert.Same(two, p.allMovableTileObjects[0, 0]);

        // The row now reads 2 > 1, which holds, so all three pieces go and the board counts as
        // cleared.
        Run(host, p, p.PlayMove(MoveDriection.Right));
        Assert.True(p.LastMove is { Moved: true, Eliminated: true, Cleared: true });
        Assert.All(RowCodes(p), code => Assert.Equal(0, code));
        // Cast flattens the two-dimensional array so that every slot can be checked; a leftover
        // view would show up here even if the codes were all zero.
        Assert.All(p.allMovableTileObjects.Cast<Node?>(), Assert.Null);
        Assert.False(p.board.CanUndo);
        Assert.Empty(p.board.TilesNumberRecordList);
    }

    [Fact]
    public void A_full_board_records_its_start_and_each_move_and_undo_rebuilds_the_views()
    {
        var options = Row with { SingleRow = false, SettleEveryMove = false, RetagStopCells = true, OneWayMarks = true, RecordSnapshots = true };
        var (host, p) = BoardScreen(options, rows: Board.Size);
        // Indices are row, then column. Both 1s stand in row 2 but in different columns, so moving
        // up takes each to row 0 without a merge, and the wall in row 4 is not in their way.
        var blueprint = new int[Board.Size, Board.Size];
        blueprint[2, 1] = 1;
        blueprint[2, 4] = 1;
        blueprint[4, 4] = TileCodes.Wall;

        Run(host, p, p.BuildBoard(blueprint, IsResetAll: true));
        Assert.NotNull(p.allFixedTileObjects[4, 4]);
        // The start position alone gives nothing to undo; that takes a move.
        Assert.False(p.board.CanUndo);

        Run(host, p, p.PlayMove(MoveDriection.Up));
        Assert.True(p.LastMove is { Moved: true, Merged: false });
        Assert.True(p.board.CanUndo);
        Assert.NotNull(p.allMovableTileObjects[0, 1]);

        Assert.True(p.UndoLastMove());
        // Undo has to move the views back as well as the codes, so both the old and the new slot
        // are checked.
        Assert.NotNull(p.allMovableTileObjects[2, 1]);
        Assert.Null(p.allMovableTileObjects[0, 1]);
        // Only one move was made, so the second undo has nothing left and answers false.
        Assert.False(p.UndoLastMove());

        // A build that keeps the fixed cells does not replay their views.
        var wall = p.allFixedTileObjects[4, 4];
        Run(host, p, p.BuildBoard(blueprint, IsResetAll: false));
        Assert.Same(wall, p.allFixedTileObjects[4, 4]);
    }
}
