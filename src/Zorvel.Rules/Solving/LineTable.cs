// Move results of one line shape in one direction, for every arrangement of empty cells, 1s and other tiles.
using System.Runtime.CompilerServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// Indexed by the two low bits of each of the line's six nibbles (12 bits): what the tile on each cell
/// is, as far as sliding cares. An entry is worked out the first time it is asked for; a search only
/// meets a small part of the 4096. An entry is one word (see <see cref="Pack"/>), so threads sharing a
/// table read either 0 (not known yet: they work it out themselves, to the same value) or all of it.
/// Arrangements that put a tile on a wall are never met and keep the line as it is.
/// </summary>
internal sealed class LineTable
{
    public const uint ClassMask = 0x333333;

    // Set in every known entry, so that 0 can mean "not worked out yet" (even for the empty line).
    private const ulong Known = 1ul << 63;
    private const uint LineBits = 0xFFFFFF;

    private readonly FixedCell[] kinds;
    private readonly int direction;

    public LineTable(ReadOnlySpan<FixedCell> kinds, int direction)
    {
        this.kinds = kinds.ToArray();
        this.direction = direction;
    }

    /// <summary>Packed entries by key; 0 for one not worked out yet (see <see cref="Fill"/>).</summary>
    public ulong[] Entries { get; } = new ulong[4096];

    /// <summary>The line after the move an entry describes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Apply(ulong entry, uint line)
    {
        uint source = (uint)entry & LineBits, target = (uint)(entry >> 24) & LineBits;
        // A merged 1 turns into a 2: nibble 0001 xor 0011.
        uint flip = Bits.Deposit((uint)(entry >> 48) & 0x3F, 0x111111) * (TileNibble.One ^ TileNibble.Two);
        return Bits.Deposit(Bits.Extract(line, source), target) ^ flip;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public ulong Fill(uint key)
    {
        ulong entry = Pack(Compute((int)key));
        Volatile.Write(ref Entries[key], entry);
        return entry;
    }

    // Source and target nibble masks in bits 0–47, the merged cells (one bit each) in 48–53.
    private static ulong Pack(LineMove move)
    {
        ulong merged = Bits.Extract(move.Flip, 0x111111u);
        return Known | move.Source | ((ulong)move.Target << 24) | (merged << 48);
    }

    private LineMove Compute(int key)
    {
        Span<int> content = stackalloc int[6];
        uint occupied = 0;
        for (int i = 0; i < 6; i++)
        {
            int cls = (key >> (2 * i)) & 3;
            content[i] = cls switch { 0 => 0, 1 => 1, _ => 2 };
            if (cls == 0) continue;
            occupied |= 0xFu << (4 * i);
            if (kinds[i] == FixedCell.Wall) return new LineMove(occupied, occupied, 0);
        }
        var rule = new LineRule();
        rule.Resolve(kinds, content, direction);
        uint source = 0, target = 0, flip = 0;
        int lastOrigin = -1;
        for (int i = 0; i < 6; i++)
        {
            int from = rule.Origin[i];
            if (from < 0) continue;
            if (from <= lastOrigin) throw new InvalidOperationException("a line pass reordered its tiles");
            lastOrigin = from;
            source |= 0xFu << (4 * from);
            target |= 0xFu << (4 * i);
            if (rule.Merged[i]) flip |= (uint)(TileNibble.One ^ TileNibble.Two) << (4 * i);
        }
        return new LineMove(source, target, flip);
    }
}
