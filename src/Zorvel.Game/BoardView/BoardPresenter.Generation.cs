// The board presenter: building a board from a blueprint (or a row pass), and the resets before a build.
using System.Collections;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

public sealed partial class BoardPresenter
{
    /// <summary>
    /// Resets the board (every view when <paramref name="IsResetAll"/>, else only the movable ones, the
    /// fixed cells keeping theirs), then fills the cells in a random order and waits until every cell is
    /// built; then takes the starting snapshot when snapshots are recorded.
    /// </summary>
    public IEnumerator BuildBoard(int[,] bluePrint, bool IsResetAll)
    {
        if (IsResetAll)
        {
            ResetTilesAndAllTileObjects();
        }
        else
        {
            ResetTilesAndMovableTileObjects();
        }
        numberListInBluePrint.Clear();
        notGenerateTileCount = Board.CellCount;
        StartSequence(GenerateTilesAndTileObjectsCoroutine(bluePrint, IsResetAll));
        yield return new WaitUntil(() => notGenerateTileCount <= 0);
        if (Options.RecordSnapshots)
        {
            board.RecordStartingBoard();
        }
    }

    /// <summary>Fills the cells in a random order, making a view node for each tile or special cell as it appears.</summary>
    private IEnumerator GenerateTilesAndTileObjectsCoroutine(int[,] bluePrint, bool IsResetAll)
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                numberListInBluePrint.Add(bluePrint[r, c]);
            }
        }
        GenerateNumberList(0, Board.CellCount);
        numberList.Shuffle(App.Random);

        foreach (var index in numberList)
        {
            var tile = board.tileListInBoard[index];
            var code = numberListInBluePrint[index];
            tile.Number = code;
            if (code != 0 && tileViews[tile.indRow, tile.indCol] is { } view)
            {
                Node? made = null;
                if (IsResetAll && TileCodes.IsFixedKind(code))
                {
                    made = GenerateTileObject(view, fixedTileObjects);
                    allFixedTileObjects[tile.indRow, tile.indCol] = made;
                }
                else if (TileCodes.IsMovable(code))
                {
                    made = GenerateTileObject(view, movableTileObjects);
                    allMovableTileObjects[tile.indRow, tile.indCol] = made;
                }
                if (made is not null)
                {
                    AnimatorOf(made).Play("Appear");
                    if (notGenerateTileCount % 2 == 0)
                    {
                        yield return new WaitSeconds(Options.waitBetweenGenerateTile);
                    }
                }
            }
            if (notGenerateTileCount == 1)
            {
                yield return new WaitSeconds(Options.waitAfterGenerate);
            }
            notGenerateTileCount--;
        }
    }

    /// <summary>
    /// One pass of a single-row board: row 0 takes the six codes in a random order of its cells. A cell
    /// whose code is already that value is left as it is with its view; a changed cell gets a fresh view
    /// (movable tiles and one-way, holding and wall cells; a stop cell shows none), which appears, and the
    /// pass waits after each. The pass ends when all six cells were visited.
    /// </summary>
    public IEnumerator BuildRow(IReadOnlyList<int> rowCodes)
    {
        if (rowCodes.Count != Board.Size)
        {
            throw new ArgumentException($"a row has {Board.Size} codes, got {rowCodes.Count}", nameof(rowCodes));
        }
        numberListInBluePrint.Clear();
        numberListInBluePrint.AddRange(rowCodes);
        GenerateNumberList(0, Board.Size);
        numberList.Shuffle(App.Random);
        notGenerateTileCount = Board.Size;
        foreach (var c in numberList)
        {
            var tile = board.allTiles[0, c];
            var code = numberListInBluePrint[c];
            if (tile.Number != code)
            {
                ReturnView(allMovableTileObjects, 0, c);
                ReturnView(allFixedTileObjects, 0, c);
                tile.Number = code;
                if (code != 0 && tileViews[0, c] is { } view)
                {
                    Node? made = null;
                    if (TileCodes.IsMovable(code))
                    {
                        made = allMovableTileObjects[0, c] = GenerateTileObject(view, movableTileObjects);
                    }
                    else if (code is >= TileCodes.Wall and <= TileCodes.OneWayUp)
                    {
                        made = allFixedTileObjects[0, c] = GenerateTileObject(view, fixedTileObjects);
                    }
                    if (made is not null)
                    {
                        AnimatorOf(made).Play("Appear");
                        yield return new WaitSeconds(Options.waitBetweenGenerateTile);
                    }
                }
            }
            if (notGenerateTileCount == 1)
            {
                yield return new WaitSeconds(Options.waitAfterGenerate);
            }
            notGenerateTileCount--;
        }
        numberListInBluePrint.Clear();
    }

    /// <summary>Fills the scratch list with 0, 1, ..., length - start - 1.</summary>
    public void GenerateNumberList(int start, int length)
    {
        numberList.Clear();
        for (var i = 0; i < length - start; i++)
        {
            numberList.Add(i);
        }
    }

    /// <summary>A node from the pool under <paramref name="parent"/>, placed on the cell and showing its three layers.</summary>
    public Node GenerateTileObject(TileView tile, Node parent)
    {
        var go = Pool.TakeFromPool(parent);
        go.LocalPosition = cellPositions[tile.indRow, tile.indCol];
        go.SizeDelta = tile.Node.Size;
        return UpdateTileObject(go, tile);
    }

    /// <summary>Copies the sprite and colour of the cell's three layers onto the node.</summary>
    public static Node UpdateTileObject(Node go, TileView tile)
    {
        var face = go.Require<Engine.Widgets.Image>();
        face.Sprite = tile.TileImage.Sprite;
        face.Color = tile.TileImage.Color;
        var marked = go.Require("MarkedCell").Require<Engine.Widgets.Image>();
        marked.Sprite = tile.MarkedCellImage.Sprite;
        marked.Color = tile.MarkedCellImage.Color;
        var state = go.Require("MarkedCell/StateMark").Require<Engine.Widgets.Image>();
        state.Sprite = tile.StateMark.Sprite;
        state.Color = tile.StateMark.Color;
        return go;
    }

    /// <summary>Before a different board is built: every cell emptied and every tile view, fixed ones too, back in the pool.</summary>
    public void ResetTilesAndAllTileObjects()
    {
        board.ResetTiles();
        ReturnAll(allMovableTileObjects);
        ReturnAll(allFixedTileObjects);
    }

    /// <summary>Before the same board is built again: the fixed cells keep their views, since they do not change.</summary>
    public void ResetTilesAndMovableTileObjects()
    {
        board.ResetTiles();
        ReturnAll(allMovableTileObjects);
    }

    private void ReturnAll(Node?[,] grid)
    {
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                ReturnView(grid, r, c);
            }
        }
    }

    private void ReturnView(Node?[,] grid, int r, int c)
    {
        if (grid[r, c] is not { } go)
        {
            return;
        }
        AnimatorOf(go).Play("Idle");
        Pool.BackToPool(go);
        grid[r, c] = null;
    }
}
