// Builds the nodes of a 6×6 board as every board screen lays it out: back card, cell backs, cells with views, tile layers, pool.
using System.Numerics;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Game.BoardView;
using Zorvel.Game.Content;
using Zorvel.Rules;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.Screens;

public static class BoardNodes
{
    public const float CellPitch = 158f;
    public const float BoardSide = CellPitch * Board.Size;

    /// <summary>
    /// A "Board" node filling <paramref name="parent"/> (whose rectangle is the board's square), with its group
    /// alpha and a <see cref="BoardPresenter"/> playing it with <paramref name="options"/>.
    /// </summary>
    public static Node Build(Node parent, BoardPresenterOptions options)
    {
        var board = Fill(parent, "Board");
        board.AddComponent(new GroupAlpha());
        board.AddComponent(new BoardPresenter { Options = options });

        var back = Box(board, "BoardBack", BoardSide / 2, BoardSide / 2, BoardSide + 36, BoardSide + 36);
        AddImage(back, IconSprites.BoardCard, Palette.BoardBack);

        var cellBacks = Fill(board, "CellBacks");
        var cells = Fill(board, "Cells");
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                var (x, y) = CellCentre(r, c);
                AddImage(Box(cellBacks, $"CellBack_{r}_{c}", x, y, CellPitch, CellPitch), TileSprites.EmptyCell, Palette.EmptyCell);
                var cell = Box(cells, $"Tile_{r}_{c}", x, y, CellPitch, CellPitch);
                TileNodeTemplate.Build(cell);
                cell.AddComponent(new TileView { indRow = r, indCol = c });
            }
        }
        Fill(board, "FixedTileObjects");
        Fill(board, "MovableTileObjects");
        var pool = Fill(board, "TileObjectPool");
        pool.AddComponent(new TileObjectPool { Template = TileNodeTemplate.Build, size = 50 });
        return board;
    }

    /// <summary>
    /// The swipe area "MainField" under <paramref name="parent"/>: its rectangle, taken relative to its own pivot,
    /// is the board's lower-left corner <paramref name="origin"/> and side on the canvas.
    /// </summary>
    public static Node Field(Node parent, Vector2 origin)
    {
        var field = parent.AddChild("MainField");
        field.AnchorMin = field.AnchorMax = Vector2.Zero;
        field.SizeDelta = new Vector2(BoardSide, BoardSide);
        field.Pivot = new Vector2(-origin.X / BoardSide, -origin.Y / BoardSide);
        field.AnchoredPosition = Vector2.Zero;
        return field;
    }

    /// <summary>The centre of cell [r, c] inside the board, row 0 at the top.</summary>
    public static (float X, float Y) CellCentre(int r, int c) =>
        (c * CellPitch + CellPitch / 2, BoardSide - (r * CellPitch + CellPitch / 2));
}
