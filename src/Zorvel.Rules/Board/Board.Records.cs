// Board snapshots for undo: one grid of codes per board state reached by a counted move.
namespace Zorvel.Rules;

public sealed partial class Board
{
    /// <summary>The latest snapshot taken by <see cref="CopyAlltilesToRecord"/>; never shared with another.</summary>
    public int[,]? tilesNumberRecord { get; private set; }

    /// <summary>
    /// Snapshots, oldest first: entry 0 is the starting board, entry k the board after the k-th
    /// counted move (after its eliminations). Codes only; tags are rebuilt on restore.
    /// </summary>
    public List<int[,]> TilesNumberRecordList { get; } = [];

    /// <summary>Copies every cell's code into a new [row, column] grid, stores it in <see cref="tilesNumberRecord"/> and returns it.</summary>
    public int[,] CopyAlltilesToRecord()
    {
        var record = new int[Size, Size];
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                record[r, c] = allTiles[r, c].Number;
            }
        }
        tilesNumberRecord = record;
        return record;
    }

    // Snapshots dropped from the list (undone, or of an earlier board), filled again by the next ones.
    private readonly Stack<int[,]> spareRecords = new();

    /// <summary>Empties the snapshot list and makes the current board its first entry (after a board is built).</summary>
    public void RecordStartingBoard()
    {
        foreach (var record in TilesNumberRecordList)
        {
            spareRecords.Push(record);
        }
        TilesNumberRecordList.Clear();
        TilesNumberRecordList.Add(Snapshot());
    }

    /// <summary>Appends a snapshot of the current board (at the end of a move that changed it).</summary>
    public void RecordMove() => TilesNumberRecordList.Add(Snapshot());

    // Like CopyAlltilesToRecord, into a spare grid when there is one: only the list holds its snapshots.
    private int[,] Snapshot()
    {
        var record = spareRecords.Count > 0 ? spareRecords.Pop() : new int[Size, Size];
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                record[r, c] = allTiles[r, c].Number;
            }
        }
        tilesNumberRecord = record;
        return record;
    }

    /// <summary>True when there is a move to undo (more than the starting snapshot).</summary>
    public bool CanUndo => TilesNumberRecordList.Count > 1;

    /// <summary>
    /// Writes the next-to-last snapshot into the board: every cell whose code is not -10 receives
    /// its recorded code through <see cref="Tile.Number"/>, so special cells keep their kind.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no earlier snapshot.</exception>
    public void PasteRecordToAlltiles()
    {
        if (!CanUndo)
        {
            throw new InvalidOperationException("there is no earlier board to go back to");
        }
        int[,] record = TilesNumberRecordList[^2];
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                Tile tile = allTiles[r, c];
                if (tile.Number != TileCodes.Wall)
                {
                    tile.Number = record[r, c];
                }
            }
        }
    }

    /// <summary>
    /// The board side of undo: restores the previous snapshot, drops the last one and releases
    /// tiles now standing on stop cells, so they may leave on the next move. Returns false, and
    /// changes nothing, when only the starting snapshot is left. The caller rebuilds the tile views
    /// between <see cref="PasteRecordToAlltiles"/> and here if it needs the exact order; the
    /// retagging does not change any look.
    /// </summary>
    public bool UndoLastMove()
    {
        if (!CanUndo)
        {
            return false;
        }
        PasteRecordToAlltiles();
        spareRecords.Push(TilesNumberRecordList[^1]);
        TilesNumberRecordList.RemoveAt(TilesNumberRecordList.Count - 1);
        tilesNumberRecord = TilesNumberRecordList[^1];
        RetagStopCells();
        return true;
    }
}
