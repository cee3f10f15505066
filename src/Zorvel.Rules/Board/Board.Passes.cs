// Move resolution: the four line passes, their tile moves and merges, and the per-move records.
namespace Zorvel.Rules;

public sealed partial class Board
{
    /// <summary>Some tile moved or merged during the last pass.</summary>
    public bool moveMade { get; set; }

    /// <summary>Two tiles merged during the last pass (the tutorial resets its page after one).</summary>
    public bool mergeMade { get; set; }

    /// <summary>
    /// For each tile that moved in the last pass, keyed by its starting cell: that starting cell.
    /// Empty where no tile started a move. Cleared at the start of every pass.
    /// </summary>
    public CellPosition?[,] startPosition { get; } = new CellPosition?[Size, Size];

    /// <summary>
    /// For each tile that moved in the last pass, keyed by its starting cell: the cell it ended on
    /// (for a tile that merged, the cell of the merge). Cleared at the start of every pass.
    /// </summary>
    public CellPosition?[,] endPosition { get; } = new CellPosition?[Size, Size];

    /// <summary>
    /// After a pass, for each cell holding a movable tile: the cell that tile stood on before the
    /// pass (its own cell when it stayed). Where two tiles merged, the one named here is the mover,
    /// which survives; the tile that stood on the merge cell is the one that goes. Empty elsewhere.
    /// This is the pass's view bookkeeping, kept as positions so the rules need no views.
    /// </summary>
    public CellPosition?[,] arrivedFrom { get; } = new CellPosition?[Size, Size];

    /// <summary>
    /// Clears the move flags and the move records and resolves the six lines of
    /// <paramref name="md"/> (columns for Up and Down, rows for Left and Right) on the codes.
    /// Stop cells are not retagged and nothing is eliminated: the controller does those after the
    /// slide animations (<see cref="RetagStopCells"/>, <see cref="Eliminate"/>). Returns <see cref="moveMade"/>.
    /// </summary>
    public bool MakeMove(MoveDriection md)
    {
        moveMade = false;
        mergeMade = false;
        Array.Clear(startPosition);
        Array.Clear(endPosition);
        Array.Clear(arrivedFrom);
        for (int index = 0; index < Size; index++)
        {
            switch (md)
            {
                case MoveDriection.Up: MakeColumnMoveUp(columns[index], index); break;
                case MoveDriection.Down: MakeColumnMoveDown(columns[index], index); break;
                case MoveDriection.Left: MakeRowMoveLeft(rows[index], index); break;
                case MoveDriection.Right: MakeRowMoveRight(rows[index], index); break;
                default: throw new ArgumentOutOfRangeException(nameof(md), md, "not a move direction");
            }
        }
        return moveMade;
    }

    /// <summary>
    /// The rules of one whole move without animation: <see cref="MakeMove"/>, and if anything moved,
    /// <see cref="RetagStopCells"/> and <see cref="Eliminate"/>. Takes no snapshot. Returns whether
    /// the move changed the board (a move that changes nothing counts as no step).
    /// </summary>
    public bool ApplyMove(MoveDriection md)
    {
        if (!MakeMove(md))
        {
            return false;
        }
        RetagStopCells();
        Eliminate();
        return true;
    }

    /// <summary>
    /// Releases tiles held on stop cells: every non-wall cell tagged "Stop Point" whose code is not
    /// -13 becomes "end of stop", so its tile may leave on the next move. Run at the end of every
    /// move that changed the board and after every undo.
    /// </summary>
    public void RetagStopCells()
    {
        foreach (Tile tile in tileListInBoard)
        {
            if (tile.Number != TileCodes.Wall && tile.TagId == TagId.StopPoint && tile.Number != TileCodes.StopPoint)
            {
                tile.TagId = TagId.EndOfStop;
            }
        }
    }

    /// <summary>Resolves column <paramref name="index"/> for a move up (towards row 0).</summary>
    public void MakeColumnMoveUp(Tile[] LineOfTiles, int index) => ResolveLine(LineOfTiles, index, MoveDriection.Up);

    /// <summary>Resolves column <paramref name="index"/> for a move down (towards row 5).</summary>
    public void MakeColumnMoveDown(Tile[] LineOfTiles, int index) => ResolveLine(LineOfTiles, index, MoveDriection.Down);

    /// <summary>Resolves row <paramref name="index"/> for a move left (towards column 0).</summary>
    public void MakeRowMoveLeft(Tile[] LineOfTiles, int index) => ResolveLine(LineOfTiles, index, MoveDriection.Left);

    /// <summary>Resolves row <paramref name="index"/> for a move right (towards column 5).</summary>
    public void MakeRowMoveRight(Tile[] LineOfTiles, int index) => ResolveLine(LineOfTiles, index, MoveDriection.Right);

    /// <summary>Cell <paramref name="to"/> receives the code of <paramref name="from"/>, then <paramref name="from"/> receives 0.</summary>
    public static void MoveTileFromTo(Tile[] LineOfTiles, int from, int to)
    {
        LineOfTiles[to].Number = LineOfTiles[from].Number;
        LineOfTiles[from].Number = 0;
    }

    /// <summary>The code of <paramref name="to"/> is doubled (1 becomes 2), then <paramref name="from"/> receives 0.</summary>
    public static void MergeTileFromTo(Tile[] LineOfTiles, int from, int to)
    {
        LineOfTiles[to].Number = LineOfTiles[to].Number * 2;
        LineOfTiles[from].Number = 0;
    }

