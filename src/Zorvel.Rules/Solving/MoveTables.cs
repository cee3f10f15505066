// A level's fast move engine: its fixed cells, the move tables of its 24 lines, swipes and clears on packed states.
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// Built once per starting board. A swipe resolves six lines through their tables (columns are handled
/// as the rows of the transposed board), then clears every satisfied relation triple once, as a move
/// that changed the board does. Line tables are shared between levels with the same line shapes.
/// </summary>
public sealed class MoveTables
{
    public const int Up = 0, Down = 1, Left = 2, Right = 3;
    public const string Letters = "UDLR";

    // Line shapes repeat across levels (walls, empty rows); the cache is dropped when it grows past
    // this many tables (32 KB each, so at most 8 MB). A game that visits many levels would otherwise keep
    // the tables of every level it ever solved; one level needs at most 24.
    private const int SharedLimit = 256;
    private static readonly ConcurrentDictionary<(int Direction, int Shape), LineTable> Shared = new();

    private readonly FixedCell[] kinds = new FixedCell[36];
    private readonly LineTable[] lines = new LineTable[24];
    // The lines' entry arrays, held here too so that a swipe reaches an entry in one step.
    private readonly ulong[][] entries = new ulong[24][];

    public MoveTables(ReadOnlySpan<int> codes)
    {
        if (codes.Length != 36) throw new ArgumentException($"a board has 36 codes, got {codes.Length}", nameof(codes));
        Span<uint> rows = stackalloc uint[6];
        rows.Clear();
        for (int i = 0; i < 36; i++)
        {
            int code = codes[i];
            kinds[i] = TileNibble.FixedFromCode(code)
                ?? throw new ArgumentException($"code {code} at row {i / 6}, column {i % 6} is not a board code", nameof(codes));
            if (TileNibble.FromMovableCode(code) is byte nibble) rows[i / 6] |= (uint)nibble << (4 * (i % 6));
        }
        Start = PackedState.FromRows(rows);
        Span<FixedCell> line = stackalloc FixedCell[6];
        for (int dir = 0; dir < 4; dir++)
        {
            for (int index = 0; index < 6; index++)
            {
                bool column = dir is Up or Down;
                int shape = 0;
                for (int k = 0; k < 6; k++)
                {
                    line[k] = column ? kinds[k * 6 + index] : kinds[index * 6 + k];
                    shape = shape * 8 + (int)line[k];
                }
                var key = (dir, shape);
                if (!Shared.TryGetValue(key, out var table))
                {
                    if (Shared.Count >= SharedLimit) Shared.Clear();
                    table = Shared.GetOrAdd(key, new LineTable(line, dir));
                }
                lines[dir * 6 + index] = table;
                entries[dir * 6 + index] = table.Entries;
            }
        }
    }

    /// <summary>How many line tables the shared cache holds now (it never holds more than its limit).</summary>
    public static int SharedTables => Shared.Count;

    public PackedState Start { get; }

    public FixedCell Kind(int row, int col) => kinds[row * 6 + col];

    /// <summary>Resolves the six lines of a swipe, without clearing relations.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PackedState Slide(PackedState s, int direction)
    {
        if (direction >= Left) return SlideRows(s, direction * 6);
        return SlideRows(s.Transpose(), direction * 6).Transpose();
    }

    /// <summary>
    /// The board after one swipe, with its relation clears. Returns false, and the board unchanged,
    /// when nothing could move: such a swipe is not a step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TrySwipe(PackedState s, int direction, out PackedState next)
    {
        var slid = Slide(s, direction);
        if (slid == s) { next = s; return false; }
        next = Clear(slid);
        return true;
    }

    /// <summary>
    /// All four swipes of one board at once, sharing one transposition: bit d of the result is set when
    /// swipe d moved something, and <paramref name="next"/>[d] then holds its board.
    /// </summary>
    /// <remarks>
    /// Kept out of line and written as one loop so that the line steps and the clear are compiled once
    /// each: four inlined copies of everything overran the compiler's inlining budget for the search,
    /// which then called small helpers (shifts, constructors) instead of inlining them.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public int Expand(PackedState s, Span<PackedState> next)
    {
        var t = s.Transpose();
        int moved = 0;
        for (int d = 0; d < 4; d++)
        {
            var from = d < Left ? t : s;
            var slid = SlideRows(from, d * 6);
            if (slid.Equals(from)) continue;
            next[d] = Clear(d < Left ? slid.Transpose() : slid);
            moved |= 1 << d;
        }
        return moved;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private PackedState SlideRows(PackedState s, int first)
    {
        uint r0 = (uint)(s.W0 & PackedState.RowMask), r1 = (uint)(s.W0 >> 24);
        uint r2 = (uint)(s.W1 & PackedState.RowMask), r3 = (uint)(s.W1 >> 24);
        uint r4 = (uint)(s.W2 & PackedState.RowMask), r5 = (uint)(s.W2 >> 24);
        return PackedState.FromRows(
            Step(first, r0), Step(first + 1, r1), Step(first + 2, r2),
            Step(first + 3, r3), Step(first + 4, r4), Step(first + 5, r5));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint Step(int index, uint line)
    {
        uint key = Bits.Extract(line, LineTable.ClassMask);
        // The key has 12 bits and every table 4096 entries, so the read needs no bounds check.
        ulong entry = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(entries[index]), (int)key);
        if (entry == 0) entry = lines[index].Fill(key);
        return LineTable.Apply(entry, line);
    }

    /// <summary>Clears every satisfied relation triple of a board at once; clearing never moves anything.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PackedState Clear(PackedState s) => RelationClear.Apply(s);

    /// <summary>The 36 board codes of a state on this level's cells, row-major.</summary>
    public int[] ToCodes(PackedState s)
    {
        var codes = new int[36];
        for (int i = 0; i < 36; i++)
        {
            byte n = s[i / 6, i % 6];
            codes[i] = n == 0 ? TileNibble.EmptyCode(kinds[i]) : TileNibble.ToCode(n);
        }
        return codes;
    }

    /// <summary>The packed state of 36 codes laid on this level's cells.</summary>
    public PackedState FromCodes(ReadOnlySpan<int> codes)
    {
        Span<uint> rows = stackalloc uint[6];
        rows.Clear();
        for (int i = 0; i < 36; i++)
            if (TileNibble.FromMovableCode(codes[i]) is byte nibble) rows[i / 6] |= (uint)nibble << (4 * (i % 6));
        return PackedState.FromRows(rows);
    }
}
