// The 6x6 board a controller owns: its cells, lines, per-move records and undo snapshots.
namespace Zorvel.Rules;

/// <summary>
/// The board of one screen and the rules that act on it. It runs with or without views: a game
/// controller builds it from its own <see cref="Tile"/> cells (each with an <see cref="ITileLook"/>),
/// tools and tests use <see cref="Board()"/>.
/// <para>The controller's road of one move, in order:</para>
/// <list type="number">
/// <item><see cref="MakeMove"/> resolves the six lines of a direction on the codes and fills
/// <see cref="startPosition"/>, <see cref="endPosition"/> and <see cref="arrivedFrom"/> (which
/// tile goes where, which tile survives a merge); it returns <see cref="moveMade"/>.</item>
/// <item>After the slide animations, if something moved: <see cref="RetagStopCells"/>, then
/// <see cref="Eliminate"/> (true when relation triples were cleared), then
/// <see cref="RecordMove"/> for undo.</item>
/// <item><see cref="MovableTileIsZero"/> tells whether the level is cleared.</item>
/// </list>
/// <see cref="ApplyMove"/> does the rules part of all that at once, for play without animation.
/// </summary>
public sealed partial class Board
{
    /// <summary>Cells per row and per column.</summary>
    public const int Size = 6;

    /// <summary>Cells on the board.</summary>
    public const int CellCount = Size * Size;

    /// <summary>A board of 36 cells without views, every cell empty.</summary>
    public Board()
        : this(CreateHeadlessCells())
    {
    }

    /// <summary>
    /// A board built from the screen's cells, in any order; each position must occur exactly once.
    /// Runs <see cref="InitializeAllTiles"/>.
    /// </summary>
    public Board(IEnumerable<Tile> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        allTilesOneDim = [.. cells];
        InitializeAllTiles();
    }

    /// <summary>Cells by [row, column].</summary>
    public Tile[,] allTiles { get; } = new Tile[Size, Size];

    /// <summary>The cells as they were handed over, in no particular order.</summary>
    public IReadOnlyList<Tile> allTilesOneDim { get; }

    /// <summary>Six columns, column 0 first; entry r of column c is allTiles[r, c] (top to bottom).</summary>
    public List<Tile[]> columns { get; } = new(Size);

    /// <summary>Six rows, row 0 first; entry c of row r is allTiles[r, c] (left to right).</summary>
    public List<Tile[]> rows { get; } = new(Size);

    /// <summary>The 36 cells in row-major order: index = row x 6 + column.</summary>
    public List<Tile> tileListInBoard { get; } = new(CellCount);

    /// <summary>
    /// Sets every cell's code to 0 (so a fresh cell is tagged "0"), places each cell at its position
    /// and builds <see cref="columns"/>, <see cref="rows"/> and <see cref="tileListInBoard"/>.
    /// </summary>
    public void InitializeAllTiles()
    {
        if (allTilesOneDim.Count != CellCount)
        {
            throw new ArgumentException($"a board needs {CellCount} cells, got {allTilesOneDim.Count}");
        }
        Array.Clear(allTiles);
        foreach (Tile tile in allTilesOneDim)
        {
            if (allTiles[tile.indRow, tile.indCol] is not null)
            {
                throw new ArgumentException($"two cells claim [{tile.indRow}, {tile.indCol}]");
            }
            tile.Number = 0;
            allTiles[tile.indRow, tile.indCol] = tile;
        }

        columns.Clear();
        rows.Clear();
        tileListInBoard.Clear();
        for (int c = 0; c < Size; c++)
        {
            var column = new Tile[Size];
            for (int r = 0; r < Size; r++)
            {
                column[r] = allTiles[r, c];
            }
            columns.Add(column);
        }
        for (int r = 0; r < Size; r++)
        {
            var row = new Tile[Size];
            for (int c = 0; c < Size; c++)
            {
                row[c] = allTiles[r, c];
                tileListInBoard.Add(allTiles[r, c]);
            }
            rows.Add(row);
        }
    }

    /// <summary>
    /// Clears every cell before a board is built: each cell whose code is not 0 is tagged "0", gets
    /// code 0 (so it stays tagged "0") and loses its state mark. Views of the tiles are the caller's.
    /// </summary>
    public void ResetTiles()
    {
        foreach (Tile tile in tileListInBoard)
        {
            if (tile.Number != 0)
            {
                tile.TagId = TagId.Empty;
                tile.Number = 0;
                tile.Look?.ClearStateMark();
            }
        }
    }