    /// <summary>Records a tile of column <paramref name="index"/> that reached row <paramref name="i"/> moving up after <paramref name="j"/> earlier steps.</summary>
    public void UpdateStartEndPositionOfUpMoveColumn(Tile[] LineOfTiles, int index, int i, int j) =>
        Record(new CellPosition(i + j + 1, index), new CellPosition(i, index));

    /// <summary>Records a tile of column <paramref name="index"/> that reached row <paramref name="i"/> moving down after <paramref name="j"/> earlier steps.</summary>
    public void UpdateStartEndPositionOfDownMoveColumn(Tile[] LineOfTiles, int index, int i, int j) =>
        Record(new CellPosition(i - j - 1, index), new CellPosition(i, index));

    /// <summary>Records a tile of row <paramref name="index"/> that reached column <paramref name="i"/> moving left after <paramref name="j"/> earlier steps.</summary>
    public void UpdateStartEndPositionOfLeftMoveRow(Tile[] LineOfTiles, int index, int i, int j) =>
        Record(new CellPosition(index, i + j + 1), new CellPosition(index, i));

    /// <summary>Records a tile of row <paramref name="index"/> that reached column <paramref name="i"/> moving right after <paramref name="j"/> earlier steps.</summary>
    public void UpdateStartEndPositionOfRightMoveRow(Tile[] LineOfTiles, int index, int i, int j) =>
        Record(new CellPosition(index, i - j - 1), new CellPosition(index, i));

    private void Record(CellPosition start, CellPosition end)
    {
        startPosition[start.Row, start.Col] = start;
        endPosition[start.Row, start.Col] = end;
    }

    // Line index of the k-th cell counted from the front of a move, for forward and backward passes.
    private static readonly int[] FrontToBack = [0, 1, 2, 3, 4, 5];
    private static readonly int[] BackToFront = [5, 4, 3, 2, 1, 0];

    /// <summary>
    /// One line pass. It is written once, in the forward form (Up, Left): positions k count from the
    /// front of the move and P[k] maps them to line indices, so Down and Right run the same pass
    /// from the far end.
    /// </summary>
    private void ResolveLine(Tile[] line, int index, MoveDriection md)
    {
        bool isColumn = md is MoveDriection.Up or MoveDriection.Down;
        int[] P = md is MoveDriection.Up or MoveDriection.Left ? FrontToBack : BackToFront;
        int own = TileCodes.OneWayOf(md);
        TagId arrow = TagIds.ArrowOf(md);

        int to = 0, steps = 0;
        while (to < Size - 1)
        {
            int from = to + 1;
            int pTo = P[to], pFrom = P[from];

            // Slide: the tile at `from` steps into `to`.
            if (TileOrOneWayTileIsReplaceable(line, pTo, own) && TileIsMovableAndTagIsItSelfOrOneWay(line, pFrom, arrow))
            {
                MoveTileFromTo(line, pFrom, pTo);
                RecordStep(md, line, index, pTo, steps);
                steps++;
                moveMade = true;

                if (to == 0)
                {
                    Arrive(isColumn, index, pTo, P[steps]);
                    steps = 0;
                    to = 1;
                    continue;
                }

                int pBefore = P[to - 1];
                bool nextIsOpen = TileOrOneWayTileIsReplaceable(line, pBefore, own)
                    || (line[pBefore].Number == TileCodes.One && line[pTo].Number == TileCodes.One);
                TagId tagHere = line[pTo].TagId;
                if (nextIsOpen
                    && tagHere != TagId.StaticTile
                    && tagHere != TagId.StopPoint
                    && TileTagIfHaveOneWayIsThat(line, pBefore, arrow))
                {
                    to--;
                    continue;
                }

                Arrive(isColumn, index, pTo, P[to + steps]);
                steps = 0;
                to++;
                continue;
            }

            // Merge: two 1s meet; the mover survives on `to` as a 2.
            if (line[pTo].Number == TileCodes.One
                && TileTagIfHaveOneWayIsThat(line, pTo, arrow)
                && line[pFrom].Number == TileCodes.One
                && TileIsMovableAndTagIsItSelfOrOneWay(line, pFrom, arrow))
            {
                MergeTileFromTo(line, pFrom, pTo);
                RecordStep(md, line, index, pTo, steps);
                moveMade = true;
                mergeMade = true;
                Arrive(isColumn, index, pTo, P[to + steps + 1]);
                steps = 0;
                to++;
                continue;
            }

            // Stay: nothing moves at this pair.
            if (TileNumberIsMovable(line, pTo))
            {
                Arrive(isColumn, index, pTo, pTo);
            }
            if (to == Size - 2 && TileNumberIsMovable(line, pFrom))
            {
                Arrive(isColumn, index, pFrom, pFrom);
            }
            to++;
        }
    }

    /// <summary>Notes that the tile now on line position <paramref name="p"/> stood on line position <paramref name="q"/> before the pass.</summary>
    private void Arrive(bool isColumn, int index, int p, int q)
    {
        if (isColumn)
        {
            arrivedFrom[p, index] = new CellPosition(q, index);
        }
        else
        {
            arrivedFrom[index, p] = new CellPosition(index, q);
        }
    }

    private void RecordStep(MoveDriection md, Tile[] line, int index, int reached, int stepsBefore)
    {
        switch (md)
        {
            case MoveDriection.Up: UpdateStartEndPositionOfUpMoveColumn(line, index, reached, stepsBefore); break;
            case MoveDriection.Down: UpdateStartEndPositionOfDownMoveColumn(line, index, reached, stepsBefore); break;
            case MoveDriection.Left: UpdateStartEndPositionOfLeftMoveRow(line, index, reached, stepsBefore); break;
            default: UpdateStartEndPositionOfRightMoveRow(line, index, reached, stepsBefore); break;
        }
    }
}
