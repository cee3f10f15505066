// Move results of one line shape in one direction, for every arrangement of empty cells, 1s and other tiles.
using System.Runtime.CompilerServices;

namespace Zorvel.Rules.Solving;

/// <summary>
/// Indexed by the two low bits of each of the line's six nibbles (12 bits): what the tile on each cell
/// is, as far as sliding cares. An entry is worked out the first time it is asked for; a search only
/// meets a small part of the 4096. Entries are written before their known flag, so threads sharing a
/// table read either nothing yet (and work it out themselves, to the same value) or the whole entry.
/// Arrangements that put a tile on a wall are never met and keep the line as it is.
/// </summary>
internal sealed class LineTable
{
    public const uint ClassMask = 0x333333;

    private readonly LineMove[] moves = new LineMove[4096];
    private readonly bool[] known = new bool[4096];
    private readonly FixedCell[] kinds;
    private readonly int direction;

    public LineTable(ReadOnlySpan<FixedCell> kinds, int direction)
    {
        this.kinds = kinds.ToArray();
        this.direction = direction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Apply(uint line)
    {
        uint key = Bits.Extract(line, ClassMask);
        if (!Volatile.Read(ref known[key])) Fill(key);
        return moves[key].Apply(line);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Fill(uint key)
    {
        moves[key] = Compute((int)key);
        Volatile.Write(ref known[key], true);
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