    /// <summary>
    /// Resets the board and writes a level's 36 codes (row-major) into it through <see cref="Tile.Number"/>.
    /// The snapshot list is left alone; call <see cref="RecordStartingBoard"/> to start undo from here.
    /// </summary>
    public void LoadBoard(ReadOnlySpan<int> codes)
    {
        CheckCodes(codes, nameof(codes));
        ResetTiles();
        for (int i = 0; i < CellCount; i++)
        {
            tileListInBoard[i].Number = codes[i];
        }
    }

    /// <summary>Resets the board and writes a [row, column] blueprint into it.</summary>
    public void LoadBoard(int[,] bluePrint)
    {
        ArgumentNullException.ThrowIfNull(bluePrint);
        if (bluePrint.GetLength(0) != Size || bluePrint.GetLength(1) != Size)
        {
            throw new ArgumentException($"a blueprint is {Size}x{Size}, got {bluePrint.GetLength(0)}x{bluePrint.GetLength(1)}", nameof(bluePrint));
        }
        Span<int> codes = stackalloc int[CellCount];
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                codes[r * Size + c] = bluePrint[r, c];
            }
        }
        LoadBoard(codes);
    }

    /// <summary>
    /// Puts the board into a position reached during play: <paramref name="layout"/> is the level's
    /// starting board (which says what kind every cell is), <paramref name="codes"/> what stands on
    /// the cells now. Tags are rebuilt from the two exactly as undo rebuilds them.
    /// </summary>
    /// <exception cref="ArgumentException">The codes cannot stand on that layout (a wall moved, a tile
    /// on a wall, a special cell showing another kind, or a plain cell showing a special one).</exception>
    public void LoadPosition(ReadOnlySpan<int> layout, ReadOnlySpan<int> codes)
    {
        CheckCodes(layout, nameof(layout));
        CheckCodes(codes, nameof(codes));
        for (int i = 0; i < CellCount; i++)
        {
            int kind = layout[i], now = codes[i];
            bool fits = TileCodes.IsFixedKind(kind) && kind != TileCodes.Wall
                ? now == kind || TileCodes.IsMovable(now)
                : kind == TileCodes.Wall ? now == TileCodes.Wall : !TileCodes.IsFixedKind(now);
            if (!fits)
            {
                throw new ArgumentException($"cell [{i / Size}, {i % Size}]: code {now} cannot stand on a cell that starts as {kind}", nameof(codes));
            }
        }
        LoadBoard(layout);
        for (int i = 0; i < CellCount; i++)
        {
            Tile tile = tileListInBoard[i];
            if (tile.Number != TileCodes.Wall)
            {
                tile.Number = codes[i];
            }
        }
        RetagStopCells();
    }

    /// <summary>Copies the 36 codes, row-major, into <paramref name="destination"/>.</summary>
    public void CopyCodesTo(Span<int> destination)
    {
        if (destination.Length < CellCount)
        {
            throw new ArgumentException($"room for {CellCount} codes is needed", nameof(destination));
        }
        for (int i = 0; i < CellCount; i++)
        {
            destination[i] = tileListInBoard[i].Number;
        }
    }

    /// <summary>The 36 codes, row-major, in a new array.</summary>
    public int[] GetCodes()
    {
        var codes = new int[CellCount];
        CopyCodesTo(codes);
        return codes;
    }

    private static void CheckCodes(ReadOnlySpan<int> codes, string name)
    {
        if (codes.Length != CellCount)
        {
            throw new ArgumentException($"a board has {CellCount} codes, got {codes.Length}", name);
        }
        for (int i = 0; i < CellCount; i++)
        {
            if (!TileCodes.IsTileCode(codes[i]))
            {
                throw new ArgumentException($"cell [{i / Size}, {i % Size}]: {codes[i]} is not a tile code", name);
            }
        }
    }

    private static IEnumerable<Tile> CreateHeadlessCells()
    {
        for (int r = 0; r < Size; r++)
        {
            for (int c = 0; c < Size; c++)
            {
                yield return new Tile(r, c);
            }
        }
    }
}
