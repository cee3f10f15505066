// Relation clears on a packed board, worked out for every cell at once with bit-plane arithmetic.
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Zorvel.Rules.Solving;

/// <summary>
/// The three words of a state sit in the lanes of one vector. Each is split into four bit planes (bit k
/// of every nibble, moved to the nibble's low bit), from which "this cell holds v" masks take a few
/// ANDs. A relation's neighbours are those masks shifted by one nibble (in a row) or by one row: 24 bits
/// within a word, or a lane over for rows 1–2 and 3–4. It has no branches and no lookups, which matters
/// because it runs on every child of every expanded state and most children clear nothing.
/// </summary>
internal static class RelationClear
{
    private const ulong Low = 0x111111111111;       // the low bit of each of a word's 12 nibbles
    private const ulong Word = 0xFFFFFFFFFFFF;      // the 48 bits a word uses
    private const ulong Middle = 0x011110011110;    // columns 1–4 of both rows: where a row relation can sit

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PackedState Apply(PackedState s)
    {
        var x = Vector256.Create(s.W0, s.W1, s.W2, 0);
        var low = Vector256.Create(Low);
        var p0 = x & low;
        var p1 = Vector256.ShiftRightLogical(x, 1) & low;
        var p2 = Vector256.ShiftRightLogical(x, 2) & low;
        var p3 = Vector256.ShiftRightLogical(x, 3) & low;

        // Only the nibbles of TileNibble occur, so a few planes tell each kind apart.
        var one = Vector256.AndNot(p0, p1 | p2 | p3);
        var two = Vector256.AndNot(p1, p0 | p2 | p3);
        var relation = p1 & (p0 | p2 | p3);                   // 0011 0110 0111 1010 1011 1110
        var row = relation & p3;                               // ＜ 1010, ＞ 1011, ＝ 1110
        var column = Vector256.AndNot(relation, p3);           // ∧ 0011, ∨ 0110, ‖ 0111

        // Row relations read the cell to the left first, then the one to the right.
        var rowHit = Vector256.Create(Middle) & Hits(
            less: Vector256.AndNot(row, p2 | p0),
            greater: row & p0,
            equal: row & p2,
            Vector256.ShiftLeft(one, 4), Vector256.ShiftLeft(two, 4),
            Vector256.ShiftRightLogical(one, 4), Vector256.ShiftRightLogical(two, 4));

        // Column relations read the cell above first, then the one below; rows 0 and 5 have no cell
        // beyond them, so a relation there never holds.
        var columnHit = Hits(
            less: Vector256.AndNot(column, p2),
            greater: Vector256.AndNot(column & p2, p0),
            equal: column & p2 & p0,
            Above(one), Above(two), Below(one), Below(two));

        // A row hit clears its own three cells; a column hit clears its cell and the ones above and below.
        var rows = Spread(rowHit);
        var columns = Spread(columnHit);
        var cleared = rows | Vector256.ShiftLeft(rows, 4) | Vector256.ShiftRightLogical(rows, 4)
            | columns | Above(columns) | Below(columns);
        var kept = Vector256.AndNot(x, cleared);
        return new PackedState(kept.GetElement(0), kept.GetElement(1), kept.GetElement(2));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> Hits(Vector256<ulong> less, Vector256<ulong> greater, Vector256<ulong> equal,
        Vector256<ulong> firstOne, Vector256<ulong> firstTwo, Vector256<ulong> lastOne, Vector256<ulong> lastTwo) =>
        (less & firstOne & lastTwo)
        | (greater & firstTwo & lastOne)
        | (equal & ((firstOne & lastOne) | (firstTwo & lastTwo)));

    // Each row replaced by the row above it: the low row of a word gets the high row of the word before it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> Above(Vector256<ulong> v)
    {
        var previous = Vector256.Shuffle(v, Vector256.Create(4ul, 0, 1, 2)); // index 4 reads as zero
        return (Vector256.ShiftLeft(v, 24) | Vector256.ShiftRightLogical(previous, 24)) & Vector256.Create(Word);
    }

    // Each row replaced by the row below it: the high row of a word gets the low row of the word after it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> Below(Vector256<ulong> v)
    {
        var next = Vector256.Shuffle(v, Vector256.Create(1ul, 2, 4, 4));
        return (Vector256.ShiftRightLogical(v, 24) | Vector256.ShiftLeft(next, 24)) & Vector256.Create(Word);
    }

    // Low-bit marks to whole nibbles: 15 times each mark, which cannot carry as marks are four bits apart.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> Spread(Vector256<ulong> marks) => Vector256.ShiftLeft(marks, 4) - marks;
}
