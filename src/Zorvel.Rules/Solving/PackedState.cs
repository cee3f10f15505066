// A whole board's movable tiles in 144 bits: one nibble per cell, two rows per word.
using System.Runtime.CompilerServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// Cell [r, c] is the nibble at bit 24·(r mod 2) + 4·c of word r / 2. Only what stands on a cell is kept;
/// the cell's fixed kind belongs to the level. Between moves this is the whole state of a board: a tile
/// resting on a stop cell is always free to leave on the next move, so no cell tag needs storing.
/// </summary>
public readonly record struct PackedState(ulong W0, ulong W1, ulong W2)
{
    public const ulong RowMask = 0xFFFFFF;

    public bool IsEmpty => (W0 | W1 | W2) == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Word(int index) => index switch { 0 => W0, 1 => W1, _ => W2 };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Row(int r) => (uint)((Word(r >> 1) >> (24 * (r & 1))) & RowMask);

    public byte this[int row, int col] => (byte)((Row(row) >> (4 * col)) & 0xF);

    public static PackedState FromRows(ReadOnlySpan<uint> rows) => new(
        rows[0] | ((ulong)rows[1] << 24),
        rows[2] | ((ulong)rows[3] << 24),
        rows[4] | ((ulong)rows[5] << 24));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PackedState FromRows(uint r0, uint r1, uint r2, uint r3, uint r4, uint r5) =>
        new(r0 | ((ulong)r1 << 24), r2 | ((ulong)r3 << 24), r4 | ((ulong)r5 << 24));

    /// <summary>Swaps rows and columns, so that column c becomes row c; applying it twice gives the board back.</summary>
    /// <remarks>
    /// Seen as a 3 × 3 grid of 2 × 2 blocks, each word holds one block row. Transposing moves block
    /// (i, j) to (j, i), a shift between words by whole bytes, and transposes each block, which swaps
    /// two nibbles 20 bits apart within a word. Plain shifts and masks: the search transposes three
    /// times per expanded state, and gather instructions are better spent on the line moves.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PackedState Transpose()
    {
        const ulong m0 = 0x0000FF0000FF, m1 = 0x00FF0000FF00, m2 = 0xFF0000FF0000;
        ulong a = (W0 & m0) | ((W1 & m0) << 8) | ((W2 & m0) << 16);
        ulong b = ((W0 & m1) >> 8) | (W1 & m1) | ((W2 & m1) << 8);
        ulong c = ((W0 & m2) >> 16) | ((W1 & m2) >> 8) | (W2 & m2);
        return new PackedState(SwapInBlocks(a), SwapInBlocks(b), SwapInBlocks(c));
    }

    // Cell (0, 2j + 1) of a word's two rows trades places with cell (1, 2j), 20 bits further up.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong SwapInBlocks(ulong x)
    {
        ulong t = (x ^ (x >> 20)) & 0xF0F0F0;
        return x ^ t ^ (t << 20);
    }

    // Written out so that it inlines: the search compares states on every probe and every swipe.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Equals(PackedState other) => ((W0 ^ other.W0) | (W1 ^ other.W1) | (W2 ^ other.W2)) == 0;

    public override int GetHashCode() => (int)Hash();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Hash()
    {
        ulong h = W0 * 0x9E3779B97F4A7C15ul;
        h ^= (W1 + 0x632BE59BD9B4E019ul) * 0xC2B2AE3D27D4EB4Ful;
        h ^= (W2 + 0x85EBCA77C2B2AE63ul) * 0x165667B19E3779F9ul;
        return h ^ (h >> 31);
    }
}
