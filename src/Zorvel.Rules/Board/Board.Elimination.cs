// Matching and elimination: relation tiles cleared with the two tiles that satisfy them, and the clear test.
namespace Zorvel.Rules;

public sealed partial class Board
{
    /// <summary>Cells found to clear; filled and emptied inside <see cref="Eliminate"/>.</summary>
    public List<Tile> matchedTiles { get; } = new(CellCount);

    /// <summary>At least one true relation was found by the last <see cref="Eliminate"/>.</summary>
    public bool WereTilesMatch { get; set; }

    /// <summary>Cells holding a movable code, as last counted by <see cref="MovableTileIsZero"/>.</summary>
    public int MovableTileCount { get; private set; }

    /// <summary>
    /// Finds every true relation on the board (column 0, row 0, column 1, row 1, ...) and clears
    /// each matched cell once, through <see cref="Tile.Number"/>, so special cells show their own
    /// code again. Clearing never moves tiles: there is no chain reaction. Returns
    /// <see cref="WereTilesMatch"/>; when it is true the controller plays its sound and state.
    /// </summary>
    public bool Eliminate()
    {
        WereTilesMatch = false;
        matchedTiles.Clear();
        for (int index = 0; index < Size; index++)
        {
            CheckColTileRelevance(columns[index]);
            CheckRowTileRelevance(rows[index]);
        }
        if (!WereTilesMatch)
        {
            return false;
        }

        // A tile shared by two true relations is listed twice; keep its first entry only.
        for (int i = 0; i < matchedTiles.Count; i++)
        {
            for (int k = matchedTiles.Count - 1; k > i; k--)
            {
                if (ReferenceEquals(matchedTiles[k], matchedTiles[i]))
                {
                    matchedTiles.RemoveAt(k);
                }
            }
        }
        for (int i = matchedTiles.Count - 1; i >= 0; i--)
        {
            matchedTiles[i].Number = 0;
            matchedTiles.RemoveAt(i);
        }
        return true;
    }

    /// <summary>Tests the middle cells 1 to 4 of a column for "∧", "∨" and "‖" between their neighbours.</summary>
    public void CheckColTileRelevance(Tile[] LineOfTiles)
    {
        for (int a = 1; a < Size - 1; a++)
        {
            int code = LineOfTiles[a].Number;
            if ((code == TileCodes.Less && LeftHandIsLessThanRightHand(LineOfTiles, a))
                || (code == TileCodes.Greater && LeftHandIsGreaterThanRightHand(LineOfTiles, a))
                || (code == TileCodes.VerticalEqual && LeftHandIsEqualToRightHand(LineOfTiles, a)))
            {
                AddMatchedTileToList(LineOfTiles, a);
                WereTilesMatch = true;
            }
        }
    }

    /// <summary>Tests the middle cells 1 to 4 of a row for "＜", "＞" and "＝" between their neighbours.</summary>
    public void CheckRowTileRelevance(Tile[] LineOfTiles)
    {
        for (int a = 1; a < Size - 1; a++)
        {
            int code = LineOfTiles[a].Number;
            if ((code == TileCodes.LeftLess && LeftHandIsLessThanRightHand(LineOfTiles, a))
                || (code == TileCodes.LeftGreater && LeftHandIsGreaterThanRightHand(LineOfTiles, a))
                || (code == TileCodes.HorizontalEqual && LeftHandIsEqualToRightHand(LineOfTiles, a)))
            {
                AddMatchedTileToList(LineOfTiles, a);
                WereTilesMatch = true;
            }
        }
    }

    /// <summary>Appends the cells i - 1, i and i + 1 of the line, in this order, to <see cref="matchedTiles"/>.</summary>
    public void AddMatchedTileToList(Tile[] LineOfTiles, int i)
    {
        matchedTiles.Add(LineOfTiles[i - 1]);
        matchedTiles.Add(LineOfTiles[i]);
        matchedTiles.Add(LineOfTiles[i + 1]);
    }

    /// <summary>
    /// Counts the cells holding a movable code into <see cref="MovableTileCount"/>; true when there
    /// are none, which after a move's eliminations means the level is cleared.
    /// </summary>
    public bool MovableTileIsZero()
    {
        int count = 0;
        foreach (Tile tile in tileListInBoard)
        {
            if (TileCodes.IsMovable(tile.Number))
            {
                count++;
            }
        }
        MovableTileCount = count;
        return count == 0;
    }
}
