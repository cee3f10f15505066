// What the board shows: the wall checkerboard, tints and marks on special cells, and the timing of merges and clears.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.BoardView;

/// <summary>
/// Plays short games on the main screen and compares the numbers in Gm.board.allTiles with the
/// nodes the presenter shows for them. The presenter's arrays and allTiles are indexed [row,
/// column]; a board string gives rows between slashes and cells between spaces, starting at [0, 0].
/// Tests of a resting board use Swipe, and call Settle after an undo, before they look. The two
/// timing tests drag once and then step frame by frame, because the animation states they look for
/// are passing ones.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class TileViewTests
{
    private const string Walls = "-10 -10 -10 -10 -10 -10";

    private static Image Face(Node n) => n.Require<Image>();
    private static Image StateMark(Node n) => n.Require("MarkedCell/StateMark").Require<Image>();

    [Fact]
    public void Walls_form_a_checkerboard_of_the_two_swatch_colours()
    {
        var rig = new MainScreenRig(level: 1);
        // The colour follows the parity of row plus column: the sums 0 and 2 get the first swatch,
        // the sum 1 the second.
        var (first, second) = WallSwatches.Colors[0];
        Assert.Equal(first, Face(rig.Presenter.allFixedTileObjects[0, 0]!).Color);
        Assert.Equal(second, Face(rig.Presenter.allFixedTileObjects[0, 1]!).Color);
        Assert.Equal(first, Face(rig.Presenter.allFixedTileObjects[1, 1]!).Color);
        Assert.Equal(1f, rig.Host.Get<GroupAlpha>("Board").Alpha);
    }

    [Fact]
    public void A_tile_on_a_one_way_cell_is_tinted_and_marked_and_leaves_only_that_way()
    {
        // The 1 at [1, 1] has a right-only cell beside it and walls beyond, so the swipe moves it
        // exactly one column, to [1, 2].
        var rig = new MainScreenRig(level: 1, board: $"{Walls}/-10 1 -8 -10 -10 -10/{Walls}/{Walls}/{Walls}/{Walls}");
        rig.Swipe('R');
        Assert.Equal(1, rig.Gm.board.allTiles[1, 2].Number);
        var node = rig.Presenter.allMovableTileObjects[1, 2]!;
        var oneWay = TileStyleTable.Styles[TileStyleTable.IndexOf(TileCodes.OneWayRight)];
        Assert.Same(TileSprites.One, Face(node).Sprite);
        Assert.Equal(oneWay.MarkedCellColor, Face(node).Color);
        Assert.Same(oneWay.MarkedCellImageSprite, StateMark(node).Sprite);
        // The mark takes its sprite from the one-way style but its colour from style 0; the
        // one-way colour is on the tile's face.
        Assert.Equal(TileStyleTable.Styles[0].MarkedCellColor, StateMark(node).Color);

        // A refused move is not recorded: tracks still holds just the first R.
        rig.Swipe('L');
        Assert.Equal("R", rig.Gm.tracks);

        rig.Gm.UndoButtonHandler();
        rig.Settle();
        // Undo puts the tile back at [1, 1]. The cell's own view shows the floor sprite and an
        // empty mark, though its number is still the one-way code.
        var cell = rig.Presenter.tileViews[1, 2]!;
        Assert.Equal(TileCodes.OneWayRight, cell.Cell.Number);
        Assert.Same(TileSprites.Floor, cell.TileImage.Sprite);
        Assert.Null(cell.StateMark.Sprite);
        Assert.Equal(Engine.Drawing.Color.Transparent, cell.StateMark.Color);
        Assert.NotNull(rig.Presenter.allMovableTileObjects[1, 1]);
    }

    [Fact]
    public void A_held_tile_is_tinted_and_never_moves_while_a_stopped_tile_goes_on_next_move()
    {
        // Row 1 puts a holding cell and row 3 a stop cell in the tile's path, each with two free
        // cells after it. Both tiles halt in column 2 on the first swipe; on the second only the
        // row 3 tile slides on, to column 4 before the wall.
        var rig = new MainScreenRig(level: 1,
            board: $"{Walls}/-10 1 -9 0 0 -10/{Walls}/-10 1 -13 0 0 -10/{Walls}/{Walls}");
        rig.Swipe('R');
        Assert.Equal(1, rig.Gm.board.allTiles[1, 2].Number);
        Assert.Equal(1, rig.Gm.board.allTiles[3, 2].Number);
        var holding = TileStyleTable.Styles[TileStyleTable.IndexOf(TileCodes.StaticTile)];
        Assert.Equal(holding.MarkedCellColor, Face(rig.Presenter.allMovableTileObjects[1, 2]!).Color);

        rig.Swipe('R');
        Assert.Equal(1, rig.Gm.board.allTiles[1, 2].Number);
        Assert.Equal(1, rig.Gm.board.allTiles[3, 4].Number);
        // The stop code is back in the cell once the tile has left, so being landed on does not
        // use the cell up.
        Assert.Equal(TileCodes.StopPoint, rig.Gm.board.allTiles[3, 2].Number);
        Assert.NotNull(rig.Presenter.allMovableTileObjects[3, 4]);
        Assert.Null(rig.Presenter.allMovableTileObjects[3, 2]);
    }

    [Fact]
    public void Under_a_tile_a_holding_or_stop_cell_keeps_a_corner_badge_that_goes_with_the_tile()
    {
        var rig = new MainScreenRig(level: 1,
            board: $"{Walls}/-10 1 -9 0 0 -10/{Walls}/-10 1 -13 0 0 -10/{Walls}/{Walls}");
        rig.Swipe('R');
        Assert.Same(TileSprites.HoldingBadge, StateMark(rig.Presenter.allMovableTileObjects[1, 2]!).Sprite);
        Assert.Same(TileSprites.StopBadge, StateMark(rig.Presenter.allMovableTileObjects[3, 2]!).Sprite);

        rig.Swipe('R'); // the stopped tile goes on to a plain cell: no badge there
        Assert.Null(StateMark(rig.Presenter.allMovableTileObjects[3, 4]!).Sprite);
        Assert.Same(TileSprites.HoldingBadge, StateMark(rig.Presenter.allMovableTileObjects[1, 2]!).Sprite);

        rig.Gm.UndoButtonHandler(); // back on the stop cell
        rig.Settle();
        Assert.Same(TileSprites.StopBadge, StateMark(rig.Presenter.allMovableTileObjects[3, 2]!).Sprite);
        rig.Gm.UndoButtonHandler(); // the starting board: the special cells are empty again
        rig.Settle();
        Assert.Null(rig.Presenter.tileViews[1, 2]!.StateMark.Sprite);
        Assert.Null(rig.Presenter.tileViews[3, 2]!.StateMark.Sprite);
    }

    [Fact]
    public void Cleared_tiles_vanish_in_a_wave_from_the_diagonal()
    {
        // 1 ＝ 1 ＝ 1 stands true from the start; the first move that changes anything clears it.
        var rig = new MainScreenRig(level: 1,
            board: $"{Walls}/{Walls}/-10 1 -12 1 -12 1/{Walls}/-10 1 0 0 0 -10/{Walls}");
        // [2, 2] is an equals sign on the diagonal and [2, 5] the last 1 of the equation, three
        // columns away. The 1 in row 4 has free cells to its right, so the drag changes the board
        // and lets row 2 clear.
        var onDiagonal = rig.Presenter.allMovableTileObjects[2, 2]!.Require<Animator>();
        var farthest = rig.Presenter.allMovableTileObjects[2, 5]!.Require<Animator>();
        var c = rig.BoardCentre;
        rig.Host.Drag(c, c + new System.Numerics.Vector2(120, 0), steps: 1);
        double? t0 = null, t1 = null;
        // At most 240 frames are tried; the nullable times keep the first frame in which each node
        // is seen in Eliminate.
        for (var i = 0; i < 240 && t1 is null; i++)
        {
            rig.Host.Step();
            if (t0 is null && onDiagonal.IsInState("Eliminate")) t0 = rig.Host.App.Time.TimeAsDouble;
            if (t1 is null && farthest.IsInState("Eliminate")) t1 = rig.Host.App.Time.TimeAsDouble;
        }
        Assert.NotNull(t0);
        Assert.NotNull(t1);
        // Three columns from the diagonal make a delay of 0.3 s, or 0.1 s a column. The states are
        // read only once per Step, hence the tolerance of a sixtieth of a second either way.
        Assert.InRange(t1!.Value - t0!.Value, 0.3 - 1 / 60.0, 0.3 + 1 / 60.0);
        rig.Settle();
        // The five tiles of the equation are gone and the 1 of row 4 remains; the clip plays once
        // for the whole wave.
        Assert.Equal(1, rig.MovableViews());
        Assert.Single(rig.Host.Audio.Played, p => p.Clip == "Eliminate");
    }

    [Fact]
    public void Two_merges_in_one_column_fuse_one_after_the_other()
    {
        var rig = new MainScreenRig(level: 1,
            board: "-10 1 -10 -10 -10 -10/-10 1 -10 -10 -10 -10/-10 1 -10 -10 -10 -10/-10 1 -10 -10 -10 -10/-10 0 -10 -10 -10 -10/-10 2 -10 -10 -10 -10");
        var c = rig.BoardCentre;
        var starts = new List<double>();
        // The nodes are fetched before the drag, since the move changes which node the array holds
        // at a position. They are one tile from each merging pair.
        var nodes = new[] { rig.Presenter.allMovableTileObjects[1, 1]!, rig.Presenter.allMovableTileObjects[3, 1]! };
        rig.Host.Drag(c, c + new System.Numerics.Vector2(0, 120), steps: 1);
        var seen = new bool[2];
        for (var i = 0; i < 240 && starts.Count < 2; i++)
        {
            rig.Host.Step();
            for (var k = 0; k < 2; k++)
            {
                if (!seen[k] && nodes[k].Require<Animator>().IsInState("Merge"))
                {
                    seen[k] = true;
                    starts.Add(rig.Host.App.Time.TimeAsDouble);
                }
            }
        }
        rig.Settle();
        // The drag goes towards row 0: rows 0 and 1 make a 2, rows 2 and 3 make another, and the 2
        // from row 5 slides to row 2 without merging with a 2 just made. That is why three views
        // remain.
        Assert.Equal([2, 2, 2, 0, 0, 0], Enumerable.Range(0, 6).Select(r => rig.Gm.board.allTiles[r, 1].Number));
        Assert.Equal(2, starts.Count);
        // The starts are listed in the order they were seen, so the difference is not negative
        // whichever pair fuses first.
        Assert.True(starts[1] - starts[0] >= 0.15, $"second merge began {starts[1] - starts[0]:0.000} s after the first");
        Assert.Equal(3, rig.MovableViews());
    }
}
